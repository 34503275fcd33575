/*
 * Checks the cover image with a shaped hole, the conversion of a safe area into anchors, and size
 * callbacks. Cover tests build a canvas with Cover, let Draw collect its triangles and take the
 * hole as the 946 × 2048 screen less the drawn area, or ask TopName which object a touch reaches.
 * The other tests set up the Screen and canvas, and read anchors, corners or the count in
 * SizeWatcher after Step.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ShapedWindowAndSafeAreaTests : UITest
{
    private static readonly Vector2 Center = new(473, 1024);

    private static ShapedWindowImage Cover(SpriteShape shape, Vector2 window)
    {
        var cover = NewCanvas().gameObject.AddComponent<ShapedWindowImage>();
        cover.color = Color.black;
        cover.windowShape = Sprite.Procedural(shape, shape.ToString());
        cover.windowSize = window;
        return cover;
    }

    /// <summary>
    /// A circle fills π/4 of its square, so 0.785 × 400² expects a hole of 125,600 square pixels,
    /// give or take 8,000. The extra 1 at each end leaves room for rounding when the side is 0.
    /// </summary>
    [Theory]
    [InlineData(SpriteShape.Circle, 400f, 0.785f)]
    [InlineData(SpriteShape.Star, 400f, 0.3f)]
    [InlineData(SpriteShape.Rectangle, 400f, 1f)]
    [InlineData(SpriteShape.Circle, 0f, 0f)]
    public void The_cover_fills_the_screen_except_its_window(SpriteShape shape, float side, float windowShare)
    {
        Cover(shape, new Vector2(side, side));
        float window = 946f * 2048f - Area(Draw());
        Assert.InRange(window, (windowShare - 0.05f) * side * side - 1f, (windowShare + 0.05f) * side * side + 1f);
    }

    [Fact]
    public void A_window_larger_than_the_screen_uncovers_everything_and_a_shrinking_one_covers_more()
    {
        // The screen's half diagonal is about 1128, so a circle of radius 3000 reaches past the
        // corners and leaves no cover.
        var cover = Cover(SpriteShape.Circle, new Vector2(6000, 6000));
        Assert.Equal(0f, Area(Draw()), 0);
        cover.windowSize = new Vector2(800, 800);
        float big = Area(Draw());
        cover.windowSize = new Vector2(200, 200);
        Assert.True(Area(Draw()) > big);
    }

    [Fact]
    public void Touches_inside_the_window_pass_through_and_the_cover_takes_the_rest()
    {
        Box("below", NewCanvas("below", -1).transform, Center, new Vector2(900, 1900));
        var cover = Cover(SpriteShape.Circle, new Vector2(400, 400));
        // The circle's radius is 200: 150 to the right is inside, while (150, 150) is about 212
        // away, outside the circle though within its square.
        Assert.Equal("below", TopName(Center + new Vector2(150, 0)));
        Assert.Equal(cover.gameObject.name, TopName(Center + new Vector2(150, 150)));
    }

    [Fact]
    public void The_window_can_follow_another_rectangle()
    {
        var cover = Cover(SpriteShape.Rectangle, Vector2.Zero);
        var window = UIFactory.CreateRect("window", cover.transform, new Vector2(100, 50));
        window.anchoredPosition = new Vector2(200, 0);
        // windowSize is zero, so the 100 × 50 hole can only come from this rectangle, centred 200
        // right of the middle.
        cover.window = window;
        Assert.Equal(new Rect(150, -25, 100, 50), cover.WindowRect());
        Assert.Equal(5000f, 946f * 2048f - Area(Draw()), 2f);
    }

    [Fact]
    public void The_safe_area_becomes_anchors_less_a_bottom_banner()
    {
        // The bottom edge is 100 + 150 = 250 and the top 100 + 2140 = 2240, each divided by the
        // height of 2340.
        var (min, max) = SafeAreaUtility.Anchors(new Rect(0, 100, 1080, 2140), new Vector2(1080, 2340), bottomInset: 150);
        Assert.Equal(new Vector2(0, 250f / 2340f), min);
        Assert.Equal(new Vector2(1, 2240f / 2340f), max);
    }

    [Fact]
    public void A_rectangle_fitted_to_the_safe_area_covers_it_on_screen()
    {
        Screen.SetSize(1080, 2340);
        Screen.SetSafeArea(new Rect(0, 100, 1080, 2140));
        var canvas = NewCanvas();
        var safe = UIFactory.CreateRect("safe", canvas.transform);
        SafeAreaUtility.FitToSafeArea(safe);
        var corners = new Vector3[4];
        safe.GetWorldCorners(corners);
        Assert.Equal(100f, corners[0].Y, 2);
        Assert.Equal(2240f, corners[2].Y, 2);
        Assert.Equal(1080f, corners[2].X, 2);
    }

    private sealed class SizeWatcher : UIBehaviour
    {
        public int Changes;
        protected override void OnRectTransformDimensionsChange() => Changes++;
    }

    [Fact]
    public void A_size_change_is_reported_once_after_the_frame()
    {
        var canvas = NewCanvas();
        var rect = UIFactory.CreateStretched("r", canvas.transform);
        var watcher = rect.gameObject.AddComponent<SizeWatcher>();
        Step();
        Assert.Equal(1, watcher.Changes);
        Step();
        Assert.Equal(1, watcher.Changes);
        // The rectangle is stretched over the canvas, so a new screen size resizes it without a
        // write to its own fields.
        Screen.SetSize(800, 2000);
        Step();
        Assert.Equal(2, watcher.Changes);
    }
}
