namespace Engine.Tests.Smoke;

/// <summary>A table of cases that need an X display (a real one or xvfb-run); skipped when DISPLAY is not set.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "no display: DISPLAY is not set (run under xvfb-run)";
    }
}
