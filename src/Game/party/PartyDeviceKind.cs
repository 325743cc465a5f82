namespace Game.Party;

/// <summary>What a party player plays with.</summary>
public enum PartyDeviceKind
{
    /// <summary>One gamepad, by its number.</summary>
    Pad,
    /// <summary>The keyboard's left half: WASD and Space.</summary>
    LeftKeys,
    /// <summary>The keyboard's right half: the arrows and Enter.</summary>
    RightKeys,
    /// <summary>The mouse: a click is the action.</summary>
    Mouse,
    /// <summary>A built-in player, who plays through the mini-game's own autoplayer on the whole input.</summary>
    BuiltIn,
}
