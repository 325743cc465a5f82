using Engine;

namespace Game5;

/// <summary>Passes the real input through and adds one-frame presses of the primary pointer: how the built-in player
/// taps.</summary>
internal sealed class TapInput(IInputSource? inner) : IInputSource
{
    private bool _pending;

    public IInputSource? Inner { get; } = inner;

    /// <summary>The pointer goes down for the coming frame only.</summary>
    public void Tap() => _pending = true;

    public void Poll(InputFrame frame, long frameNumber)
    {
        Inner?.Poll(frame, frameNumber);
        if (!_pending) return;
        _pending = false;
        frame.PointerHeld = true;
    }
}
