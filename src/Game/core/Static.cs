using Game.Core;
/// <summary>Values that outlive every scene load within one run of the application.</summary>
public static class Static
{
    /// <summary>The stored round at the last start of a game scene.</summary>
    public static int CurrentRound = -1;
    /// <summary>The stored day at the last start of a game scene.</summary>
    public static int CurrentLevel = -1;
    /// <summary>Outcome of the last finished round, read by the result scene.</summary>
    public static TypeGameResult TypeGameResult = TypeGameResult.Win;

    static Static() => GameStatics.OnReset(Reset);

    private static void Reset()
    {
        CurrentRound = -1;
        CurrentLevel = -1;
        TypeGameResult = TypeGameResult.Win;
    }
}
