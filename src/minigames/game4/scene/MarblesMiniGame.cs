/*
 * Describes marbles through IMiniGame: its texts, controls, score and level counter. Build
 * forwards to MarblesScene, whose Game4Control is what Metric and TakesInput later read.
 */
using MyLib;

namespace Game4;

/// <summary>Marbles in the catalog.</summary>
public sealed class MarblesMiniGame : IMiniGame
{
    /// <summary>Wins of marbles (default 0).</summary>
    public const string LevelKey = "LEVEL_GAME_4";

    public MINIGAME Id => MINIGAME.MARBLES;
    public int PlaceInDay => 4;
    /// <summary>
    /// The cast fails for a control other than Game4Control, the type MarblesScene.Build hands to
    /// the round.
    /// </summary>
    public RecordMetric Metric { get; } = new("marbles in", HigherIsBetter: true, MetricFormat.Count, static control => ((Game4Control)control).PlayerBallInGoal);
    public IReadOnlyList<string> CounterKeys { get; } = [LevelKey];
    /// <summary>
    /// Sized from the table itself, 3 rows now, so a new row also extends this counter.
    /// </summary>
    public LevelCounter? Levels { get; } = new(LevelKey, MarblesTuning.Levels().Length);
    public IReadOnlyList<CueGroup> CueGroups => MarblesTuning.CueGroups;
    /// <summary>
    /// False, not an error, while there is no Game4Control or player, because the pattern rejects
    /// null.
    /// </summary>
    public bool TakesInput => Game4Control.I?._playerControl is { _isActive: true, _isCanThrowBall: true };

    public string Key => "marbles";
    public string Title => "MARBLES";
    public string Rule => "Get more marbles in the hole than your rival!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Charge and throw", "hold the left button, let go", "hold Space, let go", "hold A, let go")
        {
            Actions = [new("throw", "Charge and throw", [Engine.Key.Space], [PadButton.A])],
        },
    ];

    public void Build(Scene scene) => MarblesScene.Build(scene, this);

    public void AddSounds(CategoryClips clips) => MarblesClips.AddTo(clips);

    public void RegisterScenes(SceneManager scenes) { }
}
