using Engine;
using Game.Core;
using Game.Flow;

namespace Game.Party;

/// <summary>The keys a round reads, as one player's device presses them: the arrows, Space and Enter from the device's
/// own keys (a keyboard half's, or the pad buttons the round's bindings give them), nothing of any other device. A built-in
/// player has none: in its turn it plays on the whole input, in a round together on keys of its own.</summary>
public sealed class SeatKeys : IPlayKeys
{
    private readonly World _world;
    private readonly InputState _input;

    public SeatKeys(World world, PartyDevice device)
    {
        _world = world;
        _input = world.Input;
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
        var buttons = PadButtonsOf(key);
        for (int i = 0; i < buttons.Count; i++)
            if (_input.GetPadButton(Device.Pad, buttons[i])) return true;
        return false;
    }

    public bool GetKeyDown(Key key)
    {
        if (!IsRoundKey(key)) return false;
        if (Device.Kind != PartyDeviceKind.Pad) return Device.OwnKey(key) is var own && own != Key.None && _input.GetKeyDown(own);
        var buttons = PadButtonsOf(key);
        for (int i = 0; i < buttons.Count; i++)
            if (_input.GetPadButtonDown(Device.Pad, buttons[i])) return true;
        return false;
    }

    public long KeyPressFrame(Key key)
    {
        if (!IsRoundKey(key)) return 0;
        if (Device.Kind != PartyDeviceKind.Pad) return Device.OwnKey(key) is var own && own != Key.None ? _input.KeyPressFrame(own) : 0;
        long latest = 0;
        var buttons = PadButtonsOf(key);
        for (int i = 0; i < buttons.Count; i++) latest = Math.Max(latest, _input.PadPressFrame(Device.Pad, buttons[i]));
        return latest;
    }

    private IReadOnlyList<PadButton> PadButtonsOf(Key key) => (KeyBindings.Of(_world)?.Round ?? BindingSet.Unbound).PadButtonsOf(key);
}
