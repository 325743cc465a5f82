using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsKit;

namespace Engine.Tests.Physics;

public class RigidBodyTests
{
    [Fact]
    public void SphereDroppedOnBoxComesToRestOnIt()
    {
        var (world, host) = NewWorld();
        var box = Box(world, new Vector3(1f, 0.5f, 1f), new Vector3(2f, 1f, 2f));
        var ball = Ball(world, new Vector3(1.2f, 4f, 0.9f));

        // Falling 3.5 units takes about 0.85 s; by 3 s the ball has settled on the box's top face (y = 1).
        host.Advance(3f);
        var position = ball.Transform.Position;
        Assert.InRange(position.Y, 1.47f, 1.52f);
        Assert.InRange(position.X, 1.15f, 1.25f);
        Assert.InRange(position.Z, 0.85f, 0.95f);
        Assert.True(Body(ball).Velocity.Length() < 0.05f, $"still moving at {Body(ball).Velocity}");
        Assert.Equal(new Vector3(1f, 0.5f, 1f), box.Transform.Position);

        // Resting bodies fall asleep after a second or so below the rest threshold.
        Assert.True(host.RunUntil(() => Body(ball).IsSleeping, maxFrames: 200), "the ball never fell asleep");
    }

    [Fact]
    public void FrozenBodyStaysPutUnderGravityAndFallsOnceConstraintsAreLifted()
    {
        var (world, host) = NewWorld();
        var ball = Ball(world, new Vector3(0f, 5f, 0f));
        var body = Body(ball);
        body.Constraints = RigidBodyConstraints.FreezeAll;

        // One second frozen: not a hair of movement.
        host.Advance(1f);
        Assert.Equal(new Vector3(0f, 5f, 0f), ball.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);

        // Lifted: half a second of free fall drops it about 1.2 units (gravity acts one step late, so a little less).
        body.Constraints = RigidBodyConstraints.None;
        host.Advance(0.5f);
        Assert.InRange(ball.Transform.Position.Y, 5f - 1.23f, 5f - 1.0f);
        Assert.InRange(body.Velocity.Y, -9.81f * 0.5f - 0.01f, -9.81f * 0.45f);
    }

    [Fact]
    public void FrozenRotationKeepsABodyUprightWhileItMoves()
    {
        var (world, host) = NewWorld();
        Ground(world);
        var ball = Ball(world, new Vector3(0f, 0.5f, 0f));
        var body = Body(ball);
        body.Constraints = RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionZ;
        body.Velocity = new Vector3(2f, 0f, 2f);

        // Without rotation the ball slides instead of rolling, and it cannot leave the z = 0 plane.
        host.Advance(0.5f);
        Assert.Equal(Quaternion.Identity, ball.Transform.Rotation);
        Assert.Equal(0f, ball.Transform.Position.Z);
        Assert.True(ball.Transform.Position.X > 0.3f);
    }

    public static TheoryData<ForceMode, Vector3, float, Vector3> ForceModes => new()
    {
        // mode, vector, mass, expected velocity change after one 0.02 s step
        { ForceMode.Force, new Vector3(10f, 0f, 0f), 2f, new Vector3(10f * Step / 2f, 0f, 0f) },
        { ForceMode.Acceleration, new Vector3(0f, 0f, 5f), 3f, new Vector3(0f, 0f, 5f * Step) },
        { ForceMode.Impulse, new Vector3(4f, -2f, 0f), 2f, new Vector3(2f, -1f, 0f) },
        { ForceMode.VelocityChange, new Vector3(0f, 3f, 0f), 5f, new Vector3(0f, 3f, 0f) },
    };

    [Theory]
    [MemberData(nameof(ForceModes))]
    public void ForceModesChangeVelocityOverOneStep(ForceMode mode, Vector3 vector, float mass, Vector3 expected)
    {
        var (world, host) = NewWorld();
        var ball = Ball(world, new Vector3(0f, 10f, 0f));
        var body = Body(ball);
        body.Mass = mass;
        body.UseGravity = false;
        body.AngularDrag = 0f;
        var push = ball.AddComponent(new Pusher { Force = vector, Mode = mode });
        host.StepFrame();
        var before = body.Velocity;

        // The force goes in during the behaviours' physics step; the solver step that follows moves with it.
        push.Armed = true;
        host.StepFrame();
        var change = body.Velocity - before;
        Assert.True(Vector3.Distance(expected, change) < 1e-4f, $"expected {expected}, got {change}");
        Assert.True(Vector3.Distance(expected * Step, ball.Transform.Position - new Vector3(0f, 10f, 0f)) < 1e-4f,
            $"moved to {ball.Transform.Position}");
    }

    [Fact]
    public void ForceRightAfterLeavingKinematicLaunchesTheBody()
    {
        var (world, host) = NewWorld();
        var ball = Ball(world, new Vector3(0f, 1f, 0f));
        var body = Body(ball);
        body.IsKinematic = true;
        body.Mass = 0.5f;

        // Kinematic, it hangs where it was put.
        host.StepFrames(10);
        Assert.Equal(new Vector3(0f, 1f, 0f), ball.Transform.Position);

        // Released and thrown in the same breath, as a marble leaves the hand.
        body.IsKinematic = false;
        body.AddForce(new Vector3(100f, 0f, 0f));
        host.StepFrame();
        Assert.Equal(100f * Step / 0.5f, body.Velocity.X, 3);
        Assert.True(ball.Transform.Position.X > 0.07f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void RelativeForceActsAlongTheBodysOwnAxes()
    {
        var (world, host) = NewWorld();
        var ball = Ball(world, new Vector3(0f, 10f, 0f));
        ball.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);
        var body = Body(ball);
        body.UseGravity = false;
        host.StepFrame();

        // Yawed 90°, the body's forward (+Z) is world +X.
        body.AddRelativeForce(new Vector3(0f, 0f, 1f), ForceMode.VelocityChange);
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 0f), body.Velocity) < 1e-5f, $"velocity {body.Velocity}");
    }

    [Fact]
    public void TorqueImpulseSpinsBySphereInertia()
    {
        var (world, host) = NewWorld();
        var ball = Ball(world, new Vector3(0f, 10f, 0f));
        var body = Body(ball);
        body.UseGravity = false;
        body.Mass = 2f;
        host.StepFrame();

        // A solid sphere of mass 2 and radius 0.5 has inertia 2/5 · 2 · 0.25 = 0.2.
        body.AddTorque(new Vector3(0f, 0.5f, 0f), ForceMode.Impulse);
        Assert.True(Vector3.Distance(new Vector3(0f, 2.5f, 0f), body.AngularVelocity) < 1e-3f, $"spin {body.AngularVelocity}");
    }

    [Fact]
    public void KinematicBodyIgnoresForcesAndGravityAndPushesWhatItMovesInto()
    {
        var (world, host) = NewWorld();
        Ground(world);
        var pusher = Box(world, new Vector3(-2f, 0.5f, 0f), Vector3.One, name: "pusher");
        var body = pusher.AddComponent(new RigidBody { IsKinematic = true });
        var ball = Ball(world, new Vector3(0f, 0.5f, 0f));
        host.StepFrame();
        body.AddForce(new Vector3(0f, 1000f, 0f), ForceMode.Impulse);

        // Driven towards +X at 3 units per second for 1 s, the box meets the ball after about 1 unit and shoves it
        // ahead; an upward impulse on a kinematic body does nothing.
        for (int i = 1; i <= 50; i++)
        {
            float x = MathF.Min(-2f + i * 0.06f, 1f);
            body.MovePosition(new Vector3(x, 0.5f, 0f));
            host.StepFrame();
        }
        Assert.True(Vector3.Distance(new Vector3(1f, 0.5f, 0f), pusher.Transform.Position) < 1e-4f, $"box at {pusher.Transform.Position}");
        Assert.True(ball.Transform.Position.X > 1.9f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void MovingTheTransformOfKinematicAndStaticObjectsMovesTheirColliders()
    {
        var (world, host) = NewWorld();
        var wall = Box(world, new Vector3(0f, 0f, 5f), Vector3.One, name: "wall");
        var lift = Box(world, new Vector3(3f, 0f, 5f), Vector3.One, name: "lift");
        lift.AddComponent(new RigidBody { IsKinematic = true });
        host.StepFrame();

        wall.Transform.Position = new Vector3(0f, 0f, 8f);
        lift.Transform.Position = new Vector3(3f, 0f, 12f);
        host.StepFrame();

        Assert.True(world.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal(7.5f, hit.Distance, 3);
        Assert.True(world.Physics.Raycast(new Ray(new Vector3(3f, 0f, 0f), Vector3.UnitZ), out hit));
        Assert.Equal(11.5f, hit.Distance, 3);
        // The solver did not move them back.
        Assert.Equal(new Vector3(3f, 0f, 12f), lift.Transform.Position);
    }

    [Fact]
    public void SleepIsImmediateAndWakeUpResumesAtTheNextStep()
    {
        var (world, host) = NewWorld();
        var ball = Ball(world, new Vector3(0f, 5f, 0f));
        var body = Body(ball);
        host.StepFrames(5);

        body.Sleep();
        Assert.True(body.IsSleeping);
        float y = ball.Transform.Position.Y;
        host.StepFrames(10);
        Assert.Equal(y, ball.Transform.Position.Y);

        body.WakeUp();
        host.StepFrames(3);
        Assert.False(body.IsSleeping);
        Assert.True(ball.Transform.Position.Y < y);
    }

    [Fact]
    public void DeactivatedObjectTakesNoPartUntilReactivated()
    {
        var (world, host) = NewWorld();
        var ground = Ground(world);
        var ball = Ball(world, new Vector3(0f, 0.5f, 0f));
        host.StepFrames(10);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);

        // Without the ground the ball drops; back on, the ground takes part again in ray casts.
        ground.SetActive(false);
        host.Advance(0.5f);
        Assert.True(ball.Transform.Position.Y < -0.3f, $"ball at {ball.Transform.Position}");
        Assert.False(world.Physics.Raycast(new Ray(new Vector3(5f, 5f, 5f), -Vector3.UnitY), out _));

        ground.SetActive(true);
        Assert.True(world.Physics.Raycast(new Ray(new Vector3(5f, 5f, 5f), -Vector3.UnitY), out var hit));
        Assert.Equal(5f, hit.Distance, 3);
    }

    [Fact]
    public void InvalidMassIsLoggedAndIgnored()
    {
        var sink = new Engine.Logging.MemoryLogSink();
        var log = new Engine.Logging.Log();
        log.AddSink(sink);
        var (world, _) = NewWorld(log);
        var body = Body(Ball(world, Vector3.Zero));
        body.Mass = 3f;
        body.Mass = -1f;
        body.Mass = float.NaN;
        Assert.Equal(3f, body.Mass);
        Assert.Equal(2, sink.Count("mass"));
    }

    private sealed class Pusher : Behaviour
    {
        public Vector3 Force { get; set; }
        public ForceMode Mode { get; set; }
        public bool Armed { get; set; }

        protected override void OnPhysicsStep()
        {
            if (!Armed) return;
            Armed = false;
            GetComponent<RigidBody>()!.AddForce(Force, Mode);
        }
    }
}
