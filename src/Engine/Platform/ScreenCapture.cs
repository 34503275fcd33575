namespace Engine;

/// <summary>
/// Captures the screen to a PNG file. The desktop window provides the capture; without one (headless runs, tests)
/// every request ends at once as failed with <see cref="NoScreen"/>.
/// </summary>
public static class ScreenCapture
{
    public const string NoScreen = "there is no screen to capture";

    private static IScreenCapturer? _capturer;

    /// <summary>True while a window can take captures.</summary>
    public static bool IsAvailable => _capturer is not null;

    /// <summary>Installs the service that takes captures (the desktop window does, for as long as it is open).</summary>
    public static void Install(IScreenCapturer capturer) => _capturer = capturer ?? throw new ArgumentNullException(nameof(capturer));

    /// <summary>Removes the service if it is the one installed.</summary>
    public static void Uninstall(IScreenCapturer capturer)
    {
        if (ReferenceEquals(_capturer, capturer)) _capturer = null;
    }

    /// <summary>Asks for the next drawn frame to be written to <paramref name="path"/>; wait for the request (it is an <see cref="IWaitable"/>) before reading the file.</summary>
    public static ScreenCaptureRequest CaptureScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var request = new ScreenCaptureRequest(Path.GetFullPath(path));
        if (_capturer is null) request.Complete(NoScreen);
        else _capturer.Capture(request);
        return request;
    }
}
