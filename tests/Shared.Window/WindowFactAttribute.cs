namespace Quiver.Testing;

/// <summary>A test that needs a real window: skipped when there is no display to open one on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display (set DISPLAY, e.g. under Xvfb, to run the window tests).";
    }
}
