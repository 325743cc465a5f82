using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Core;

/// <summary>Things a round does at its events (a timed removal, the first showing of a hidden figure) cost nothing in play.</summary>
public class EventAllocationTests
{
    [Fact]
    public void TimedDestroysLandOnTheirFramesAndAllocateNothingOnceTheListHasGrown()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        float[] delays = [0.1f, 0.5f, 1f];
        // 1/60 s frames: a delay of d seconds is due in the frame whose time first reaches it.
        int[] dueFrames = [6, 30, 60];
        var warmUp = new SceneObject[24];
        for (int i = 0; i < warmUp.Length; i++) warmUp[i] = world.Spawn(new SceneObject($"w{i}"));
        for (int i = 0; i < warmUp.Length; i++) world.Destroy(warmUp[i], delays[i % delays.Length]);
        host.StepFrames(61);
        Assert.All(warmUp, o => Assert.True(o.IsDestroyed));

        var objects = new SceneObject[24];
        for (int i = 0; i < objects.Length; i++) objects[i] = world.Spawn(new SceneObject($"o{i}"));
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < objects.Length; i++) world.Destroy(objects[i], delays[i % delays.Length]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        for (int frame = 1; frame <= 61; frame++)
        {
            host.StepFrame();
            for (int i = 0; i < objects.Length; i++)
                Assert.Equal(frame >= dueFrames[i % delays.Length], objects[i].IsDestroyed);
        }
    }

    [Fact]
    public void AFigureLoadedHiddenIsShownInPlayWithoutAllocatingAndPosesAsBefore()
    {
        var controller = new AnimatorController("figure", ["Bone"]);
        controller.AddState("Idle", new AnimationClip("Idle", 1f, true, (t, pose) => pose.Rotate(0, 0f, t * 90f)));
        var world = new World();
        var host = new HeadlessHost(world);
        Animator? hidden = null;
        SceneObject? figure = null;
        world.Scenes.Register(0, "Main", scene =>
        {
            figure = scene.Add(new SceneObject("dead look"));
            var bone = figure.AddChild(new SceneObject("Bone"));
            bone.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            hidden = figure.AddComponent(new Animator { Controller = controller });
            figure.SetActive(false);
        });
        world.Scenes.LoadScene(0);
        // Figures that came and went leave the animation system's list grown, as a round's crowd does.
        for (int i = 0; i < 4; i++)
        {
            var passer = new SceneObject($"passer{i}");
            passer.AddChild(new SceneObject("Bone"));
            passer.AddComponent(new Animator { Controller = controller });
            world.Spawn(passer);
            world.Destroy(passer);
        }
        host.StepFrames(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        figure!.SetActive(true);
        long shown = GC.GetAllocatedBytesForCurrentThread() - before;

        // Finding the bones at the first showing used to cost about 1.2 KB for a humanoid.
        Assert.Equal(0, shown);
        host.StepFrame();
        Assert.Equal("Idle", hidden!.CurrentStateName);
        Assert.Equal(new Vector3(0f, 1f, 0f), figure.Transform.GetChild(0).LocalPosition);
    }
}
