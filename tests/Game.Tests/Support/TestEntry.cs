/*
 * Lets a test put a scene of its own into a GameCatalog: Build passes the scene to the delegate
 * given at construction, the key also supplies the title, and the other members are fixed, empty
 * or set by an initializer.
 */
using Engine;
using Game.Core;
using Game.MiniGames;
using Game.Scenes;
using MyLib;

namespace Game.Tests.Support;

/// <summary>A catalog entry for test scenes: a name and a builder, no extra scenes.</summary>
public sealed class TestEntry(string key, Action<Scene> build) : IMiniGame
{
    public string Key => key;
    public string Title => key.ToUpperInvariant();
    public string Rule => "Win the test round.";
    public IReadOnlyList<MiniGameControl> Controls { get; } = [new("Win", "click", "Space", "A")];
    public MINIGAME Id => MINIGAME.NONE;
    public int PlaceInDay => 1;
    public IReadOnlyList<string> CounterKeys { get; } = [];
    /// <summary>
    /// The reader ignores its argument and yields 1 whatever the round did.
    /// </summary>
    public RecordMetric Metric { get; init; } = new("wins", HigherIsBetter: true, MetricFormat.Count, static _ => 1f);
    public LevelCounter? Levels { get; init; }
    public IReadOnlyList<CueGroup> CueGroups { get; } = [];

    public void AddSounds(CategoryClips clips) { }

    public void Build(Scene scene) => build(scene);

    public void RegisterScenes(SceneManager scenes) { }
}
