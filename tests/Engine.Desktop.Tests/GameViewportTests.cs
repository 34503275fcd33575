/*
 * Checks the arithmetic of GameViewport without opening a window: Fit places the largest centred
 * area of the design aspect, and the other tests convert points and rectangles through a viewport
 * it returned.
 */
using System.Numerics;

namespace Engine.Desktop.Tests;

public sealed class GameViewportTests
{
    [Theory]
    [InlineData(473, 1024, 0, 0, 473, 1024)]      // the design aspect fills the window
    [InlineData(1000, 1024, 263, 0, 473, 1024)]   // wide window: bars left and right
    [InlineData(473, 1400, 0, 188, 473, 1024)]    // tall window: bars above and below
    [InlineData(946, 2048, 0, 0, 946, 2048)]
    public void The_viewport_keeps_the_design_aspect_and_is_centred(int windowW, int windowH, int x, int y, int w, int h)
    {
        // For 1000 by 1024 the spare width is 527, and half of it rounds down to a left bar of
        // 263.
        var viewport = GameViewport.Fit(windowW, windowH);
        Assert.Equal((x, y, w, h), (viewport.X, viewport.Y, viewport.Width, viewport.Height));
    }

    [Fact]
    public void Window_points_map_to_game_points_with_the_origin_at_the_viewport_bottom_left()
    {
        var viewport = GameViewport.Fit(1000, 1024);
        Assert.Equal(new Vector2(0, 1024), viewport.WindowToGame(new Vector2(263, 0)));
        Assert.Equal(new Vector2(10, 4), viewport.WindowToGame(new Vector2(273, 1020)));
        // Points in a bar are not clamped, so X goes negative here.
        Assert.Equal(new Vector2(-263, 1024), viewport.WindowToGame(Vector2.Zero));
    }

    [Fact]
    public void Game_rectangles_become_gl_rectangles_of_the_window()
    {
        var viewport = GameViewport.Fit(473, 1400);
        Assert.Equal(188, viewport.GlBottom);
        // Only the offset is added: Y 20 + 188 = 208, and the size stays as it is.
        Assert.Equal((10, 208, 30, 40), viewport.GameToGl(new Rect(10, 20, 30, 40)));
    }
}
