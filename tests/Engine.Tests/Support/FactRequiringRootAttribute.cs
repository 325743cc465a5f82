namespace Engine.Tests.Support;

/// <summary>A fact that is skipped, with the reason, unless the tests run as root able to mount a tmpfs.</summary>
public sealed class FactRequiringRootAttribute : FactAttribute
{
    public FactRequiringRootAttribute()
    {
        if (!TmpfsMount.IsAvailable())
        {
            Skip = "needs root on Linux with permission to mount a tmpfs";
        }
    }
}
