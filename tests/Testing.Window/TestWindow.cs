using Engine.Desktop;

namespace Quiver.Testing;

/// <summary>A real window for a test, opened while this process holds the display (<see cref="WindowTestLock"/>); disposing closes it and lets the display go.</summary>
public sealed class TestWindow : IDisposable
{
    /// <summary>The game's default window size, drawing as fast as it can.</summary>
    public static DesktopOptions DefaultOptions => new() { Width = 473, Height = 1024, TargetFrameRate = 0 };

    private readonly IDisposable _turn;

    public TestWindow(DesktopOptions? options = null)
    {
        _turn = WindowTestLock.Hold();
        Window = new DesktopWindow(options ?? DefaultOptions);
    }

    public DesktopWindow Window { get; }

    public void Dispose()
    {
        Window.Dispose();
        _turn.Dispose();
    }
}
