namespace Engine.Raylib.UI;

/// <summary>Where a sprite sits in the atlas: texture coordinates (V0 the top row), its pixel size and slice border.</summary>
internal readonly record struct AtlasSprite(float U0, float V0, float U1, float V1, int Width, int Height, int Border);
