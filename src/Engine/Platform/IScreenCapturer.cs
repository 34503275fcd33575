namespace Engine;

/// <summary>What takes screen captures: a backend with a window.</summary>
public interface IScreenCapturer
{
    /// <summary>Writes the next drawn frame to the request's path, then completes it.</summary>
    void Capture(ScreenCaptureRequest request);
}
