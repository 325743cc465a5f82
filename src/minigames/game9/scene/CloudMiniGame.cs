/*
 * Gives the catalog what it needs to list, start and score the cloud stage. Build hands a fresh
 * level table and this object to CloudScene, which sets up the round, while the metric and the
 * input check read the Game9Control of that stage.
 */
using MyLib;

namespace Game9;

/// <summary>The cloud stage in the catalog.</summary>
public sealed class CloudMiniGame : IMiniGame
{
    /// <summary>Wins of the cloud stage (default 0).</summary>
    public const string LevelKey = "LEVEL_GAME_9";

    /// <summary>
    /// Run anew on each read of Levels and on each Build, so it must return the same number of
    /// levels every time or the win counter and the round disagree.
    /// </summary>
    private readonly Func<GameLevel[]> _levels;

    public CloudMiniGame() : this(CloudLevels.Build) { }

    /// <summary>With another level table (tests).</summary>
    internal CloudMiniGame(Func<GameLevel[]> levels) => _levels = levels;

    public MINIGAME Id => MINIGAME.CLOUDS;
    public int PlaceInDay => 9;
    public RecordMetric Metric { get; } = new("time left", HigherIsBetter: true, MetricFormat.Seconds, static control => ((Game9Control)control).TimeLeft);
    public IReadOnlyList<string> CounterKeys { get; } = [LevelKey];
    public LevelCounter? Levels => new(LevelKey, _levels().Length);
    public IReadOnlyList<CueGroup> CueGroups => CloudTuning.CueGroups;
    /// <summary>
    /// Also false while there is no controller or no climber, since the pattern does not match
    /// null.
    /// </summary>
    public bool TakesInput => Game9Control.I?._playerControl is { IsActive: true };

    public string Key => "clouds";
    public string Title => "CLOUD HOP";
    public string Rule => "Jump from cloud to cloud up to the sun!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Jump up", "click anywhere", "Space", "A")
        {
            Actions = [new("jump", "Jump up", [Engine.Key.Space], [PadButton.A])],
        },
    ];

    public void Build(Scene scene) => CloudScene.Build(scene, this, _levels());

    public void AddSounds(CategoryClips clips) => CloudClips.AddTo(clips);

    public void RegisterScenes(SceneManager scenes) { }
}
