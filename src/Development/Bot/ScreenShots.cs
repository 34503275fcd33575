using Engine;

namespace Quiver.Development;

/// <summary>A screenshot of each screen the bot sees, once, into a folder (none without a folder).</summary>
internal sealed class ScreenShots
{
    private readonly string? _folder;
    private readonly HashSet<string> _taken = new();

    public ScreenShots(string? folder) => _folder = folder;

    /// <summary>Asks for the screenshot named <paramref name="name"/> unless it was taken already; true when asked for now.</summary>
    public bool Take(string name)
    {
        if (_folder is null || !_taken.Add(name)) return false;
        Directory.CreateDirectory(_folder);
        var request = ScreenCapture.CaptureScreenshot(Path.Combine(_folder, name + ".png"));
        Log.Message($"Screenshot of the {name} screen asked for: {request.Path}");
        return true;
    }
}
