/*
 * Checks how scenes are loaded, swapped, kept and released, and in which frame each step happens.
 * WorldWithScenes registers three numbered scenes and one scene known by a key; each numbered
 * scene holds an object with a Recorder, and those recorders share the test's journal. Tests start
 * a load, step a HeadlessHost, then look at the operation, at the objects the world can find and,
 * where order matters, at the journal.
 */
using Engine;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public class SceneLoadingTests
{
    private static World WorldWithScenes(List<string> journal)
    {
        var world = new World();
        foreach (var (index, name) in new[] { (0, "Boot"), (1, "Result"), (2, "Game") })
        {
            // The callback runs when the scene is built, not at registration. The name variable is
            // new in each pass of the loop, so each callback keeps its own.
            world.Scenes.Register(index, name, scene =>
            {
                var obj = new SceneObject(name);
                obj.AddComponent(new Recorder { Journal = journal, Id = name });
                scene.Add(obj);
            });
        }
        // Has no Recorder, so loading this scene adds no lines to the journal.
        world.Scenes.RegisterReference("map-a", scene => scene.Add(new SceneObject("MapA")));
        return world;
    }

    [Fact]
    public void ABackgroundLoadAnnouncesItsSceneOnceBuiltAndBeforeItStarts()
    {
        var journal = new List<string>();
        var world = WorldWithScenes(journal);
        var host = new HeadlessHost(world);
        world.Scenes.LoadScene(0);
        host.StepFrame();
        var built = new List<string>();
        // Subscribed after Boot is loaded, so the list can hold only scenes built later.
        world.Scenes.SceneBuilt += scene =>
        {
            built.Add(scene.Name);
            // Built, not yet live: its objects are there to look at, its behaviours have not started.
            Assert.Equal("Game", scene.RootObjects[0].Name);
            Assert.DoesNotContain(journal, line => line.StartsWith("Game", StringComparison.Ordinal));
        };
        var op = world.Scenes.LoadSceneAsync(2);
        op.AllowSceneActivation = false;
        host.StepFrames(5);
        // Building goes ahead while activation is held, and the second check below shows that
        // going live does not raise the event again.
        Assert.Equal(["Game"], built);
        op.AllowSceneActivation = true;
        host.StepFrames(2);
        Assert.Equal(["Game"], built);
        Assert.NotNull(world.FindObject("Game"));
    }

    [Fact]
    public void HeldLoadStopsAtExactlyPointNineAndKeepsTheOldSceneUntilAllowed()
    {
        var journal = new List<string>();
        var world = WorldWithScenes(journal);
        var host = new HeadlessHost(world);
        world.Scenes.LoadScene(0);
        host.StepFrame();

        var op = world.Scenes.LoadSceneAsync(2);
        op.AllowSceneActivation = false;
        host.StepFrames(10);
        // Compared without a tolerance: a held load has to report 0.9f itself, not a value near
        // it.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.NotNull(world.FindObject("Boot"));
        Assert.Null(world.FindObject("Game"));

        // Drops Boot's earlier lines, so the journal checked below covers just the frame of the
        // switch.
        journal.Clear();
        bool completed = false;
        op.Completed += _ => completed = true;
        op.AllowSceneActivation = true;
        host.StepFrame();
        Assert.True(op.IsDone);
        Assert.True(completed);
        Assert.Equal(1f, op.Progress);
        Assert.Null(world.FindObject("Boot"));
        // The switch comes at the end of the frame: Boot still gets its frame and late steps, is
        // disabled and destroyed, and only then is Game created and enabled. Game's start falls in
        // the next frame.
        Assert.Equal(new[] { "Boot.frame", "Boot.late", "Boot.disable", "Boot.destroy", "Game.create", "Game.enable" }, journal);
        host.StepFrame();
        Assert.Contains("Game.start", journal);
        Assert.Equal("Game", world.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void PersistentObjectsSurviveLoads()
    {
        var journal = new List<string>();
        var world = WorldWithScenes(journal);
        var host = new HeadlessHost(world);
        world.Scenes.LoadScene(0);
        // LoadScene takes effect without a step, so Boot can be found right away.
        var keeper = world.FindObject("Boot")!;
        world.Scenes.MakePersistent(keeper);
        world.Scenes.LoadSceneAsync(1);
        host.StepFrames(3);
        // Without MakePersistent the load of Result would have destroyed Boot, as in the held load
        // test.
        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper, world.FindObject("Boot"));
        Assert.NotNull(world.FindObject("Result"));
    }

    [Fact]
    public void AdditiveLoadAddsAndReleaseRemoves()
    {
        var journal = new List<string>();
        var world = WorldWithScenes(journal);
        var host = new HeadlessHost(world);
        world.Scenes.LoadScene(2);
        var op = world.Scenes.LoadAdditiveAsync("map-a", priority: 100);
        host.StepFrames(3);
        Assert.True(op.IsDone);
        Assert.NotNull(world.FindObject("MapA"));
        Assert.NotNull(world.FindObject("Game"));
        // An additive load leaves the active scene as it was.
        Assert.Equal("Game", world.Scenes.ActiveScene!.Name);

        // Release acts at once, with no step, and takes away what this operation loaded while Game
        // stays.
        world.Scenes.Release(op);
        Assert.Null(world.FindObject("MapA"));
        Assert.NotNull(world.FindObject("Game"));
    }

    [Fact]
    public void AdditiveLoadsAreBuiltInPriorityOrder()
    {
        var built = new List<string>();
        var world = new World();
        var host = new HeadlessHost(world);
        foreach (var key in new[] { "low", "high", "mid" })
            world.Scenes.RegisterReference(key, scene => built.Add(key));
        world.Scenes.LoadAdditiveAsync("low", priority: 0);
        world.Scenes.LoadAdditiveAsync("high", priority: 100);
        world.Scenes.LoadAdditiveAsync("mid", priority: 50);
        // All three requests are waiting before the first step, so a single frame builds them by
        // priority, 100, 50, 0, and not in the order they were made.
        host.StepFrame();
        Assert.Equal(new[] { "high", "mid", "low" }, built);
    }

    [Fact]
    public void UnknownSceneIndexIsRefused()
    {
        var world = new World();
        // The exception comes from the call itself rather than later through the operation. No
        // scene is registered in this world, so 7 has nothing to match.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Scenes.LoadSceneAsync(7));
    }
}
