using Engine;
using Engine.Characters;
using Game.Core;

namespace Game.Scenes;

/// <summary>The looks of the game's cast, shared by every scene.</summary>
public static class Cast
{
    /// <summary>A green tracksuit with white shoes: the contestants.</summary>
    public static CharacterLook Contestant { get; } = new(CastColours.Skins[0], CastColours.Tracksuit, CastColours.Tracksuit, CastColours.Shoes, CastColours.Hair[0]);
    /// <summary>A pink suit with a black mask colour for the head: the guards.</summary>
    public static CharacterLook Guard { get; } = new(CastColours.GuardBlack, CastColours.GuardSuit, CastColours.GuardSuit, CastColours.GuardBlack, CastColours.GuardBlack);

    /// <summary>A contestant whose tracksuit has another colour.</summary>
    public static CharacterLook Tracksuit(Color suit) => Contestant with { Shirt = suit, Pants = suit };

    /// <summary>Member <paramref name="index"/> of a crowd in <paramref name="look"/>: skin and hair tones vary along
    /// the crowd, so neighbours differ.</summary>
    public static CharacterLook CrowdMember(CharacterLook look, int index) => look with
    {
        Skin = CastColours.Skins[index % CastColours.Skins.Length],
        Hair = CastColours.Hair[index * 3 % CastColours.Hair.Length],
    };
}
