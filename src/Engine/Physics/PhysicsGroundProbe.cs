using System.Numerics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>Finds the ground for blob shadows with a downward ray that skips triggers and the collider it starts in.</summary>
internal sealed class PhysicsGroundProbe : IGroundProbe
{
    private readonly PhysicsWorld _physics;

    public PhysicsGroundProbe(PhysicsWorld physics) => _physics = physics;

    public bool TryGetGround(Vector3 from, float maxDistance, out float groundHeight)
    {
        if (_physics.Raycast(new Ray(from, -Vector3.UnitY), out var hit, maxDistance, LayerMask.DefaultRaycastLayers, QueryTriggers.Ignore))
        {
            groundHeight = hit.Point.Y;
            return true;
        }
        groundHeight = 0f;
        return false;
    }
}
