using Engine;

namespace Game.Core;

/// <summary>The colours of the game's people: skin and hair tones, the contestants' tracksuit and the guards' suit.</summary>
public static class CastColours
{
    /// <summary>The contestants' green tracksuit.</summary>
    public static readonly Color Tracksuit = Color.FromHex(0x2E9E6B);
    /// <summary>The contestants' white shoes.</summary>
    public static readonly Color Shoes = Color.FromHex(0xF4F4F4);
    /// <summary>The guards' pink suit.</summary>
    public static readonly Color GuardSuit = Color.FromHex(0xE8457A);
    /// <summary>The guards' black mask, gloves and boots.</summary>
    public static readonly Color GuardBlack = Color.FromHex(0x26262B);
    /// <summary>A guard's mask and the holes in it.</summary>
    public static readonly Color Mask = Color.FromHex(0x1E1E24);
    /// <summary>Hair under no hat.</summary>
    public static readonly Color BareHair = Color.FromHex(0xC8782E);

    /// <summary>Skin tones a crowd is drawn from; the first is the player's.</summary>
    public static readonly Color[] Skins = [Color.FromHex(0xF2C9A0), Color.FromHex(0xE0AC80), Color.FromHex(0xC68B59), Color.FromHex(0x8D5A3B), Color.FromHex(0xF7D7BE)];
    /// <summary>Hair tones a crowd is drawn from; the first is the player's.</summary>
    public static readonly Color[] Hair = [Color.FromHex(0x3B2A20), Color.FromHex(0x1E1A18), Color.FromHex(0x7A4A2A), Color.FromHex(0xD9A441), Color.FromHex(0x55504A)];
}
