namespace Engine.Raylib;

/// <summary>How the window host opens and what it records.</summary>
public sealed record RaylibHostOptions
{
    public string Title { get; init; } = "Arcade Trials";
    /// <summary>A PNG of the window is written here at <see cref="ScreenshotFrame"/>.</summary>
    public string? ScreenshotPath { get; init; }
    public long? ScreenshotFrame { get; init; }
    /// <summary>Each frame moves the game by one frame of its target rate whatever the frame took, so frame N shows
    /// the same moment on a slow machine as on a fast one (screenshots).</summary>
    public bool FixedFrameSteps { get; init; }
    /// <summary>Off for runs that must stay quiet (tests, benchmarks).</summary>
    public bool OpenAudio { get; init; } = true;
    /// <summary>Wait for the display's refresh; benchmarks turn it off (and set the clock's target frame rate to 0).</summary>
    public bool VSync { get; init; } = true;
    /// <summary>A folder for what is slow to make and the same from run to run (painted sprites); null keeps nothing.</summary>
    public string? CacheFolder { get; init; }
    /// <summary>Start with the debug overlay shown (F3 toggles it).</summary>
    public bool ShowDebugOverlay { get; init; }
}
