using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>Opens and closes a connection to the X display named by DISPLAY, as the window library will, with the
/// environment's credentials (XAUTHORITY), and checks that it offers OpenGL (GLX). raylib crashes instead of failing
/// when the display is missing, refuses the client or has no GLX.</summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    public static bool IsReachable(string? display, out string problem)
    {
        problem = "";
        if (string.IsNullOrEmpty(display))
        {
            problem = "DISPLAY is not set";
            return false;
        }
        IntPtr connection;
        try
        {
            connection = XOpenDisplay(display);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"the X library ({X11}) is not installed";
            return false;
        }
        if (connection == IntPtr.Zero)
        {
            problem = $"the X display '{display}' does not answer or refuses this program (check DISPLAY and XAUTHORITY)";
            return false;
        }
        try
        {
            if (XQueryExtension(connection, "GLX", out _, out _, out _) == 0)
            {
                problem = $"the X display '{display}' has no OpenGL (GLX)";
                return false;
            }
            return true;
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    [LibraryImport(X11, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11, EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(IntPtr display);
}
