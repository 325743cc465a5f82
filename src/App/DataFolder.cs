/*
 * Picks the folder by priority: an explicit override first, then the platform's own place for user
 * data. It only works out the path and creates nothing on disk.
 */
namespace App;

/// <summary>Where player data lives: $XDG_DATA_HOME/arcade-trials on Linux, the local application data folder elsewhere.</summary>
public static class DataFolder
{
    public const string AppFolderName = "arcade-trials";

    public static string Resolve(string? overridePath)
    {
        // An override is used as given, without AppFolderName added.
        if (overridePath is not null) return overridePath;
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // An unset, empty or relative value falls through to .local/share under the home
            // folder.
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", AppFolderName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
    }
}
