using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>Keeps the solver from making contacts for triggers (they never push), for layers that do not collide, for pairs set
/// aside and for bodies joined without collision.</summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld _physics;
    private readonly LayerCollisionMatrix _matrix;

    public CollisionFilter(PhysicsWorld physics, LayerCollisionMatrix matrix)
    {
        _physics = physics;
        _matrix = matrix;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB) return true;
        var a = PhysicsWorld.ColliderOf(shapeA);
        var b = PhysicsWorld.ColliderOf(shapeB);
        if (a is null || b is null) return true;
        if (a.IsTrigger || b.IsTrigger) return false;
        return _matrix.Collides(a.SceneObject.Layer, b.SceneObject.Layer) && _physics.MayCollide(a, b);
    }
}
