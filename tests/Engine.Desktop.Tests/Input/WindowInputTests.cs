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

    [WindowFact]
    public void A_click_and_a_key_tap_within_one_frame_reach_the_engine()
    {
        var window = _fixture.Window;
        Assert.True(WindowEvents.Installed);
        using var x = new SyntheticX();
        window.Frame(1f / 60f);
        var origin = Raylib.GetWindowPosition();
        x.MoveTo((int)origin.X + 200, (int)origin.Y + 400);
        for (int i = 0; i < 5; i++) window.Frame(1f / 60f);

        // Both edges reach the server before the window's next look: polled once a frame, they would never be seen.
        x.Click();
        x.Tap(SyntheticX.Escape);
        bool clicked = false, tapped = false;
        for (int i = 0; i < 5 && !(clicked && tapped); i++)
        {
            window.Frame(1f / 60f);
            clicked |= Input.GetMouseButtonDown(0) && Input.GetMouseButtonUp(0);
            tapped |= Input.GetKeyDown(KeyCode.Escape) && Input.GetKeyUp(KeyCode.Escape);
        }
        Assert.True(clicked, "the click was lost");
        Assert.True(tapped, "the Escape tap was lost");
        Assert.False(Input.GetMouseButton(0));
    }
}
