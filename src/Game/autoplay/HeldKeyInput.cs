using Engine;

namespace Game.Autoplay;

/// <summary>Keys a built-in player holds down until it lets them go: a stick pushed, a charge, a steer.</summary>
public sealed class HeldKeyInput : InputLayer
{
    private readonly bool[] _held = new bool[InputFrame.KeyCount];
    private readonly bool[] _actionOn = new bool[InputFrame.KeyCount];
    private readonly bool[] _tapping = new bool[InputFrame.KeyCount];

    public bool IsHeld(Key key) => _held[(int)key];

    public void Set(Key key, bool held) => _held[(int)key] = held;

    /// <summary>Whether the held action on <paramref name="key"/> is on, as last set by <see cref="SetHeldAction"/>.</summary>
    public bool IsActionOn(Key key) => _actionOn[(int)key];

    /// <summary>A held action (a carve, a charge) as the player's choice has it: the key held while it is on, or, when
    /// it <paramref name="toggles"/>, a press of one frame to start it and another to stop it.</summary>
    public void SetHeldAction(Key key, bool on, bool toggles)
    {
        int i = (int)key;
        if (!toggles)
        {
            _actionOn[i] = on;
            _held[i] = on;
            return;
        }
        if (_actionOn[i] == on) return;
        _actionOn[i] = on;
        _tapping[i] = true;
    }

    public void ReleaseAll()
    {
        Array.Clear(_held);
        Array.Clear(_actionOn);
        Array.Clear(_tapping);
    }

    protected override void Add(InputFrame frame)
    {
        for (int i = 0; i < _held.Length; i++)
        {
            if (_held[i]) Press(frame, (Key)i);
            if (!_tapping[i]) continue;
            Press(frame, (Key)i);
            _tapping[i] = false;
        }
    }
}
