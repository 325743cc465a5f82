namespace Game.Party;

/// <summary>The level every round of a party plays at.</summary>
public enum PartyLevel
{
    /// <summary>The table's first level.</summary>
    Easy,
    /// <summary>The level the player has reached in the mini-game.</summary>
    Normal,
    /// <summary>The table's last level.</summary>
    Hard,
}
