using Engine;

namespace Game6;

/// <summary>Passes the real input through and adds the keys the built-in player holds: Left or Right to steer, Space
/// to punch.</summary>
internal sealed class AutoPlayInput(IInputSource? inner) : IInputSource
{
    public IInputSource? Inner { get; } = inner;
    /// <summary>-1 holds Left, 1 holds Right, 0 neither.</summary>
    public int Steer { get; set; }
    public bool Punch { get; set; }

    public void Poll(InputFrame frame, long frameNumber)
    {
        Inner?.Poll(frame, frameNumber);
        if (Steer < 0) frame.KeysHeld[(int)Key.Left] = true;
        if (Steer > 0) frame.KeysHeld[(int)Key.Right] = true;
        if (Punch) frame.KeysHeld[(int)Key.Space] = true;
    }
}
