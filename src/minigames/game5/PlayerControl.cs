using Engine;
using Engine.Animation;
using Game.Core;
using Game.Flow;

namespace Game5;

/// <summary>The player's pull: each new press (a click, a touch or Space; with HOLD TO PULL, a hold repeats it five
/// times a second) adds power, every other frame drains it.
/// At half power or more the rope slides toward the player's side; below it toward the enemy, with the warning up and
/// a light haptic tick every frame. The rope reaching 4.5 on either side ends the round.</summary>
public sealed class PlayerControl : Behaviour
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

    private PlayInput? _roundInput;

    /// <summary>What the round may read of the input: nothing paused, nothing the interface took.</summary>
    private PlayInput RoundInput => _roundInput ??= PlayInput.For(World);

    protected override void OnCreate() => _animator = GetComponentInChildren<Animator>();

    public void Active()
    {
        _isActive = true;
        _currentPower = 0f;
        _panel = Game5Control.I?.MyPanelInGame;
        _panel?.SetActiveHint(true);
    }

    protected override void OnFrame()
    {
        // Paused or decided, the rope stands: no pull, no drain, no warning tick.
        if (!_isActive || !RoundInput.IsLive) return;
        float dt = Time.DeltaTime;
        bool pressed = _pull.Read(World, RoundInput.PointerHeld || RoundInput.GetKey(Key.Space), RoundInput.PointerPressed || RoundInput.GetKeyDown(Key.Space), dt);
        if (pressed) _currentPower += dt * _speedUpPower;
        else _currentPower -= dt * _speedDownPower;
        _currentPower = Math.Clamp(_currentPower, 0f, 1f);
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

    /// <summary>Time is up: the side of the centre line the rope is on decides; exactly on it loses.</summary>
    public void EndGame()
    {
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
