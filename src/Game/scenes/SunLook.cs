using System.Numerics;
using Engine;

namespace Game.Scenes;

/// <summary>How a scene's sun shines: its direction (Euler angles in degrees), its strength, and the ambient light from
/// the sky and from the ground. Each mini-game keeps its own in its tuning type.</summary>
public readonly record struct SunLook(Vector3 Angles, float Intensity, Color AmbientSky, Color AmbientGround);
