/*
 * Answers the catalog's questions about tug of war mostly from fixed values, and hands scene
 * building to TugOfWarScene and sounds to TugOfWarClips, keeping no round state of its own.
 */
using MyLib;

namespace Game5;

/// <summary>Tug of war in the catalog.</summary>
public sealed class TugOfWarMiniGame : IMiniGame, IHeadToHeadGame
{
    public MINIGAME Id => MINIGAME.TUG_OF_WAR;
    public int PlaceInDay => 5;
    /// <summary>
    /// A lower time ranks better, so 20 s beats 25 s; the cast throws for any control that isn't a
    /// Game5Control.
    /// </summary>
    public RecordMetric Metric { get; } = new("time taken", HigherIsBetter: false, MetricFormat.Seconds, static control => ((Game5Control)control)._timePlay);
    public IReadOnlyList<string> CounterKeys { get; } = [];
    public LevelCounter? Levels => null;
    public IReadOnlyList<CueGroup> CueGroups => TugOfWarTuning.CueGroups;
    /// <summary>
    /// Gives false rather than throwing while there is no control or player control, because null
    /// fails the pattern.
    /// </summary>
    public bool TakesInput => Game5Control.I?._playerControl is { IsActive: true };

    public string Key => "tugofwar";
    public string Title => "TUG OF WAR";
    public string Rule => "Tap fast to out-pull the other team!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Pull", "click (tap) fast", "Space, fast", "A button, fast")
        {
            Actions = [new("pull", "Pull", [Engine.Key.Space], [PadButton.A])],
        },
    ];

    /// <summary>One player leading each team, or two a side.</summary>
    public bool Fits(int players) => players is 2 or 4;

    /// <summary>
    /// Passes itself along because the scene hands the game to GameSceneKit.AddRound together with
    /// its control.
    /// </summary>
    public void Build(Scene scene) => TugOfWarScene.Build(scene, this);

    public void AddSounds(CategoryClips clips) => TugOfWarClips.AddTo(clips);

    public void RegisterScenes(SceneManager scenes) { }
}
