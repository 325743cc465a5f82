/*
 * Pins down which object GlobalGameObject.I returns across scene loads, after destruction and when
 * there is none. Each test registers scene builders in a small World, loads a scene and, where
 * needed, steps a headless host so that pending loads and removals take effect. The instance is
 * static, so the game's statics are reset before each world is built.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public class SingletonTests
{
    private static World NewWorld()
    {
        GameStatics.ResetForNewRun();
        var world = new World();
        world.Scenes.Register(0, "A", scene => scene.Add(Named("InA", new GlobalGameObject())));
        world.Scenes.Register(1, "B", scene => scene.Add(Named("InB", new GlobalGameObject())));
        return world;
    }

    private static SceneObject Named(string name, Component component)
    {
        var obj = new SceneObject(name);
        // The child lets a test tell the removal of the whole object from the removal of the
        // component alone.
        obj.AddChild(new SceneObject(name + "Child"));
        obj.AddComponent(component);
        return obj;
    }

    [Fact]
    public void TheFirstInstanceSurvivesLoadsAndLaterCopiesRemoveTheirWholeObject()
    {
        var world = NewWorld();
        var host = new HeadlessHost(world);
        world.Scenes.LoadScene(0);
        var first = GlobalGameObject.I;

        world.Scenes.LoadSceneAsync(1);
        // The asynchronous load completes over frames, so the duplicate is created and removed
        // within these three steps.
        host.StepFrames(3);

        Assert.NotNull(first);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, GlobalGameObject.I);
        Assert.Null(world.FindObject("InB"));
        Assert.Null(world.FindObject("InBChild"));
        Assert.NotNull(world.FindObject("InAChild"));
    }

    [Fact]
    public void AnInstanceThatMustBeDestroyedDiesWithItsSceneAndTheNextOneTakesOver()
    {
        GameStatics.ResetForNewRun();
        var world = new World();
        // With this flag the instance stays in its scene instead of moving to the persistent one,
        // so loading scene B destroys it and frees the place for the next.
        world.Scenes.Register(0, "A", scene => scene.Add(Named("InA", new GlobalGameObject { m_IsNeedDestroy = true })));
        world.Scenes.Register(1, "B", scene => scene.Add(Named("InB", new GlobalGameObject { m_IsNeedDestroy = true })));
        var host = new HeadlessHost(world);
        world.Scenes.LoadScene(0);
        var first = GlobalGameObject.I!;

        world.Scenes.LoadSceneAsync(1);
        host.StepFrames(3);

        Assert.True(first.IsDestroyed);
        Assert.Equal("InB", GlobalGameObject.I!.Name);
    }

    [Fact]
    public void TheAccessorFindsAnInstanceBeforeItsCreationStepAndNoneWhenThereIsNone()
    {
        var world = NewWorld();
        Assert.Null(GlobalGameObject.I);
        world.Scenes.LoadScene(0);
        Assert.Equal("InA", GlobalGameObject.I!.Name);

        world.Destroy(world.FindObject("InA")!);
        // The frame carries out the requested removal before the accessor is read again.
        new HeadlessHost(world).StepFrame();
        Assert.Null(GlobalGameObject.I);
    }

    [Fact]
    public void ScenesLoadedWhileASingletonMovesToThePersistentSceneKeepEveryRootAlive()
    {
        GameStatics.ResetForNewRun();
        var world = new World();
        world.Scenes.Register(0, "A", scene =>
        {
            // Creating the keeper takes its root out of the scene while the scene's roots are
            // still being created. The marker stands directly behind it, where a shifted list
            // would skip it.
            scene.Add(Named("Keeper", new GlobalGameObject()));
            scene.Add(Named("After", new Marker()));
        });
        world.Scenes.LoadScene(0);

        Assert.True(world.FindFirst<Marker>()!.Created, "the root after the singleton was created");
        Assert.Same(world.Scenes.Persistent, world.FindObject("Keeper")!.Scene);
    }

    private sealed class Marker : Behaviour
    {
        public bool Created;

        protected override void OnCreate() => Created = true;
    }
}
