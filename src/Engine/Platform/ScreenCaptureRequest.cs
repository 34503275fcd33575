namespace Engine;

/// <summary>One screen capture on its way to a file: done once the file is complete or the capture failed.</summary>
public sealed class ScreenCaptureRequest : IWaitable
{
    internal ScreenCaptureRequest(string path) => Path = path;

    /// <summary>The full path of the file being written.</summary>
    public string Path { get; }

    public bool IsDone { get; private set; }

    /// <summary>True when the file was written.</summary>
    public bool Succeeded => IsDone && Error is null;

    /// <summary>Why the capture failed; none while pending or after success.</summary>
    public string? Error { get; private set; }

    /// <summary>Ends the request: none for success, else the reason it failed. Later calls are ignored.</summary>
    public void Complete(string? error)
    {
        if (IsDone) return;
        Error = error;
        IsDone = true;
    }
}
