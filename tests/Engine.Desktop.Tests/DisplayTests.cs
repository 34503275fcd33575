/*
 * Covers how Display reports an X11 or Wayland display that cannot be used, and how Raylib's own
 * trace lines arrive in the engine's log. The display tests swap the process's environment
 * variables around a probe and put them back. The log tests install the Raylib hook first, listen
 * only while Raylib is writing, and then compare what was collected.
 */
using Raylib_cs;

namespace Engine.Desktop.Tests;

/// <summary>Whether a window can open is checked by reaching the display, not by reading its name; the window library's lines go through the engine's log.</summary>
[Collection(WindowCollection.Name)]
public sealed class DisplayTests
{
    /// <summary>
    /// The probe is a delegate so that it reads the display only after both variables are changed;
    /// null removes a variable. They belong to the whole process, so the finally block restores
    /// them even when the probe throws.
    /// </summary>
    private static T WithDisplay<T>(string? x11, string? wayland, Func<T> probe)
    {
        var savedX11 = Environment.GetEnvironmentVariable("DISPLAY");
        var savedWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", x11);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        try
        {
            return probe();
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", savedX11);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", savedWayland);
        }
    }

    /// <summary>
    /// Each row holds DISPLAY, WAYLAND_DISPLAY and the start of the expected message. When both
    /// name a missing display, the X11 one is reported.
    /// </summary>
    public static TheoryData<string?, string?, string> UnsetOrMissing() => new()
    {
        { null, null, "No display was found (DISPLAY and WAYLAND_DISPLAY are unset)" },
        { MissingDisplay.X11, null, $"The display {MissingDisplay.X11} cannot be reached" },
        { "", MissingDisplay.Wayland, $"The display {MissingDisplay.Wayland} cannot be reached" },
        { MissingDisplay.X11, MissingDisplay.Wayland, $"The display {MissingDisplay.X11} cannot be reached" },
    };

    [Theory]
    [MemberData(nameof(UnsetOrMissing))]
    public void A_display_that_is_unset_or_unreachable_is_reported_with_its_name(string? x11, string? wayland, string expected)
    {
        // On these systems the test passes without checking anything.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        var problem = WithDisplay(x11, wayland, () => Display.Problem);
        Assert.NotNull(problem);
        Assert.StartsWith(expected, problem);
        Assert.False(WithDisplay(x11, wayland, () => Display.IsAvailable));
    }

    [WindowFact]
    public void The_display_the_window_tests_use_is_reachable()
        => Assert.Null(Display.Problem);

    [Fact]
    public void The_window_library_lines_reach_the_engine_log_with_their_levels()
    {
        var lines = new List<(string Text, LogLevel Level)>();
        void OnMessage(string text, string stack, LogLevel level) => lines.Add((text, level));
        RaylibLog.Install();
        Log.MessageReceived += OnMessage;
        try
        {
            Raylib.TraceLog(TraceLogLevel.Warning, "texture 7 is missing");
            Raylib.TraceLog(TraceLogLevel.Error, "out of video memory");
            Raylib.TraceLog(TraceLogLevel.Info, "too chatty to keep");
        }
        finally
        {
            Log.MessageReceived -= OnMessage;
        }
        // The whole list is compared, so order, prefix and level all count, and the Info line must
        // have been dropped.
        Assert.Equal(new[] { ("[Raylib] texture 7 is missing", LogLevel.Warning), ("[Raylib] out of video memory", LogLevel.Error) }, lines);
    }

    [Fact]
    public void A_window_library_line_with_arguments_is_filled_in_once_and_intact()
    {
        var lines = new List<string>();
        void OnMessage(string text, string stack, LogLevel level) => lines.Add(text);
        RaylibLog.Install();
        Log.MessageReceived += OnMessage;
        try
        {
            // Raylib writes "FILEIO: [%s] Failed to open text file" with the name as its argument.
            Raylib.LoadFileText("no-such-file-here.txt");
        }
        finally
        {
            Log.MessageReceived -= OnMessage;
        }
        // Other lines may arrive too, so one match is enough. The name between the brackets shows
        // that the argument replaced the %s.
        Assert.Contains(lines, line => line.StartsWith("[Raylib] FILEIO: [no-such-file-here.txt]", StringComparison.Ordinal));
    }
}
