using System.Runtime.InteropServices;

namespace Engine.Tests.Support;

/// <summary>A named pipe (FIFO) made at a path, with a way to free a reader that blocked on it.</summary>
public static class NamedPipe
{
    private const int WriteOnlyNonBlocking = 0x1 | 0x800;

    public static void Create(string path)
    {
        if (MakeFifo(path, Convert.ToUInt32("644", 8)) != 0)
        {
            throw new IOException($"mkfifo {path} failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
    }

    /// <summary>Opens and closes the writing end without blocking: a reader stuck in open or read then sees the end.</summary>
    public static void ReleaseReaders(string path)
    {
        var fd = OpenFile(path, WriteOnlyNonBlocking);
        if (fd >= 0)
        {
            _ = CloseFile(fd);
        }
    }

    /// <summary>Runs <paramref name="read"/>; if it is still blocked after <paramref name="patience"/> the pipe is released
    /// so the test host never hangs, and false is returned.</summary>
    public static bool Finishes(string path, Action read, TimeSpan patience)
    {
        var task = Task.Run(read);
        if (task.Wait(patience))
        {
            return true;
        }

        while (!task.IsCompleted)
        {
            ReleaseReaders(path);
            task.Wait(TimeSpan.FromMilliseconds(100));
        }

        return false;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile(string path, int flags);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int CloseFile(int fd);
}
