namespace Engine.Desktop;

/// <summary>
/// Whether a window can open here. A named display is not enough: with a stale or closed X server the window library
/// crashes the process instead of failing, so the display is reached first, by a connection of our own.
/// </summary>
public static class Display
{
    private static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(5);

    // The X display that last answered: the window that opens just after the program's own check needs no second connection.
    private static volatile string? _answered;

    /// <summary>True on Windows and macOS, and on Linux and BSDs when a named X11 or Wayland display answers.</summary>
    public static bool IsAvailable => Problem is null;

    /// <summary>Why no window can open here, as a sentence start ("The display :77 cannot be reached (...)"); none when one can.</summary>
    public static string? Problem
    {
        get
        {
            if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
            var x11 = Named("DISPLAY");
            var wayland = Named("WAYLAND_DISPLAY");
            if (x11 is null && wayland is null) return "No display was found (DISPLAY and WAYLAND_DISPLAY are unset)";
            if (x11 is not null && x11 == _answered) return null;
            string? x11Problem = x11 is null ? null : DisplayProbe.ReachX11(x11, AnswerTime);
            if (x11 is not null && x11Problem is null)
            {
                _answered = x11;
                return null;
            }
            string? waylandProblem = wayland is null ? null : DisplayProbe.ReachWayland(wayland);
            if (wayland is not null && waylandProblem is null) return null;
            return x11 is not null ? $"The display {x11} cannot be reached ({x11Problem})" : $"The display {wayland} cannot be reached ({waylandProblem})";
        }
    }

    private static string? Named(string variable)
        => Environment.GetEnvironmentVariable(variable) is { Length: > 0 } name ? name : null;
}
