/*
 * Checks how `DesktopDisplay` turns the static `DisplaySettings` into a window size. The two
 * theories call its size calculations directly and need no window, while the window test changes
 * settings, calls `Follow` to apply them and runs a frame before reading the result from Raylib.
 * The settings and the window outlive a test, so the window test puts both back at the end.
 */
using Raylib_cs;

namespace Engine.Desktop.Tests;

/// <summary>The window follows the player's display settings: sizes fitted to the monitor, full screen and back.</summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopDisplayTests : IDisposable
{
    private readonly WindowFixture _fixture;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "quiver-tests", Guid.NewGuid().ToString("N"));

    // Settings are read from an empty data folder of the test's own, never from the user's.
    public DesktopDisplayTests(WindowFixture fixture)
    {
        _fixture = fixture;
        GameLoop.Reset();
        Application.persistentDataPath = _data;
    }

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// The first row fits and is left alone. In the second, 1536 is too tall for 1080 and becomes
    /// 1026, which is 95% of the monitor, and the width follows: 710 * 1026 / 1536 = 474. A monitor
    /// reported as 0 by 0 leaves the size unchanged.
    /// </summary>
    [Theory]
    [InlineData(473, 1024, 1920, 1080, 473, 1024)]
    [InlineData(710, 1536, 1920, 1080, 474, 1026)]
    [InlineData(710, 1536, 0, 0, 710, 1536)]
    public void A_size_the_monitor_cannot_hold_is_shrunk_to_fit_keeping_its_shape(int width, int height, int monitorWidth, int monitorHeight, int fittedWidth, int fittedHeight)
        => Assert.Equal((fittedWidth, fittedHeight), DesktopDisplay.FitToMonitor(new WindowSize(width, height), monitorWidth, monitorHeight));

    [Theory]
    [InlineData(false, 473, 1024)]
    [InlineData(true, 400, 866)]
    public void The_opening_size_is_the_player_s_only_for_a_window_that_follows_the_settings(bool follows, int width, int height)
    {
        // The saved size is set in both rows, so the first row shows that it is ignored and the
        // options' own 473 by 1024 is used.
        DisplaySettings.windowSize = new WindowSize(400, 866);
        var options = new DesktopOptions { FollowDisplaySettings = follows };
        Assert.Equal((width, height), DesktopDisplay.OpeningSize(options));
    }

    [WindowFact]
    public void A_new_size_and_full_screen_reach_the_window_and_leaving_full_screen_brings_the_size_back()
    {
        var window = _fixture.Window;
        window.Frame(1f / 60f);
        var display = new DesktopDisplay();
        try
        {
            DisplaySettings.windowSize = new WindowSize(400, 866);
            display.Follow();
            window.Frame(1f / 60f);
            Assert.Equal((400, 866), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

            DisplaySettings.fullScreen = true;
            display.Follow();
            window.Frame(1f / 60f);
            int monitor = Raylib.GetCurrentMonitor();
            Assert.Equal(Raylib.GetMonitorHeight(monitor), Raylib.GetScreenHeight());

            // The window size is not set again here: 400 by 866 has to come back from the settings
            // that full screen left untouched.
            DisplaySettings.fullScreen = false;
            display.Follow();
            window.Frame(1f / 60f);
            Assert.Equal((400, 866), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        }
        finally
        {
            // Runs even when an assertion fails, since later tests use the same window and expect
            // it to be 473 by 1024.
            DisplaySettings.fullScreen = false;
            DisplaySettings.windowSize = new WindowSize(473, 1024);
            display.Follow();
            window.Frame(1f / 60f);
        }
    }
}
