using Engine;

namespace Game.Flow;

/// <summary>The keys of a built-in player's seat in a round played together: what that seat's built-in player holds
/// and taps, and nothing of the keyboard or any pad. What is set in a frame shows from the next one, so the round reads
/// the same whether it runs before or after the player in the frame.</summary>
public sealed class BuiltInKeys : IPlayKeys
{
    private readonly Clock _clock;
    private readonly bool[] _next = new bool[InputFrame.KeyCount];
    private readonly bool[] _tapping = new bool[InputFrame.KeyCount];
    private readonly bool[] _held = new bool[InputFrame.KeyCount];
    private readonly long[] _pressFrame = new long[InputFrame.KeyCount];
    private long _frame = -1;

    public BuiltInKeys(Clock clock) => _clock = clock;

    public bool OwnsPointer => false;

    /// <summary>Holds <paramref name="key"/> down from the next frame on, or lets it go.</summary>
    public void Set(Key key, bool held)
    {
        Advance();
        _next[(int)key] = held;
    }

    /// <summary>A press of one frame, the next.</summary>
    public void Tap(Key key)
    {
        Advance();
        _tapping[(int)key] = true;
    }

    public bool GetKey(Key key)
    {
        Advance();
        return _held[(int)key];
    }

    public bool GetKeyDown(Key key)
    {
        Advance();
        return _held[(int)key] && _pressFrame[(int)key] == _frame;
    }

    public long KeyPressFrame(Key key)
    {
        Advance();
        return _pressFrame[(int)key];
    }

    private void Advance()
    {
        long now = _clock.FrameCount;
        if (now == _frame) return;
        _frame = now;
        for (int i = 0; i < _held.Length; i++)
        {
            bool down = _next[i] || _tapping[i];
            _tapping[i] = false;
            if (down && !_held[i]) _pressFrame[i] = now;
            _held[i] = down;
        }
    }
}
