/*
 * Carries poses between transforms and solver bodies on both sides of a solver step. Before it, a
 * transform whose WorldVersion differs from the recorded SyncedVersion has been moved from outside
 * and overrides the solver pose; after it, solver poses that differ from the last written ones go
 * back to the transforms. A requested kinematic move spans both halves: BeginMove sets a velocity
 * and EndMove lands the body and restores the old one.
 */
using System.Numerics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Transforms moved since the last step (by game code, a parent or a tween) move their bodies and shapes.</summary>
    private void SyncBeforeStep(float step)
    {
        var colliders = _colliders.Items;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            long version = collider.Transform.WorldVersion;
            // A collider without a shape is skipped with its version unrecorded; Attach reads the
            // current transform and records it.
            if (version == collider.SyncedVersion || collider.Shape is null) continue;
            collider.SyncedVersion = version;
            UpdateGeometry(collider, force: false);
        }
        for (int d = 0; d < _bodies.DepthCount; d++)
        {
            var bodies = _bodies.AtDepth(d);
            for (int i = 0; i < bodies.Count; i++) SyncBody(bodies[i], step);
        }
        // Step has flushed already; this second call brings in whatever the sync above has queued,
        // before the solver runs.
        Flush();
    }

    private static void SyncBody(RigidBody body, float step)
    {
        var solver = body.Body!;
        var transform = body.Transform;
        long version = transform.WorldVersion;
        if (version != body.SyncedVersion)
        {
            body.SyncedVersion = version;
            var rotation = transform.Rotation;
            var position = body.SolverPosition(transform.Position, rotation);
            solver.Position = position;
            solver.Orientation = rotation;
            solver.SetActivationState(true);
            // Noted as written, so WriteBack does not mistake this placement for simulated motion.
            body.WrittenPosition = position;
            body.WrittenRotation = rotation;
        }
        // Follows the transform sync so that the move's velocity is measured from the body's
        // latest pose.
        if (body.MovePositionPending || body.MoveRotationPending) BeginMove(body, step);
        // The drag setters store -1 here, which no step equals because Step accepts just positive
        // lengths, so a new drag takes effect at the next step.
        if (body.DampingStep != step) ApplyDamping(body, step);
    }

    /// <summary>Simulated (and velocity-driven kinematic) bodies that moved write their pose back to their transforms,
    /// parents before children.</summary>
    private void SyncAfterStep()
    {
        for (int d = 0; d < _bodies.DepthCount; d++)
        {
            var bodies = _bodies.AtDepth(d);
            for (int i = 0; i < bodies.Count; i++) WriteBack(bodies[i]);
        }
    }

    private static void WriteBack(RigidBody body)
    {
        var solver = body.Body!;
        // Done before the sleep check, so the move is completed and its velocity restored even if
        // the body is inactive.
        if (body.MoveActive) EndMove(body);
        if (!solver.IsActive) return;
        Vector3 position = solver.Position;
        Quaternion rotation = solver.Orientation;
        if (position == body.WrittenPosition && rotation == body.WrittenRotation) return;
        var transform = body.Transform;
        transform.SetPositionAndRotation(body.ObjectPosition(position, rotation), rotation);
        body.WrittenPosition = position;
        body.WrittenRotation = rotation;
        // Writing the transform changes its version. Recording the new one here, and for the
        // colliders below, keeps the next step from treating the solver's own motion as an outside
        // move.
        body.SyncedVersion = transform.WorldVersion;
        var colliders = body.Colliders;
        for (int c = 0; c < colliders.Count; c++) colliders[c].SyncedVersion = colliders[c].Transform.WorldVersion;
    }

    /// <summary>A kinematic body travels to its target with the velocity that gets it there in one step, so it pushes;
    /// a simulated body is placed there.</summary>
    private static void BeginMove(RigidBody body, float step)
    {
        var solver = body.Body!;
        if (body.IsKinematic)
        {
            body.VelocityBeforeMove = solver.Velocity;
            body.AngularVelocityBeforeMove = solver.AngularVelocity;
            // Distance over time: 0.5 units in a step of 0.02 s gives 25 units per second. The
            // pending flags stay set, since EndMove needs them after the step.
            if (body.MovePositionPending) solver.Velocity = (SolverTarget(body) - (Vector3)solver.Position) / step;
            if (body.MoveRotationPending) solver.AngularVelocity = AngularVelocityTowards(solver.Orientation, body.MoveTargetRotation, step);
            body.MoveActive = true;
        }
        else
        {
            // The written pose is left as it was, so WriteBack sees a difference and carries the
            // placement to the transform.
            if (body.MovePositionPending) solver.Position = SolverTarget(body);
            if (body.MoveRotationPending) solver.Orientation = body.MoveTargetRotation;
            body.MovePositionPending = body.MoveRotationPending = false;
        }
        solver.SetActivationState(true);
    }

    /// <summary>Lands exactly on the target and gives the kinematic body back its own velocity.</summary>
    private static void EndMove(RigidBody body)
    {
        var solver = body.Body!;
        if (body.MovePositionPending) solver.Position = SolverTarget(body);
        if (body.MoveRotationPending) solver.Orientation = body.MoveTargetRotation;
        solver.Velocity = body.VelocityBeforeMove;
        solver.AngularVelocity = body.AngularVelocityBeforeMove;
        // Cleared last because SolverTarget reads MoveRotationPending to choose the rotation for
        // the centre of mass offset.
        body.MovePositionPending = body.MoveRotationPending = body.MoveActive = false;
    }

    /// <summary>Where the solver body goes for the object's target pose.</summary>
    private static Vector3 SolverTarget(RigidBody body)
        => body.SolverPosition(body.MoveTargetPosition, body.MoveRotationPending ? body.MoveTargetRotation : body.Body!.Orientation);

    /// <summary>
    /// Finds the constant spin that turns one unit quaternion into the other within a step. A
    /// quarter turn about Y gives sinHalf 0.7071 and an angle of 1.5708, so at a step of 0.02 s the
    /// result is about 78.5 rad/s about Y.
    /// </summary>
    private static Vector3 AngularVelocityTowards(Quaternion from, Quaternion to, float step)
    {
        var delta = to * Quaternion.Conjugate(from);
        // A quaternion and its negative are the same rotation; a non-negative W picks the shorter
        // way round, at most half a turn.
        if (delta.W < 0f) delta = -delta;
        float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        // With almost no turn there is no axis to normalise, and the division below would blow up.
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / step);
    }

    /// <summary>
    /// The factor depends on drag and step length, so the step is remembered for SyncBody to
    /// compare. A drag of 1 at 0.02 s gives 1 - 1/1.02, about 0.0196.
    /// </summary>
    private static void ApplyDamping(RigidBody body, float step)
    {
        body.DampingStep = step;
        body.Body!.Damping = (RigidBody.DampingFactor(body.Drag, step), RigidBody.DampingFactor(body.AngularDrag, step));
    }
}
