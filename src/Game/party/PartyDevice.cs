using Engine;

namespace Game.Party;

/// <summary>One player's device. Each device has its own keys for the four directions and the action (and one to leave
/// with); in a round they stand for the arrows, Space and Enter, the keys every mini-game reads, so lanes, cases and
/// hammer's cursor sit on the half's own direction keys.</summary>
public readonly record struct PartyDevice(PartyDeviceKind Kind, int Pad = 0)
{
    public static readonly PartyDevice LeftKeys = new(PartyDeviceKind.LeftKeys);
    public static readonly PartyDevice RightKeys = new(PartyDeviceKind.RightKeys);
    public static readonly PartyDevice Mouse = new(PartyDeviceKind.Mouse);
    public static readonly PartyDevice BuiltIn = new(PartyDeviceKind.BuiltIn);

    public static PartyDevice Gamepad(int pad) => new(PartyDeviceKind.Pad, pad);

    /// <summary>Short name for the lobby and the cards.</summary>
    public string Label => Kind switch
    {
        PartyDeviceKind.Pad => Pad switch { 0 => "PAD 1", 1 => "PAD 2", 2 => "PAD 3", _ => "PAD 4" },
        PartyDeviceKind.LeftKeys => "WASD + SPACE",
        PartyDeviceKind.RightKeys => "ARROWS + ENTER",
        PartyDeviceKind.Mouse => "MOUSE",
        _ => "BUILT-IN",
    };

    /// <summary>How the device moves, acts and leaves, for the turn card.</summary>
    public string ControlsLine => Kind switch
    {
        PartyDeviceKind.Pad => "D-PAD OR STICK TO MOVE · A TO ACT",
        PartyDeviceKind.LeftKeys => "W A S D TO MOVE · SPACE TO ACT",
        PartyDeviceKind.RightKeys => "ARROWS TO MOVE · ENTER TO ACT",
        PartyDeviceKind.Mouse => "CLICK AND DRAG",
        _ => "PLAYS ON ITS OWN",
    };

    /// <summary>The word of the action, for prompts: "PRESS {0} TO GO".</summary>
    public string ActionName => Kind switch
    {
        PartyDeviceKind.Pad => "A",
        PartyDeviceKind.LeftKeys => "SPACE",
        PartyDeviceKind.RightKeys => "ENTER",
        PartyDeviceKind.Mouse => "CLICK",
        _ => "GO",
    };

    /// <summary>The device's own key for a key the round reads (an arrow, Space or Enter), or None: the halves only.</summary>
    public Key OwnKey(Key roundKey) => Kind switch
    {
        PartyDeviceKind.LeftKeys => roundKey switch
        {
            Key.Up => Key.W,
            Key.Down => Key.S,
            Key.Left => Key.A,
            Key.Right => Key.D,
            Key.Space or Key.Enter => Key.Space,
            _ => Key.None,
        },
        PartyDeviceKind.RightKeys => roundKey switch
        {
            Key.Up or Key.Down or Key.Left or Key.Right => roundKey,
            Key.Space or Key.Enter => Key.Enter,
            _ => Key.None,
        },
        _ => Key.None,
    };

    /// <summary>The key a keyboard half leaves the lobby with.</summary>
    public Key LeaveKey => Kind switch
    {
        PartyDeviceKind.LeftKeys => Key.Q,
        PartyDeviceKind.RightKeys => Key.Backspace,
        _ => Key.None,
    };

    /// <summary>Whether the device is there to play: a pad plugged in; keys and the mouse always.</summary>
    public bool IsPresent(InputState input) => Kind != PartyDeviceKind.Pad || input.PadConnected(Pad);

    /// <summary>The action went down this frame on this device.</summary>
    public bool ActionDown(InputState input) => Kind switch
    {
        PartyDeviceKind.Pad => input.GetPadButtonDown(Pad, PadButton.A),
        PartyDeviceKind.LeftKeys => input.GetKeyDown(Key.Space),
        PartyDeviceKind.RightKeys => input.GetKeyDown(Key.Enter),
        PartyDeviceKind.Mouse => input.PointerPressed,
        _ => false,
    };

    /// <summary>The leave (or back) press went down this frame on this device.</summary>
    public bool LeaveDown(InputState input) => Kind switch
    {
        PartyDeviceKind.Pad => input.GetPadButtonDown(Pad, PadButton.B),
        PartyDeviceKind.LeftKeys or PartyDeviceKind.RightKeys => input.GetKeyDown(LeaveKey),
        _ => false,
    };

    /// <summary>-1 or 1 when a left or right press went down this frame (to change a choice in the lobby), else 0.</summary>
    public int StepDown(InputState input)
    {
        if (Kind == PartyDeviceKind.Pad)
            return (input.GetPadButtonDown(Pad, PadButton.Right) || input.GetPadButtonDown(Pad, PadButton.StickRight) ? 1 : 0)
                 - (input.GetPadButtonDown(Pad, PadButton.Left) || input.GetPadButtonDown(Pad, PadButton.StickLeft) ? 1 : 0);
        var right = OwnKey(Key.Right);
        var left = OwnKey(Key.Left);
        if (right == Key.None) return 0;
        return (input.GetKeyDown(right) ? 1 : 0) - (input.GetKeyDown(left) ? 1 : 0);
    }

    /// <summary>-1 or 1 when an up or down press went down this frame (to pick the line to change), else 0.</summary>
    public int RowDown(InputState input)
    {
        if (Kind == PartyDeviceKind.Pad)
            return (input.GetPadButtonDown(Pad, PadButton.Down) || input.GetPadButtonDown(Pad, PadButton.StickDown) ? 1 : 0)
                 - (input.GetPadButtonDown(Pad, PadButton.Up) || input.GetPadButtonDown(Pad, PadButton.StickUp) ? 1 : 0);
        var down = OwnKey(Key.Down);
        if (down == Key.None) return 0;
        return (input.GetKeyDown(down) ? 1 : 0) - (input.GetKeyDown(OwnKey(Key.Up)) ? 1 : 0);
    }
}
