using Engine;

namespace Game4;

/// <summary>Passes the real input through and holds Space while <see cref="Held"/> is set: how the built-in player
/// charges a throw.</summary>
internal sealed class HeldSpaceInput(IInputSource? inner) : IInputSource
{
    public IInputSource? Inner { get; } = inner;
    public bool Held { get; set; }

    public void Poll(InputFrame frame, long frameNumber)
    {
        Inner?.Poll(frame, frameNumber);
        if (Held) frame.KeysHeld[(int)Key.Space] = true;
    }
}
