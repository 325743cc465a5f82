/*
 * Drives a RaylibHost over the session's world, one StepFrame per pass, until the session is
 * finished or the window closes. The result is 1 when there is no display, the window fails to
 * open or a requested screenshot was not written, else 0.
 */
using Engine.Raylib;

namespace App;

/// <summary>Runs the session in the desktop window.</summary>
public static class WindowRunner
{
    public static int Run(GameSession session)
    {
        if (!RaylibHost.CheckDisplay(out string problem))
        {
            Console.Error.WriteLine($"arcade-trials: no display to open the window on ({problem}); use --headless");
            session.Log.Error($"No display to open the window on ({problem}); run with --headless");
            return 1;
        }
        var options = session.Options;
        var hostOptions = new RaylibHostOptions
        {
            ScreenshotPath = options.Screenshot,
            ScreenshotFrame = options.AtFrame,
            FixedFrameSteps = options.Screenshot is not null,
            CacheFolder = Path.Combine(session.DataFolder, "cache"),
        };
        using var host = new RaylibHost(session.World, hostOptions);
        try
        {
            host.Open();
        }
        catch (InvalidOperationException ex)
        {
            Console.Error.WriteLine($"arcade-trials: {ex.Message}; use --headless");
            session.Log.Error($"The window could not be opened: {ex.Message}");
            return 1;
        }
        var stats = options.Stats ? new FrameStats(session.World) : null;
        while (!session.IsFinished)
        {
            stats?.BeginFrame();
            bool open = host.StepFrame();
            stats?.EndFrame(host.DrawCalls + host.UIDrawCalls);
            // Tested after EndFrame so that each BeginFrame is matched, even in the pass in which
            // the window closes.
            if (!open) break;
        }
        if (stats is not null) Console.WriteLine(stats.Format(session.World.Scenes.ActiveScene?.Name ?? "none"));
        if (options.Screenshot is null) return 0;
        // Failure is tested first: the host sets ScreenshotTaken as soon as the frame is due, even
        // if the writing then fails.
        if (host.ScreenshotFailed) return 1;
        if (host.ScreenshotTaken) return 0;
        session.Log.Error($"The run ended before frame {options.AtFrame}; no screenshot was written");
        return 1;
    }
}
