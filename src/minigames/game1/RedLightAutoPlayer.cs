using Engine;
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

    protected override void OnStart()
    {
        _doll = World.FindFirst<enemCtr>();
        _player = World.FindFirst<PlayerController>();
    }

    protected override void Play(HeldKeyInput input)
    {
        if (_doll is null || _player is null) return;
        bool looking = _doll.animcor;
        // A person reacts a moment after the doll turns either way: well inside the quarter second before the look
        // arms when stopping, a little slower when setting off again.
        if (looking && !_wasLooking) _stopAt = Time.Time + (Random.Chance(_lateChance) ? _lateBy : Random.Range(0f, 0.15f));
        if (!looking && _wasLooking) _goAt = Time.Time + Random.Range(0.15f, 0.45f);
        _wasLooking = looking;
        bool run = _player.GmRun && !_player.win && !_player.chwya && (looking ? Time.Time < _stopAt : Time.Time >= _goAt);
        input.Set(Key.W, run);
    }
}
