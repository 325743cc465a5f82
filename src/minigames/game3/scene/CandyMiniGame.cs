/*
 * Describes candy carving to the game catalog and forwards the real work. Names, rule, controls
 * and record metric are plain data, while Build hands over to CandyScene and AddSounds to
 * CandyClips. The live values, time left and whether input is taken, are read from the running
 * Game3Control.
 */
using MyLib;

namespace Game3;

/// <summary>Candy carving in the catalog.</summary>
public sealed class CandyMiniGame : IMiniGame
{
    /// <summary>Wins of candy carving (default 0).</summary>
    public const string WinKey = "WIN_GAME_3";

    /// <summary>Opening the marked case and carving come at different times, so one binding serves both, as the pad's
    /// A always has.</summary>
    private static readonly BindableAction s_openAndCarve = new("press", "Open a case, carve", [Engine.Key.Enter, Engine.Key.Space], [PadButton.A]);

    public MINIGAME Id => MINIGAME.CANDY;
    public int PlaceInDay => 3;
    /// <summary>
    /// Ranks rounds by the time still on the clock, so more is better. The cast means that the
    /// metric may only be given this game's own control.
    /// </summary>
    public RecordMetric Metric { get; } = new("time left", HigherIsBetter: true, MetricFormat.Seconds, static control => ((Game3Control)control)._currentTime);
    public IReadOnlyList<string> CounterKeys { get; } = [WinKey];
    public LevelCounter? Levels => null;
    public IReadOnlyList<CueGroup> CueGroups => CandyTuning.CueGroups;
    /// <summary>
    /// False when there is no current control or it has no player yet, since the pattern does not
    /// match null.
    /// </summary>
    public bool TakesInput => Game3Control.I?._playerControl is { _isActive: true };

    public string Key => "candy";
    public string Title => "CANDY CARVING";
    public string Rule => "Trace the shape. Let go when the needle shakes!";

    /// <summary>
    /// s_openAndCarve is the same object in both entries, so a change to its keys applies to
    /// opening and carving alike.
    /// </summary>
    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Pick a case", "click a case", "Left/Right or 1-5, then Enter", "d-pad, then A")
        {
            Actions =
            [
                new("previous", "Previous case", [Engine.Key.Left], [PadButton.Left, PadButton.StickLeft]),
                new("next", "Next case", [Engine.Key.Right], [PadButton.Right, PadButton.StickRight]),
                new("case1", "Case 1", [Engine.Key.Digit1], []),
                new("case2", "Case 2", [Engine.Key.Digit2], []),
                new("case3", "Case 3", [Engine.Key.Digit3], []),
                new("case4", "Case 4", [Engine.Key.Digit4], []),
                new("case5", "Case 5", [Engine.Key.Digit5], []),
                s_openAndCarve,
            ],
        },
        new("Carve", "hold the button", "hold Space", "hold A") { Actions = [s_openAndCarve] },
    ];

    public void Build(Scene scene) => CandyScene.Build(scene, this);

    public void AddSounds(CategoryClips clips) => CandyClips.AddTo(clips);

    /// <summary>
    /// Empty because this game registers no scenes of its own here.
    /// </summary>
    public void RegisterScenes(SceneManager scenes) { }
}
