namespace Game.Party;

/// <summary>The lines of a seat in the lobby a player moves between; the set and the level are the first player's.</summary>
public enum LobbyLine
{
    Name,
    Hat,
    Colour,
    Set,
    Level,
}
