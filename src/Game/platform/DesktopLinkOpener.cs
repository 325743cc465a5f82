/*
 * Checks a link, then hands it to the platform's opener command as a new process. Open returns
 * true when the start delegate reports success, which says nothing about whether a page appeared.
 * A refused link, a false result or one of the caught exceptions is logged as a warning and
 * returns false.
 */
using System.Diagnostics;
using Engine;
using Engine.Logging;

namespace Game.Platform;

/// <summary>Opens http and https links with the desktop's opener, the URL passed as one argument and never through a shell.</summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    private readonly Log _log;
    private readonly Func<ProcessStartInfo, bool> _start;

    public DesktopLinkOpener(Log log) : this(log, StartProcess)
    {
    }

    /// <param name="start">Starts the opener; tests pass their own to see what would run.</param>
    internal DesktopLinkOpener(Log log, Func<ProcessStartInfo, bool> start)
    {
        _log = log;
        _start = start;
    }

    public bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Warning($"Refused to open '{url}': only http and https links are opened");
            return false;
        }
        var info = new ProcessStartInfo(OpenerCommand()) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            if (_start(info)) return true;
            _log.Warning($"The link opener did not start for '{uri.AbsoluteUri}'");
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Warning($"Could not open '{uri.AbsoluteUri}' with '{info.FileName}': {ex.Message}");
        }
        return false;
    }

    internal static string OpenerCommand()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        // Process.Start can return null when no new process was started. Disposing the object
        // releases the handle and leaves the opener running.
        using var process = Process.Start(info);
        return process is not null;
    }
}
