using System.Globalization;
using Engine;
using Engine.Storage;
using Game.MiniGames;
using Game.Scenes;

namespace Game.Trials;

/// <summary>Practice rounds of one mini-game, registered as a service while they run. Each round plays on an overlay
/// of the preference store that is dropped when the round is over, so the day, coins and counters stay as the day
/// left them; only the records reach the real store. No revive is offered, the day's analytics events are held back
/// (practice_start and practice_end are sent instead), and the round ends on the practice result card.</summary>
public sealed class PracticeRun : IPracticeRound
{
    public const string StartEvent = "practice_start";
    public const string EndEvent = "practice_end";

    private readonly World _world;
    private readonly RecordBook _book;
    private readonly IAnalyticsService? _analytics;
    private readonly int _savedRound;
    private readonly int _savedDay;
    private readonly TypeGameResult _savedResult;
    private readonly Action<Scene> _tagScene;
    private bool _resultShown;

    private PracticeRun(World world, RecordBook book, IMiniGame game, int level)
    {
        _world = world;
        _book = book;
        Game = game;
        Level = level;
        _analytics = world.Services.Get<IAnalyticsService>();
        _savedRound = Static.CurrentRound;
        _savedDay = Static.CurrentLevel;
        _savedResult = Static.TypeGameResult;
        _tagScene = TagScene;
    }

    public IMiniGame Game { get; }
    /// <summary>The level played, from 0 (always 0 for a mini-game without a table).</summary>
    public int Level { get; }

    /// <summary>Starts practising <paramref name="game"/> at <paramref name="level"/> (held within its table) and loads
    /// its round.</summary>
    public static PracticeRun Begin(World world, IMiniGame game, int level)
    {
        var book = world.Services.Require<RecordBook>();
        if (world.Services.Get<PracticeRun>() is not null) throw new InvalidOperationException("a practice round is already running");
        int top = game.Levels is { Count: > 0 } levels ? levels.Count - 1 : 0;
        var run = new PracticeRun(world, book, game, Math.Clamp(level, 0, top));
        world.Services.Register(run);
        world.Services.Register<IPracticeRound>(run);
        world.Scenes.SceneActivated += run._tagScene;
        if (run._analytics is not null) world.Services.Register<IAnalyticsService>(new PracticeAnalytics());
        world.Log.Info($"Practice of '{game.Key}' at level {(run.Level + 1).ToString(CultureInfo.InvariantCulture)} begins");
        run.LoadRound();
        return run;
    }

    /// <summary>The same mini-game at the same level again, on a fresh overlay.</summary>
    public void PlayAgain()
    {
        _world.DropPreferenceOverlay();
        DataManager.I?.InitData();
        LoadRound();
    }

    /// <summary>Ends practice and goes back to the day's round.</summary>
    public void Back()
    {
        Finish();
        GameMaster.I?.LoadGame(0f);
    }

    /// <summary>Puts everything back as the day left it: the store, the player record, the analytics, the statics.</summary>
    public void Finish()
    {
        _world.DropPreferenceOverlay();
        DataManager.I?.InitData();
        if (_analytics is not null) _world.Services.Register(_analytics);
        Static.CurrentRound = _savedRound;
        Static.CurrentLevel = _savedDay;
        Static.TypeGameResult = _savedResult;
        _world.Services.Remove<PracticeRun>();
        _world.Services.Remove<IPracticeRound>();
        _world.Scenes.SceneActivated -= _tagScene;
        _world.Log.Info($"Practice of '{Game.Key}' ends");
    }

    /// <summary>Where a round of the day would load the result scene: the practice result card instead.</summary>
    public void ShowResult()
    {
        if (_resultShown) return;
        _resultShown = true;
        var last = _book.LastRound is { } round && round.Game == Game ? round : null;
        SendEnd(last);
        _world.Log.Info($"Practice round of '{Game.Key}' over at frame {_world.Clock.FrameCount.ToString(CultureInfo.InvariantCulture)}: " +
                        $"{(last is null ? "no outcome" : last.Result.Won ? "won" : "lost")}{(last is { NewBest: true } ? ", a new best" : "")}");
        UIAllGame.I?.EnableTouchUI();
        _world.Spawn(PracticeResultCard.Create(this, last));
    }

    private void LoadRound()
    {
        _resultShown = false;
        var overlay = new OverlayPreferenceStore(_world.Preferences, RecordBook.IsRecordKey);
        _world.OverlayPreferences(overlay);
        if (Game.Levels is { } levels) overlay.SetInt(levels.Key, Level);
        _analytics?.LogEvent(StartEvent, [new("game", Game.Key), new("level", LevelText)]);
        if (UIAllGame.I is { } loader) loader.LoadScene(_book.SceneIndexOf(Game));
        else _world.Log.Error("No scene loader is up; the practice round cannot load");
    }

    private void TagScene(Scene scene)
    {
        if (scene.BuildIndex == _book.SceneIndexOf(Game)) scene.Add(PracticeTag.Create(this));
    }

    private string LevelText => (Level + 1).ToString(CultureInfo.InvariantCulture);

    private void SendEnd(RoundRecorded? round)
    {
        if (_analytics is null) return;
        string outcome = round is null ? "none" : round.Result.Won ? "win" : "lose";
        string figure = round?.Result.Figure is float f ? f.ToString("0.###", CultureInfo.InvariantCulture) : "";
        _analytics.LogEvent(EndEvent, [new("game", Game.Key), new("level", LevelText), new("outcome", outcome), new("figure", figure), new("new_best", round is { NewBest: true } ? "1" : "0")]);
    }
}
