using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>
/// Free space in the data folder that the preference store keeps for itself. Its atomic save needs a whole new block
/// (and the backup another) while the old file still stands, so the log and the analytics, which only append, stop
/// writing while free space is below <see cref="Blocks"/> blocks and go on once there is more again. Asking costs one
/// system call and allocates nothing.
/// </summary>
public sealed partial class DiskReserve
{
    /// <summary>Blocks kept free. Measured on a tmpfs: a run saves every win with 2 blocks free and none with 1 (a store
    /// under one block, its backup beside it); 8 leaves room for a store of a few blocks.</summary>
    public const int Blocks = 8;

    private const long AssumedBlockBytes = 4096;
    private const int StatvfsBytes = 256;

    private readonly string _folder;
    private readonly Func<long>? _freeBytes;

    /// <param name="folder">The data folder.</param>
    /// <param name="freeBytes">Reports free space instead of the file system (for tests); a negative value means unknown.</param>
    public DiskReserve(string folder, Func<long>? freeBytes = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _folder = folder;
        _freeBytes = freeBytes;
    }

    /// <summary>Bytes kept for the store (<see cref="Blocks"/> blocks of the folder's file system).</summary>
    public long ReserveBytes
    {
        get
        {
            Query(out _, out var block);
            return Blocks * block;
        }
    }

    /// <summary>True when writing <paramref name="bytes"/> more would leave less than the reserve. Unknown free space
    /// (a folder that does not exist yet, a system without the call) never holds a writer back.</summary>
    public bool WouldCut(long bytes)
    {
        if (!Query(out var free, out var block))
        {
            return false;
        }

        return free - bytes < Blocks * block;
    }

    private unsafe bool Query(out long free, out long block)
    {
        block = AssumedBlockBytes;
        free = -1;
        if (_freeBytes is not null)
        {
            free = _freeBytes();
            return free >= 0;
        }

        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8)
        {
            return false;
        }

        // struct statvfs on 64-bit Linux: f_bsize, f_frsize, f_blocks, f_bfree, f_bavail … each eight bytes.
        var status = stackalloc byte[StatvfsBytes];
        try
        {
            if (Statvfs(_folder, status) != 0)
            {
                return false;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }

        var fragment = *(long*)(status + 8);
        var available = *(long*)(status + 32);
        var blockSize = *(long*)status;
        block = blockSize > 0 ? blockSize : AssumedBlockBytes;
        free = available * (fragment > 0 ? fragment : block);
        return true;
    }

    [LibraryImport("libc", EntryPoint = "statvfs", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statvfs(string path, byte* status);
}
