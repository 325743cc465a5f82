using System.Diagnostics;

namespace Engine.Tests.Support;

/// <summary>
/// Runs a console program built beside the tests (dotnet NAME.dll args) and collects its output lines,
/// so a test can wait for a line and kill the program at a moment of its choosing.
/// </summary>
public sealed class ProbeProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = new();
    private readonly object _gate = new();
    private readonly SemaphoreSlim _lineArrived = new(0);
    private readonly string? _copiedTo;

    private ProbeProcess(Process process, string? copiedTo)
    {
        _process = process;
        _copiedTo = copiedTo;
    }

    public static ProbeProcess Start(string programName, params string[] arguments) => Start(null, programName, arguments);

    /// <summary>Runs the program as the given user (needs root and setpriv), to meet permissions root would bypass.</summary>
    public static ProbeProcess StartAsUser(int userId, string programName, params string[] arguments) => Start(userId, programName, arguments);

    private static ProbeProcess Start(int? userId, string programName, string[] arguments)
    {
        var start = new ProcessStartInfo(userId is null ? DotnetHost() : UserSwitch.Program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (userId is { } id)
        {
            foreach (var argument in new[] { $"--reuid={id}", $"--regid={id}", "--clear-groups", DotnetHost() })
            {
                start.ArgumentList.Add(argument);
            }

            // The other user has no home of its own; the runtime only needs somewhere to look.
            start.Environment["HOME"] = System.IO.Path.GetTempPath();
            start.Environment["DOTNET_CLI_HOME"] = System.IO.Path.GetTempPath();
        }

        // The other user may not reach the build folder (a checkout in a private temp folder): it runs a copy.
        string? copiedTo = userId is null || OperatingSystem.IsWindows() ? null : CopyForOtherUsers();
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(copiedTo ?? AppContext.BaseDirectory, programName + ".dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var process = new Process { StartInfo = start };
        var probe = new ProbeProcess(process, copiedTo);
        process.OutputDataReceived += (_, e) => probe.Receive(e.Data);
        process.ErrorDataReceived += (_, e) => probe.Receive(e.Data is null ? null : "stderr: " + e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return probe;
    }

    /// <summary>Waits for the first line starting with <paramref name="prefix"/>; null if none came in time.</summary>
    public string? WaitForLine(string prefix, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        var seen = 0;
        while (true)
        {
            lock (_gate)
            {
                for (; seen < _lines.Count; seen++)
                {
                    if (_lines[seen].StartsWith(prefix, StringComparison.Ordinal))
                    {
                        return _lines[seen];
                    }
                }
            }

            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !_lineArrived.Wait(left))
            {
                return null;
            }
        }
    }

    /// <summary>Sends SIGKILL and returns every line the program wrote before it died.</summary>
    public IReadOnlyList<string> KillAndCollect()
    {
        _process.Kill();
        _process.WaitForExit();
        lock (_gate)
        {
            return _lines.ToArray();
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
        _lineArrived.Dispose();
        if (_copiedTo is not null) Directory.Delete(_copiedTo, recursive: true);
    }

    /// <summary>The build's assemblies and runtime files in a new folder anyone may read (switching users is Linux-only).</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static string CopyForOtherUsers()
    {
        const UnixFileMode readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode listable = readable | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        var folder = Directory.CreateTempSubdirectory("probe-").FullName;
        File.SetUnixFileMode(folder, listable);
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory))
        {
            if (!file.EndsWith(".dll", StringComparison.Ordinal) && !file.EndsWith(".json", StringComparison.Ordinal)) continue;
            string copy = Path.Combine(folder, Path.GetFileName(file));
            File.Copy(file, copy);
            File.SetUnixFileMode(copy, readable);
        }
        return folder;
    }

    private void Receive(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (_gate)
        {
            _lines.Add(line);
        }

        _lineArrived.Release();
    }

    // The tests run inside "dotnet exec testhost.dll"; fall back to the SDK's hint, then to the PATH.
    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
        {
            return current;
        }

        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
