/*
 * Checks how an Animator picks states, advances time and poses a bone, by stepping a headless
 * world frame by frame. Each test builds a controller, either the shared one from TwoStates or a
 * small one of its own, spawns a one-bone figure, sets parameters or calls Play, then steps and
 * reads the state name, the normalised time or the bone. A frame lasts 1/60 s and most clips last
 * 1 s, so 60 frames make one cycle.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Logging;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The name must match the child object made in Spawn, and its index 0 is the bone the clips
    /// pose.
    /// </summary>
    private static readonly string[] s_bones = ["Bone"];

    /// <summary>A clip that turns the bone by <paramref name="degreesPerCycle"/> over a cycle, so the pose shows the time.</summary>
    private static AnimationClip Turning(string name, float degreesPerCycle, bool loop = true, float length = 1f)
        => new(name, length, loop, (t, pose) => pose.Rotate(0, 0f, t * degreesPerCycle));

    /// <summary>
    /// The controller is set before the figure enters the world, so the first stepped frame already
    /// has states to play.
    /// </summary>
    private static (World World, HeadlessHost Host, Animator Animator, Transform Bone) Spawn(AnimatorController controller)
    {
        var world = new World();
        var root = new SceneObject("figure");
        var bone = root.AddChild(new SceneObject("Bone"));
        var animator = root.AddComponent(new Animator { Controller = controller });
        world.Spawn(root);
        return (world, new HeadlessHost(world), animator, bone.Transform);
    }

    /// <summary>
    /// Idle is added first and is the state the animator starts in. A null source lets a transition
    /// fire from whichever state is playing, as Win does from Idle and Mode 3 does from Win; the
    /// two Move transitions apply only from their named state.
    /// </summary>
    private static AnimatorController TwoStates()
    {
        var c = new AnimatorController("test", s_bones);
        c.AddState("Idle", Turning("Idle", 90f));
        c.AddState("Win", Turning("Win", 180f));
        c.AddState("Moving", Turning("Moving", 270f));
        c.AddTransition(null, "Win", AnimatorCondition.Trigger("Win"));
        c.AddTransition("Idle", "Moving", AnimatorCondition.If("Move"));
        c.AddTransition("Moving", "Idle", AnimatorCondition.IfNot("Move"));
        c.AddTransition(null, "Idle", AnimatorCondition.IntEquals("Mode", 3));
        return c;
    }

    [Fact]
    public void TriggerMovesToItsStateOnceAndIsConsumed()
    {
        var (_, host, animator, _) = Spawn(TwoStates());
        host.StepFrame();
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("Win");
        host.StepFrame();
        Assert.Equal("Win", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Win"));
        float afterEntry = animator.NormalizedTime;

        // The trigger was used up: the state is not entered again, its time runs on.
        host.StepFrames(20);
        Assert.Equal("Win", animator.CurrentStateName);
        // With a 1 s clip, 20 frames add 20/60, about 0.333 of a cycle; a second entry would have
        // set the time back.
        Assert.Equal(afterEntry + 20f / 60f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void BoolHoldsItsStateUntilCleared()
    {
        var (_, host, animator, _) = Spawn(TwoStates());
        animator.SetBool("Move", true);
        host.StepFrame();
        Assert.Equal("Moving", animator.CurrentStateName);
        float entered = animator.NormalizedTime;
        // 90 frames are 1.5 cycles of the 1 s clip, so the time must grow by more than 1.4. It is
        // not wrapped at 1, which is what lets the check tell running on from restarting.
        host.StepFrames(90);
        Assert.Equal("Moving", animator.CurrentStateName);
        Assert.True(animator.NormalizedTime > entered + 1.4f, "the bool must not restart its state every frame");

        animator.SetBool("Move", false);
        host.StepFrame();
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void IntegerConditionLeadsToItsState()
    {
        var (_, host, animator, _) = Spawn(TwoStates());
        animator.SetTrigger("Win");
        host.StepFrame();
        // Mode 2 fails the equality condition, so Win stays; only the exact value 3 leads to Idle.
        animator.SetInteger("Mode", 2);
        host.StepFrame();
        Assert.Equal("Win", animator.CurrentStateName);
        animator.SetInteger("Mode", 3);
        host.StepFrame();
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(3, animator.GetInteger("Mode"));
    }

    [Fact]
    public void SpeedZeroFreezesThePoseAndSpeedOneResumesIt()
    {
        var (_, host, animator, bone) = Spawn(TwoStates());
        host.StepFrames(10);
        animator.Speed = 0f;
        // One frame runs at speed zero before the pose is recorded, so the comparison covers only
        // frozen frames.
        host.StepFrame();
        var frozen = bone.LocalRotation;
        float time = animator.NormalizedTime;
        host.StepFrames(30);
        Assert.Equal(frozen, bone.LocalRotation);
        Assert.Equal(time, animator.NormalizedTime);

        animator.Speed = 1f;
        host.StepFrames(5);
        Assert.NotEqual(frozen, bone.LocalRotation);
    }

    [Fact]
    public void PlayAtANormalisedTimeWrapsLoopsAndPlayingTheSameStateDoesNotRestartIt()
    {
        var (_, host, animator, bone) = Spawn(TwoStates());
        host.StepFrame();
        // The whole cycles are kept in the normalised time: 7.25 reads back as 7.25, and 30 frames
        // later it is about 7.75. Only the pose uses the fraction, here 0.75 of 180°, a yaw of
        // about 135°.
        animator.Play("Win", 0, 7.25f);
        Assert.Equal(7.25f, animator.NormalizedTime, 4);
        host.StepFrames(30);
        float later = animator.NormalizedTime;
        animator.Play("Win");
        Assert.Equal(later, animator.NormalizedTime);

        // Once the blend is over the pose is the clip's pose at the wrapped time: 180° × frac(normalised time).
        float expectedYaw = 180f * (later - MathF.Floor(later));
        var expected = Quaternion.CreateFromYawPitchRoll(expectedYaw * MathF.PI / 180f, 0f, 0f);
        // A quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, bone.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void StateChangesCrossFadeBriefly()
    {
        var c = new AnimatorController("fade", s_bones);
        c.AddState("A", new AnimationClip("A", 1f, true, (_, pose) => pose.Move(0, Vector3.Zero)));
        c.AddState("B", new AnimationClip("B", 1f, true, (_, pose) => pose.Move(0, new Vector3(0, 1, 0))));
        var (_, host, animator, bone) = Spawn(c);
        host.StepFrame();
        // The 0.2 s fade spans 12 frames. Six frames in, the bone must lie between A's height 0
        // and B's height 1, with wide bounds that do not fix the blend curve; after 18 frames only
        // B may count.
        animator.CrossFade("B", 0.2f);
        host.StepFrames(6);
        Assert.True(animator.IsInTransition);
        Assert.InRange(bone.LocalPosition.Y, 0.05f, 0.95f);
        host.StepFrames(12);
        Assert.False(animator.IsInTransition);
        Assert.Equal(1f, bone.LocalPosition.Y, 5);
    }

    [Fact]
    public void OneOffStatesLeaveAtTheirExitTime()
    {
        var c = new AnimatorController("exit", s_bones);
        c.AddState("Idle", Turning("Idle", 10f));
        // Half a second is 30 frames. The checks fall on either side of that end: 25 frames after
        // the entry frame Punch still plays, and 10 more carry it past its exit time to Idle.
        c.AddState("Punch", Turning("Punch", 60f, loop: false, length: 0.5f));
        c.AddTransition(null, "Punch", AnimatorCondition.Trigger("Punch"));
        c.AddExitTransition("Punch", "Idle");
        var (_, host, animator, _) = Spawn(c);
        animator.SetTrigger("Punch");
        host.StepFrame();
        Assert.Equal("Punch", animator.CurrentStateName);
        host.StepFrames(25);
        Assert.Equal("Punch", animator.CurrentStateName);
        host.StepFrames(10);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void UnknownStatesAreReportedOnceAndIgnored()
    {
        // The world gets its own log with a memory sink, so the messages can be counted. Two calls
        // with the same unknown name must give one message and leave Idle playing.
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var world = new World(log);
        var root = new SceneObject("hero");
        var animator = root.AddComponent(new Animator { Controller = TwoStates() });
        world.Spawn(root);
        new HeadlessHost(world).StepFrame();
        animator.Play("Dance");
        animator.Play("Dance");
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(1, sink.Count("no state \"Dance\""));
    }

    [Fact]
    public void ScaledTimeStopsTheAnimatorUnlessItRunsOnRealTime()
    {
        var (world, host, animator, _) = Spawn(TwoStates());
        host.StepFrame();
        world.Clock.TimeScale = 0f;
        float t = animator.NormalizedTime;
        host.StepFrames(10);
        Assert.Equal(t, animator.NormalizedTime);
        // The time scale is still zero here, so any progress after this must come from unscaled
        // time.
        animator.UseUnscaledTime = true;
        host.StepFrames(10);
        Assert.True(animator.NormalizedTime > t);
    }
}
