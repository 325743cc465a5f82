using System.Numerics;

namespace Engine.Rendering;

/// <summary>Finds the ground below a point (physics provides it through world.Services); blob shadows use it.</summary>
public interface IGroundProbe
{
    bool TryGetGround(Vector3 from, float maxDistance, out float groundHeight);
}
