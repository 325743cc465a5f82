using System.Numerics;

namespace Engine;

/// <summary>Input for tests and the autoplay driver: presses, drags, releases and keys on given frames.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly SortedDictionary<long, List<Action<ScriptedInput>>> _schedule = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _padHeld = new();
    private bool _pointerHeld;
    private Vector2 _pointer;
    private long _frame;

    public long LastFrame => _frame;

    /// <summary>Runs <paramref name="step"/> just before input is read on <paramref name="frame"/>.</summary>
    public ScriptedInput At(long frame, Action<ScriptedInput> step)
    {
        if (!_schedule.TryGetValue(frame, out var steps)) _schedule[frame] = steps = new List<Action<ScriptedInput>>();
        steps.Add(step);
        return this;
    }

    public void Press(Vector2 position) { _pointer = position; _pointerHeld = true; }
    public void MoveTo(Vector2 position) => _pointer = position;
    public void Release() => _pointerHeld = false;
    public void KeyDown(Key key) => _held.Add(key);
    public void KeyUp(Key key) => _held.Remove(key);

    /// <summary>A gamepad is plugged in.</summary>
    public bool GamepadConnected { get; set; }
    /// <summary>Holds a gamepad button, given as the key the window maps it to.</summary>
    public void PadDown(Key key) => _padHeld.Add(key);
    public void PadUp(Key key) => _padHeld.Remove(key);

    public bool PointerHeld => _pointerHeld;
    public Vector2 Pointer => _pointer;

    public void Poll(InputFrame frame, long frameNumber)
    {
        _frame = frameNumber;
        if (_schedule.Remove(frameNumber, out var steps))
            foreach (var step in steps) step(this);
        frame.PointerHeld = _pointerHeld;
        frame.PointerPosition = _pointer;
        foreach (var key in _held) frame.KeysHeld[(int)key] = true;
        foreach (var key in _padHeld) frame.KeysHeld[(int)key] = true;
        frame.GamepadConnected = GamepadConnected;
        frame.GamepadActive = _padHeld.Count > 0;
    }
}
