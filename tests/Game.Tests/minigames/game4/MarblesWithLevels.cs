/*
 * Wraps the shipped marbles round and passes calls on to it, but reports the length of the test's
 * own level table and puts that table on the controller once the scene is built.
 */
using Engine;
using Game.Core;
using Game.MiniGames;
using Game.Scenes;
using Game4;
using MyLib;

namespace Game.Tests.Minigames.Game4;

/// <summary>The shipped marbles round with a level table of the test's own.</summary>
internal sealed class MarblesWithLevels(GameLevel[] levels) : IMiniGame
{
    private readonly MarblesMiniGame _shipped = new();

    public string Key => _shipped.Key;
    public string Title => _shipped.Title;
    public string Rule => _shipped.Rule;
    public IReadOnlyList<MiniGameControl> Controls => _shipped.Controls;
    public MINIGAME Id => _shipped.Id;
    public int PlaceInDay => _shipped.PlaceInDay;
    public IReadOnlyList<string> CounterKeys => _shipped.CounterKeys;
    public RecordMetric Metric => _shipped.Metric;
    /// <summary>
    /// Counts the test's rows, so the reported number of levels agrees with the table Build
    /// installs.
    /// </summary>
    public LevelCounter? Levels => new(MarblesMiniGame.LevelKey, levels.Length);
    public IReadOnlyList<CueGroup> CueGroups => _shipped.CueGroups;
    public bool TakesInput => _shipped.TakesInput;

    public void AddSounds(CategoryClips clips) => _shipped.AddSounds(clips);

    public void Build(Scene scene)
    {
        // The shipped build has to run first, since it creates the controller. Only root objects
        // are searched, so the controller must sit on one.
        _shipped.Build(scene);
        foreach (var root in scene.RootObjects)
            if (root.GetComponent<Game4Control>() is { } control) control._allLevels = levels;
    }

    public void RegisterScenes(SceneManager scenes) => _shipped.RegisterScenes(scenes);
}
