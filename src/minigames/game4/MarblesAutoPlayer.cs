using Game.Autoplay;
using Game.Flow;

namespace Game4;

/// <summary>The built-in marbles player: waits a moment, holds to charge, watches the level on the bar and lets go
/// between the arrows. Now and then it lets go a little early or late, as a person would, so not every throw drops in.
/// A newcomer aims at the middle of the arrows and lets go with a human's timing spread.</summary>
public sealed class MarblesAutoPlayer : AutoPlayer<HeldKeyInput>
{
    /// <summary>Chance per throw that the release comes outside the window.</summary>
    internal float _missChance = 0.15f;
    /// <summary>How far outside the window a mistimed release lands, in power units.</summary>
    internal float _missBy = 0.08f;
    /// <summary>Seconds between a marble being ready and the press.</summary>
    internal float _thinkSeconds = 0.5f;

    private PlayerControl? _player;
    private Ball? _planned;
    private float _target;
    private float _pressAt;

    protected override void OnStart() => _player = World.FindFirst<PlayerControl>();

    protected override void Play(HeldKeyInput input)
    {
        if (_player is null) return;
        if (!_player._isActive || !_player._isCanThrowBall || _player._currentBall is null)
        {
            input.SetHeldAction(Key.Space, false, HeldAction.Toggles(World));
            return;
        }
        if (_planned != _player._currentBall) Plan(_player._currentBall);
        if (Time.Time < _pressAt) return;
        if (!input.IsActionOn(Key.Space))
        {
            input.SetHeldAction(Key.Space, true, HeldAction.Toggles(World));
            return;
        }
        // The press takes effect a frame late and so does the release: the bar moves one more step before it stops.
        float step = Time.DeltaTime * _player._speedControlForce * _player._dirControlValueForce;
        float level = _player._forceValue, next = level + step;
        if ((level - _target) * (next - _target) <= 0f) input.SetHeldAction(Key.Space, false, HeldAction.Toggles(World));
    }

    /// <summary>Picks where on the bar to let go of this marble.</summary>
    private void Plan(Ball ball)
    {
        _planned = ball;
        _pressAt = Time.Time + _thinkSeconds * Random.Range(0.8f, 1.6f);
        var window = _player!._startEndSuccess;
        if (IsNewcomer)
        {
            // It aims at the middle of the arrows and lets go early or late by a human's spread, on a bar that moves.
            float speed = _player._speedControlForce * _player._dirControlValueForce;
            _target = 0.5f * (window.X + window.Y) + speed * Newcomer.TimingError();
            _pressAt = Time.Time + Newcomer.Reaction() + _thinkSeconds;
            return;
        }
        float margin = Math.Min(0.03f, 0.25f * (window.Y - window.X));
        if (!Random.Chance(_missChance))
        {
            _target = Random.Range(window.X + margin, window.Y - margin);
            return;
        }
        bool early = window.X - _missBy > 0.02f && (window.Y + _missBy > 0.98f || Random.Chance(0.5f));
        _target = early ? window.X - _missBy : window.Y + _missBy;
    }
}
