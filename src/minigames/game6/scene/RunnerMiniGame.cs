/*
 * Describes the runner to the catalog: its record, win counter, controls and texts, with building
 * and sounds handed on to RunnerScene and RunnerClips. Most members are fixed data, but the record
 * metric and TakesInput read the live round, and both have an answer when no runner exists.
 */
using MyLib;

namespace Game6;

/// <summary>The runner and boss fight in the catalog.</summary>
public sealed class RunnerMiniGame : IMiniGame
{
    /// <summary>Wins of the runner (default 0).</summary>
    public const string WinKey = "WIN_GAME_6";

    public MINIGAME Id => MINIGAME.RUNNER;
    public int PlaceInDay => 6;
    /// <summary>
    /// Searches the control's world for the runner when the record is read and turns its health
    /// fraction into percent: 0.35 counts as 35, and a missing runner as 0.
    /// </summary>
    public RecordMetric Metric { get; } = new("health left", HigherIsBetter: true, MetricFormat.Percent, static control => (control.World.FindFirst<PlayerControl>()?.CurrentHP ?? 0f) * 100f);
    public IReadOnlyList<string> CounterKeys { get; } = [WinKey];
    public LevelCounter? Levels => null;
    public IReadOnlyList<CueGroup> CueGroups => RunnerTuning.CueGroups;
    /// <summary>
    /// The pattern also fails on null, so this is false before the control or its runner exists, as
    /// well as while the runner is inactive.
    /// </summary>
    public bool TakesInput => Game6Control.I?.PlayerControl is { IsActive: true };

    public string Key => "runner";
    public string Title => "CANDY RUN & BOSS FIGHT";
    public string Rule => "Grab candy, dodge thorns, then punch out the boss!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Steer", "drag sideways", "Left/Right or A/D", "left stick or d-pad")
        {
            Actions =
            [
                new("left", "Steer left", [Engine.Key.Left, Engine.Key.A], [PadButton.Left, PadButton.StickLeft]),
                new("right", "Steer right", [Engine.Key.Right, Engine.Key.D], [PadButton.Right, PadButton.StickRight]),
            ],
        },
        new("Punch", "click", "Space", "A button")
        {
            Actions = [new("punch", "Punch", [Engine.Key.Space], [PadButton.A])],
        },
    ];

    public void Build(Scene scene) => RunnerScene.Build(scene, this);

    public void AddSounds(CategoryClips clips) => RunnerClips.AddTo(clips);

    public void RegisterScenes(SceneManager scenes) { }
}
