using Engine;

namespace Game.Autoplay;

/// <summary>Keys a built-in player holds down until it lets them go: a stick pushed, a charge, a steer.</summary>
public sealed class HeldKeyInput : InputLayer
{
    private readonly bool[] _held = new bool[InputFrame.KeyCount];

    public bool IsHeld(Key key) => _held[(int)key];

    public void Set(Key key, bool held) => _held[(int)key] = held;

    public void ReleaseAll() => Array.Clear(_held);

    protected override void Add(InputFrame frame)
    {
        for (int i = 0; i < _held.Length; i++)
            if (_held[i]) Press(frame, (Key)i);
    }
}
