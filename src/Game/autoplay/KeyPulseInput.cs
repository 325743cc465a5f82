using Engine;

namespace Game.Autoplay;

/// <summary>A built-in player's key presses: the key is held for the next poll only, so the frame after
/// <see cref="Pulse"/> sees it go down and the one after sees it come up.</summary>
public sealed class KeyPulseInput : InputLayer
{
    private Key _pending = Key.None;

    public void Pulse(Key key) => _pending = key;

    protected override void Add(InputFrame frame)
    {
        if (_pending == Key.None) return;
        Press(frame, _pending);
        _pending = Key.None;
    }
}
