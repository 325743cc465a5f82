/*
 * Runs MapLoader in a small world where scene 0 holds only the loader and each map is an additive
 * scene with one named object. HostWorld builds that world, the tests load scene 0 and step
 * frames, and MapsLoaded reports which other scenes are open. The last test leaves the loader out
 * and loads the real red-light maps one by one.
 */
using Engine;
using Engine.Logging;
using Engine.Physics;
using Game.Core;
using Game1;

namespace Game.Tests.Core;

/// <summary>The red-light map rotation: each visit adds the next map, counted in "Count_Play" across runs, and leaving
/// the scene releases the map.</summary>
public class MapLoaderTests
{
    private static readonly string[] s_keys = ["MapA", "MapB", "MapC"];

    /// <summary>
    /// The maps argument goes to the loader only; the scenes registered are those in s_keys, which
    /// is how a test can name a map that does not exist.
    /// </summary>
    private static (World World, HeadlessHost Host, MemoryLogSink Lines) HostWorld(string[] maps, Engine.Storage.IPreferenceStore? preferences = null)
    {
        var lines = new MemoryLogSink();
        var log = new Log();
        log.AddSink(lines);
        var world = new World(log, preferences);
        world.Scenes.Register(0, "Field", scene =>
        {
            var loader = new SceneObject("MapLoader");
            loader.AddComponent(new MapLoader { _allMaps = maps });
            scene.Add(loader);
        });
        foreach (var key in s_keys) world.Scenes.RegisterReference(key, scene => scene.Add(new SceneObject("Scenery of " + key)));
        return (world, new HeadlessHost(world), lines);
    }

    /// <summary>
    /// Counts each loaded scene not named "Field" as a map, so a test that moves to another scene
    /// finds that scene in the list.
    /// </summary>
    private static List<string> MapsLoaded(World world)
    {
        var names = new List<string>();
        foreach (var scene in world.Scenes.LoadedScenes)
            if (scene.Name != "Field") names.Add(scene.Name);
        return names;
    }

    [Fact]
    public void FourVisitsShowTheMapsInRotationAndCountFour()
    {
        var (world, host, _) = HostWorld(s_keys);
        // The tuple's parts cannot be declared with using, so this second variable disposes the
        // world when the test ends.
        using var w = world;
        var seen = new List<string>();
        for (int visit = 0; visit < 4; visit++)
        {
            world.Scenes.LoadScene(0);
            host.StepFrames(2);
            var maps = MapsLoaded(world);
            Assert.Single(maps);
            seen.Add(maps[0]);
        }
        // The count before each visit, modulo 3, picks the map: 0, 1, 2, then 3 gives 0 again.
        Assert.Equal(["MapA", "MapB", "MapC", "MapA"], seen);
        Assert.Equal(4, world.Preferences.GetInt(RedLightMiniGame.CountPlayKey));
    }

    [Fact]
    public void TheRotationGoesOnFromTheStoredCount()
    {
        var preferences = new Engine.Storage.MemoryPreferenceStore();
        // 7 modulo 3 is 1, so MapB is shown and the count is stored as 8.
        preferences.SetInt(RedLightMiniGame.CountPlayKey, 7);
        var (world, host, _) = HostWorld(s_keys, preferences);
        using var w = world;
        world.Scenes.LoadScene(0);
        host.StepFrames(2);
        Assert.Equal(["MapB"], MapsLoaded(world));
        Assert.Equal(8, preferences.GetInt(RedLightMiniGame.CountPlayKey));
    }

    [Fact]
    public void LeavingTheSceneReleasesItsMap()
    {
        var (world, host, _) = HostWorld(s_keys);
        using var w = world;
        world.Scenes.Register(1, "Elsewhere", _ => { });
        world.Scenes.LoadScene(0);
        host.StepFrames(2);
        Assert.NotNull(world.FindObject("Scenery of MapA"));
        world.Scenes.LoadScene(1);
        host.StepFrame();
        Assert.Equal(["Elsewhere"], MapsLoaded(world));
        // The object is looked up as well as the scene, so a map dropped from the scene list with
        // its scenery left behind would fail.
        Assert.Null(world.FindObject("Scenery of MapA"));
    }

    /// <summary>
    /// One case has no maps and the other names an unregistered key; both must log the message and
    /// leave no map loaded while frames go on.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "has no maps")]
    [InlineData(new[] { "Nowhere" }, "no map scene is registered under 'Nowhere'")]
    public void BadMapListsAreReportedAndTheSceneRunsOn(string[] maps, string message)
    {
        var (world, host, lines) = HostWorld(maps);
        using var w = world;
        world.Scenes.LoadScene(0);
        host.StepFrames(3);
        Assert.True(lines.Contains(message), $"the log says '{message}'");
        Assert.Empty(MapsLoaded(world));
    }

    [Fact]
    public void TheThreeRedLightMapsDifferInSceneryAndObstacles()
    {
        using var world = new World();
        RedLightMaps.Register(world.Scenes);
        var host = new HeadlessHost(world);
        var sceneries = new List<string>();
        var obstacles = new List<int>();
        foreach (var key in RedLightMaps.Keys)
        {
            var op = world.Scenes.LoadAdditiveAsync(key);
            host.StepFrames(2);
            Assert.True(op.IsDone, $"map {key} loads");
            var roots = op.Scene!.RootObjects;
            // Relies on the scenery being the first root object of each map.
            sceneries.Add(roots[0].Name);
            // Only colliders on root objects are counted, so an obstacle placed under a parent
            // would not change the number.
            obstacles.Add(roots.Count(r => r.GetComponent<BoxCollider>() is not null));
            Assert.True(roots[0].Transform.ChildCount > 4, $"map {key} draws its scenery");
            world.Scenes.Release(op);
        }
        Assert.Equal(3, sceneries.Distinct().Count());
        // The counts follow the order of RedLightMaps.Keys, so reordering the keys changes this
        // list too.
        Assert.Equal([0, 5, 4], obstacles);
    }
}
