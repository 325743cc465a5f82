using Engine;
using Game.MiniGames;
using Game.Scenes;
using MyLib;

namespace Game2;

/// <summary>The glass bridge in the catalog.</summary>
public sealed class GlassBridgeMiniGame : IMiniGame
{
    /// <summary>Wins of the glass bridge (default 0).</summary>
    public const string LevelKey = "LEVEL_GAME_2";

    public MINIGAME Id => MINIGAME.DEATH_BRIDGE;
    public int PlaceInDay => 2;
    public RecordMetric Metric { get; } = new("time left", HigherIsBetter: true, MetricFormat.Seconds, static control => ((Game2Control)control).CurrentTime);
    public IReadOnlyList<string> CounterKeys { get; } = [LevelKey];
    public LevelCounter? Levels { get; } = new(LevelKey, GlassBridgeTuning.Layouts.Length);

    public string Key => "glassbridge";
    public string Title => "GLASS BRIDGE";
    public string Rule => "Remember the safe panes, then jump across!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Jump to a pane", "click the pane", "1 / 2 / 3 or Left / Up / Right", "d-pad left / up / right"),
    ];

    public void Build(Scene scene) => GlassBridgeScene.Build(scene, this);

    public void AddSounds(CategoryClips clips) => GlassBridgeClips.AddTo(clips);

    public void RegisterScenes(SceneManager scenes) { }
}
