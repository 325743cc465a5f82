using System.Numerics;

namespace Engine;

/// <summary>This frame's input: the primary pointer, touches with phases (the mouse is touch 0) and keys.</summary>
public sealed class InputState : IKeyLevels
{
    private readonly InputFrame _current = new();
    private readonly bool[] _keysPrevious = new bool[InputFrame.KeyCount];
    private readonly Touch[] _touches = new Touch[16];
    private readonly Vector2[] _lastFingerPositions = new Vector2[16];
    private readonly bool[] _fingerWasDown = new bool[16];
    private readonly bool[] _fingerCanceled = new bool[16];
    private readonly long[] _keyPressFrames = new long[InputFrame.KeyCount];
    private readonly bool[] _keyConsumed = new bool[InputFrame.KeyCount];
    private readonly long[] _fingerPressFrames = new long[16];
    private readonly bool[] _fingerConsumed = new bool[16];
    private readonly bool[,] _padPrevious = new bool[InputFrame.MaxPads, PadFrame.ButtonCount];
    private readonly long[,] _padPressFrames = new long[InputFrame.MaxPads, PadFrame.ButtonCount];
    private readonly bool[] _padWasConnected = new bool[InputFrame.MaxPads];
    private bool _cancelRequested;
    private long _frameNumber;
    private bool _pointerPrevious;
    private Vector2 _pointerPrevPosition;

    public IInputSource? Source { get; set; }

    public bool PointerPressed { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerReleased { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public float ScrollDelta { get; private set; }
    public int TouchCount { get; private set; }
    /// <summary>Some gamepad is plugged in.</summary>
    public bool GamepadConnected { get; private set; }
    /// <summary>A gamepad was pulled out this frame.</summary>
    public bool GamepadDisconnected { get; private set; }
    /// <summary>The keys the pads' buttons press.</summary>
    public PadKeyMap PadKeys { get; } = new();
    /// <summary>The pads whose buttons press keys, one bit per pad (all by default). A screen that reads each pad on
    /// its own clears the bits of the pads it reads.</summary>
    public int PadsAsKeys { get; set; } = (1 << InputFrame.MaxPads) - 1;
    /// <summary>The pad of the last gamepad press (0 until one is pressed).</summary>
    public int LastPad { get; private set; }
    /// <summary>The last thing the player touched was the gamepad (not a key or the mouse), for the controls help.</summary>
    public bool LastInputWasGamepad => LastDevice == InputDevice.Gamepad;
    /// <summary>The device of the last press: a pointer, a key or the gamepad (the mouse until anything is pressed).</summary>
    public InputDevice LastDevice { get; private set; }

    public Touch GetTouch(int index) => (uint)index < (uint)TouchCount ? _touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public bool GetKey(Key key) => _current.KeysHeld[(int)key];
    public bool GetKeyDown(Key key) => _current.KeysHeld[(int)key] && !_keysPrevious[(int)key];
    public bool GetKeyUp(Key key) => !_current.KeysHeld[(int)key] && _keysPrevious[(int)key];
    public bool AnyKeyDown
    {
        get
        {
            for (int i = 1; i < InputFrame.KeyCount; i++) if (_current.KeysHeld[i] && !_keysPrevious[i]) return true;
            return false;
        }
    }

    public bool PadConnected(int pad) => _current.Pads[pad].Connected;

    /// <summary>The pad was pulled out this frame.</summary>
    public bool PadDisconnected(int pad) => _padWasConnected[pad] && !_current.Pads[pad].Connected;

    public bool GetPadButton(int pad, PadButton button) => _current.Pads[pad].Held[(int)button];

    public bool GetPadButtonDown(int pad, PadButton button)
        => _current.Pads[pad].Held[(int)button] && !_padPrevious[pad, (int)button];

    /// <summary>The pad's left stick, x right and y down.</summary>
    public Vector2 PadStick(int pad) => _current.Pads[pad].Stick;

    /// <summary>The frame in which the pad's button last went down (0 before its first press).</summary>
    public long PadPressFrame(int pad, PadButton button) => _padPressFrames[pad, (int)button];

    /// <summary>The frame in which the key last went down (0 before its first press).</summary>
    public long KeyPressFrame(Key key) => _keyPressFrames[(int)key];

    /// <summary>The frame in which the finger (0 is the mouse) last went down (0 before its first press).</summary>
    public long FingerPressFrame(int fingerId) => (uint)fingerId < (uint)_fingerPressFrames.Length ? _fingerPressFrames[fingerId] : 0;

    /// <summary>The interface took this press of the key (it pressed a button, moved the focus or closed a menu): the
    /// press belongs to it until the key goes down again.</summary>
    public bool IsConsumed(Key key) => _keyConsumed[(int)key];

    /// <summary>The interface took this press of the finger (it landed on a button or a stick).</summary>
    public bool IsFingerConsumed(int fingerId) => (uint)fingerId < (uint)_fingerConsumed.Length && _fingerConsumed[fingerId];

    /// <summary>Marks the key's current press as the interface's.</summary>
    internal void Consume(Key key) => _keyConsumed[(int)key] = true;

    /// <summary>Marks the finger's current press as the interface's.</summary>
    internal void ConsumeFinger(int fingerId)
    {
        if ((uint)fingerId < (uint)_fingerConsumed.Length) _fingerConsumed[fingerId] = true;
    }

    /// <summary>The platform took the touches away (the window lost focus): every finger that is down ends with
    /// <see cref="TouchPhase.Canceled"/> on the next update, and stays out of the touches until it is lifted.
    /// The pointer levels are left as the source reports them.</summary>
    internal void CancelTouches() => _cancelRequested = true;

    internal void Update(long frameNumber)
    {
        Array.Copy(_current.KeysHeld, _keysPrevious, _keysPrevious.Length);
        RememberPads();
        _pointerPrevious = _current.PointerHeld;
        _pointerPrevPosition = _current.PointerPosition;
        _current.Clear();
        _current.PointerPosition = _pointerPrevPosition;
        Source?.Poll(_current, frameNumber);

        PointerHeld = _current.PointerHeld;
        PointerPressed = PointerHeld && !_pointerPrevious;
        PointerReleased = !PointerHeld && _pointerPrevious;
        PointerPosition = _current.PointerPosition;
        PointerDelta = PointerPosition - _pointerPrevPosition;
        ScrollDelta = _current.ScrollDelta;
        bool padPressed = ReadPads(frameNumber);
        MarkKeyPresses(frameNumber);
        if (padPressed) LastDevice = InputDevice.Gamepad;
        else if (PointerPressed) LastDevice = InputDevice.Pointer;
        else if (AnyKeyDown) LastDevice = InputDevice.Keyboard;
        BuildTouches(frameNumber);
    }

    private void RememberPads()
    {
        for (int p = 0; p < InputFrame.MaxPads; p++)
        {
            var pad = _current.Pads[p];
            _padWasConnected[p] = pad.Connected;
            for (int b = 0; b < PadFrame.ButtonCount; b++) _padPrevious[p, b] = pad.Held[b];
        }
    }

    /// <summary>Derives the stick's buttons, notes new presses and presses the keys of the pads that act as keys.
    /// True when a pad was used this frame (a button or the stick held).</summary>
    private bool ReadPads(long frameNumber)
    {
        bool connected = false, disconnected = false, used = false;
        for (int p = 0; p < InputFrame.MaxPads; p++)
        {
            var pad = _current.Pads[p];
            if (!pad.Connected) Array.Clear(pad.Held);
            connected |= pad.Connected;
            disconnected |= _padWasConnected[p] && !pad.Connected;
            pad.Held[(int)PadButton.StickLeft] |= pad.Stick.X < -StickThreshold;
            pad.Held[(int)PadButton.StickRight] |= pad.Stick.X > StickThreshold;
            pad.Held[(int)PadButton.StickUp] |= pad.Stick.Y < -StickThreshold;
            pad.Held[(int)PadButton.StickDown] |= pad.Stick.Y > StickThreshold;
            bool held = false;
            for (int b = 0; b < PadFrame.ButtonCount; b++)
            {
                if (!pad.Held[b]) continue;
                held = true;
                if (!_padPrevious[p, b]) _padPressFrames[p, b] = frameNumber;
            }
            if (held && (PadsAsKeys & (1 << p)) != 0) PadKeys.Apply(pad, _current.KeysHeld);
            if (held) LastPad = p;
            used |= held;
        }
        GamepadDisconnected = disconnected;
        GamepadConnected = connected;
        return used;
    }

    /// <summary>How far the stick must lean to count as a direction pressed.</summary>
    private const float StickThreshold = 0.5f;

    private void MarkKeyPresses(long frameNumber)
    {
        for (int i = 1; i < InputFrame.KeyCount; i++)
        {
            if (!_current.KeysHeld[i] || _keysPrevious[i]) continue;
            _keyPressFrames[i] = frameNumber;
            _keyConsumed[i] = false;
        }
    }

    private void BuildTouches(long frameNumber)
    {
        _frameNumber = frameNumber;
        TouchCount = 0;
        if (_cancelRequested)
        {
            _cancelRequested = false;
            CancelFingers();
        }
        AddFinger(0, PointerHeld, PointerPosition);
        Span<bool> seen = stackalloc bool[_fingerWasDown.Length];
        foreach (var (id, position) in _current.Fingers)
        {
            if (id <= 0 || id >= _fingerWasDown.Length) continue;
            seen[id] = true;
            AddFinger(id, true, position);
        }
        for (int id = 1; id < _fingerWasDown.Length; id++)
            if (!seen[id] && _fingerWasDown[id]) AddFinger(id, false, _lastFingerPositions[id]);
    }

    private void CancelFingers()
    {
        for (int id = 0; id < _fingerWasDown.Length; id++)
        {
            if (!_fingerWasDown[id]) continue;
            _touches[TouchCount++] = new Touch(id, _lastFingerPositions[id], Vector2.Zero, TouchPhase.Canceled);
            _fingerWasDown[id] = false;
            _fingerCanceled[id] = true;
        }
    }

    private void AddFinger(int id, bool down, Vector2 position)
    {
        if (_fingerCanceled[id])
        {
            // A canceled finger only comes back as a new touch once it has been lifted.
            if (!down) _fingerCanceled[id] = false;
            return;
        }
        bool wasDown = _fingerWasDown[id];
        if (!down && !wasDown) return;
        var delta = wasDown ? position - _lastFingerPositions[id] : Vector2.Zero;
        if (down && !wasDown)
        {
            _fingerPressFrames[id] = _frameNumber;
            _fingerConsumed[id] = false;
        }
        var phase = !wasDown ? TouchPhase.Began : !down ? TouchPhase.Ended : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        if (TouchCount < _touches.Length) _touches[TouchCount++] = new Touch(id, position, delta, phase);
        _fingerWasDown[id] = down;
        _lastFingerPositions[id] = position;
    }
}
