/*
 * Describes the glass bridge to the game's catalog: its identity, texts, record, saved counter,
 * colour cues and inputs. The work is handed on, with Build filling the scene through
 * GlassBridgeScene and AddSounds registering the clips through GlassBridgeClips. Live state is
 * read from Game2Control, the controller that the built scene contains.
 */
using MyLib;

namespace Game2;

/// <summary>The glass bridge in the catalog.</summary>
public sealed class GlassBridgeMiniGame : IMiniGame
{
    /// <summary>Wins of the glass bridge (default 0).</summary>
    public const string LevelKey = "LEVEL_GAME_2";

    public MINIGAME Id => MINIGAME.DEATH_BRIDGE;
    public int PlaceInDay => 2;
    /// <summary>
    /// The cast requires the round's controller to be a Game2Control; any other type throws when
    /// the record is read.
    /// </summary>
    public RecordMetric Metric { get; } = new("time left", HigherIsBetter: true, MetricFormat.Seconds, static control => ((Game2Control)control).CurrentTime);
    public IReadOnlyList<string> CounterKeys { get; } = [LevelKey];
    public LevelCounter? Levels { get; } = new(LevelKey, GlassBridgeTuning.Layouts.Length);
    public IReadOnlyList<CueGroup> CueGroups => GlassBridgeTuning.CueGroups;
    /// <summary>
    /// False while no controller exists, as well as when its IsShowTut is false.
    /// </summary>
    public bool TakesInput => Game2Control.I is { IsShowTut: true };

    public string Key => "glassbridge";
    public string Title => "GLASS BRIDGE";
    public string Rule => "Remember the safe panes, then jump across!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Jump to a pane", "click the pane", "1 / 2 / 3 or Left / Up / Right", "d-pad left / up / right")
        {
            // Numbers and directions are separate actions, and only the directions have pad
            // buttons.
            Actions =
            [
                new("pane1", "Pane 1", [Engine.Key.Digit1], []),
                new("pane2", "Pane 2", [Engine.Key.Digit2], []),
                new("pane3", "Pane 3", [Engine.Key.Digit3], []),
                new("left", "Left pane", [Engine.Key.Left], [PadButton.Left, PadButton.StickLeft]),
                new("middle", "Middle pane (of three)", [Engine.Key.Up], [PadButton.Up, PadButton.StickUp]),
                new("right", "Right pane", [Engine.Key.Right], [PadButton.Right, PadButton.StickRight]),
            ],
        },
    ];

    public void Build(Scene scene) => GlassBridgeScene.Build(scene, this);

    public void AddSounds(CategoryClips clips) => GlassBridgeClips.AddTo(clips);

    public void RegisterScenes(SceneManager scenes) { }
}
