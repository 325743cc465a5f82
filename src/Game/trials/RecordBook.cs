using Engine;
using Engine.Serialization;
using Engine.Storage;
using Game.Core;
using Game.MiniGames;

namespace Game.Trials;

/// <summary>The records of every mini-game of the day and which of them are open to practise. Each mini-game's
/// record is one key of the preference store, written once per event.</summary>
public sealed class RecordBook : IRoundWatcher
{
    public const string KeyPrefix = "RECORD_";
    public const string UnreadableSuffix = "_unreadable";

    private readonly World _world;
    private readonly IReadOnlyList<IMiniGame> _rounds;
    private readonly int _firstSceneIndex;
    private readonly List<IMiniGame> _games = new();

    /// <summary>The records of a day whose rounds are the scenes from <paramref name="firstSceneIndex"/> on.</summary>
    public RecordBook(World world, IReadOnlyList<IMiniGame> rounds, int firstSceneIndex)
    {
        _world = world;
        _rounds = rounds;
        _firstSceneIndex = firstSceneIndex;
        foreach (var game in rounds)
            if (!_games.Contains(game)) _games.Add(game);
    }

    /// <summary>Each mini-game of the day once, in the day's order.</summary>
    public IReadOnlyList<IMiniGame> Games => _games;

    /// <summary>What the last finished round did, day or practice; null before the first of this run.</summary>
    public RoundRecorded? LastRound { get; private set; }

    public static string KeyOf(IMiniGame game) => KeyPrefix + game.Key;

    /// <summary>Whether the key holds records (a practice round writes these and nothing else).</summary>
    public static bool IsRecordKey(string key) => key.StartsWith(KeyPrefix, StringComparison.Ordinal);

    /// <summary>The mini-game a game scene of this build index plays, or null.</summary>
    public IMiniGame? GameOfScene(int buildIndex)
    {
        int round = buildIndex - _firstSceneIndex;
        return round >= 0 && round < _rounds.Count ? _rounds[round] : null;
    }

    /// <summary>The build index of the first round that plays <paramref name="game"/>.</summary>
    public int SceneIndexOf(IMiniGame game)
    {
        for (int i = 0; i < _rounds.Count; i++)
            if (_rounds[i] == game) return _firstSceneIndex + i;
        throw new ArgumentException($"'{game.Key}' is not a round of this day", nameof(game));
    }

    /// <summary>The stored record; an entry that cannot be read is kept aside, reported, and starts afresh.</summary>
    public MiniGameRecord Read(IMiniGame game)
    {
        var preferences = _world.Preferences;
        string key = KeyOf(game);
        if (!preferences.HasKey(key)) return new MiniGameRecord();
        string text = preferences.GetString(key, "");
        if (MiniGameRecordText.TryRead(text, out var record)) return record;
        string stored = preferences.GetStoredText(key) ?? "";
        using (PreferenceBatch.Begin(preferences))
        {
            preferences.SetString(key + UnreadableSuffix, stored);
            preferences.SetString(key, MiniGameRecordText.Write(record));
        }
        _world.Log.Warning($"The records of '{game.Key}' are not readable; kept them under '{key + UnreadableSuffix}' and started afresh");
        return record;
    }

    /// <summary>Open to practise: the day's first mini-game always; another once its round was started here, or
    /// when the stored round and day show the day got that far (a store older than the records).</summary>
    public bool IsOpen(IMiniGame game)
    {
        var rounds = _rounds;
        if (rounds.Count > 0 && rounds[0] == game) return true;
        if (Read(game).Reached) return true;
        var (round, day) = StoredProgress();
        if (day > 0) return true;
        for (int i = 0; i <= round && i < rounds.Count; i++)
            if (rounds[i] == game) return true;
        return false;
    }

    /// <summary>The level a practice round of <paramref name="game"/> plays at first: the one its counter has reached,
    /// within its table.</summary>
    public int ReachedLevel(IMiniGame game)
        => game.Levels is { Count: > 0 } levels ? Math.Clamp(_world.Preferences.GetInt(levels.Key, 0), 0, levels.Count - 1) : 0;

    /// <summary>A round of this scene's mini-game started: it is open from now on.</summary>
    public void RoundStarted(GamePlayControl control)
    {
        RoundAssists.Of(_world).Clear();
        if (GameOfScene(control) is not { } game) return;
        var record = Read(game);
        if (record.Reached) return;
        record.Reached = true;
        Write(game, record);
    }

    /// <summary>A round of this scene's mini-game was won or lost; its figure is read from the controller now, and it
    /// counts as assisted when the player used an assist in it.</summary>
    public void RoundEnded(GamePlayControl control, bool won)
    {
        if (GameOfScene(control) is not { } game) return;
        float? figure = null;
        try
        {
            figure = game.Metric.Read(control);
        }
        catch (Exception e) when (e is InvalidCastException or NullReferenceException)
        {
            _world.Log.Error($"The {game.Metric.Name} of '{game.Key}' could not be read; the round counts without a figure", e);
        }
        bool practice = _world.Services.Get<PracticeRun>() is not null;
        bool assisted = RoundAssists.Of(_world).Used != Assist.None;
        Count(game, new RoundResult(won, figure, practice, assisted));
    }

    /// <summary>Counts a finished round into the mini-game's record and stores it in one write.</summary>
    public RoundRecorded Count(IMiniGame game, RoundResult result)
    {
        var record = Read(game);
        record.Reached = true;
        record.Played = Step(record.Played);
        bool newBest = false;
        if (result.Won)
        {
            record.Wins = Step(record.Wins);
            record.Run = Step(record.Run);
            record.LongestRun = Math.Max(record.LongestRun, record.Run);
            if (result.Figure is float figure && float.IsFinite(figure))
            {
                var best = result.Assisted ? record.AssistedBest : record.Best;
                if (best is not { } old || game.Metric.Beats(figure, old.Figure))
                {
                    newBest = true;
                    if (result.Assisted) record.AssistedBest = new RecordBest(figure, result.Practice);
                    else record.Best = new RecordBest(figure, result.Practice);
                }
            }
        }
        else
        {
            record.Losses = Step(record.Losses);
            record.Run = 0;
        }
        Write(game, record);
        LastRound = new RoundRecorded(game, result, newBest);
        return LastRound;
    }

    private IMiniGame? GameOfScene(GamePlayControl control) => GameOfScene(control.SceneObject.Scene?.BuildIndex ?? -1);

    private void Write(IMiniGame game, MiniGameRecord record) => _world.Preferences.SetString(KeyOf(game), MiniGameRecordText.Write(record));

    private static int Step(int count) => count < int.MaxValue ? count + 1 : count;

    private (int Round, int Day) StoredProgress()
    {
        if (DataManager.I?.GameData is { } live) return (live.Round, live.Level);
        return JsonRecord.TryFromJson<GameData>(_world.Preferences.GetString(DataManager.KEY_DATA, ""), out var stored) ? (stored.Round, stored.Level) : (0, 0);
    }
}
