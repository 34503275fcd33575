namespace Engine.Desktop;

/// <summary>Whether a window can open here at all: without a display server the window library crashes instead of failing.</summary>
public static class Display
{
    /// <summary>True on Windows and macOS, and on Linux and BSDs when an X11 or Wayland display is named.</summary>
    public static bool IsAvailable
    {
        get
        {
            if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
            return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        }
    }
}
