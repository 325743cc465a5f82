namespace Game.Core;

/// <summary>Resets every value that lives for the run of the application: each holder of such a value (<see cref="Static"/>,
/// the event hub, the single-instance registrations, the services' static instances) registers its own reset from its
/// static constructor, so a holder never touched in this process has nothing to reset. The bootstrap calls it at start;
/// tests call it before each world.</summary>
internal static class GameStatics
{
    private static readonly List<Action> s_resets = new();

    /// <summary>Adds a reset step (each static holder registers its own once).</summary>
    internal static void OnReset(Action reset) => s_resets.Add(reset);

    internal static void ResetForNewRun()
    {
        foreach (var reset in s_resets) reset();
    }
}
