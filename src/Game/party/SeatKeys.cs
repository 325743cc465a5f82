using Engine;
using Game.Flow;

namespace Game.Party;

/// <summary>The keys a round reads, as one player's device presses them: the arrows, Space and Enter from the device's
/// own keys (a keyboard half's, or a pad's buttons through the pads' key map), nothing of any other device. A built-in
/// player's seat is never laid on the round: it plays on the whole input.</summary>
public sealed class SeatKeys : IPlayKeys
{
    private readonly InputState _input;

    public SeatKeys(InputState input, PartyDevice device)
    {
        _input = input;
        Device = device;
    }

    public PartyDevice Device { get; set; }

    public bool OwnsPointer => Device.Kind == PartyDeviceKind.Mouse;

    /// <summary>The keys a round reads that a device stands in for.</summary>
    public static bool IsRoundKey(Key key) => key is Key.Up or Key.Down or Key.Left or Key.Right or Key.Space or Key.Enter;

    public bool GetKey(Key key)
    {
        if (!IsRoundKey(key)) return false;
        if (Device.Kind != PartyDeviceKind.Pad) return Device.OwnKey(key) is var own && own != Key.None && _input.GetKey(own);
        for (int b = 0; b < PadFrame.ButtonCount; b++)
            if (_input.GetPadButton(Device.Pad, (PadButton)b) && Presses((PadButton)b, key)) return true;
        return false;
    }

    public bool GetKeyDown(Key key)
    {
        if (!IsRoundKey(key)) return false;
        if (Device.Kind != PartyDeviceKind.Pad) return Device.OwnKey(key) is var own && own != Key.None && _input.GetKeyDown(own);
        for (int b = 0; b < PadFrame.ButtonCount; b++)
            if (_input.GetPadButtonDown(Device.Pad, (PadButton)b) && Presses((PadButton)b, key)) return true;
        return false;
    }

    public long KeyPressFrame(Key key)
    {
        if (!IsRoundKey(key)) return 0;
        if (Device.Kind != PartyDeviceKind.Pad) return Device.OwnKey(key) is var own && own != Key.None ? _input.KeyPressFrame(own) : 0;
        long latest = 0;
        for (int b = 0; b < PadFrame.ButtonCount; b++)
            if (Presses((PadButton)b, key)) latest = Math.Max(latest, _input.PadPressFrame(Device.Pad, (PadButton)b));
        return latest;
    }

    private bool Presses(PadButton button, Key key)
    {
        var keys = _input.PadKeys.KeysOf(button);
        for (int i = 0; i < keys.Count; i++)
            if (keys[i] == key) return true;
        return false;
    }
}
