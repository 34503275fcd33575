namespace Engine.Desktop.Tests;

/// <summary>A test that needs a real window: skipped when there is no display to open one on (unset, or not answering).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Display.Problem is { } problem) Skip = problem + " (set DISPLAY to a running X server, e.g. Xvfb, to run the window tests).";
    }
}
