using System.Globalization;
using Engine;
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
    private readonly OffDayPlay _play;
    private bool _resultShown;

    private PracticeRun(World world, IMiniGame game, int level)
    {
        _world = world;
        Game = game;
        Level = level;
        _play = new OffDayPlay(world, RecordBook.IsRecordKey, TagScene);
        _book = _play.Book;
    }

    public IMiniGame Game { get; }
    /// <summary>The level played, from 0 (always 0 for a mini-game without a table).</summary>
    public int Level { get; }

    /// <summary>Starts practising <paramref name="game"/> at <paramref name="level"/> (held within its table) and loads
    /// its round.</summary>
    public static PracticeRun Begin(World world, IMiniGame game, int level)
    {
        world.Services.Require<RecordBook>();
        if (OffDayPlay.IsRunning(world)) throw new InvalidOperationException("a practice round is already running");
        var run = new PracticeRun(world, game, OffDayPlay.HeldLevel(game, level));
        run._play.Begin(run);
        world.Services.Register(run);
        world.Log.Info($"Practice of '{game.Key}' at level {(run.Level + 1).ToString(CultureInfo.InvariantCulture)} begins");
        run.LoadRound();
        return run;
    }

    /// <summary>The same mini-game at the same level again, on a fresh overlay.</summary>
    public void PlayAgain() => LoadRound();

    /// <summary>Ends practice and goes back to the day's round.</summary>
    public void Back()
    {
        Finish();
        GameMaster.I?.LoadGame(0f);
    }

    /// <summary>Puts everything back as the day left it: the store, the player record, the analytics, the statics.</summary>
    public void Finish()
    {
        _play.Finish();
        _world.Services.Remove<PracticeRun>();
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
        _play.LoadRound(Game, Level);
        _play.Analytics?.LogEvent(StartEvent, [new("game", Game.Key), new("level", LevelText)]);
    }

    private void TagScene(Scene scene)
    {
        if (scene.BuildIndex == _book.SceneIndexOf(Game)) scene.Add(PracticeTag.Create(this));
    }

    private string LevelText => (Level + 1).ToString(CultureInfo.InvariantCulture);

    private void SendEnd(RoundRecorded? round)
    {
        if (_play.Analytics is not { } analytics) return;
        string outcome = round is null ? "none" : round.Result.Won ? "win" : "lose";
        string figure = round?.Result.Figure is float f ? f.ToString("0.###", CultureInfo.InvariantCulture) : "";
        analytics.LogEvent(EndEvent, [new("game", Game.Key), new("level", LevelText), new("outcome", outcome), new("figure", figure), new("new_best", round is { NewBest: true } ? "1" : "0")]);
    }
}
