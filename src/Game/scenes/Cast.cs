using Engine;
using Engine.Characters;

namespace Game.Scenes;

/// <summary>The looks of the game's cast, shared by every scene.</summary>
public static class Cast
{
    /// <summary>A green tracksuit with white shoes: the contestants.</summary>
    public static CharacterLook Contestant { get; } = new(Color.FromHex(0xF2C9A0), Color.FromHex(0x2E9E6B), Color.FromHex(0x2E9E6B), Color.FromHex(0xF4F4F4), Color.FromHex(0x3B2A20));
    /// <summary>A pink suit with a black mask colour for the head: the guards.</summary>
    public static CharacterLook Guard { get; } = new(Color.FromHex(0x26262B), Color.FromHex(0xE8457A), Color.FromHex(0xE8457A), Color.FromHex(0x26262B), Color.FromHex(0x26262B));

    /// <summary>A contestant whose tracksuit has another colour.</summary>
    public static CharacterLook Tracksuit(Color suit) => Contestant with { Shirt = suit, Pants = suit };
}
