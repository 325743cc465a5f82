using Engine.Physics;

namespace Engine;

public sealed partial class World
{
    private PhysicsWorld? _physics;

    /// <summary>The rigid-body simulation, made when first asked for (colliders and rigid bodies ask when enabled).</summary>
    public PhysicsWorld Physics => _physics ??= new PhysicsWorld(this);

    partial void StepPhysics(float step) => _physics?.Step(step);

    partial void DisposePhysics()
    {
        _physics?.Dispose();
        _physics = null;
    }
}
