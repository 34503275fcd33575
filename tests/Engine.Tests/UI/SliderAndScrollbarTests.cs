/*
 * Checks how sliders and scrollbars turn values into anchors and finger positions into values.
 * Each test builds one control in the middle of a 946 × 2048 canvas, then sets properties and
 * reads the anchors, or moves scripted fingers and reads the value. Press, Move and Release are
 * followed by Step before the result is read, while Tap and Drag need no Step after them.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SliderAndScrollbarTests : UITest
{
    private static readonly Vector2 Center = new(473, 1024);

    private static Slider NewSlider(float min = 0, float max = 1)
        => UIFactory.CreateSlider("slider", NewCanvas().transform, new Vector2(440, 40), min, max);

    [Theory]
    [InlineData(0f, 1f, false, 0.25f, 0.25f, 0.25f)]
    [InlineData(0f, 10f, false, 12f, 10f, 1f)]
    [InlineData(-5f, 5f, false, 0f, 0f, 0.5f)]
    [InlineData(0f, 10f, true, 3.6f, 4f, 0.4f)]
    [InlineData(0f, 10f, true, -2f, 0f, 0f)]
    public void The_value_is_clamped_to_the_range_and_rounded_for_whole_numbers(float min, float max, bool whole, float set, float value, float normalized)
    {
        // 12 in a range of 0 to 10 becomes 10, and 3.6 with whole numbers becomes 4, or 0.4 of the
        // range. Fill and handle must show the corrected value, not the one set.
        var slider = NewSlider(min, max);
        slider.wholeNumbers = whole;
        slider.value = set;
        Assert.Equal(value, slider.value, 4);
        Assert.Equal(normalized, slider.normalizedValue, 4);
        Assert.Equal(normalized, slider.fillRect!.anchorMax.X, 4);
        Assert.Equal(normalized, slider.handleRect!.anchorMin.X, 4);
    }

    [Fact]
    public void A_press_on_the_bar_jumps_there_and_dragging_follows_the_finger()
    {
        var slider = NewSlider(0, 100);
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);
        // The handle area spans 400 units: from 20 to 420 of the 440-wide bar.
        float left = Center.X - 200;
        ScriptedFingers.Press(0, new Vector2(left + 100, Center.Y));
        Step();
        Assert.Equal(25f, slider.value, 3);
        ScriptedFingers.Move(0, new Vector2(left + 300, Center.Y));
        Step();
        Assert.Equal(75f, slider.value, 3);
        // Far past the end and 300 units above the bar: the drag still holds, the height has no
        // effect, and the value stops at 100.
        ScriptedFingers.Move(0, new Vector2(left + 900, Center.Y + 300));
        Step();
        Assert.Equal(100f, slider.value, 3);
        ScriptedFingers.Release(0);
        Step();
        Assert.Equal(new[] { 25f, 75f, 100f }, values);
    }

    [Fact]
    public void Grabbing_the_handle_off_centre_keeps_the_offset()
    {
        var slider = NewSlider();
        slider.value = 0.5f;
        // The handle's middle is at the centre for 0.5, so the finger holds it 10 units off.
        // Moving 100 of the 400 units adds 0.25, where jumping to the finger would give 0.775.
        ScriptedFingers.Press(0, Center + new Vector2(10, 0));
        Step();
        Assert.Equal(0.5f, slider.value, 3);
        ScriptedFingers.Move(0, Center + new Vector2(110, 0));
        Step();
        Assert.Equal(0.75f, slider.value, 3);
    }

    [Fact]
    public void A_right_to_left_slider_grows_from_the_right()
    {
        var slider = NewSlider();
        slider.direction = SliderDirection.RightToLeft;
        slider.value = 0.25f;
        Assert.Equal(0.75f, slider.fillRect!.anchorMin.X, 4);
        Assert.Equal(0.75f, slider.handleRect!.anchorMin.X, 4);
        // 100 left of the middle is a quarter of the way from the left, which is 0.75 counted from
        // the right.
        SetValueByPress(Center + new Vector2(-100, 0));
        Assert.Equal(0.75f, slider.value, 3);
    }

    private static void SetValueByPress(Vector2 at) => ScriptedFingers.Tap(at);

    private static Scrollbar NewBar() => UIFactory.CreateScrollbar("bar", NewCanvas().transform, new Vector2(40, 1000));

    /// <summary>
    /// The handle starts at value × (1 − size) and ends one size further: 0.5 × 0.5 = 0.25, then
    /// 0.25 + 0.5 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f, 0f, 0.2f)]
    [InlineData(1f, 0.2f, 0.8f, 1f)]
    [InlineData(0.5f, 0.5f, 0.25f, 0.75f)]
    public void The_handle_covers_its_size_at_its_value(float value, float size, float from, float to)
    {
        var bar = NewBar();
        bar.size = size;
        bar.value = value;
        Assert.Equal(from, bar.handleRect!.anchorMin.Y, 4);
        Assert.Equal(to, bar.handleRect.anchorMax.Y, 4);
    }

    [Fact]
    public void Dragging_the_handle_moves_the_value_by_the_share_of_the_free_track()
    {
        var bar = NewBar();
        bar.size = 0.2f;
        bar.value = 0f;
        // Handle from 524 to 724 (screen y); 800 units of free track.
        ScriptedFingers.Drag(new Vector2(473, 624), new Vector2(473, 1024), frames: 4);
        Assert.Equal(0.5f, bar.value, 3);
    }

    [Fact]
    public void A_press_on_the_track_moves_one_page_and_steps_round_the_value()
    {
        var bar = NewBar();
        bar.size = 0.25f;
        // The finger lands at about 0.88 of the track, above the handle, but the value moves by
        // one handle size only.
        ScriptedFingers.Tap(new Vector2(473, 1400));
        Assert.Equal(0.25f, bar.value, 3);
        bar.numberOfSteps = 5;
        // Five steps allow 0, 0.25, 0.5, 0.75 and 1, so 0.3 goes to 0.25.
        bar.value = 0.3f;
        Assert.Equal(0.25f, bar.value, 3);
    }
}
