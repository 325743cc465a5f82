using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>Opens and closes a connection to the X display named by DISPLAY, as the window library will, with the
/// environment's credentials (XAUTHORITY), and checks that it offers OpenGL (GLX). raylib crashes instead of failing
/// when the display is missing, refuses the client or has no GLX.</summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    // An X server with no client left resets itself, and refuses connections for a moment while it does: the probe's
    // own disconnect can cause that, so a failed attempt is tried again before the display counts as refusing.
    private const int Attempts = 5;
    private static readonly TimeSpan s_pause = TimeSpan.FromMilliseconds(100);

    public static bool IsReachable(string? display, out string problem)
    {
        var connection = Connect(display, out problem);
        if (connection == IntPtr.Zero) return false;
        _ = XCloseDisplay(connection);
        return true;
    }

    /// <summary>A connection to hold while the window library makes its own, so the server has a client throughout
    /// and does not reset under it; IntPtr.Zero with the reason when the display cannot be used.</summary>
    public static IntPtr Connect(string? display, out string problem)
    {
        problem = "";
        if (string.IsNullOrEmpty(display))
        {
            problem = "DISPLAY is not set";
            return IntPtr.Zero;
        }
        IntPtr connection = IntPtr.Zero;
        try
        {
            for (int attempt = 1; attempt <= Attempts && connection == IntPtr.Zero; attempt++)
            {
                if (attempt > 1) Thread.Sleep(s_pause);
                connection = XOpenDisplay(display);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"the X library ({X11}) is not installed";
            return IntPtr.Zero;
        }
        if (connection == IntPtr.Zero)
        {
            problem = $"the X display '{display}' does not answer or refuses this program (check DISPLAY and XAUTHORITY)";
            return IntPtr.Zero;
        }
        if (XQueryExtension(connection, "GLX", out _, out _, out _) == 0)
        {
            _ = XCloseDisplay(connection);
            problem = $"the X display '{display}' has no OpenGL (GLX)";
            return IntPtr.Zero;
        }
        return connection;
    }

    /// <summary>Ends a connection from <see cref="Connect"/>.</summary>
    public static void Release(IntPtr connection)
    {
        if (connection != IntPtr.Zero) _ = XCloseDisplay(connection);
    }

    [LibraryImport(X11, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11, EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(IntPtr display);
}
