using Engine;
using Game.Core;

namespace Game.Autoplay;

/// <summary>A built-in player's hands: passes the input below it through, then adds its own presses, so the round
/// reads them exactly as it reads a person's (through the same view for play).</summary>
public abstract class InputLayer : IInputSource
{
    /// <summary>The input below this layer (the window's, or a test script).</summary>
    public IInputSource? Inner { get; internal set; }

    /// <summary>The player's bindings: the built-in player presses the key bound to an action, as a person would.</summary>
    public KeyBindings? Bindings { get; internal set; }

    public void Poll(InputFrame frame, long frameNumber)
    {
        Inner?.Poll(frame, frameNumber);
        Add(frame);
    }

    /// <summary>Adds this layer's presses to the frame the input below has filled.</summary>
    protected abstract void Add(InputFrame frame);

    /// <summary>Holds the first key bound to the round's action read as <paramref name="action"/>.</summary>
    protected void Press(InputFrame frame, Key action)
    {
        var keys = (Bindings?.Round ?? BindingSet.Unbound).KeysOf(action);
        frame.KeysHeld[(int)(keys.Count > 0 ? keys[0] : action)] = true;
    }
}
