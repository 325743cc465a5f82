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
        => Write(path, path + TempSuffix, Path.GetDirectoryName(Path.GetFullPath(path))!, content);

    /// <summary>As <see cref="Write(string, ReadOnlySpan{byte})"/>, with the temporary path and the folder worked out
    /// once by a caller that writes the same file again and again.</summary>
    public static void Write(string path, string temp, string folder, ReadOnlySpan<byte> content)
    {
        try
        {
            using (var handle = CreateTempHandle(temp))
            {
                RandomAccess.Write(handle, content, fileOffset: 0);
                RandomAccess.FlushToDisk(handle);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }

        DirectorySync.Flush(folder);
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

    private static FileStream CreateTemp(string temp) => new(CreateTempHandle(temp), FileAccess.Write, bufferSize: 0);

    // Whatever sits at the temporary name goes first: opening a named pipe there for writing would block.
    private static Microsoft.Win32.SafeHandles.SafeFileHandle CreateTempHandle(string temp)
    {
        if (Directory.Exists(temp))
        {
            throw new IOException($"'{temp}' is a folder");
        }

        File.Delete(temp);
        return File.OpenHandle(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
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
