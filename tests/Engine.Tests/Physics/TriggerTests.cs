/*
 * Tests when trigger volumes report enter and exit, and to whom. Each test attaches contact logs
 * to one or both objects, steps the world, and compares the recorded lines. Comparing the whole
 * list, not just looking for a line, also catches repeated or misordered calls. The cases cover
 * passing through, overlapping from the start, removal while inside, re-enabling, and a handler
 * that throws.
 */
using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsKit;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void BallRollingThroughAHoleVolumeEntersOnceAndExitsOnce()
    {
        var (world, host) = NewWorld();
        Ground(world);
        var hole = Box(world, new Vector3(3f, 0.5f, 0f), new Vector3(1f, 1f, 2f), trigger: true, name: "hole");
        hole.Tag = "Hole";
        var holeLog = Listen(hole);
        var ball = Ball(world, new Vector3(0f, 0.5f, 0f));
        var ballLog = Listen(ball);
        // Rolling without slipping at 3 units per second (spin = speed / radius).
        Body(ball).Velocity = new Vector3(3f, 0f, 0f);
        // The sign matters: at the contact point the spin adds -3 along X, which cancels the
        // travel of +3, so the ball starts out without sliding.
        Body(ball).AngularVelocity = new Vector3(0f, 0f, -6f);

        // The ball's front reaches the volume (x 2.5 to 3.5) at about 0.67 s; at 1 s it is inside.
        host.Advance(1f);
        Assert.Equal(new[] { "trigger-enter ball" }, holeLog.Lines("trigger"));
        Assert.Equal(new[] { "trigger-enter hole" }, ballLog.Lines("trigger"));
        Assert.Same(hole.GetComponent<BoxCollider>(), ballLog.TriggerOthers[0]);
        Assert.Equal("Hole", ballLog.TriggerOthers[0].Tag);

        // Its back leaves the volume at about 1.33 s.
        host.Advance(1f);
        // Two seconds at 3 units per second lead to about x 6. The bound leaves room for slowing
        // down, yet still puts the ball's back at 4 or more, past the volume's end at 3.5.
        Assert.True(ball.Transform.Position.X > 4.5f, $"the ball stopped at {ball.Transform.Position}");
        Assert.Equal(new[] { "trigger-enter ball", "trigger-exit ball" }, holeLog.Lines("trigger"));
        Assert.Equal(new[] { "trigger-enter hole", "trigger-exit hole" }, ballLog.Lines("trigger"));
        // A trigger never pushes: the ball kept its height and rolled straight through.
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(ball.Transform.Position.Z, -0.01f, 0.01f);
    }

    /// <summary>
    /// Two static colliders overlap without any report. A kinematic body on the post is enough to
    /// get one, even though the zone itself has none and nothing moves.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TriggerReportsOnlyWhenOneSideHasARigidBodyKinematicIncluded(bool kinematicBody, int expectedEnters)
    {
        var (world, host) = NewWorld();
        var zone = Box(world, Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true, name: "zone");
        var zoneLog = Listen(zone);
        var post = Box(world, new Vector3(0.5f, 0f, 0f), Vector3.One, name: "post");
        if (kinematicBody) post.AddComponent(new RigidBody { IsKinematic = true });
        var postLog = Listen(post);

        // The two overlap from the start and never move.
        host.StepFrames(10);
        Assert.Equal(expectedEnters, zoneLog.Count("trigger-enter"));
        Assert.Equal(expectedEnters, postLog.Count("trigger-enter"));
        Assert.Equal(0, zoneLog.Count("trigger-exit"));
    }

    [Fact]
    public void TriggerOnARigidBodyDoesNotPushAndFallsThroughSolids()
    {
        var (world, host) = NewWorld();
        var ground = Ground(world);
        var groundLog = Listen(ground);
        var ghost = Ball(world, new Vector3(0f, 2f, 0f), name: "ghost");
        // Switched after spawning but before the first step, so the ball is never simulated as a
        // solid.
        ghost.GetComponent<SphereCollider>()!.IsTrigger = true;

        // Falling through the slab (top at 0, bottom at -1) takes it in and out of the ground within 1 s.
        host.Advance(1f);
        // Free fall covers about 4.9 units in a second, down to about y -2.9. The ball's top
        // clears the slab's bottom once its centre passes -1.5, at about 0.84 s, so the exit falls
        // within the same second.
        Assert.True(ghost.Transform.Position.Y < -2f, $"ghost at {ghost.Transform.Position}");
        Assert.Equal(new[] { "trigger-enter ghost", "trigger-exit ghost" }, groundLog.Lines("trigger"));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Removal { DisableCollider, DeactivateObject, DestroyObject }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DestroyObject)]
    public void RemovingAColliderInsideATriggerSendsExit(Removal removal)
    {
        var (world, host) = NewWorld();
        Ground(world);
        // Fills y 0 to 1, just the height the ball takes up on the ground, so the ball is inside
        // from the first step.
        var pit = Box(world, new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f), trigger: true, name: "pit");
        var pitLog = Listen(pit);
        var ball = Ball(world, new Vector3(0f, 0.5f, 0f));
        var ballLog = Listen(ball);

        // The ball rests inside the pit volume: one enter each, then nothing while it stays.
        host.StepFrames(20);
        Assert.Equal(new[] { "trigger-enter ball" }, pitLog.Lines("trigger"));

        switch (removal)
        {
            case Removal.DisableCollider: ball.GetComponent<SphereCollider>()!.Enabled = false; break;
            case Removal.DeactivateObject: ball.SetActive(false); break;
            // Stands for DestroyObject.
            default: world.Destroy(ball); break;
        }
        // Allows two steps for the exit to arrive; the test does not require it at the moment of
        // removal.
        host.StepFrames(2);
        Assert.Equal(new[] { "trigger-enter ball", "trigger-exit ball" }, pitLog.Lines("trigger"));
        // Only a ball whose behaviours still run hears about it.
        var expectedBall = removal == Removal.DisableCollider
            ? new[] { "trigger-enter pit", "trigger-exit pit" }
            : new[] { "trigger-enter pit" };
        Assert.Equal(expectedBall, ballLog.Lines("trigger"));

        // More steps with the ball gone must add nothing: the log keeps its one enter and one
        // exit.
        host.StepFrames(20);
        Assert.Equal(2, pitLog.Lines("trigger").Length);
    }

    [Fact]
    public void ReenabledColliderEntersAgain()
    {
        var (world, host) = NewWorld();
        var pit = Box(world, Vector3.Zero, new Vector3(3f, 3f, 3f), trigger: true, name: "pit");
        var pitLog = Listen(pit);
        var ball = Ball(world, Vector3.Zero);
        // With gravity off and no ground, the ball hovers at the pit's centre, so switching the
        // collider is the one thing that can cause events.
        Body(ball).UseGravity = false;
        var collider = ball.GetComponent<SphereCollider>()!;

        host.StepFrames(3);
        collider.Enabled = false;
        host.StepFrames(3);
        collider.Enabled = true;
        host.StepFrames(3);
        Assert.Equal(new[] { "trigger-enter ball", "trigger-exit ball", "trigger-enter ball" }, pitLog.Lines("trigger"));
    }

    [Fact]
    public void HandlerThatThrowsIsLoggedAndOthersStillHearTheCall()
    {
        var sink = new Engine.Logging.MemoryLogSink();
        var log = new Engine.Logging.Log();
        log.AddSink(sink);
        // The world gets a log that already has the memory sink, so the failure report can be read
        // back below.
        var (world, host) = NewWorld(log);
        var pit = Box(world, Vector3.Zero, new Vector3(3f, 3f, 3f), trigger: true, name: "pit");
        var first = Listen(pit);
        // The throwing listener is added before the healthy one, so dispatch in that order meets
        // the exception first and must still go on to the second.
        first.OnEnterTrigger = _ => throw new InvalidOperationException("boom");
        var second = Listen(pit);
        var ball = Ball(world, Vector3.Zero);
        Body(ball).UseGravity = false;

        host.StepFrames(2);
        Assert.Equal(1, second.Count("trigger-enter"));
        // The message names the component, the callback and the object. One entry after two steps
        // shows the failed call is not repeated while the ball stays inside.
        Assert.Equal(1, sink.Count("ContactLog.OnTriggerEnter on 'pit' failed"));
    }
}
