namespace Quiver.Testing;

/// <summary>
/// Display names that no machine can answer, for the tests of what happens without a display: an X11 name without a
/// display number (the X library rejects it without connecting), and a Wayland socket path in a folder of this test run
/// that holds no socket.
/// </summary>
public static class MissingDisplay
{
    public const string X11 = ":no-such-display";

    public static string Wayland { get; } = CreateWaylandPath();

    private static string CreateWaylandPath()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quiver-no-display", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, "wayland-0");
    }
}
