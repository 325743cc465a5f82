/*
 * Tests the work that may hold up a scene between being built and going live. The first test hands
 * the scene manager a task through PrepareBuiltScene and counts the frames during which the load's
 * progress stays below 0.9, whether the task ends or not. The second runs CodeWarmer on a scene
 * directly, without a world, and checks that a repeated call finds nothing to do.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

/// <summary>Work done for a built scene before it may start: the load waits for it, but never for long.</summary>
public class ScenePreparationTests
{
    private static (World World, HeadlessHost Host) WorldWithGame(List<string> journal)
    {
        var world = new World();
        world.Scenes.Register(0, "Boot", scene => scene.Add(new SceneObject("Boot")));
        world.Scenes.Register(1, "Game", scene =>
        {
            var obj = new SceneObject("Game");
            obj.AddComponent(new Recorder { Journal = journal, Id = "Game" });
            scene.Add(obj);
        });
        world.Scenes.LoadScene(0);
        var host = new HeadlessHost(world);
        host.StepFrame();
        return (world, host);
    }

    [Theory]
    // frames until the work is done (null: never), frames the load is held below 0.9
    [InlineData(0, 1)]
    [InlineData(5, 5)]
    [InlineData(null, SceneManager.MaxPrepareFrames)]
    public void TheLoadIsHeldUntilThePreparationEndsOrItsFramesRunOut(int? doneAfter, int heldFrames)
    {
        var journal = new List<string>();
        var (world, host) = WorldWithGame(journal);
        var work = new TaskCompletionSource();
        Scene? prepared = null;
        world.Scenes.PrepareBuiltScene = scene =>
        {
            prepared = scene;
            if (doneAfter == 0) work.SetResult();
            return work.Task;
        };
        var op = world.Scenes.LoadSceneAsync(1);
        // This frame builds the scene and calls the hook; the frames held are counted from the
        // next one on.
        host.StepFrame();
        Assert.Equal("Game", prepared?.Name);

        int held = 0;
        while (op.Progress < 0.9f && held < 2 * SceneManager.MaxPrepareFrames)
        {
            // Completes the work just before step n, so that step is the last one held: 5 gives 5.
            // Work that was done at once still costs one frame, as progress moves on only in the
            // next step.
            if (doneAfter is int n && held + 1 == n) work.TrySetResult();
            Assert.DoesNotContain("Game.create", journal);
            host.StepFrame();
            held++;
        }
        Assert.Equal(heldFrames, held);
        // Progress of 0.9 means ready but not yet active; one more frame switches the scenes.
        host.StepFrame();
        Assert.True(op.IsDone);
        Assert.Equal("Game", world.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public async Task TheWarmerCompilesEachBehaviourTypeOnceAndFinishes()
    {
        var scene = new Scene("Warm", 5);
        var obj = new SceneObject("Holder");
        obj.AddComponent(new Recorder { Journal = [], Id = "x" });
        scene.Add(obj);
        var first = CodeWarmer.PrepareAsync(scene);
        // The time limit turns a warmer that never finishes into a failed test. The first call
        // must also be over before the second is made, since the second expects the types to be
        // compiled already.
        await first.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(TaskStatus.RanToCompletion, first.Status);
        // Everything in it was compiled already: nothing is left to do.
        Assert.Same(Task.CompletedTask, CodeWarmer.PrepareAsync(scene));
    }
}
