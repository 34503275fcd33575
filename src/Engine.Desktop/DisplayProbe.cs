using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>Connects to a display server and lets go again: the proof that the window library will find it.</summary>
internal static partial class DisplayProbe
{
    /// <summary>None when the X server named <paramref name="name"/> accepts a connection within <paramref name="timeout"/>; otherwise why not.</summary>
    public static string? ReachX11(string name, TimeSpan timeout)
    {
        // A display on another host may never answer; the wait is bounded and the probe left behind if it hangs.
        var probe = Task.Run(() => OpenAndCloseX11(name));
        if (!probe.Wait(timeout)) return $"no answer within {timeout.TotalSeconds:0} s";
        return probe.Result;
    }

    private static string? OpenAndCloseX11(string name)
    {
        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero) return "no X server accepts connections there";
            _ = XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X library libX11 is not installed";
        }
    }

    /// <summary>None when the Wayland compositor's socket accepts a connection; otherwise why not.</summary>
    public static string? ReachWayland(string name)
    {
        var path = Path.IsPathRooted(name) ? name : Path.Combine(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "", name);
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return null;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or IOException)
        {
            return $"its socket {path} does not answer: {e.Message}";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
