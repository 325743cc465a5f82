namespace Engine.Raylib.UI;

/// <summary>Where a sprite sits in the atlas: texture coordinates (V0 the top row), its pixel size and slice border;
/// <paramref name="ClearCentre"/> when a sliced sprite's middle is wholly transparent (a frame or an edge glow), so
/// its middle cell, often most of the screen, need not be blended at all.</summary>
internal readonly record struct AtlasSprite(float U0, float V0, float U1, float V1, int Width, int Height, int Border, bool ClearCentre = false);
