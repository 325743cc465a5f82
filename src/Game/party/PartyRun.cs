using System.Globalization;
using Engine;
using Game.Flow;
using Game.MiniGames;
using Game.Trials;

namespace Game.Party;

/// <summary>A party, registered as a service while it runs: each round one mini-game of the set, each player in turn
/// playing its round on their own device (or all of them at once, where the mini-game is made for it), then the
/// scoreboard; after the last round the podium. Every turn plays on a
/// fresh overlay of the preference store that nothing writes through, so the single-player record (coins, day, round,
/// counters, records) stays byte for byte as it was; no revive is offered, no advert or rating shows, and the day's
/// analytics events are held back for the party's own.</summary>
public sealed class PartyRun : IPracticeRound
{
    public const string StartEvent = "party_start";
    public const string RoundEvent = "party_round";
    public const string EndEvent = "party_end";

    private readonly World _world;
    private readonly OffDayPlay _play;
    private readonly SeatKeys _seatKeys;
    private readonly int _savedPadsAsKeys;
    private TurnScore[] _scores;
    private RoundRecorded? _recordedBefore;
    private bool _turnOver;
    private SceneObject? _padWatch;
    private HeadToHeadRound? _together;
    private PartyTurnCard? _card;
    private PartyScoreboard? _board;
    private PartyPodium? _podium;

    private PartyRun(World world, IReadOnlyList<PartyPlayer> players, IReadOnlyList<IMiniGame> games, PartyLevel level)
    {
        _world = world;
        Players = players;
        Games = games;
        Level = level;
        _play = new OffDayPlay(world, static _ => false, SceneUp);
        _seatKeys = new SeatKeys(world, players[0].Device);
        _savedPadsAsKeys = world.Input.PadsAsKeys;
        _scores = new TurnScore[players.Count];
        LastPlaces = new int[players.Count];
    }

    public IReadOnlyList<PartyPlayer> Players { get; }
    public IReadOnlyList<IMiniGame> Games { get; }
    public PartyLevel Level { get; }
    /// <summary>The round being played (or just scored), from 0.</summary>
    public int Round { get; private set; }
    /// <summary>The seat whose turn it is.</summary>
    public int Turn { get; private set; }
    public IMiniGame Game => Games[Round];
    public PartyPlayer Current => Players[Turn];
    /// <summary>The round being played is played by every player at once.</summary>
    public bool IsTogether => _together is not null;
    /// <summary>What each player did in the round so far, by seat.</summary>
    public IReadOnlyList<TurnScore> Scores => _scores;
    /// <summary>The places of the last scored round, by seat.</summary>
    public int[] LastPlaces { get; private set; }
    /// <summary>True once the last round is scored and the podium shows.</summary>
    public bool IsOver { get; private set; }
    /// <summary>The turn card of the round loaded last, the scoreboard and the podium, each while it is up.</summary>
    public PartyTurnCard? TurnCard => _card is { IsDestroyed: false } ? _card : null;
    public PartyScoreboard? Scoreboard => _board is { IsDestroyed: false } ? _board : null;
    public PartyPodium? Podium => _podium is { IsDestroyed: false } ? _podium : null;
    /// <summary>Parties finished in this run (for the log and --stats).</summary>
    public int PartiesFinished { get; private set; }

    /// <summary>Starts a party of <paramref name="players"/> (2 to 4) through <paramref name="games"/> and loads the first
    /// turn.</summary>
    public static PartyRun Begin(World world, IReadOnlyList<PartyPlayer> players, IReadOnlyList<IMiniGame> games, PartyLevel level)
    {
        if (players.Count is < 2 or > 4) throw new ArgumentException("a party has two to four players", nameof(players));
        if (games.Count == 0) throw new ArgumentException("a party plays at least one mini-game", nameof(games));
        world.Services.Require<RecordBook>();
        var run = new PartyRun(world, players, games, level);
        run._play.Begin(run);
        world.Services.Register(run);
        run.TakePads();
        run._padWatch = world.Scenes.Persistent.Add(PartyPadWatch.Create(run));
        run.SendStart();
        world.Log.Info($"A party of {players.Count.ToString(CultureInfo.InvariantCulture)} begins: {games.Count.ToString(CultureInfo.InvariantCulture)} rounds at {level}");
        run.LoadTurn();
        return run;
    }

    /// <summary>The level <paramref name="game"/> plays at in this party.</summary>
    public int LevelOf(IMiniGame game) => Level switch
    {
        PartyLevel.Easy => 0,
        PartyLevel.Hard => game.Levels is { Count: > 0 } levels ? levels.Count - 1 : 0,
        _ => _play.Book.ReachedLevel(game),
    };

    /// <summary>Whether <paramref name="players"/> play <paramref name="game"/> at once rather than in turns: the
    /// mini-game is made for that many together, and each of them has a device of their own (keys or a pad; the mouse
    /// for one player at most; a built-in player plays on keys of its own).</summary>
    public static bool PlaysTogether(IMiniGame game, IReadOnlyList<PartyPlayer> players)
    {
        if (game is not IHeadToHeadGame together || !together.Fits(players.Count)) return false;
        int mice = 0;
        foreach (var player in players)
        {
            if (player.Device.Kind == PartyDeviceKind.Mouse) mice++;
        }
        return mice <= 1;
    }

    /// <summary>Where a round of the day would load the result scene: the next turn, or the round's scoreboard.</summary>
    public void ShowResult()
    {
        if (_turnOver) return;
        if (_together is { } together)
        {
            EndTogether(together);
            return;
        }
        var last = _play.Book.LastRound;
        EndTurn(last is not null && !ReferenceEquals(last, _recordedBefore) && last.Game == Game ? new TurnScore(last.Result.Won, last.Result.Figure) : new TurnScore(false, null));
    }

    /// <summary>The current player's turn is over with <paramref name="score"/>: the next turn, or the scoreboard.</summary>
    internal void EndTurn(TurnScore score)
    {
        if (_turnOver) return;
        _turnOver = true;
        _scores[Turn] = score;
        if (Turn + 1 < Players.Count)
        {
            Turn++;
            LoadTurn();
            return;
        }
        ScoreRound(PartyScoring.Places(_scores, Game.Metric));
    }

    /// <summary>Every player's round at once is over: the round's own places, then the scoreboard.</summary>
    private void EndTogether(HeadToHeadRound together)
    {
        _turnOver = true;
        DropTogether();
        Turn = Players.Count - 1;
        var places = new int[Players.Count];
        for (int i = 0; i < places.Length; i++)
        {
            // A round left before it was decided ranks everyone alike.
            places[i] = together.IsDecided ? together.Places[i] : 1;
            _scores[i] = together.IsDecided ? new TurnScore(together.Won[i], together.Figures[i]) : new TurnScore(false, null);
        }
        ScoreRound(places);
    }

    /// <summary>From the scoreboard: the next round's first turn, or the podium after the last.</summary>
    public void NextRound()
    {
        if (Round + 1 < Games.Count)
        {
            Round++;
            Turn = 0;
            LoadTurn();
            return;
        }
        IsOver = true;
        PartiesFinished++;
        SendEnd();
        _world.Log.Info("The party is over");
        var stage = _world.Spawn(PodiumStage.Build(Players, PartyScoring.Standing(Totals()), _world.Screen.Aspect));
        _podium = _world.Spawn(PartyPodium.Create(this, stage)).GetComponent<PartyPodium>();
    }

    /// <summary>From the scoreboard: the podium at once, the rounds left unplayed.</summary>
    public void EndEarly()
    {
        Round = Games.Count - 1;
        NextRound();
    }

    /// <summary>The same players, set and level again, from nothing.</summary>
    public void PlayAgain()
    {
        foreach (var player in Players) player.Points = 0;
        Round = 0;
        Turn = 0;
        IsOver = false;
        SendStart();
        LoadTurn();
    }

    /// <summary>Ends the party and goes back to the day's round.</summary>
    public void Back()
    {
        Finish();
        GameMaster.I?.LoadGame(0f);
    }

    /// <summary>Puts everything back as the day left it, the pads reaching the keys again.</summary>
    public void Finish()
    {
        PlayInput.For(_world).Device = null;
        _world.Input.PadsAsKeys = _savedPadsAsKeys;
        if (_padWatch is not null) _world.Destroy(_padWatch);
        _padWatch = null;
        _play.Finish();
        DropTogether();
        _world.Services.Remove<PartyRun>();
        _world.Log.Info("The party ends");
    }

    /// <summary>A pad took over <paramref name="player"/>'s seat (after theirs was pulled out).</summary>
    public void Reseat(PartyPlayer player, PartyDevice device)
    {
        player.Device = device;
        TakePads();
        if (_together is not null)
        {
            for (int i = 0; i < Players.Count; i++)
                if (Players[i] == player && _together.Seats[i].Keys is SeatKeys keys) keys.Device = device;
        }
        if (player == Current) LayDevice();
    }

    /// <summary>The player whose device this is, or null.</summary>
    public PartyPlayer? PlayerOf(PartyDevice device)
    {
        foreach (var player in Players)
            if (player.Device == device) return player;
        return null;
    }

    private void LoadTurn()
    {
        _turnOver = false;
        _recordedBefore = _play.Book.LastRound;
        if (Turn == 0) Array.Clear(_scores);
        Together();
        LayDevice();
        _play.LoadRound(Game, OffDayPlay.HeldLevel(Game, LevelOf(Game)));
        WearHat();
    }

    /// <summary>The round's character wears the current player's hat: it is the equipped hat of the turn's overlay.</summary>
    private void WearHat()
    {
        if (DataManager.I is not { } data) return;
        data.GameData.IDSkinPlayerSelected = Current.Hat;
        data.SaveData();
    }

    /// <summary>A round every player plays at once gets their seats (each device's own keys, hat and colour) through
    /// the services while it loads and runs. A built-in player's seat has keys only the mini-game's built-in player
    /// presses.</summary>
    private void Together()
    {
        DropTogether();
        if (!PlaysTogether(Game, Players)) return;
        var seats = new HeadToHeadSeat[Players.Count];
        for (int i = 0; i < seats.Length; i++)
        {
            var player = Players[i];
            IPlayKeys keys = player.Device.Kind == PartyDeviceKind.BuiltIn ? new BuiltInKeys(_world.Clock) : new SeatKeys(_world, player.Device);
            seats[i] = new HeadToHeadSeat(player.Name, keys, player.Hat, player.Look.Colour);
        }
        _together = new HeadToHeadRound(seats);
        _world.Services.Register(_together);
    }

    /// <summary>The round reads only the current player's device; a built-in player plays on the whole input.</summary>
    private void LayDevice()
    {
        var device = Current.Device;
        _seatKeys.Device = device;
        PlayInput.For(_world).Device = device.Kind == PartyDeviceKind.BuiltIn ? null : _seatKeys;
    }

    /// <summary>The players' pads stop pressing the keys, so one pad cannot press a button or steer for anyone else.</summary>
    private void TakePads()
    {
        int mask = _savedPadsAsKeys;
        foreach (var player in Players)
            if (player.Device.Kind == PartyDeviceKind.Pad) mask &= ~(1 << player.Device.Pad);
        _world.Input.PadsAsKeys = mask;
    }

    private void SceneUp(Scene scene)
    {
        if (scene.BuildIndex != _play.Book.SceneIndexOf(Game)) return;
        var card = PartyTurnCard.Create(this);
        scene.Add(card);
        _card = card.GetComponent<PartyTurnCard>();
    }

    private void DropTogether()
    {
        _together = null;
        _world.Services.Remove<HeadToHeadRound>();
    }

    /// <summary>The round is over with <paramref name="places"/>: points, the round's event and the scoreboard.</summary>
    private void ScoreRound(int[] places)
    {
        LastPlaces = places;
        for (int i = 0; i < Players.Count; i++) Players[i].Points += PartyScoring.PointsFor(LastPlaces[i]);
        _play.Analytics?.LogEvent(RoundEvent, [new("game", Game.Key), new("round", (Round + 1).ToString(CultureInfo.InvariantCulture)), new("winner", Players[PartyScoring.Order(LastPlaces)[0]].Name)]);
        UIAllGame.I?.EnableTouchUI();
        _board = _world.Spawn(PartyScoreboard.Create(this)).GetComponent<PartyScoreboard>();
    }

    private void SendStart()
        => _play.Analytics?.LogEvent(StartEvent, [new("players", Players.Count.ToString(CultureInfo.InvariantCulture)), new("rounds", Games.Count.ToString(CultureInfo.InvariantCulture)), new("level", Level.ToString().ToLowerInvariant())]);

    private void SendEnd()
    {
        if (_play.Analytics is not { } analytics) return;
        var totals = Totals();
        var order = PartyScoring.Order(PartyScoring.Standing(totals));
        analytics.LogEvent(EndEvent, [new("players", Players.Count.ToString(CultureInfo.InvariantCulture)), new("winner", Players[order[0]].Name), new("points", totals[order[0]].ToString(CultureInfo.InvariantCulture))]);
    }

    /// <summary>Each player's points, by seat.</summary>
    public int[] Totals()
    {
        var totals = new int[Players.Count];
        for (int i = 0; i < totals.Length; i++) totals[i] = Players[i].Points;
        return totals;
    }
}
