using System.Numerics;
using Engine;

namespace Game.Autoplay;

/// <summary>A built-in player's taps: each <see cref="Tap()"/> holds the pointer down for one frame and lifts it the
/// next, as a quick finger would, where the pointer is or at a given point.</summary>
public sealed class TapInput : InputLayer
{
    private Vector2 _at;
    private bool _atPoint;
    private bool _pending;
    private bool _down;

    /// <summary>False while the previous tap is still down or waiting.</summary>
    public bool Ready => !_pending && !_down;

    /// <summary>A tap where the pointer is.</summary>
    public void Tap()
    {
        _atPoint = false;
        _pending = true;
    }

    /// <summary>A tap at a window pixel.</summary>
    public void Tap(Vector2 screenPoint)
    {
        _at = screenPoint;
        _atPoint = true;
        _pending = true;
    }

    protected override void Add(InputFrame frame)
    {
        if (_down)
        {
            _down = false;
            return;
        }
        if (!_pending) return;
        _pending = false;
        _down = true;
        frame.PointerHeld = true;
        if (_atPoint) frame.PointerPosition = _at;
    }
}
