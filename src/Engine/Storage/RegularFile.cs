using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Storage;

/// <summary>
/// Reads a whole file only when it is a regular one, and never more than a cap however long it claims to be.
/// A named pipe or a link to a device in the data folder would otherwise block start-up or read until memory runs out.
/// </summary>
public static partial class RegularFile
{
    private const int ReadOnlyNonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int NoEntry = 2;
    private const int NotADirectory = 20;
    private const int SymbolicLinkLoop = 40;
    private const int CurrentFolder = -100;
    private const int EmptyPath = 0x1000;
    private const uint WantType = 0x1;
    private const int StatxBytes = 256;
    private const int StatxModeOffset = 28;
    private const int TypeMask = 0xF000;

    /// <summary>Reads <paramref name="path"/> into <paramref name="content"/>; otherwise <paramref name="problem"/> says why not.</summary>
    public static FileReadOutcome TryRead(string path, long maxBytes, out byte[] content, out string problem)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        content = Array.Empty<byte>();
        try
        {
            using var handle = OperatingSystem.IsLinux() ? OpenLinux(path, out var outcome, out problem) : OpenManaged(path, out outcome, out problem);
            return handle is null ? outcome : ReadCapped(handle, maxBytes, out content, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return FileReadOutcome.Unreadable;
        }
    }

    // Opened without blocking (a pipe with no writer would hold open() for ever), then checked on the open descriptor.
    private static SafeFileHandle? OpenLinux(string path, out FileReadOutcome outcome, out string problem)
    {
        var fd = Open(path, ReadOnlyNonBlocking | CloseOnExec);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno == SymbolicLinkLoop)
            {
                // A loop of links holds nothing: it is in the way like a pipe, not unreadable data.
                outcome = FileReadOutcome.NotRegular;
                problem = "not a regular file but a loop of symbolic links";
                return null;
            }

            outcome = errno is NoEntry or NotADirectory ? FileReadOutcome.Missing : FileReadOutcome.Unreadable;
            problem = Marshal.GetPInvokeErrorMessage(errno);
            return null;
        }

        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var kind = SpecialKind(fd);
        if (kind is null)
        {
            outcome = FileReadOutcome.Read;
            problem = string.Empty;
            return handle;
        }

        handle.Dispose();
        outcome = FileReadOutcome.NotRegular;
        problem = $"not a regular file but {kind}";
        return null;
    }

    /// <summary>
    /// What stands at <paramref name="path"/>, links followed, without opening it: null when nothing does or it is a
    /// regular file (what a writer may replace), else a phrase such as "a named pipe" or "a loop of symbolic links".
    /// </summary>
    public static unsafe string? SpecialFileAt(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!OperatingSystem.IsLinux())
        {
            return Directory.Exists(path) ? "a folder" : null;
        }

        var status = stackalloc byte[StatxBytes];
        try
        {
            if (Statx(CurrentFolder, path, 0, WantType, status) != 0)
            {
                return Marshal.GetLastPInvokeError() == SymbolicLinkLoop ? "a loop of symbolic links" : null;
            }
        }
        catch (EntryPointNotFoundException)
        {
            return Directory.Exists(path) ? "a folder" : null;
        }

        return KindOf(*(ushort*)(status + StatxModeOffset));
    }

    private static SafeFileHandle? OpenManaged(string path, out FileReadOutcome outcome, out string problem)
    {
        problem = string.Empty;
        if (Directory.Exists(path))
        {
            outcome = FileReadOutcome.NotRegular;
            problem = "not a regular file but a folder";
            return null;
        }

        if (!File.Exists(path))
        {
            outcome = FileReadOutcome.Missing;
            return null;
        }

        outcome = FileReadOutcome.Read;
        return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    private static FileReadOutcome ReadCapped(SafeFileHandle handle, long maxBytes, out byte[] content, out string problem)
    {
        content = Array.Empty<byte>();

        // The reported length only sizes the first buffer; the cap applies to what is actually read.
        var limit = maxBytes + 1;
        var buffer = new byte[(int)Math.Min(limit, Math.Max(RandomAccess.GetLength(handle), 4096) + 1)];
        var total = 0L;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total == limit)
                {
                    problem = $"larger than {maxBytes} bytes";
                    return FileReadOutcome.TooLarge;
                }

                Array.Resize(ref buffer, (int)Math.Min(limit, buffer.LongLength * 2));
            }

            var read = RandomAccess.Read(handle, buffer.AsSpan((int)total), total);
            if (read == 0)
            {
                break;
            }

            total += read;
        }

        if (total > maxBytes)
        {
            problem = $"larger than {maxBytes} bytes";
            return FileReadOutcome.TooLarge;
        }

        Array.Resize(ref buffer, (int)total);
        content = buffer;
        problem = string.Empty;
        return FileReadOutcome.Read;
    }

    // What kind of special file the descriptor is, or null for a regular file. statx has one layout on every Linux
    // architecture; without it (an old C library) the file is read as it is, which still cannot hang: the descriptor
    // does not block and the read is capped.
    private static unsafe string? SpecialKind(int fd)
    {
        var status = stackalloc byte[StatxBytes];
        try
        {
            if (Statx(fd, string.Empty, EmptyPath, WantType, status) != 0)
            {
                return null;
            }
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }

        return KindOf(*(ushort*)(status + StatxModeOffset));
    }

    private static string? KindOf(ushort mode)
    {
        return (mode & TypeMask) switch
        {
            0x8000 => null,
            0x1000 => "a named pipe",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0x4000 => "a folder",
            0xC000 => "a socket",
            _ => "a special file",
        };
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Statx(int dirfd, string path, int flags, uint mask, byte* status);
}
