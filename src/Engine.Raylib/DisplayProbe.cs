/*
 * Tests a display name by connecting to its X server and closing the connection again. IsReachable
 * parses the name and picks a Unix socket or TCP; a failed connection becomes false with a reason
 * in problem.
 */
using System.Net.Sockets;

namespace Engine.Raylib;

/// <summary>Checks that the X display named by DISPLAY answers, because raylib crashes when it cannot open one.</summary>
internal static class DisplayProbe
{
    public static bool IsReachable(string? display, out string problem)
    {
        problem = "";
        if (string.IsNullOrEmpty(display))
        {
            problem = "DISPLAY is not set";
            return false;
        }
        int colon = display.LastIndexOf(':');
        // Drops the screen number after the dot: ':0.1' gives display 0.
        if (colon < 0 || !int.TryParse(display.AsSpan(colon + 1).ToString().Split('.')[0], out int number) || number < 0)
        {
            problem = $"DISPLAY '{display}' is not of the form host:number";
            return false;
        }
        string host = display[..colon];
        // A local display is tried as a socket file, then under the same name in Linux's abstract
        // namespace, marked by the leading zero character. A remote one uses TCP: 'host:10.0'
        // means port 6010.
        bool ok = host.Length == 0 || host == "unix"
            ? TryUnix($"/tmp/.X11-unix/X{number}") || TryUnix($"\0/tmp/.X11-unix/X{number}")
            : TryTcp(host, 6000 + number);
        if (!ok) problem = $"the X display '{display}' does not answer";
        return ok;
    }

    private static bool TryUnix(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool TryTcp(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            // The wait is capped at two seconds so a silent host cannot hold up the start. Wait
            // wraps a refused connection in an AggregateException, hence the filter below.
            return client.ConnectAsync(host, port).Wait(TimeSpan.FromSeconds(2)) && client.Connected;
        }
        catch (Exception ex) when (ex is SocketException or AggregateException)
        {
            return false;
        }
    }
}
