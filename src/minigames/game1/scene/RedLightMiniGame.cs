/*
 * Describes the red-light game to the catalog and passes the work on: building to RedLightScene,
 * sounds to RedLightClips, maps to RedLightMaps. It keeps no round state; the score and input
 * checks read the current UiManager when asked.
 */
using MyLib;

namespace Game1;

/// <summary>Red light, green light in the catalog.</summary>
public sealed class RedLightMiniGame : IMiniGame, IHeadToHeadGame
{
    /// <summary>Map loads of red light, green light (default 0).</summary>
    public const string CountPlayKey = "Count_Play";

    public MINIGAME Id => MINIGAME.RED_GREEN;
    public int PlaceInDay => 1;
    /// <summary>
    /// Reads the clock at the moment of the call, and gives 0 when there is no display.
    /// </summary>
    public RecordMetric Metric { get; } = new("time left", HigherIsBetter: true, MetricFormat.Seconds, static _ => UiManager.instance?.t ?? 0f);
    public IReadOnlyList<string> CounterKeys { get; } = [CountPlayKey];
    public LevelCounter? Levels => null;
    public IReadOnlyList<CueGroup> CueGroups => RedLightTuning.CueGroups;
    /// <summary>
    /// The pattern also fails on a null instance, so this is false without a display.
    /// </summary>
    public bool TakesInput => global::UiManager.instance is { startcount: true };

    public string Key => "redlight";
    public string Title => "RED LIGHT, GREEN LIGHT";
    public string Rule => "Run while the doll sings. Freeze when she turns!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Run", "drag the stick", "arrows or WASD", "left stick or d-pad")
        {
            // Engine.Key is written out because plain Key here means the string property of this
            // class.
            Actions =
            [
                new("forward", "Run forward", [Engine.Key.Up, Engine.Key.W], [PadButton.Up, PadButton.StickUp]),
                new("back", "Run back", [Engine.Key.Down, Engine.Key.S], [PadButton.Down, PadButton.StickDown]),
                new("left", "Run left", [Engine.Key.Left, Engine.Key.A], [PadButton.Left, PadButton.StickLeft]),
                new("right", "Run right", [Engine.Key.Right, Engine.Key.D], [PadButton.Right, PadButton.StickRight]),
            ],
        },
    ];

    /// <summary>Up to four runners fit across the start, among the crowd.</summary>
    public bool Fits(int players) => players is >= 2 and <= 4;

    public void Build(Scene scene) => RedLightScene.Build(scene, this);

    /// <summary>
    /// Run these in order on one scene: the third step throws if the second has not stored its
    /// course.
    /// </summary>
    public IReadOnlyList<Action<Scene>> BuildSteps => RedLightScene.Steps(this);

    public void AddSounds(CategoryClips clips) => RedLightClips.AddTo(clips);

    public void RegisterScenes(SceneManager scenes) => RedLightMaps.Register(scenes);
}
