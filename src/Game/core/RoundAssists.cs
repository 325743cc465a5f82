using Engine;

namespace Game.Core;

/// <summary>The assists of the round being played: those in effect (for the HUD's marks) and those the player used
/// (for the records). Both start empty with every round.</summary>
public sealed class RoundAssists
{
    public Assist InEffect { get; private set; }
    public Assist Used { get; private set; }

    /// <summary>The registered assists of <paramref name="world"/>, made on first use.</summary>
    public static RoundAssists Of(World world)
    {
        if (world.Services.Get<RoundAssists>() is { } assists) return assists;
        assists = new RoundAssists();
        world.Services.Register(assists);
        return assists;
    }

    /// <summary>The round offers <paramref name="assist"/> now.</summary>
    public void Offer(Assist assist) => InEffect |= assist;

    /// <summary>The player played with <paramref name="assist"/>; it is in effect too.</summary>
    public void Use(Assist assist)
    {
        InEffect |= assist;
        Used |= assist;
    }

    public void Clear()
    {
        InEffect = Assist.None;
        Used = Assist.None;
    }
}
