namespace Game.Party;

/// <summary>How places read on the party's cards.</summary>
public static class PartyPlaces
{
    private static readonly string[] s_names = ["1ST", "2ND", "3RD", "4TH"];

    public static string Name(int place) => s_names[Math.Clamp(place, 1, s_names.Length) - 1];
}
