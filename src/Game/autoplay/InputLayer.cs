using Engine;

namespace Game.Autoplay;

/// <summary>A built-in player's hands: passes the input below it through, then adds its own presses, so the round
/// reads them exactly as it reads a person's (through the same view for play).</summary>
public abstract class InputLayer : IInputSource
{
    /// <summary>The input below this layer (the window's, or a test script).</summary>
    public IInputSource? Inner { get; internal set; }

    public void Poll(InputFrame frame, long frameNumber)
    {
        Inner?.Poll(frame, frameNumber);
        Add(frame);
    }

    /// <summary>Adds this layer's presses to the frame the input below has filled.</summary>
    protected abstract void Add(InputFrame frame);
}
