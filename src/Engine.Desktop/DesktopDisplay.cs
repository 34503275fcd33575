using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Puts the player's <see cref="DisplaySettings"/> on the window: the size and multisampling it opens with, then every
/// change of size or full screen. Full screen is a borderless window over the whole monitor, which leaves the monitor's
/// own mode alone (the picture keeps its shape; the rest is bars). A size the monitor cannot hold is shrunk to fit,
/// keeping its shape, and a resized window is centred on its monitor.
/// </summary>
internal sealed class DesktopDisplay
{
    // Room left for the desktop's own bars and the window's title.
    private const float MonitorShare = 0.95f;

    private int _followedRevision = -1;
    private bool _fullScreen;

    /// <summary>The size the window opens at: the player's, else the options'.</summary>
    public static (int Width, int Height) OpeningSize(DesktopOptions options)
        => options.FollowDisplaySettings && DisplaySettings.windowSize is { } size ? (size.Width, size.Height) : (options.Width, options.Height);

    /// <summary>The largest size of the same shape as <paramref name="size"/> that fits the monitor; the size itself when it fits.</summary>
    public static (int Width, int Height) FitToMonitor(WindowSize size, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (size.Width, size.Height);
        float room = Math.Min(monitorWidth * MonitorShare / size.Width, monitorHeight * MonitorShare / size.Height);
        if (room >= 1f) return (size.Width, size.Height);
        return (Math.Max(1, (int)(size.Width * room)), Math.Max(1, (int)(size.Height * room)));
    }

    /// <summary>Applies what changed since the last call; cheap when nothing did.</summary>
    public void Follow()
    {
        if (DisplaySettings.revision == _followedRevision) return;
        _followedRevision = DisplaySettings.revision;
        bool wanted = DisplaySettings.fullScreen;
        if (wanted != _fullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
            _fullScreen = wanted;
        }
        if (!wanted && DisplaySettings.windowSize is { } size) Resize(size);
    }

    private static void Resize(WindowSize size)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        var (width, height) = FitToMonitor(size, monitorWidth, monitorHeight);
        if (width == Raylib.GetScreenWidth() && height == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (monitorWidth - width) / 2), (int)origin.Y + Math.Max(0, (monitorHeight - height) / 2));
    }
}
