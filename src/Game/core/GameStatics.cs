/// <summary>Resets every value that lives for the run of the application: <see cref="Static"/>, the event hub,
/// the single-instance registrations and the services' static instances. The bootstrap calls it at start; tests call it
/// before each world.</summary>
internal static class GameStatics
{
    private static readonly List<Action> s_resets = new();

    /// <summary>Adds a reset step (each static holder registers its own once).</summary>
    internal static void OnReset(Action reset) => s_resets.Add(reset);

    internal static void ResetForNewRun()
    {
        Static.Reset();
        EventManager.Reset();
        AnalyticsManager.instance = null;
        RemoteConfigControl.instance = null;
        ServicesManager.instance = null;
        AdsManager.instance = null;
        AppOpenAdManager.Instance = null;
        foreach (var reset in s_resets) reset();
    }
}
