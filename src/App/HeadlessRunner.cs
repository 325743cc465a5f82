using Engine;

namespace App;

/// <summary>Runs the session on the fixed 60 fps clock, without a window or audio, as fast as it can.</summary>
public static class HeadlessRunner
{
    public static int Run(GameSession session)
    {
        var host = new HeadlessHost(session.World);
        var stats = session.Options.Stats ? new FrameStats(session.World) : null;
        while (!session.IsFinished)
        {
            stats?.BeginFrame();
            host.StepFrame();
            stats?.EndFrame();
        }
        if (stats is not null) Console.WriteLine(stats.Format(session.World.Scenes.ActiveScene?.Name ?? "none"));
        return 0;
    }
}
