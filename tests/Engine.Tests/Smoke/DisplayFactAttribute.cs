namespace Engine.Tests.Smoke;

/// <summary>A test that needs an X display (a real one or xvfb-run); skipped when DISPLAY is not set.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "no display: DISPLAY is not set (run under xvfb-run)";
    }
}
