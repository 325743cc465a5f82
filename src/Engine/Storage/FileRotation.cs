namespace Engine.Storage;

/// <summary>
/// Rotation of append-only files (a log: game.log, game.1.log … game.N.log). The current file moves up into the first
/// free place, pushing the older ones before it along; only when no place is free does the oldest drop out. So a run
/// killed half way through a rotation, which leaves a gap, costs no file at the next one. A kept file larger than the
/// limit (from a build with a bigger limit) is cut down to its last whole lines.
/// </summary>
public static class FileRotation
{
    /// <param name="pathOf">The path of the n-th file; 0 is the current one.</param>
    /// <param name="keptFiles">How many older files are kept; 0 deletes the current one.</param>
    /// <param name="maxBytes">Size to which kept files are cut.</param>
    public static void Rotate(Func<int, string> pathOf, int keptFiles, long maxBytes)
    {
        ArgumentNullException.ThrowIfNull(pathOf);
        ArgumentOutOfRangeException.ThrowIfNegative(keptFiles);
        if (keptFiles == 0)
        {
            File.Delete(pathOf(0));
            return;
        }

        if (!File.Exists(pathOf(0)))
        {
            return;
        }

        var free = keptFiles;
        for (var index = 1; index <= keptFiles; index++)
        {
            if (!Path.Exists(pathOf(index)))
            {
                free = index;
                break;
            }
        }

        for (var index = free - 1; index >= 0; index--)
        {
            var source = pathOf(index);
            if (File.Exists(source))
            {
                File.Move(source, pathOf(index + 1), overwrite: true);
            }
        }

        for (var index = 1; index <= keptFiles; index++)
        {
            TrimToTail(pathOf(index), maxBytes);
        }
    }

    /// <summary>Cuts a regular file longer than <paramref name="maxBytes"/> to the whole lines of its last part.</summary>
    public static void TrimToTail(string path, long maxBytes)
    {
        if (RegularFile.SpecialFileAt(path) is not null || !File.Exists(path))
        {
            return;
        }

        byte[] tail;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            if (stream.Length <= maxBytes)
            {
                return;
            }

            tail = new byte[maxBytes];
            stream.Position = stream.Length - maxBytes;
            stream.ReadExactly(tail);
        }

        // The cut falls mid-line; the part line before the first newline goes too.
        var start = Array.IndexOf(tail, (byte)'\n') + 1;
        AtomicFile.Write(path, tail.AsSpan(start));
    }
}
