namespace Engine.Storage;

/// <summary>Names for files moved out of the way, never one that is already taken.</summary>
public static class AsideName
{
    /// <summary><paramref name="baseName"/> when nothing stands there, else the first free "baseName-1", "baseName-2" ….</summary>
    public static string Free(string baseName)
    {
        ArgumentNullException.ThrowIfNull(baseName);
        var target = baseName;
        for (var counter = 1; Path.Exists(target) || IsLink(target); counter++)
        {
            target = $"{baseName}-{counter}";
        }

        return target;
    }

    // Path.Exists follows links, so a dangling or looping link would look free.
    private static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (IOException)
        {
            return true;
        }
    }
}
