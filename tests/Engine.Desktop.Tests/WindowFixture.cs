using Quiver.Testing;

namespace Engine.Desktop.Tests;

/// <summary>One window shared by every window test: Raylib keeps a single window per process.</summary>
public sealed class WindowFixture : IDisposable
{
    private TestWindow? _window;

    public DesktopWindow Window => (_window ??= new TestWindow()).Window;

    public void Dispose() => _window?.Dispose();
}

/// <summary>The window tests, which share <see cref="WindowFixture"/>.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
