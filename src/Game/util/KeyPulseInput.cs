using Engine;

/// <summary>Wraps an input source and adds one key press: the key is held for the next poll only, so the frame after
/// <see cref="Pulse"/> sees it go down and the one after sees it come up. Built-in players press keys through it.</summary>
internal sealed class KeyPulseInput(IInputSource? inner) : IInputSource
{
    private Key _pending = Key.None;

    public IInputSource? Inner { get; } = inner;

    public void Pulse(Key key) => _pending = key;

    public void Poll(InputFrame frame, long frameNumber)
    {
        Inner?.Poll(frame, frameNumber);
        if (_pending == Key.None) return;
        frame.KeysHeld[(int)_pending] = true;
        _pending = Key.None;
    }
}
