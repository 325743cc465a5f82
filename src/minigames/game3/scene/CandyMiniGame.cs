using Engine;
using Game.MiniGames;
using Game.Scenes;
using MyLib;

namespace Game3;

/// <summary>Candy carving in the catalog.</summary>
public sealed class CandyMiniGame : IMiniGame
{
    /// <summary>Wins of candy carving (default 0).</summary>
    public const string WinKey = "WIN_GAME_3";

    public MINIGAME Id => MINIGAME.CANDY;
    public int PlaceInDay => 3;
    public RecordMetric Metric { get; } = new("time left", HigherIsBetter: true, MetricFormat.Seconds, static control => ((Game3Control)control)._currentTime);
    public IReadOnlyList<string> CounterKeys { get; } = [WinKey];
    public LevelCounter? Levels => null;

    public string Key => "candy";
    public string Title => "CANDY CARVING";
    public string Rule => "Trace the shape. Let go when the needle shakes!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Pick a case", "click a case", "Left/Right or 1-5, then Enter", "d-pad, then A"),
        new("Carve", "hold the button", "hold Space", "hold A"),
    ];

    public void Build(Scene scene) => CandyScene.Build(scene, this);

    public void AddSounds(CategoryClips clips) => CandyClips.AddTo(clips);

    public void RegisterScenes(SceneManager scenes) { }
}
