using Engine;

/// <summary>Passes the real input through and adds one key held while <see cref="Held"/> is set: how the built-in
/// player pushes the stick.</summary>
internal sealed class HeldKeyInput(IInputSource? inner, Key key) : IInputSource
{
    public IInputSource? Inner { get; } = inner;
    public bool Held { get; set; }

    public void Poll(InputFrame frame, long frameNumber)
    {
        Inner?.Poll(frame, frameNumber);
        if (Held) frame.KeysHeld[(int)key] = true;
    }
}
