namespace Engine.Tests.Support;

/// <summary>Whether a test can run a program as another user: root on Linux with setpriv installed.</summary>
public static class UserSwitch
{
    public const string Program = "/usr/bin/setpriv";

    /// <summary>The unprivileged "nobody" user.</summary>
    public const int Nobody = 65534;

    public static bool IsAvailable => OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess && File.Exists(Program);
}
