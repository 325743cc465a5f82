using Engine;

namespace Game3;

/// <summary>Passes the real input through and adds the keys the built-in player holds: how it picks a case and holds
/// the needle, through the same keys a person would use.</summary>
internal sealed class CandyAutoInput(IInputSource? inner) : IInputSource
{
    private readonly bool[] _held = new bool[InputFrame.KeyCount];

    public IInputSource? Inner { get; } = inner;

    public void Set(Key key, bool held) => _held[(int)key] = held;

    public void ReleaseAll() => Array.Clear(_held);

    public void Poll(InputFrame frame, long frameNumber)
    {
        Inner?.Poll(frame, frameNumber);
        for (int i = 0; i < _held.Length; i++)
            if (_held[i]) frame.KeysHeld[i] = true;
    }
}
