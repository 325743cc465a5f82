namespace Engine.Tests.Support;

/// <summary>A fact that is skipped, with the reason, unless the tests can run a program as another user.</summary>
public sealed class FactRequiringUserSwitchAttribute : FactAttribute
{
    public FactRequiringUserSwitchAttribute()
    {
        if (!UserSwitch.IsAvailable)
        {
            Skip = $"needs root on Linux and {UserSwitch.Program} to run a program as another user";
        }
    }
}
