using Game.Autoplay;
using Game.Flow;
using Game1;

/// <summary>The built-in player of red light, green light: runs up the field while the doll sings and freezes when it
/// turns to look. Now and then it is slow to stop, as a person would be, so not every round is won. In a race it runs
/// each built-in player's runner on that seat's own keys, with a watch of its own, and leaves the others alone.</summary>
public sealed class RedLightAutoPlayer : AutoPlayer<HeldKeyInput>
{
    /// <summary>Chance per look that the reaction comes too late.</summary>
    internal float _lateChance = 0.06f;
    /// <summary>How long a late reaction keeps running into the look, in seconds (the look arms after 0.25 s).</summary>
    internal float _lateBy = 0.4f;

    private enemCtr? _doll;
    private PlayerController? _player;
    private readonly RunnerWatch _watch = new();
    private RedLightRace? _race;
    /// <summary>By seat of the race: the built-in player's keys and watch, null for a seat someone plays.</summary>
    private BuiltInKeys?[] _seatKeys = [];
    private RunnerWatch[] _seatWatches = [];

    protected override void OnStart()
    {
        _doll = World.FindFirst<enemCtr>();
        _player = World.FindFirst<PlayerController>();
        _race = World.FindFirst<RedLightRace>();
        if (_race?._round is not { } round) return;
        _seatKeys = new BuiltInKeys?[round.Seats.Count];
        _seatWatches = new RunnerWatch[round.Seats.Count];
        for (int i = 0; i < _seatKeys.Length; i++)
        {
            _seatKeys[i] = round.Seats[i].Keys as BuiltInKeys;
            _seatWatches[i] = new RunnerWatch();
        }
    }

    protected override void Play(HeldKeyInput input)
    {
        if (_doll is null) return;
        if (_race is not null)
        {
            for (int i = 0; i < _seatKeys.Length; i++)
                if (_seatKeys[i] is { } keys) keys.Set(Key.Up, Runs(_race.Runners[i], _seatWatches[i]));
            return;
        }
        if (_player is not null) input.Set(Key.W, Runs(_player, _watch));
    }

    private bool Runs(PlayerController runner, RunnerWatch watch)
    {
        bool free = runner.GmRun && !runner.win && !runner.chwya;
        // The doll is watched even while the runner cannot move, so no turn of hers is missed.
        bool run = IsNewcomer ? RunsAsNewcomer(watch) : RunsAsSkilled(watch);
        return free && run;
    }

    private bool RunsAsSkilled(RunnerWatch watch)
    {
        bool looking = _doll!.animcor;
        // A person reacts a moment after the doll turns either way: well inside the quarter second before the look
        // arms when stopping, a little slower when setting off again.
        if (looking && !watch._wasLooking) watch._stopAt = Time.Time + (Random.Chance(_lateChance) ? _lateBy : Random.Range(0f, 0.15f));
        if (!looking && watch._wasLooking) watch._goAt = Time.Time + Random.Range(0.15f, 0.45f);
        watch._wasLooking = looking;
        return looking ? Time.Time < watch._stopAt : Time.Time >= watch._goAt;
    }

    /// <summary>A newcomer sets off a reaction time after the song starts and stops when the song bar it watches
    /// runs out, early or late by a human's spread; now and then it has looked away and stops only a reaction time
    /// after the doll turns.</summary>
    private bool RunsAsNewcomer(RunnerWatch watch)
    {
        bool singing = _doll!.firsttime && !_doll.endcount;
        if (singing && !watch._wasSinging)
        {
            watch._goAt = Time.Time + Newcomer.Reaction();
            watch._stopAt = Time.Time + _doll.mytimer + (Newcomer.Lapses() ? Newcomer.Reaction() : Newcomer.TimingError());
        }
        watch._wasSinging = singing;
        return Time.Time >= watch._goAt && Time.Time < watch._stopAt;
    }
}
