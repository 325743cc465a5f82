using System.Numerics;

namespace Engine;

/// <summary>Input for tests and the autoplay driver: presses, drags, releases and keys on given frames.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly SortedDictionary<long, List<Action<ScriptedInput>>> _schedule = new();
    private readonly HashSet<Key> _held = new();
    private readonly PadFrame[] _pads = new PadFrame[InputFrame.MaxPads];
    private static readonly PadKeyMap s_defaultPadKeys = new();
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

    public ScriptedInput()
    {
        for (int i = 0; i < _pads.Length; i++) _pads[i] = new PadFrame();
    }

    /// <summary>The first gamepad is plugged in.</summary>
    public bool GamepadConnected
    {
        get => _pads[0].Connected;
        set => SetPadConnected(0, value);
    }

    /// <summary>Plugs gamepad <paramref name="pad"/> in or pulls it out (which lets go of its buttons).</summary>
    public void SetPadConnected(int pad, bool connected)
    {
        if (!connected) _pads[pad].Clear();
        _pads[pad].Connected = connected;
    }

    /// <summary>Holds a button of <paramref name="pad"/>, plugging the pad in if it was not.</summary>
    public void PadDown(int pad, PadButton button)
    {
        _pads[pad].Connected = true;
        _pads[pad].Held[(int)button] = true;
    }

    public void PadUp(int pad, PadButton button) => _pads[pad].Held[(int)button] = false;
    public void PadStick(int pad, Vector2 stick) => _pads[pad].Stick = stick;

    /// <summary>Holds the first gamepad's button that presses <paramref name="key"/> by default.</summary>
    public void PadDown(Key key) => PadDown(0, DefaultButtonFor(key));
    public void PadUp(Key key) => PadUp(0, DefaultButtonFor(key));

    private static PadButton DefaultButtonFor(Key key)
        => s_defaultPadKeys.ButtonFor(key) ?? throw new ArgumentException($"no pad button presses {key}", nameof(key));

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
        for (int p = 0; p < _pads.Length; p++)
        {
            var source = _pads[p];
            var pad = frame.Pads[p];
            pad.Connected = source.Connected;
            pad.Stick = source.Stick;
            Array.Copy(source.Held, pad.Held, pad.Held.Length);
        }
    }
}
