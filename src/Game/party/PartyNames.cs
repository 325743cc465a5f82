namespace Game.Party;

/// <summary>The names a player can pick in the lobby: a generated one first, then a short list.</summary>
public static class PartyNames
{
    public static readonly string[] Listed = ["ANNA", "BEN", "CLEO", "DARIO", "EVA", "FINN", "GIA", "HUGO", "IRIS", "JONAS"];

    /// <summary>A fresh generated name, upper case, as the player's first.</summary>
    public static string Generated() => UtilGame.GenerateName(4).ToUpperInvariant();
}
