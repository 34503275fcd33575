using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Tests;

/// <summary>The real mouse reaches the engine's input in game pixels with the origin at the viewport's bottom-left.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowInputTests
{
    private readonly WindowFixture _fixture;

    public WindowInputTests(WindowFixture fixture)
    {
        _fixture = fixture;
        GameLoop.Reset();
    }

    [WindowFact]
    public void The_mouse_is_fed_to_the_engine_in_viewport_coordinates()
    {
        var window = _fixture.Window;
        window.Frame(1f / 60f);
        Raylib.SetMousePosition(100, 300);
        // The pointer warp arrives through the window system's event queue.
        for (int i = 0; i < 5 && window.Input.Latest.Position != new Vector2(100, 724); i++) window.Frame(1f / 60f);

        int height = window.Viewport.Height;
        Assert.Equal(new Vector2(100, height - 300), window.Input.Latest.Position);
        Assert.Equal(new Vector2(100, height - 300), Input.mousePosition);
        Assert.True(Input.mousePresent);
    }
}
