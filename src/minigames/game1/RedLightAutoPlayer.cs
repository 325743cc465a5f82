using Game.Autoplay;

/// <summary>The built-in player of red light, green light: runs up the field while the doll sings and freezes when it
/// turns to look. Now and then it is slow to stop, as a person would be, so not every round is won.</summary>
public sealed class RedLightAutoPlayer : AutoPlayer<HeldKeyInput>
{
    /// <summary>Chance per look that the reaction comes too late.</summary>
    internal float _lateChance = 0.06f;
    /// <summary>How long a late reaction keeps running into the look, in seconds (the look arms after 0.25 s).</summary>
    internal float _lateBy = 0.4f;

    private enemCtr? _doll;
    private PlayerController? _player;
    private bool _wasLooking;
    private float _stopAt = -1f;
    private float _goAt;
    private bool _wasSinging;

    protected override void OnStart()
    {
        _doll = World.FindFirst<enemCtr>();
        _player = World.FindFirst<PlayerController>();
    }

    protected override void Play(HeldKeyInput input)
    {
        if (_doll is null || _player is null) return;
        bool free = _player.GmRun && !_player.win && !_player.chwya;
        // The doll is watched even while the runner cannot move, so no turn of hers is missed.
        bool run = IsNewcomer ? RunsAsNewcomer() : RunsAsSkilled();
        input.Set(Key.W, free && run);
    }

    private bool RunsAsSkilled()
    {
        bool looking = _doll!.animcor;
        // A person reacts a moment after the doll turns either way: well inside the quarter second before the look
        // arms when stopping, a little slower when setting off again.
        if (looking && !_wasLooking) _stopAt = Time.Time + (Random.Chance(_lateChance) ? _lateBy : Random.Range(0f, 0.15f));
        if (!looking && _wasLooking) _goAt = Time.Time + Random.Range(0.15f, 0.45f);
        _wasLooking = looking;
        return looking ? Time.Time < _stopAt : Time.Time >= _goAt;
    }

    /// <summary>A newcomer sets off a reaction time after the song starts and stops when the song bar it watches
    /// runs out, early or late by a human's spread; now and then it has looked away and stops only a reaction time
    /// after the doll turns.</summary>
    private bool RunsAsNewcomer()
    {
        bool singing = _doll!.firsttime && !_doll.endcount;
        if (singing && !_wasSinging)
        {
            _goAt = Time.Time + Newcomer.Reaction();
            _stopAt = Time.Time + _doll.mytimer + (Newcomer.Lapses() ? Newcomer.Reaction() : Newcomer.TimingError());
        }
        _wasSinging = singing;
        return Time.Time >= _goAt && Time.Time < _stopAt;
    }
}
