using Engine;

namespace Game.Party;

/// <summary>The colours party players choose from: hues apart for the common kinds of colour blindness (orange, sky
/// blue, bluish green, yellow, reddish purple), each with a shape of its own.</summary>
public static class PartyColours
{
    public static readonly PartyColour[] All =
    [
        new("ORANGE", Color.FromHex(0xE69F00), "circle"),
        new("SKY", Color.FromHex(0x56B4E9), "play"),
        new("GREEN", Color.FromHex(0x009E73), "panel"),
        new("YELLOW", Color.FromHex(0xF0E442), "star"),
        new("PURPLE", Color.FromHex(0xCC79A7), "heart"),
    ];
}
