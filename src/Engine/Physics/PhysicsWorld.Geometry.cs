/*
 * Keeps solver shapes and materials in line with their colliders. UpdateGeometry compares the
 * current scale and pose with the Built values stored at the last update, then edits the shape in
 * place or hands over to Rebuild. A collider with an Owner is placed relative to that body, while
 * one without moves its own StaticBody.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal void RefreshGeometry(Collider collider)
    {
        // Forced, because a new size or centre can leave the object's scale unchanged and the
        // comparison would then miss it.
        if (collider.Shape is not null && !_disposed) UpdateGeometry(collider, force: true);
    }

    /// <summary>The solver seeds each new contact from its two bodies (taking the larger value of each) before the
    /// begin call sets the pair's own mix, so bodies carry their colliders' values too.</summary>
    internal void RefreshMaterial(Collider collider)
    {
        if (_disposed) return;
        if (collider.StaticBody is { } solver)
        {
            solver.Friction = collider.Friction;
            solver.Restitution = collider.Bounciness;
        }
        else if (collider.Owner is { } owner)
        {
            RefreshMaterial(owner);
        }
    }

    private static void RefreshMaterial(RigidBody body)
    {
        // Starting from 0 is enough since neither value can be negative; colliders with friction
        // 0.2 and 0.6 give the body 0.6.
        float friction = 0f, bounciness = 0f;
        var colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            friction = MathF.Max(friction, colliders[i].Friction);
            bounciness = MathF.Max(bounciness, colliders[i].Bounciness);
        }
        body.Body!.Friction = friction;
        body.Body.Restitution = bounciness;
    }

    /// <summary>Follows a change of the collider's sizes, scale or place relative to its body, in place when it can.</summary>
    private void UpdateGeometry(Collider collider, bool force)
    {
        var transform = collider.Transform;
        var scale = AbsoluteScale(transform);
        bool resized = force || !Near(scale, collider.BuiltScale);
        if (collider.Owner is { } owner)
        {
            LocalPose(collider, owner, out var offset, out var rotation);
            bool moved = force || !Near(offset, collider.BuiltOffset) || !Near(rotation, collider.BuiltRotation);
            // The Built values stay untouched here, so slow drift adds up against them until it
            // passes the tolerance.
            if (!resized && !moved) return;
            bool wrapped = collider.Shape is TransformedShape;
            // A shape is wrapped in a TransformedShape only when it sits off the body's centre or
            // is turned. Gaining or losing that need changes the shape's type, which cannot be
            // done in place.
            if (NeedsTransform(offset, rotation) != wrapped)
            {
                Rebuild(collider);
                return;
            }
            // The primitive carries the size and the wrapper the pose, so each is updated
            // separately.
            if (resized) collider.ResizePrimitive(collider.Primitive!, scale);
            if (wrapped)
            {
                var transformed = (TransformedShape)collider.Shape!;
                transformed.Translation = offset;
                transformed.Transformation = JMatrix.CreateFromQuaternion(rotation);
            }
            collider.BuiltOffset = offset;
            collider.BuiltRotation = rotation;
            owner.Body!.SetActivationState(true);
            QueueMass(owner);
        }
        else
        {
            var solver = collider.StaticBody!;
            // A static body's pose is written on every call, without comparing it first.
            solver.Position = transform.TransformPoint(collider.Center);
            solver.Orientation = transform.Rotation * collider.AxisRotation;
            if (resized) collider.ResizePrimitive(collider.Primitive!, scale);
        }
        collider.BuiltScale = scale;
    }

    /// <summary>The collider's shape pose in its body's frame (the body sits at its centre of mass, with its object's rotation).</summary>
    private static void LocalPose(Collider collider, RigidBody owner, out Vector3 offset, out Quaternion rotation)
    {
        var transform = collider.Transform;
        var bodyTransform = owner.Transform;
        var inverse = Quaternion.Conjugate(bodyTransform.Rotation);
        // With an unrotated body at (1, 0, 0), a collider centre at (1, 2, 0) and a centre of mass
        // of (0, 0.5, 0), the offset is (0, 1.5, 0).
        offset = Vector3.Transform(transform.TransformPoint(collider.Center) - bodyTransform.Position, inverse) - owner.BuiltCenterOfMass;
        rotation = Quaternion.Normalize(inverse * transform.Rotation * collider.AxisRotation);
    }

    /// <summary>
    /// W near 1 or -1 both mean no rotation, hence the absolute value; offsets up to 0.00001 units
    /// count as none.
    /// </summary>
    private static bool NeedsTransform(Vector3 offset, Quaternion rotation)
        => offset.LengthSquared() > 1e-10f || MathF.Abs(MathF.Abs(rotation.W) - 1f) > 1e-6f;

    private static Vector3 AbsoluteScale(Transform transform) => Vector3.Abs(transform.LossyScale);

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) <= 1e-10f;

    /// <summary>
    /// The absolute dot product treats q and -q as equal, since they describe the same rotation.
    /// </summary>
    private static bool Near(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) >= 1f - 1e-6f;
}
