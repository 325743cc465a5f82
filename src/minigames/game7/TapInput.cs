using System.Numerics;
using Engine;

namespace Game7;

/// <summary>Passes the real input through and adds the built-in player's taps: each <see cref="Tap"/> holds the
/// pointer down at a point for one frame and lifts it the next, as a quick finger would.</summary>
internal sealed class TapInput(IInputSource? inner) : IInputSource
{
    private Vector2 _at;
    private bool _pending;
    private bool _down;

    public IInputSource? Inner { get; } = inner;

    /// <summary>False while the previous tap is still down or waiting.</summary>
    public bool Ready => !_pending && !_down;

    public void Tap(Vector2 screenPoint)
    {
        _at = screenPoint;
        _pending = true;
    }

    public void Poll(InputFrame frame, long frameNumber)
    {
        Inner?.Poll(frame, frameNumber);
        if (_down)
        {
            _down = false;
            return;
        }
        if (!_pending) return;
        _pending = false;
        _down = true;
        frame.PointerHeld = true;
        frame.PointerPosition = _at;
    }
}
