namespace Engine.Desktop.Tests;

/// <summary>One window shared by every window test: Raylib keeps a single window per process.</summary>
public sealed class WindowFixture : IDisposable
{
    private DesktopWindow? _window;

    public DesktopWindow Window => _window ??= new DesktopWindow(new DesktopOptions { Width = 473, Height = 1024, TargetFrameRate = 0 });

    public void Dispose() => _window?.Dispose();
}

/// <summary>The window tests, which share <see cref="WindowFixture"/>.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
