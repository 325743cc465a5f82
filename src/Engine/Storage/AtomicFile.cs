namespace Engine.Storage;

/// <summary>
/// Replaces a file so that at every instant the path holds either the whole old content or the whole new one:
/// write a temporary file beside it, flush it to disk, rename it over the target, flush the folder.
/// </summary>
internal static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Throws IOException or UnauthorizedAccessException on failure; the target is then untouched.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var temp = path + TempSuffix;
        try
        {
            using (var stream = CreateTemp(temp))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }

        DirectorySync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Creates and removes the temporary file, to learn at start-up whether later writes can work.</summary>
    public static void ProbeWritable(string path)
    {
        var temp = path + TempSuffix;
        using (CreateTemp(temp))
        {
        }

        File.Delete(temp);
    }

    // Whatever sits at the temporary name goes first: opening a named pipe there for writing would block.
    private static FileStream CreateTemp(string temp)
    {
        if (Directory.Exists(temp))
        {
            throw new IOException($"'{temp}' is a folder");
        }

        File.Delete(temp);
        return new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next write truncates it.
        }
    }
}
