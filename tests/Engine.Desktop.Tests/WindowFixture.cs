using Quiver.Testing;

namespace Engine.Desktop.Tests;

/// <summary>One window shared by every window test: Raylib keeps a single window per process.</summary>
public sealed class WindowFixture : IDisposable
{
    private DesktopWindow? _window;
    private IDisposable? _lock;

    public DesktopWindow Window
    {
        get
        {
            if (_window is not null) return _window;
            _lock = WindowTestLock.Hold();
            return _window = new DesktopWindow(new DesktopOptions { Width = 473, Height = 1024, TargetFrameRate = 0 });
        }
    }

    public void Dispose()
    {
        _window?.Dispose();
        _lock?.Dispose();
    }
}

/// <summary>The window tests, which share <see cref="WindowFixture"/>.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
