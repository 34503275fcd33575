using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The window's screen capture: requests wait for the next drawn frame, which is then written to each requested file.</summary>
internal sealed class DesktopScreenCapture : IScreenCapturer, IDisposable
{
    private readonly List<ScreenCaptureRequest> _pending = new();

    public DesktopScreenCapture() => ScreenCapture.Install(this);

    public void Capture(ScreenCaptureRequest request) => _pending.Add(request);

    /// <summary>True while a request waits for a drawn frame.</summary>
    public bool HasPending => _pending.Count > 0;

    /// <summary>Writes the frame just drawn for every waiting request; call before the buffers are swapped.</summary>
    public void WritePending()
    {
        if (_pending.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            foreach (var request in _pending) request.Complete(Write(image, request.Path));
        }
        finally
        {
            Raylib.UnloadImage(image);
            _pending.Clear();
        }
    }

    private static string? Write(Raylib_cs.Image image, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the folder of {path} cannot be created: {e.Message}";
        }
        return Raylib.ExportImage(image, path) ? null : $"the capture could not be written to {path}";
    }

    public void Dispose()
    {
        foreach (var request in _pending) request.Complete("the window was closed before the capture");
        _pending.Clear();
        ScreenCapture.Uninstall(this);
    }
}
