using Engine.Desktop;
using Xunit;

namespace Quiver.Testing;

/// <summary>A test that needs a real window: skipped when there is no display to open one on (unset, or not answering).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    // Asked once per test run, and only while no other test process talks to the display: the X server here now and
    // then refuses one of several connections made at the same moment.
    private static readonly Lazy<string?> Problem = new(() =>
    {
        using (WindowTestLock.Hold()) return Display.Problem;
    });

    public WindowFactAttribute()
    {
        if (Problem.Value is { } problem) Skip = problem + " (set DISPLAY to a running X server, e.g. Xvfb, to run the window tests).";
    }
}
