/*
 * Presents the hammer game to the catalog: its identity, its score metric, its level counter, its
 * controls, and the hooks that build its scene and sounds. The level table is held as a function,
 * which both the level count and the scene build call, so a table passed to the internal
 * constructor reaches both. The control list takes its keys from PlayerControl, so the listed
 * default keys match the ones the round asks for.
 */
using MyLib;

namespace Game7;

/// <summary>Hammer and holes in the catalog.</summary>
public sealed class HammerMiniGame : IMiniGame
{
    /// <summary>Wins of hammer and holes (default 0).</summary>
    public const string LevelKey = "LEVEL_GAME_7";

    private readonly Func<GameLevel[]> _levels;

    public HammerMiniGame() : this(HammerLevels.Build) { }

    /// <summary>With another level table (tests).</summary>
    internal HammerMiniGame(Func<GameLevel[]> levels) => _levels = levels;

    public MINIGAME Id => MINIGAME.HAMMER;
    public int PlaceInDay => 7;
    public RecordMetric Metric { get; } = new("hits", HigherIsBetter: true, MetricFormat.Count, static control => ((Game7Control)control).Hits);
    public IReadOnlyList<string> CounterKeys { get; } = [LevelKey];
    /// <summary>
    /// Calls the table function on each read, so the count follows the table in use; the built-in
    /// one gives 4.
    /// </summary>
    public LevelCounter? Levels => new(LevelKey, _levels().Length);
    public IReadOnlyList<CueGroup> CueGroups => HammerTuning.CueGroups;
    /// <summary>
    /// False with no round running or with all holes shut, since PlayerControl ignores a hit on a
    /// hole that isn't open.
    /// </summary>
    public bool TakesInput => Game7Control.I is { } hammer && Array.Exists(hammer._allHoles, h => h.IsOpen);

    public string Key => "hammer";
    public string Title => "HAMMER AND HOLES";
    public string Rule => "Bonk the pop-ups before time runs out!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Hit a hole", "click the hole", "1-9 (keypad layout: 7 8 9 top row), or arrows and Space", "d-pad to pick the hole, A to hit")
        {
            Actions = HoleActions(),
        },
    ];

    /// <summary>A key for each hole, named as on a numeric keypad, then the cursor and the hit.</summary>
    private static BindableAction[] HoleActions()
    {
        var actions = new List<BindableAction>();
        // Index 0 is Key.Digit7, so the first action is "hole7", shown as "Hole 7". The pad list
        // stays empty because a pad reaches holes through the cursor actions below.
        for (int i = 0; i < PlayerControl.HoleCount; i++)
        {
            string name = PlayerControl.KeyName(i);
            actions.Add(new("hole" + name, "Hole " + name, [PlayerControl.HoleKey(i)], []));
        }
        actions.Add(new("up", "Cursor up", [Engine.Key.Up], [PadButton.Up, PadButton.StickUp]));
        actions.Add(new("down", "Cursor down", [Engine.Key.Down], [PadButton.Down, PadButton.StickDown]));
        actions.Add(new("left", "Cursor left", [Engine.Key.Left], [PadButton.Left, PadButton.StickLeft]));
        actions.Add(new("right", "Cursor right", [Engine.Key.Right], [PadButton.Right, PadButton.StickRight]));
        actions.Add(new("hit", "Hit", [Engine.Key.Space, Engine.Key.Enter], [PadButton.A]));
        return [.. actions];
    }

    public void Build(Scene scene) => HammerScene.Build(scene, this, _levels());

    public void AddSounds(CategoryClips clips) => HammerClips.AddTo(clips);

    public void RegisterScenes(SceneManager scenes) { }
}
