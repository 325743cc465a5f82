using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsKit;

namespace Engine.Tests.Physics;

public class JointTests
{
    /// <summary>A kinematic anchor at (0, 5, 0) with a 1-unit bar hanging from it: the bar's pivot is its top end, at the
    /// anchor, and its weight sits halfway down.</summary>
    private static (RigidBody anchor, SceneObject bar) Pendulum(World world, Joint joint, Quaternion barRotation)
    {
        var top = new SceneObject("anchor");
        top.Transform.Position = new Vector3(0f, 5f, 0f);
        var anchor = top.AddComponent(new RigidBody { IsKinematic = true });
        top.AddComponent(new SphereCollider { Radius = 0.1f });
        world.Spawn(top);

        var bar = new SceneObject("bar");
        bar.Transform.Position = new Vector3(0f, 5f, 0f);
        bar.Transform.Rotation = barRotation;
        bar.AddComponent(new RigidBody { CenterOfMass = new Vector3(0f, -0.5f, 0f) });
        bar.AddComponent(new BoxCollider { Size = new Vector3(0.1f, 1f, 0.1f), Center = new Vector3(0f, -0.5f, 0f) });
        joint.ConnectedBody = anchor;
        bar.AddComponent(joint);
        world.Spawn(bar);
        return (anchor, bar);
    }

    private static float AngleFromDown(SceneObject bar)
    {
        var along = Vector3.Transform(-Vector3.UnitY, bar.Transform.Rotation);
        return MathF.Acos(Math.Clamp(Vector3.Dot(along, -Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI;
    }

    [Fact]
    public void ABallSocketHoldsItsBodyAtTheAnchorWhileItSwings()
    {
        var (world, host) = NewWorld();
        // Tilted 60° so it swings; no limit.
        var (_, bar) = Pendulum(world, new BallSocketJoint(), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 3f));

        float maxGap = 0f, maxAngle = 0f, minAngle = 180f;
        for (int i = 0; i < 150; i++)
        {
            host.StepFrame();
            maxGap = MathF.Max(maxGap, Vector3.Distance(bar.Transform.Position, new Vector3(0f, 5f, 0f)));
            float angle = AngleFromDown(bar);
            maxAngle = MathF.Max(maxAngle, angle);
            minAngle = MathF.Min(minAngle, angle);
        }
        Assert.True(maxGap < 0.03f, $"the pivot drifted {maxGap} from the anchor");
        // It swung through the bottom and back up the other side, not fell away.
        Assert.True(minAngle < 10f, $"never swung down (closest to vertical {minAngle}°)");
        Assert.InRange(maxAngle, 50f, 62f);
        Assert.Equal(1, world.Physics.JointCount);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(45f)]
    public void AConeLimitStopsTheSwingAtItsAngle(float limit)
    {
        var (world, host) = NewWorld();
        var (_, bar) = Pendulum(world, new BallSocketJoint { SwingLimit = limit }, Quaternion.Identity);
        var body = Body(bar);

        // A hard sideways kick at the bottom end would swing it to 90° and beyond without the limit.
        host.StepFrame();
        body.Velocity = new Vector3(3f, 0f, 1f);
        float maxAngle = 0f;
        for (int i = 0; i < 100; i++)
        {
            host.StepFrame();
            maxAngle = MathF.Max(maxAngle, AngleFromDown(bar));
        }
        // The limit is soft: a fast swing may press a few degrees past it.
        Assert.InRange(maxAngle, limit - 5f, limit + 8f);
        Assert.True(Vector3.Distance(bar.Transform.Position, new Vector3(0f, 5f, 0f)) < 0.05f);
    }

    [Fact]
    public void ATwistLimitStopsTheBodyTurningAboutItsOwnAxis()
    {
        float Twisted(BallSocketJoint joint)
        {
            var (world, host) = NewWorld();
            var (_, bar) = Pendulum(world, joint, Quaternion.Identity);
            host.StepFrame();
            Body(bar).AngularVelocity = new Vector3(0f, 6f, 0f);
            float most = 0f;
            for (int i = 0; i < 60; i++)
            {
                host.StepFrame();
                var side = Vector3.Transform(Vector3.UnitX, bar.Transform.Rotation);
                most = MathF.Max(most, MathF.Abs(MathF.Atan2(-side.Z, side.X)) * 180f / MathF.PI);
            }
            return most;
        }
        // Free, a second of spin at 6 rad/s turns it right round; limited, it stops near 30°.
        Assert.True(Twisted(new BallSocketJoint()) > 150f);
        Assert.InRange(Twisted(new BallSocketJoint { TwistMin = -30f, TwistMax = 30f }), 25f, 38f);
    }

    [Fact]
    public void AHingeTurnsOnlyAboutItsAxisAndWithinItsLimits()
    {
        var (world, host) = NewWorld();
        // Hinge about world X: the bar may swing in the Y-Z plane, 25° either way.
        var (_, bar) = Pendulum(world, new HingeJoint { MinAngle = -25f, MaxAngle = 25f }, Quaternion.Identity);
        var body = Body(bar);

        host.StepFrame();
        body.Velocity = new Vector3(3f, 0f, 3f);
        float maxAngle = 0f, maxSideways = 0f;
        for (int i = 0; i < 100; i++)
        {
            host.StepFrame();
            maxAngle = MathF.Max(maxAngle, AngleFromDown(bar));
            var tip = bar.Transform.TransformPoint(new Vector3(0f, -1f, 0f));
            maxSideways = MathF.Max(maxSideways, MathF.Abs(tip.X));
        }
        Assert.True(maxSideways < 0.05f, $"the tip left the hinge's plane by {maxSideways}");
        Assert.InRange(maxAngle, 20f, 33f);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void JoinedBodiesDoNotTouchUnlessCollisionIsEnabled(bool enableCollision, int expectedContacts)
    {
        var (world, host) = NewWorld();
        world.Physics.Gravity = Vector3.Zero;
        var a = Box(world, Vector3.Zero, Vector3.One, name: "a");
        var bodyA = a.AddComponent(new RigidBody());
        var log = Listen(a);
        var b = new SceneObject("b");
        b.Transform.Position = new Vector3(0.9f, 0f, 0f);
        b.AddComponent(new RigidBody());
        b.AddComponent(new BoxCollider { Size = Vector3.One });
        b.AddComponent(new BallSocketJoint { ConnectedBody = bodyA, Anchor = new Vector3(-0.45f, 0f, 0f), EnableCollision = enableCollision });
        world.Spawn(b);

        // Overlapping by a tenth from the start, held together at the anchor.
        host.Advance(0.5f);
        Assert.Equal(expectedContacts, log.Count("contact-enter"));
    }

    [Fact]
    public void AJointIsMadeAgainWhenItsBodyReturns()
    {
        var (world, host) = NewWorld();
        var joint = new BallSocketJoint();
        var (_, bar) = Pendulum(world, joint, Quaternion.Identity);
        host.StepFrame();
        Assert.True(joint.IsBuilt);

        // The bar's body leaves the simulation (its constraints go with it) and comes back.
        Body(bar).Enabled = false;
        Assert.False(joint.IsBuilt);
        Body(bar).Enabled = true;
        host.StepFrame();
        Assert.True(joint.IsBuilt);

        // Still holding: a kick does not carry it away.
        Body(bar).Velocity = new Vector3(5f, 0f, 0f);
        host.Advance(1f);
        Assert.True(Vector3.Distance(bar.Transform.Position, new Vector3(0f, 5f, 0f)) < 0.05f);
    }

    [Fact]
    public void IgnoredCollidersPassThroughEachOther()
    {
        var (world, host) = NewWorld();
        var ground = Ground(world);
        var kept = Ball(world, new Vector3(-2f, 2f, 0f), name: "kept");
        var ghost = Ball(world, new Vector3(2f, 2f, 0f), name: "ghost");
        world.Physics.IgnoreCollision(ghost.GetComponent<Collider>()!, ground.GetComponent<Collider>()!);

        host.Advance(1.5f);
        Assert.InRange(kept.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(ghost.Transform.Position.Y < -2f, $"the ignored ball stopped at {ghost.Transform.Position.Y}");
    }
}
