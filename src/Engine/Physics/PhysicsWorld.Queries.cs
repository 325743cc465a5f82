/*
 * Casts rays against the solver's shapes and turns the nearest accepted hit into a collider with
 * point, normal and distance. Raycast first flushes pending colliders into the solver, then leaves
 * its mask and trigger choice in two fields that the pre-filter reads during the tree walk.
 * Because those fields are shared, one query has to finish before another starts.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private int _queryMask;
    private QueryTriggers _queryTriggers;

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/> on the layers of
    /// <paramref name="layerMask"/>. Colliders the ray starts inside are not hit.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Collide)
    {
        hit = default;
        // Written as a negated test so that NaN is turned away along with zero and negative
        // distances.
        if (_disposed || !(maxDistance > 0f)) return false;
        Flush();
        _queryMask = layerMask;
        _queryTriggers = triggers;
        JVector origin = ray.Origin;
        JVector direction = ray.Direction;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? Jitter.DynamicTree.RayCast(origin, direction, _rayPre, _rayPost, out proxy, out normal, out lambda)
            : Jitter.DynamicTree.RayCast(origin, direction, maxDistance, _rayPre, _rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } collider) return false;
        // Ray keeps its direction at unit length, so lambda is already a distance in world units.
        hit = new RaycastHit(collider, ray.GetPoint(lambda), normal, lambda);
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, triggers);

    private bool RayPreFilter(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } collider) return false;
        if (_queryTriggers == QueryTriggers.Ignore && collider.IsTrigger) return false;
        // The layer number picks a bit: layer 3 gives 1 << 3 = 8, so a mask of 8 or 12 accepts it
        // and 4 does not.
        return (_queryMask & (1 << collider.SceneObject.Layer)) != 0;
    }

    /// <summary>A ray that starts inside a shape reports it at distance 0 with no normal; such hits are skipped.</summary>
    private static bool RayPostFilter(DynamicTree.RayCastResult result) => result.Lambda > 0f || result.Normal != JVector.Zero;
}
