using Engine.Desktop;
using Xunit;

namespace Quiver.Testing;

/// <summary>
/// A test that needs a real window: xunit's own skipping leaves it out, when it is about to run, while no display
/// answers (none is named, or the one named does not answer).
/// </summary>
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
        SkipType = typeof(WindowFactAttribute);
        SkipUnless = nameof(DisplayAnswers);
        Skip = "No display answers (set DISPLAY to a running X server, e.g. Xvfb, to run the window tests).";
    }

    /// <summary>True when a window can open here.</summary>
    public static bool DisplayAnswers => Problem.Value is null;
}
