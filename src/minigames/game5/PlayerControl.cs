using Engine.Animation;
using Game.Flow;

namespace Game5;

/// <summary>The player's pull: each new press (a click, a touch or Space; with HOLD TO PULL, a hold repeats it five
/// times a second) adds power, every other frame drains it.
/// At half power or more the rope slides toward the player's side; below it toward the enemy, with the warning up and
/// a light haptic tick every frame. The rope reaching 4.5 on either side ends the round.</summary>
public sealed class PlayerControl : RoundBehaviour
{
    /// <summary>The rope's world z at which the enemy has won; its negative wins for the player.</summary>
    internal const float EndLine = 4.5f;

    /// <summary>Power gained per second of frame time, counted in the frame a press begins.</summary>
    internal float _speedUpPower = 0.05f;
    /// <summary>Power lost per second in every other frame.</summary>
    internal float _speedDownPower = 0.05f;
    /// <summary>Rope speed in world units per second.</summary>
    internal float _speedMoveDrag;
    /// <summary>What slides; its world z is the rope's position.</summary>
    internal Transform? _ropeModel;
    internal float _currentPower;
    internal bool _isActive;

    private Animator? _animator;
    private PanelInGame? _panel;
    private bool _hasPulled;
    private readonly HeldPull _pull = new();

    public float CurrentPower => _currentPower;
    public bool IsActive => _isActive;

    /// <summary>In a match of several players, each one's own input, the near side's first; empty alone.</summary>
    internal PlayInput[] _seats = [];
    /// <summary>How many of <see cref="_seats"/> pull on the near side.</summary>
    internal int _nearSeats;
    internal HeadToHeadRound? _together;
    private float[] _seatPower = [];
    private HeldPull[] _seatPulls = [];

    /// <summary>Each player's pulling power in a match, by seat.</summary>
    public IReadOnlyList<float> SeatPower => _seatPower;

    protected override void OnCreate()
    {
        _animator = GetComponentInChildren<Animator>();
        _seatPower = new float[_seats.Length];
        _seatPulls = new HeldPull[_seats.Length];
        for (int i = 0; i < _seatPulls.Length; i++) _seatPulls[i] = new HeldPull();
    }

    public void Active()
    {
        _isActive = true;
        _currentPower = 0f;
        Array.Clear(_seatPower);
        _panel = Game5Control.I?.MyPanelInGame;
        _panel?.SetActiveHint(true);
    }

    protected override void OnFrame()
    {
        // Paused or decided, the rope stands: no pull, no drain, no warning tick.
        if (!_isActive || !RoundInput.IsLive) return;
        float dt = Time.DeltaTime;
        if (_seats.Length > 0)
        {
            PullTogether(dt);
            return;
        }
        _currentPower = Pulled(_currentPower, _pull, RoundInput, dt);
        _panel?.UIPowerBar?.UpdateValue(_currentPower);

        if (_currentPower >= 0.5f)
        {
            _panel?.SetActiveWarning(false);
            if (!_hasPulled)
            {
                _hasPulled = true;
                _panel?.SetActiveHint(false);
            }
            MoveRope(-_speedMoveDrag * dt);
        }
        else
        {
            _panel?.SetActiveWarning(true);
            MoveRope(_speedMoveDrag * dt);
            HapticManager.I?.PlayHaptic(HapticTypes.LightImpact);
        }

        float z = _ropeModel?.Position.Z ?? 0f;
        if (z >= EndLine) GameMaster.I?.GameOver();
        else if (z <= -EndLine) GameMaster.I?.GameWin();
    }

    /// <summary>Every player pulls for their side; the rope slides toward the side pulling harder, as fast as the
    /// gap between the two sides' mean power (half of it pulls at full speed).</summary>
    private void PullTogether(float dt)
    {
        float near = 0f, far = 0f;
        for (int i = 0; i < _seats.Length; i++)
        {
            _seatPower[i] = Pulled(_seatPower[i], _seatPulls[i], _seats[i], dt);
            if (i < _nearSeats) near += _seatPower[i];
            else far += _seatPower[i];
        }
        near /= Math.Max(1, _nearSeats);
        far /= Math.Max(1, _seats.Length - _nearSeats);
        _currentPower = near;
        _panel?.UIPowerBar?.UpdateValue(near);
        _panel?.FarPowerBar?.UpdateValue(far);
        _panel?.SetActiveWarning(far > near);
        _panel?.SetActiveFarWarning(near > far);
        MoveRope(-Math.Clamp((near - far) * 2f, -1f, 1f) * _speedMoveDrag * dt);
        float z = _ropeModel?.Position.Z ?? 0f;
        if (z >= EndLine) Decide(nearWon: false);
        else if (z <= -EndLine) Decide(nearWon: true);
    }

    /// <summary>One frame of one puller's power: a new press (or a held pull's repeat) adds, any other frame drains.</summary>
    private float Pulled(float power, HeldPull pull, PlayInput input, float dt)
    {
        bool pressed = pull.Read(World, input.PointerHeld || input.GetKey(Key.Space), input.PointerPressed || input.GetKeyDown(Key.Space), dt);
        return Math.Clamp(power + dt * (pressed ? _speedUpPower : -_speedDownPower), 0f, 1f);
    }

    /// <summary>The match is over: both players of the winning side share first place, the others share the next;
    /// a rope dead on the centre line at the time-out puts everyone first.</summary>
    private void Decide(bool? nearWon)
    {
        if (_together is { IsDecided: false } together)
        {
            int winners = nearWon is not { } w ? _seats.Length : w ? _nearSeats : _seats.Length - _nearSeats;
            for (int i = 0; i < _seats.Length; i++)
            {
                bool won = nearWon is not { } n || n == i < _nearSeats;
                together.Set(i, won ? 1 : winners + 1, won, null);
            }
            together.Decide();
            Log.Info($"The match is decided: {(nearWon is not { } side ? "a draw" : side ? "the near side wins" : "the far side wins")}");
        }
        if (nearWon == false) GameMaster.I?.GameOver();
        else GameMaster.I?.GameWin();
    }

    /// <summary>Time is up: the side of the centre line the rope is on decides; exactly on it loses.</summary>
    public void EndGame()
    {
        if (_seats.Length > 0)
        {
            float at = _ropeModel?.Position.Z ?? 0f;
            Decide(at < 0f ? true : at > 0f ? false : null);
            return;
        }
        float z = _ropeModel?.Position.Z ?? 0f;
        if (z >= 0f) GameMaster.I?.GameOver();
        else GameMaster.I?.GameWin();
    }

    public void Win()
    {
        _isActive = false;
        _animator?.SetTrigger("Victory");
    }

    public void Lose() => _isActive = false;

    private void MoveRope(float dz)
    {
        if (_ropeModel is null) return;
        var p = _ropeModel.Position;
        p.Z += dz;
        _ropeModel.Position = p;
    }
}
