/*
 * Checks how a scroll view moves its content through drags, the scroll bar, the wheel and inertia,
 * and that clicks and clipping agree with where the content is. The constructor builds the same
 * view for each test, with one button at the top of the content and a counter for its clicks. The
 * content is 1000 high in a view of 400, so its vertical position runs from 0 at the top to 600 at
 * the bottom, while the normalized position runs from 1 to 0.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests : UITest
{
    private static readonly Vector2 Center = new(473, 1024);
    private readonly ScrollRect _scroll;
    private readonly Button _item;
    /// <summary>
    /// xUnit creates a new instance for each test, so the count starts at zero.
    /// </summary>
    private int _clicks;

    public ScrollRectTests()
    {
        // A 400 × 400 view (376 wide inside the scroll bar) over content 1000 high.
        _scroll = UIFactory.CreateScrollView("scroll", NewCanvas().transform, new Vector2(400, 400));
        _scroll.content!.sizeDelta = new Vector2(0, 1000);
        // Without inertia the content stops with the finger, so positions after a drag can be
        // compared with exact numbers.
        _scroll.inertia = false;
        _item = UIFactory.CreateButton("item", _scroll.content, "item", new Vector2(300, 100));
        _item.rectTransform.anchorMin = _item.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        // Anchored to the top centre, the 100 high button fills the top strip of the content, from
        // 100 to 200 above the view's centre.
        _item.rectTransform.anchoredPosition = new Vector2(0, -50);
        _item.onClick.AddListener(() => _clicks++);
        Step();
    }

    [Fact]
    public void The_content_starts_at_the_top_and_a_drag_scrolls_it_without_clicking()
    {
        Assert.Equal(1f, _scroll.verticalNormalizedPosition, 3);
        // The first step, which crosses the drag threshold, only starts the drag.
        ScriptedFingers.Drag(Center + new Vector2(0, 100), Center + new Vector2(0, 450), frames: 7);
        Step();
        // Seven steps of 50 make 350, less the first one, which leaves 300. That is half of the
        // 600 range, hence 0.5 below.
        Assert.Equal(300f, _scroll.content!.anchoredPosition.Y, 1);
        Assert.Equal(0.5f, _scroll.verticalNormalizedPosition, 3);
        Assert.Equal(0.5f, _scroll.verticalScrollbar!.value, 3);
        Assert.Equal(0, _clicks);
        // The item has scrolled out of the top of the viewport, where it is clipped.
        ScriptedFingers.Tap(Center + new Vector2(0, 450));
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_tap_on_an_item_clicks_it()
    {
        // This is the middle of the button while the content is at the top.
        ScriptedFingers.Tap(Center + new Vector2(0, 150));
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void The_scroll_bar_moves_the_content_with_one_for_the_top()
    {
        _scroll.verticalScrollbar!.value = 0f;
        Assert.Equal(600f, _scroll.content!.anchoredPosition.Y, 1);
        _scroll.verticalScrollbar.value = 1f;
        Assert.Equal(0f, _scroll.content.anchoredPosition.Y, 1);
        _scroll.verticalNormalizedPosition = 0.25f;
        // A quarter of the way up from the bottom is three quarters down from the top: 0.75 × 600
        // = 450.
        Assert.Equal(450f, _scroll.content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void Clamped_content_stops_at_its_edges_and_elastic_content_springs_back()
    {
        _scroll.movementType = ScrollRect.MovementType.Clamped;
        ScriptedFingers.Drag(Center, Center - new Vector2(0, 150), frames: 3);
        Assert.Equal(0f, _scroll.content!.anchoredPosition.Y, 1);

        _scroll.movementType = ScrollRect.MovementType.Elastic;
        // The finger stays down so that the stretched position can be read before the content
        // springs back. Negative means pulled below its top position.
        ScriptedFingers.Drag(Center, Center - new Vector2(0, 150), frames: 3, release: false);
        float pulled = _scroll.content.anchoredPosition.Y;
        Assert.InRange(pulled, -150f, -1f);
        ScriptedFingers.Release(0);
        Step(60);
        Assert.Equal(0f, _scroll.content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void With_inertia_the_content_glides_on_after_release_and_slows_down()
    {
        _scroll.inertia = true;
        ScriptedFingers.Drag(Center - new Vector2(0, 100), Center + new Vector2(0, 100), frames: 4);
        float released = _scroll.content!.anchoredPosition.Y;
        Step(10);
        float later = _scroll.content.anchoredPosition.Y;
        Assert.True(later > released);
        Step(300);
        // Compared without a tolerance: the velocity has to end at exactly zero and not merely
        // become small.
        Assert.Equal(Vector2.Zero, _scroll.velocity);
    }

    [Fact]
    public void A_switched_off_scroll_view_ignores_drags()
    {
        _scroll.enabled = false;
        ScriptedFingers.Drag(Center, Center + new Vector2(0, 200), frames: 4);
        Assert.Equal(0f, _scroll.content!.anchoredPosition.Y, 1);
        _scroll.enabled = true;
        ScriptedFingers.Drag(Center, Center + new Vector2(0, 200), frames: 4);
        // Four steps of 50, less the one that starts the drag. The same gesture moved nothing
        // while the view was disabled.
        Assert.Equal(150f, _scroll.content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void Content_outside_the_viewport_is_clipped_for_touches()
    {
        var low = UIFactory.CreateButton("low", _scroll.content!, "low", new Vector2(300, 100));
        low.rectTransform.anchorMin = low.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        low.rectTransform.anchoredPosition = new Vector2(0, -550);
        // The button's centre is 550 below the content's top, which is 350 below the view's centre
        // and so past the bottom edge at 200.
        Assert.NotEqual("low", TopName(Center - new Vector2(0, 350)));
        _scroll.verticalNormalizedPosition = 0.5f;
        // Half the range moves the content up by 300, which brings the button to 50 below the
        // centre.
        Assert.Equal("low", TopName(Center - new Vector2(0, 50)));
    }

    [Fact]
    public void The_wheel_scrolls_by_its_sensitivity()
    {
        InputFeed.SetMouse(Center, false, scroll: new Vector2(0, -2));
        Step();
        // Two units of wheel movement give 80, or 40 for one, and a negative value moves towards
        // the bottom.
        Assert.Equal(80f, _scroll.content!.anchoredPosition.Y, 1);
    }
}
