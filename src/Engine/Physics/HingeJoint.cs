using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JWorld = Jitter2.World;

namespace Engine.Physics;

/// <summary>A knee or an elbow: the bodies share the anchor and turn only about <see cref="Joint.Axis"/>, between
/// <see cref="MinAngle"/> and <see cref="MaxAngle"/> degrees from their rest pose.</summary>
public sealed class HingeJoint : Joint
{
    public HingeJoint() => Axis = Vector3.UnitX;

    public float MinAngle { get; set; } = -180f;
    public float MaxAngle { get; set; } = 180f;

    private protected override void Create(JWorld world, Jitter2.Dynamics.RigidBody connected, Jitter2.Dynamics.RigidBody own,
        Vector3 anchor, Vector3 axis, List<Constraint> constraints)
    {
        var socket = world.CreateConstraint<BallSocket>(connected, own);
        socket.Initialize(anchor);
        constraints.Add(socket);
        var hinge = world.CreateConstraint<HingeAngle>(connected, own);
        var limit = MinAngle <= -180f && MaxAngle >= 180f ? AngularLimit.Full : AngularLimit.FromDegree(Math.Max(-180f, MinAngle), Math.Min(180f, MaxAngle));
        hinge.Initialize(axis, limit);
        constraints.Add(hinge);
    }
}
