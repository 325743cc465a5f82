using Engine;
using Engine.Storage;
using Game.MiniGames;

namespace Game.Trials;

/// <summary>What practice and party rounds share: rounds of the day's mini-games played beside the day. Each round loads
/// on a fresh overlay of the preference store that is dropped when the next one loads or play ends, so the day, coins
/// and counters stay as the day left them (only the keys <c>writesThrough</c> names reach the real store). While it runs
/// it stands as the flow's <see cref="IPracticeRound"/> (no revive, its own end instead of the result scene) and the
/// day's analytics events are held back.</summary>
public sealed class OffDayPlay
{
    private readonly World _world;
    private readonly RecordBook _book;
    private readonly Func<string, bool> _writesThrough;
    private readonly Action<Scene> _sceneUp;
    private readonly int _savedRound;
    private readonly int _savedDay;
    private readonly TypeGameResult _savedResult;
    private bool _running;

    /// <param name="sceneUp">Called as each game scene comes up, to add what the round shows of its own.</param>
    public OffDayPlay(World world, Func<string, bool> writesThrough, Action<Scene> sceneUp)
    {
        _world = world;
        _book = world.Services.Require<RecordBook>();
        _writesThrough = writesThrough;
        _sceneUp = sceneUp;
        Analytics = world.Services.Get<IAnalyticsService>();
        _savedRound = Static.CurrentRound;
        _savedDay = Static.CurrentLevel;
        _savedResult = Static.TypeGameResult;
    }

    /// <summary>The real analytics service (null when there is none), for the events of this play's own.</summary>
    public IAnalyticsService? Analytics { get; }

    public RecordBook Book => _book;

    /// <summary>Whether some practice or party play is running in <paramref name="world"/>.</summary>
    public static bool IsRunning(World world) => world.Services.Get<IPracticeRound>() is not null;

    public void Begin(IPracticeRound round)
    {
        if (IsRunning(_world)) throw new InvalidOperationException("practice or party play is already running");
        _running = true;
        _world.Services.Register(round);
        _world.Scenes.SceneActivated += _sceneUp;
        if (Analytics is not null) _world.Services.Register<IAnalyticsService>(new PracticeAnalytics());
    }

    /// <summary>Loads a round of <paramref name="game"/> at <paramref name="level"/> on a fresh overlay.</summary>
    public void LoadRound(IMiniGame game, int level)
    {
        DropOverlay();
        var overlay = new OverlayPreferenceStore(_world.Preferences, _writesThrough);
        _world.OverlayPreferences(overlay);
        if (game.Levels is { } levels) overlay.SetInt(levels.Key, level);
        if (UIAllGame.I is { } loader) loader.LoadScene(_book.SceneIndexOf(game));
        else _world.Log.Error($"No scene loader is up; the round of '{game.Key}' cannot load");
    }

    /// <summary>Drops the overlay of the last round and reads the player record back from the real store.</summary>
    public void DropOverlay()
    {
        if (_world.Preferences is not OverlayPreferenceStore) return;
        _world.DropPreferenceOverlay();
        DataManager.I?.InitData();
    }

    /// <summary>Puts everything back as the day left it: the store, the player record, the analytics, the statics.</summary>
    public void Finish()
    {
        if (!_running) return;
        _running = false;
        DropOverlay();
        if (Analytics is not null) _world.Services.Register(Analytics);
        Static.CurrentRound = _savedRound;
        Static.CurrentLevel = _savedDay;
        Static.TypeGameResult = _savedResult;
        _world.Services.Remove<IPracticeRound>();
        _world.Scenes.SceneActivated -= _sceneUp;
    }

    /// <summary>The level a round of <paramref name="game"/> is held to: within its table, 0 without one.</summary>
    public static int HeldLevel(IMiniGame game, int level)
        => Math.Clamp(level, 0, game.Levels is { Count: > 0 } levels ? levels.Count - 1 : 0);
}
