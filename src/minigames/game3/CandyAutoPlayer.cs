using Game.Autoplay;
using Game.Flow;

namespace Game3;

/// <summary>The built-in player of candy carving: picks a case after a moment's look (a number key, then Enter), then
/// holds Space to carve and lets go once the needle starts to shake, as the warning shows, a little after it appears.
/// Now and then it misses the warning and holds on too long, so not every candy survives. A newcomer lets go a human
/// reaction time after the warning.</summary>
public sealed class CandyAutoPlayer : AutoPlayer<HeldKeyInput>
{
    /// <summary>Seconds the camera takes to zoom onto an opened case.</summary>
    private const float ZoomTime = 1f;

    /// <summary>Chance per hold that the warning is missed, and how much longer the hold then lasts.</summary>
    internal float _overholdChance = 0.03f;
    internal float _overholdBy = 0.8f;
    /// <summary>Reaction to the warning and the pause before the next hold, in seconds (ranges).</summary>
    internal float _reactMin = 0.1f, _reactMax = 0.2f;
    internal float _restMin = 0.15f, _restMax = 0.4f;
    internal float _lookMin = 0.6f, _lookMax = 1.4f;

    private PlayerControl? _player;
    private NeedleControl? _needle;
    private Key _pickKey = Key.None;
    private float _nextAt = -1f;
    private float _releaseAt = -1f;
    private bool _holding;
    private bool _overholding;

    protected override void OnStart()
    {
        _player = Game3Control.I?._playerControl;
        _needle = Game3Control.I?.NeedleControl;
    }

    protected override void Play(HeldKeyInput input)
    {
        if (_player is null || _needle is null) return;
        float now = Time.Time;
        if (_player._isActive && !_player._isSelectDone) PickCase(input, now);
        else if (_needle.IsWaitToActive || _needle.IsActive) Carve(input, now);
        else input.ReleaseAll();
    }

    private void PickCase(HeldKeyInput input, float now)
    {
        if (_nextAt < 0f)
        {
            _nextAt = now + Random.Range(_lookMin, _lookMax) + (IsNewcomer ? Newcomer.Reaction() : 0f);
            return;
        }
        if (now < _nextAt) return;
        if (_pickKey == Key.None)
        {
            int count = Math.Max(1, Math.Min(9, _player!._cases.Length));
            _pickKey = Key.Digit1 + Guess(count);
            input.Set(_pickKey, true);
            _nextAt = now + 0.15f;
            return;
        }
        // The number is down: let it go and press Enter (held for a few frames, as a finger would); the first hold
        // comes a moment after the camera has settled on the open case.
        input.Set(_pickKey, false);
        input.Set(Key.Enter, true);
        _nextAt = now + ZoomTime + Random.Range(_restMin, _restMax);
    }

    private void Carve(HeldKeyInput input, float now)
    {
        input.Set(Key.Enter, false);
        var panel = Game3Control.I?.MyPanelInGame;
        bool warned = panel is { IsWarningShown: true };
        if (!_holding)
        {
            if (now < _nextAt) return;
            _holding = true;
            _overholding = !IsNewcomer && Random.Chance(_overholdChance);
            _releaseAt = -1f;
            input.SetHeldAction(Key.Space, true, HeldAction.Toggles(World));
            return;
        }
        if (warned && _releaseAt < 0f)
            _releaseAt = now + ReactionTime(_reactMin, _reactMax) + (_overholding ? _overholdBy : 0f);
        if (_releaseAt < 0f || now < _releaseAt) return;
        _holding = false;
        input.SetHeldAction(Key.Space, false, HeldAction.Toggles(World));
        _nextAt = now + Random.Range(_restMin, _restMax);
    }
}
