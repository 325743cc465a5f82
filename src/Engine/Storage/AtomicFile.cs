using Engine.Logging;

namespace Engine.Storage;

/// <summary>
/// Replaces a file so that at every instant the path holds either the whole old content or the whole new one:
/// write a temporary file beside it, flush it to disk, rename it over the target, flush the folder. Every file the
/// game writes whole goes through here. A pipe, device, socket, folder or loop of links at the target is never
/// replaced (<see cref="NotRegularFileException"/>); a folder left at the temporary name is moved aside first.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Throws IOException or UnauthorizedAccessException on failure; the target is then untouched.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content, Log? log = null)
        => Write(path, path + TempSuffix, Path.GetDirectoryName(Path.GetFullPath(path))!, content, log);

    /// <summary>As <see cref="Write(string, ReadOnlySpan{byte}, Log)"/>, with the temporary path and the folder worked
    /// out once by a caller that writes the same file again and again.</summary>
    public static void Write(string path, string temp, string folder, ReadOnlySpan<byte> content, Log? log = null)
    {
        if (RegularFile.SpecialFileAt(path) is { } kind)
        {
            throw new NotRegularFileException(path, kind);
        }

        try
        {
            using (var handle = CreateTempHandle(temp, log))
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
    public static void ProbeWritable(string path, Log? log = null)
    {
        var temp = path + TempSuffix;
        using (CreateTempHandle(temp, log))
        {
        }

        File.Delete(temp);
    }

    // Whatever sits at the temporary name goes first: opening a named pipe there for writing would block.
    private static Microsoft.Win32.SafeHandles.SafeFileHandle CreateTempHandle(string temp, Log? log)
    {
        if (Directory.Exists(temp) && new DirectoryInfo(temp).LinkTarget is null)
        {
            MoveFolderAside(temp, log);
        }

        File.Delete(temp);
        return File.OpenHandle(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    // A folder may hold someone's files, so it is renamed rather than deleted.
    private static void MoveFolderAside(string temp, Log? log)
    {
        var target = AsideName.Free(temp + ".stale");
        Directory.Move(temp, target);
        log?.Warning($"A folder stood at the temporary name '{temp}'; moved aside as '{Path.GetFileName(target)}'");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next write removes it first.
        }
    }
}
