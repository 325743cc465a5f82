using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JWorld = Jitter2.World;

namespace Engine.Physics;

/// <summary>A shoulder, hip or neck: the bodies share the anchor and turn freely about it, except that the axis may
/// swing at most <see cref="SwingLimit"/> degrees from where it was at rest and twist about itself only between
/// <see cref="TwistMin"/> and <see cref="TwistMax"/> degrees.</summary>
public sealed class BallSocketJoint : Joint
{
    /// <summary>Degrees the axis may leave its rest direction; 180 or more swings freely.</summary>
    public float SwingLimit { get; set; } = 180f;
    public float TwistMin { get; set; } = -180f;
    public float TwistMax { get; set; } = 180f;

    private protected override void Create(JWorld world, Jitter2.Dynamics.RigidBody connected, Jitter2.Dynamics.RigidBody own,
        Vector3 anchor, Vector3 axis, List<Constraint> constraints)
    {
        var socket = world.CreateConstraint<BallSocket>(connected, own);
        socket.Initialize(anchor);
        constraints.Add(socket);
        if (SwingLimit < 180f)
        {
            var cone = world.CreateConstraint<ConeLimit>(connected, own);
            cone.Initialize(axis, AngularLimit.FromDegree(0f, Math.Clamp(SwingLimit, 0.5f, 179f)));
            constraints.Add(cone);
        }
        if (TwistMin > -180f || TwistMax < 180f)
        {
            var twist = world.CreateConstraint<TwistAngle>(connected, own);
            twist.Initialize(axis, axis, AngularLimit.FromDegree(Math.Max(-180f, TwistMin), Math.Min(180f, TwistMax)));
            constraints.Add(twist);
        }
    }
}
