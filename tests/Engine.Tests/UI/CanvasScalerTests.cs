/*
 * Checks how CanvasScaler turns a screen size into a canvas scale and size, for matched,
 * expanding, shrinking and constant scaling. The reference size is 946 × 2048, and the canvases
 * come from NewCanvas. Some tests read the layout straight after a change, while the resize test
 * needs a Step before the canvas follows the screen.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasScalerTests : UITest
{
    [Theory]
    [InlineData(946, 2048)]
    [InlineData(1080, 2340)]
    [InlineData(473, 1024)]
    [InlineData(1920, 1080)]
    public void The_canvas_is_the_screen_divided_by_the_matched_scale(int width, int height)
    {
        Screen.SetSize(width, height);
        var canvas = NewCanvas();
        // Width counts for a quarter and height for three quarters, as exponents. For 473 × 1024
        // both ratios are 0.5, so the scale is 0.5 and the canvas stays 946 × 2048 units. For 1920
        // × 1080 the ratios pull apart, and the scale lies between them.
        float expected = MathF.Pow(width / 946f, 0.25f) * MathF.Pow(height / 2048f, 0.75f);
        Assert.Equal(expected, canvas.scaleFactor, 4);
        var size = canvas.rectTransform.rect.size;
        Assert.Equal(width / expected, size.X, 2);
        Assert.Equal(height / expected, size.Y, 2);
        var corners = new Vector3[4];
        canvas.rectTransform.GetWorldCorners(corners);
        Assert.Equal(Vector3.Zero, corners[0]);
        Assert.Equal(new Vector3(width, height, 0), corners[2]);
    }

    [Fact]
    public void A_screen_resize_refits_the_canvas_and_its_anchored_children_on_the_next_frame()
    {
        var canvas = NewCanvas();
        var corner = UIFactory.CreateRect("corner", canvas.transform, new Vector2(100, 100));
        // Anchors and pivot all sit in the top right, so the rectangle's corner 2 must coincide
        // with the screen's corner at any size.
        corner.anchorMin = corner.anchorMax = Vector2.One;
        corner.pivot = Vector2.One;
        corner.anchoredPosition = Vector2.Zero;
        Screen.SetSize(473, 1024);
        Step();
        var corners = new Vector3[4];
        corner.GetWorldCorners(corners);
        Assert.Equal(473f, corners[2].X, 3);
        Assert.Equal(1024f, corners[2].Y, 3);
        // The child follows through its anchors; its own offset must stay untouched.
        Assert.Equal(Vector2.Zero, corner.anchoredPosition);
    }

    /// <summary>
    /// On a 1000 × 1000 screen the width fits at about 1.057 and the height at about 0.488. Expand
    /// takes the smaller, so the whole reference area fits; Shrink takes the larger.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaler.ScreenMatchMode.Expand, 1000, 1000, 1000f / 2048f)]
    [InlineData(CanvasScaler.ScreenMatchMode.Shrink, 1000, 1000, 1000f / 946f)]
    public void Expand_and_shrink_pick_the_smaller_or_larger_fit(CanvasScaler.ScreenMatchMode mode, int width, int height, float expected)
    {
        var scaler = NewCanvas().GetComponent<CanvasScaler>()!;
        scaler.screenMatchMode = mode;
        Assert.Equal(expected, scaler.ComputeScale(new Vector2(width, height)), 4);
    }

    [Fact]
    public void Constant_pixel_size_uses_the_given_factor()
    {
        var canvas = NewCanvas();
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        scaler.scaleFactor = 2f;
        Assert.Equal(2f, canvas.scaleFactor);
        // The 946 × 2048 screen divided by 2 gives this size, and it is read without a Step in
        // between.
        Assert.Equal(new Vector2(473, 1024), canvas.rectTransform.rect.size);
    }

    [Fact]
    public void Idle_frames_with_a_laid_out_canvas_allocate_nothing()
    {
        var canvas = NewCanvas();
        for (int i = 0; i < 20; i++) Box($"b{i}", canvas.transform, new Vector2(40 * i, 100), new Vector2(30, 30));
        // Lets the layout of the twenty boxes settle before the idle frames are measured.
        Step(5);
        Allocations.None(() => Step(200));
    }
}
