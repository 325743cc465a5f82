using System.Diagnostics;

namespace Engine.Tests.Support;

/// <summary>A small tmpfs mounted on a fresh folder (needs root); unmounted and removed on dispose.</summary>
public sealed class TmpfsMount : IDisposable
{
    private readonly TempFolder _folder = new();

    private TmpfsMount(int kilobytes)
    {
        if (!Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", _folder.Path))
        {
            _folder.Dispose();
            throw new InvalidOperationException($"mount of a tmpfs on {_folder.Path} failed");
        }
    }

    public string Path => _folder.Path;

    public static TmpfsMount Create(int kilobytes) => new(kilobytes);

    /// <summary>Whether this process can mount a tmpfs at all (root on Linux with mount permitted).</summary>
    public static bool IsAvailable() => s_available.Value;

    /// <summary>Fills the disk with a file of that name until not one more byte fits; returns its path.</summary>
    public string FillUp(string name = "filler")
    {
        var path = System.IO.Path.Combine(Path, name);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var chunk = new byte[4096];
        try
        {
            while (true)
            {
                stream.Write(chunk);
            }
        }
        catch (IOException)
        {
            // Full; fill the last partly used page byte by byte.
        }

        try
        {
            while (true)
            {
                stream.Write(chunk.AsSpan(0, 1));
            }
        }
        catch (IOException)
        {
            // Now nothing more fits.
        }

        return path;
    }

    public void Dispose()
    {
        Run("umount", "-l", _folder.Path);
        _folder.Dispose();
    }

    private static readonly Lazy<bool> s_available = new(() =>
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
        {
            return false;
        }

        try
        {
            using (Create(16))
            {
                return true;
            }
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    private static bool Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
