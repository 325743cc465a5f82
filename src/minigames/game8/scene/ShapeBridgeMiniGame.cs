/*
 * Describes the game to the catalog: its texts, controls, record metric and stored counter, and
 * the call that builds its scene. It keeps no round state and reads live values from Game8Control
 * when asked. LevelKey links it to the round, which picks its level by that counter and raises it
 * on a win.
 */
using MyLib;

namespace Game8;

/// <summary>The shape-glass bridge in the catalog.</summary>
public sealed class ShapeBridgeMiniGame : IMiniGame
{
    /// <summary>Wins of the shape-glass bridge (default 0).</summary>
    public const string LevelKey = "LEVEL_GAME_8";

    public MINIGAME Id => MINIGAME.SHAPE_BRIDGE;
    public int PlaceInDay => 8;
    /// <summary>
    /// TimePlay starts at the first landing, so thinking before the first jump costs nothing.
    /// </summary>
    public RecordMetric Metric { get; } = new("time taken", HigherIsBetter: false, MetricFormat.Seconds, static control => ((Game8Control)control).TimePlay);
    public IReadOnlyList<string> CounterKeys { get; } = [LevelKey];
    /// <summary>
    /// The same array sizes the boards in ShapeBridgeScene, so the two counts agree.
    /// </summary>
    public LevelCounter? Levels { get; } = new(LevelKey, ShapeBridgeTuning.LevelLines.Length);
    public IReadOnlyList<CueGroup> CueGroups => ShapeBridgeTuning.CueGroups;
    /// <summary>
    /// False without a board, during a hop and while a line settles.
    /// </summary>
    public bool TakesInput => Game8Control.I?.Board is { } board && board.IsCanJump();

    public string Key => "shapebridge";
    public string Title => "SHAPE BRIDGE";
    public string Rule => "Jump to the green shape in every line!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Jump to a shape", "click triangle / circle / square", "1 / 2 / 3 or Left / Up / Right", "d-pad left / up / right")
        {
            Actions =
            [
                new("triangle", "Triangle", [Engine.Key.Digit1, Engine.Key.Left], [PadButton.Left, PadButton.StickLeft]),
                new("circle", "Circle", [Engine.Key.Digit2, Engine.Key.Up], [PadButton.Up, PadButton.StickUp]),
                new("square", "Square", [Engine.Key.Digit3, Engine.Key.Right], [PadButton.Right, PadButton.StickRight]),
            ],
        },
    ];

    public void Build(Scene scene) => ShapeBridgeScene.Build(scene, this);

    /// <summary>Both sounds it plays, the glass and the jump, are the kit's.</summary>
    public void AddSounds(CategoryClips clips) { }

    public void RegisterScenes(SceneManager scenes) { }
}
