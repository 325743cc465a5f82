namespace Game.Platform;

/// <summary>Finds the remote-settings.json to read: the one named on the command line, else the data folder's,
/// else the copy shipped with the application.</summary>
public static class RemoteSettingsFile
{
    public const string FileName = "remote-settings.json";

    /// <summary>The path to read, or null when no candidate exists. A file named on the command line is used even when
    /// it is missing, so that the fetch reports the mistake.</summary>
    public static string? Resolve(string? commandLinePath, string? dataFolder, string? applicationFolder)
    {
        if (commandLinePath is not null) return commandLinePath;
        if (dataFolder is not null)
        {
            string inData = Path.Combine(dataFolder, FileName);
            if (File.Exists(inData)) return inData;
        }
        if (applicationFolder is not null)
        {
            string shipped = Path.Combine(applicationFolder, FileName);
            if (File.Exists(shipped)) return shipped;
        }
        return null;
    }
}
