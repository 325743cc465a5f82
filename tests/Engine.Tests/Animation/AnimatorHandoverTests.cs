/*
 * Checks who owns the bones as an animator is switched off and on, and how entry into a state
 * machine is reported when animators share a controller. Both tests build on one controller and a
 * one-bone figure, and a headless host steps the world frame by frame. Each disposes its world at
 * the end.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimatorHandoverTests
{
    /// <summary>
    /// Keeps the animators themselves, not just a count, so a test can tell which one each call was
    /// for.
    /// </summary>
    private sealed class EntryCounter : StateMachineBehaviour
    {
        public readonly List<Animator> Entered = new();
        public override void OnStateMachineEnter(Animator animator) => Entered.Add(animator);
    }

    private static AnimatorController Controller()
    {
        var c = new AnimatorController("test", ["Bone"]);
        // Starts at 30 degrees rather than 0, so an animated pose can't be mistaken for the bone's
        // unrotated rest pose.
        c.AddState("Idle", new AnimationClip("Idle", 1f, true, (t, pose) => pose.Rotate(0, 0f, 30f + t * 90f)));
        c.AddState("Other", new AnimationClip("Other", 1f, true, (_, pose) => pose.Rotate(0, 0f, -60f)));
        c.AddTransition(null, "Other", AnimatorCondition.Trigger("Other"));
        return c;
    }

    private static (World, HeadlessHost, Animator, Transform) Figure(AnimatorController controller)
    {
        var world = new World();
        var root = new SceneObject("figure");
        var bone = root.AddChild(new SceneObject("Bone"));
        // The clips only rotate, so this offset is the position that must come back after
        // something else has moved the bone.
        bone.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var animator = root.AddComponent(new Animator { Controller = controller });
        world.Spawn(root);
        return (world, new HeadlessHost(world), animator, bone.Transform);
    }

    [Fact]
    public void AFrozenAnimatorPutsItsPoseBackOnTheBonesWhenEnabledAgain()
    {
        var (world, host, animator, bone) = Figure(Controller());
        host.StepFrames(10);
        // At speed 0 the clip time stands still, so the pose recorded after the next step is
        // exactly the one to expect later, however many frames pass.
        animator.Speed = 0f;
        host.StepFrame();
        var pose = (bone.LocalPosition, bone.LocalRotation);

        // Something else (a ragdoll) has the bones meanwhile.
        animator.Enabled = false;
        bone.LocalPosition = new Vector3(3f, -2f, 1f);
        bone.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.2f);
        host.StepFrames(3);
        // Proves that the disabled animator leaves the bones alone; otherwise the check after
        // enabling would show nothing.
        Assert.Equal(new Vector3(3f, -2f, 1f), bone.LocalPosition);

        animator.Enabled = true;
        host.StepFrame();
        Assert.Equal(pose.LocalPosition, bone.LocalPosition);
        // For unit quaternions a dot product above 0.99999 means the rotations differ by about
        // half a degree at most.
        Assert.True(Quaternion.Dot(pose.LocalRotation, bone.LocalRotation) > 0.99999f);
        world.Dispose();
    }

    [Fact]
    public void StateMachineBehavioursHearEachAnimatorEnterOnceAndKnowWhichOne()
    {
        var controller = Controller();
        var counter = controller.AddBehaviour(new EntryCounter());
        var (world, host, first, _) = Figure(controller);
        var second = new SceneObject("second");
        second.AddChild(new SceneObject("Bone"));
        var other = second.AddComponent(new Animator { Controller = controller });
        world.Spawn(second);

        host.StepFrames(5);
        // Moves only the first animator to another state. The count must stay at 2, since a change
        // of state inside the machine is not a new entry into it.
        first.SetTrigger("Other");
        host.StepFrames(5);
        Assert.Equal(2, counter.Entered.Count);
        Assert.Contains(first, counter.Entered);
        Assert.Contains(other, counter.Entered);
        world.Dispose();
    }
}
