namespace App;

/// <summary>Runs the session in the desktop window.</summary>
public static class WindowRunner
{
    public static int Run(GameSession session)
    {
        session.Log.Error("window mode is not built yet; run with --headless");
        return 1;
    }
}
