/*
 * Keeps the solver's bodies and shapes in line with the enabled components. A rigid body gets its
 * solver body at once, while a collider waits in a list until Flush, which runs before steps and
 * queries, attaches it to the nearest body above it or gives it a static body of its own. Detach
 * undoes Attach, and the Forget methods clear the engine's records. Flags on the components mirror
 * membership of the waiting lists, so a flag and its list must change together.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<RigidBody> _newBodies = new(16);
    private readonly List<Collider> _pendingColliders = new(32);
    private readonly List<RigidBody> _massQueue = new(16);
    private readonly List<Collider> _colliderScratch = new(16);
    /// <summary>
    /// The last id handed out. Ids start at 1 because 0 marks a collider without one;
    /// IgnoreCollision draws from the same counter.
    /// </summary>
    private int _nextColliderId;
    private bool _dirty;

    internal void Add(RigidBody body)
    {
        if (_disposed) return;
        body.Physics = this;
        // Set before the list takes the body, since both sync passes walk the bodies depth by
        // depth.
        body.Depth = DepthOf(body.Transform);
        _bodies.Add(body);
        CreateBody(body);
        // The new body may be the one a waiting joint lacks. The count only has to be non-zero for
        // BuildJoints to try the joints, and it is recounted there.
        if (_joints.Items.Count > 0) _unbuiltJoints++;
        body.JoinPending = true;
        _newBodies.Add(body);
        _dirty = true;
    }

    internal void Remove(RigidBody body)
    {
        if (body.Physics != this) return;
        // After Dispose the solver no longer exists, so nothing but the engine's records is left
        // to clear.
        if (_disposed)
        {
            Forget(body);
            return;
        }
        // Runs backwards because Detach takes the collider out of this list. Marked pending, the
        // colliders look for an owner again at the next Flush and end up on a body further up or
        // as static ones.
        for (int i = body.Colliders.Count - 1; i >= 0; i--)
        {
            var collider = body.Colliders[i];
            Detach(collider);
            MarkPending(collider);
        }
        var solverBody = body.Body!;
        // Joints and contacts are handled while the solver body still exists. Forget comes last
        // because Detach needs body.Body and puts the body in the mass queue, an entry Forget then
        // removes.
        ReleaseJoints(body);
        WakeTouching(solverBody);
        Jitter.Remove(solverBody);
        Forget(body);
    }

    /// <summary>Drops the engine's own records of a body whose solver body is gone.</summary>
    private void Forget(RigidBody body)
    {
        body.Body = null;
        body.Physics = null;
        // Clears the stored velocities and unfinished moves, so a body enabled again starts at
        // rest unless a velocity is set in between.
        body.CaptureStateOnRemove();
        _bodies.Remove(body);
        if (body.JoinPending) _newBodies.Remove(body);
        if (body.MassQueued) _massQueue.Remove(body);
        if (body.ContactsStale) _staleBodies.Remove(body);
        body.JoinPending = body.MassQueued = body.ContactsStale = false;
    }

    internal void Add(Collider collider)
    {
        if (_disposed) return;
        collider.Physics = this;
        // An id survives disabling and may already have been given by IgnoreCollision, so it is
        // not replaced.
        if (collider.Id == 0) collider.Id = ++_nextColliderId;
        _colliders.Add(collider);
        MarkPending(collider);
    }

    internal void Remove(Collider collider)
    {
        if (collider.Physics != this) return;
        // A collider disabled before the next Flush has no shape yet; leaving the list is enough
        // to keep it out of the solver.
        if (collider.IsPending)
        {
            _pendingColliders.Remove(collider);
            collider.IsPending = false;
        }
        if (collider.Shape is not null)
        {
            if (_disposed) Forget(collider);
            else Detach(collider);
        }
        _colliders.Remove(collider);
        collider.Physics = null;
    }

    /// <summary>The collider's shape is rebuilt (its kind or trigger setting changed): its contacts end and start again.</summary>
    internal void Rebuild(Collider collider)
    {
        // Without a shape there is nothing to take out: a pending collider is built by Attach with
        // its settings at that time.
        if (collider.Shape is null || _disposed) return;
        Detach(collider);
        MarkPending(collider);
    }

    /// <summary>
    /// Collects mass updates so that a body gaining three colliders in one Flush has its mass set
    /// once, after the last shape is on.
    /// </summary>
    internal void QueueMass(RigidBody body)
    {
        if (body.MassQueued) return;
        body.MassQueued = true;
        _massQueue.Add(body);
        _dirty = true;
    }

    /// <summary>Brings the solver up to date with enabled bodies and colliders. Runs before each step and each query.</summary>
    internal void Flush()
    {
        if (!_dirty || _disposed) return;
        // Cleared before the work, which can set it again through MarkPending and QueueMass. The
        // next Flush then finds the lists empty and just resets the flag.
        _dirty = false;
        // The order of the three loops matters: adopting adds to the pending colliders, and
        // attaching those adds to the mass queue, so each loop feeds the next within one Flush.
        for (int i = 0; i < _newBodies.Count; i++)
        {
            _newBodies[i].JoinPending = false;
            AdoptColliders(_newBodies[i]);
        }
        _newBodies.Clear();
        for (int i = 0; i < _pendingColliders.Count; i++)
        {
            var collider = _pendingColliders[i];
            collider.IsPending = false;
            Attach(collider);
        }
        _pendingColliders.Clear();
        for (int i = 0; i < _massQueue.Count; i++)
        {
            var body = _massQueue[i];
            body.MassQueued = false;
            body.Body?.SetMassInertia(body.Mass);
        }
        _massQueue.Clear();
    }

    private void MarkPending(Collider collider)
    {
        if (collider.IsPending) return;
        collider.IsPending = true;
        _pendingColliders.Add(collider);
        _dirty = true;
    }

    private void CreateBody(RigidBody body)
    {
        var solver = Jitter.CreateRigidBody();
        solver.Tag = body;
        var transform = body.Transform;
        var rotation = transform.Rotation;
        // Must precede SolverPosition, which reads it. With a centre of (0, -0.5, 0), an unrotated
        // object at (0, 2, 0) gets its solver body at (0, 1.5, 0).
        body.BuiltCenterOfMass = body.CenterOfMass;
        var position = body.SolverPosition(transform.Position, rotation);
        solver.Position = position;
        solver.Orientation = rotation;
        solver.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        solver.AffectedByGravity = body.UseGravity;
        solver.AllowedMotion = RigidBody.ToMotionAxes(body.Constraints);
        solver.EnableCcd = body.ContinuousCollision;
        solver.SetMassInertia(body.Mass);
        // Read while Body is still null, when the getters return the stored values; once Body is
        // set they would return the new solver body's. Assigning them again below passes them on
        // to the solver.
        var velocity = body.Velocity;
        var angularVelocity = body.AngularVelocity;
        body.Body = solver;
        body.Velocity = velocity;
        body.AngularVelocity = angularVelocity;
        ApplyDamping(body, StepLength);
        solver.BeginCollide += _onBeginCollide;
        solver.EndCollide += _onEndCollide;
        // Records the starting pose as already synced, so the first step does not take it for a
        // move by game code.
        body.SyncedVersion = transform.WorldVersion;
        body.WrittenPosition = position;
        body.WrittenRotation = rotation;
    }

    /// <summary>A newly enabled body takes over the already attached colliders below it that now belong to it.</summary>
    private void AdoptColliders(RigidBody body)
    {
        if (body.Body is null) return;
        _colliderScratch.Clear();
        body.SceneObject.GetComponentsInChildren(_colliderScratch);
        for (int i = 0; i < _colliderScratch.Count; i++)
        {
            var collider = _colliderScratch[i];
            // Colliders without a shape are left alone: they are still pending, and Attach will
            // find this body by itself.
            if (collider.Physics != this || collider.Shape is null || collider.Owner == body) continue;
            // A collider below a nested body keeps that nearer owner.
            if (FindOwner(collider) != body) continue;
            Detach(collider);
            MarkPending(collider);
        }
        _colliderScratch.Clear();
    }

    /// <summary>
    /// Climbs from the collider's own object to the root and returns the first body with a solver
    /// body in this world. Disabled bodies have none, so the search goes past them; null means the
    /// collider becomes static.
    /// </summary>
    private RigidBody? FindOwner(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is RigidBody { Body: not null } body && body.Physics == this) return body;
        }
        return null;
    }

    private void Attach(Collider collider)
    {
        var owner = FindOwner(collider);
        var scale = AbsoluteScale(collider.Transform);
        var primitive = collider.CreatePrimitive(scale);
        RigidBodyShape shape = primitive;
        if (owner is not null)
        {
            LocalPose(collider, owner, out var offset, out var rotation);
            // A solver body has one pose for its shapes, so an offset or turned collider is
            // wrapped. Shape is then the wrapper the solver knows and Primitive the shape inside
            // it.
            if (NeedsTransform(offset, rotation)) shape = new TransformedShape(primitive, offset, JMatrix.CreateFromQuaternion(rotation));
            var solver = owner.Body!;
            // Preserve leaves mass and inertia untouched here; QueueMass below has them set once
            // per Flush.
            solver.AddShape(shape, MassInertiaUpdateMode.Preserve);
            solver.SetActivationState(true);
            owner.Colliders.Add(collider);
            collider.Owner = owner;
            RefreshMaterial(owner);
            collider.BuiltOffset = offset;
            collider.BuiltRotation = rotation;
            QueueMass(owner);
        }
        else
        {
            var solver = Jitter.CreateRigidBody();
            // The tag is the collider itself, so ColliderOf needs no search; shapes on a rigid
            // body are found through the owner's list.
            solver.Tag = collider;
            // A static collider's offset and rotation go into its own body's pose, so the
            // primitive needs no wrapper.
            solver.Position = collider.Transform.TransformPoint(collider.Center);
            solver.Orientation = collider.Transform.Rotation * collider.AxisRotation;
            solver.MotionType = MotionType.Static;
            solver.AddShape(primitive);
            collider.StaticBody = solver;
            RefreshMaterial(collider);
        }
        collider.Primitive = primitive;
        collider.Shape = shape;
        collider.BuiltScale = scale;
        collider.SyncedVersion = collider.Transform.WorldVersion;
        if (collider.IsTrigger)
        {
            collider.InTriggerList = true;
            _triggers.Add(collider);
        }
    }

    /// <summary>Takes the collider's shape out of the solver; its contacts and overlaps end with exit calls.</summary>
    private void Detach(Collider collider)
    {
        // Comes first, while the shape and owner are still recorded on the collider.
        EndPairs(collider);
        var owner = collider.Owner;
        if (owner is not null)
        {
            var solver = owner.Body!;
            WakeTouching(solver);
            solver.SetActivationState(true);
            solver.RemoveShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
        }
        else if (collider.StaticBody is { } solver)
        {
            WakeTouching(solver);
            Jitter.Remove(solver);
        }
        // Clears collider.Owner and takes the collider off the owner's list, which is why the
        // owner was kept in a local and why material and mass are refreshed afterwards.
        Forget(collider);
        if (owner is null) return;
        RefreshMaterial(owner);
        QueueMass(owner);
    }

    private void Forget(Collider collider)
    {
        if (collider.Owner is { } owner) owner.Colliders.Remove(collider);
        collider.Owner = null;
        collider.StaticBody = null;
        if (collider.InTriggerList)
        {
            collider.InTriggerList = false;
            _triggers.Remove(collider);
        }
        collider.Shape = null;
        collider.Primitive = null;
    }

    /// <summary>Bodies resting against one that is going away must not stay asleep in mid-air.</summary>
    private static void WakeTouching(Jitter2.Dynamics.RigidBody solver)
    {
        foreach (var arbiter in solver.Contacts)
        {
            // The body can be on either side of an arbiter, so both sides are compared and the
            // other one is woken.
            if (arbiter.Body1 != solver) arbiter.Body1.SetActivationState(true);
            if (arbiter.Body2 != solver) arbiter.Body2.SetActivationState(true);
        }
    }

    /// <summary>
    /// Counts the parents: 0 for a root object, 2 for a grandchild.
    /// </summary>
    private static int DepthOf(Transform transform)
    {
        int depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent) depth++;
        return depth;
    }
}
