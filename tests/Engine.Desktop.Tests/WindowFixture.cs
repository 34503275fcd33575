namespace Engine.Desktop.Tests;

/// <summary>One window for all window tests of a class: Raylib keeps a single window per process.</summary>
public sealed class WindowFixture : IDisposable
{
    private DesktopWindow? _window;

    public DesktopWindow Window => _window ??= new DesktopWindow(new DesktopOptions { Width = 473, Height = 1024, TargetFrameRate = 0 });

    public void Dispose() => _window?.Dispose();
}
