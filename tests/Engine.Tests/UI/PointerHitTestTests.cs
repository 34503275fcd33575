/*
 * Checks which graphic a screen point reaches when canvases, parents, masks, alpha groups and
 * cameras compete for it. Each test builds a small scene with NewCanvas and Box, then asks TopName
 * for the uppermost hit or RaycastAll for the hits, topmost first. Boxes usually overlap at the
 * screen centre, so the rule under test decides the winner. Several tests query, change one thing
 * and query again, so the answer has to follow the scene's current state.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerHitTestTests : UITest
{
    /// <summary>
    /// Centre of the default 946 × 2048 screen.
    /// </summary>
    private static readonly Vector2 Middle = new(473, 1024);
    /// <summary>
    /// Centred on Middle, this size covers x 273 to 673 and y 824 to 1224.
    /// </summary>
    private static readonly Vector2 Big = new(400, 400);

    [Fact]
    public void Higher_sorting_order_wins_over_hierarchy_order()
    {
        // The canvas with the higher order is created first, so hierarchy order alone would put
        // onLow on top.
        var high = NewCanvas("high", 5);
        var low = NewCanvas("low", 1);
        Box("onHigh", high.transform, Middle, Big);
        Box("onLow", low.transform, Middle, Big);
        Assert.Equal("onHigh", TopName(Middle));
        Assert.Equal(new[] { "onHigh", "onLow" }, PointerHitTest.RaycastAll(Middle).Select(h => h.gameObject.name));
    }

    [Fact]
    public void Equal_orders_and_siblings_stack_in_hierarchy_order_children_above_parents()
    {
        var first = NewCanvas("first");
        var second = NewCanvas("second");
        var parent = Box("parent", first.transform, Middle, Big);
        // Box anchors to the parent's bottom-left corner, so (200, 200) is the parent's centre and
        // the child covers x 423 to 523.
        Box("child", parent.transform, new Vector2(200, 200), new Vector2(100, 100));
        Box("later", second.transform, Middle + new Vector2(300, 0), Big);
        Assert.Equal("child", TopName(Middle));
        // x = 323 lies in the parent only, while x = 623 lies in both the parent and later, which
        // starts at 573.
        Assert.Equal("parent", TopName(Middle + new Vector2(-150, 0)));
        Assert.Equal("later", TopName(Middle + new Vector2(150, 0)));
        second.transform.SetSiblingIndex(0);
        Assert.Equal("parent", TopName(Middle + new Vector2(150, 0)));
    }

    [Fact]
    public void The_hierarchy_order_follows_new_canvases_new_parents_and_switched_objects_at_once()
    {
        var first = NewCanvas("first");
        var second = NewCanvas("second");
        Box("onFirst", first.transform, Middle, Big);
        Box("onSecond", second.transform, Middle, Big);
        Assert.Equal("onSecond", TopName(Middle));

        var third = NewCanvas("third");
        Box("onThird", third.transform, Middle, Big);
        Assert.Equal("onThird", TopName(Middle));

        // The third canvas moves under a holder that comes first among the roots, so it drops from
        // the top to the bottom.
        var holder = new GameObject("holder");
        holder.transform.SetSiblingIndex(0);
        third.transform.SetParent(holder.transform);
        Assert.Equal("onSecond", TopName(Middle));

        second.gameObject.SetActive(false);
        Assert.Equal("onFirst", TopName(Middle));
        second.gameObject.SetActive(true);
        Assert.Equal(new[] { "onSecond", "onFirst", "onThird" }, PointerHitTest.RaycastAll(Middle).Select(h => h.gameObject.name));
    }

    [Fact]
    public void A_nested_canvas_sorts_by_its_own_order_only_when_it_overrides_sorting()
    {
        var back = NewCanvas("back", 0);
        var front = NewCanvas("front", 10);
        var card = Box("card", back.transform, Middle, Big);
        Box("cover", front.transform, Middle, Big);
        var lifted = card.gameObject.AddComponent<Canvas>();
        // The order of 20 has no effect yet: the card still sorts with back at 0, below front at
        // 10.
        lifted.sortingOrder = 20;
        Assert.Equal("cover", TopName(Middle));
        lifted.overrideSorting = true;
        Assert.Equal("card", TopName(Middle));
        lifted.enabled = false;
        Assert.Equal("cover", TopName(Middle));
    }

    [Fact]
    public void A_turned_rectangle_takes_hits_inside_its_own_outline_only()
    {
        var canvas = NewCanvas();
        var box = Box("box", canvas.transform, Middle, new Vector2(200, 200));
        box.rectTransform.localEulerAngles = new Vector3(0, 0, 45);
        // The turned square reaches 141 units along the axes, so (0, 135) is inside although the
        // unturned one ends at 100. (90, 90) is the reverse case: inside the unturned square,
        // outside the turned one.
        Assert.Equal("box", TopName(Middle + new Vector2(0, 135)));
        Assert.Null(TopName(Middle + new Vector2(90, 90)));
    }

    [Fact]
    public void A_rectangular_mask_hides_the_parts_of_its_children_outside_it()
    {
        var canvas = NewCanvas();
        Box("below", canvas.transform, Middle, new Vector2(900, 900));
        var viewport = Box("viewport", canvas.transform, Middle, new Vector2(200, 200));
        // The viewport takes no hits itself but still clips: its mask spans x 373 to 573, so x =
        // 563 reaches the content and x = 673 does not.
        viewport.raycastTarget = false;
        viewport.gameObject.AddComponent<RectMask2D>();
        Box("content", viewport.transform, Vector2.Zero, new Vector2(600, 600));
        Assert.Equal("content", TopName(Middle + new Vector2(90, 0)));
        Assert.Equal("below", TopName(Middle + new Vector2(200, 0)));
    }

    [Fact]
    public void Alpha_groups_pass_touches_through_only_when_they_do_not_block()
    {
        var canvas = NewCanvas();
        Box("below", canvas.transform, Middle, Big);
        var panel = Box("panel", canvas.transform, Middle, Big);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        Box("button", panel.transform, new Vector2(200, 200), new Vector2(50, 50));

        // Full transparency does not stop a group from blocking; blocksRaycasts does, for the
        // panel and its child alike.
        group.alpha = 0f;
        Assert.Equal("button", TopName(Middle));
        group.blocksRaycasts = false;
        Assert.Equal("below", TopName(Middle));

        // A group on the button cannot undo the panel's setting until it ignores parent groups.
        var inner = panel.transform.GetChild(0).gameObject.AddComponent<CanvasGroup>();
        Assert.Equal("below", TopName(Middle));
        inner.ignoreParentGroups = true;
        Assert.Equal("button", TopName(Middle));
    }

    [Fact]
    public void A_full_screen_blocker_swallows_every_point_below_it()
    {
        var canvas = NewCanvas();
        Box("button", canvas.transform, Middle, Big);
        var blockerCanvas = NewCanvas("Blocker", 999999);
        // A fully clear image still takes hits, which is what lets it block unseen.
        var blocker = UIFactory.CreateImage("blocker", blockerCanvas.transform, Color.clear);
        blocker.rectTransform.Stretch();
        Assert.Equal("blocker", TopName(Middle));
        Assert.Equal("blocker", TopName(new Vector2(1, 1)));
        blockerCanvas.gameObject.SetActive(false);
        Assert.Equal("button", TopName(Middle));
    }

    [Fact]
    public void Graphics_that_take_no_hits_and_switched_off_objects_are_passed_over()
    {
        var canvas = NewCanvas();
        Box("below", canvas.transform, Middle, Big);
        // The label and the hidden box both cover Middle and come after below, so either would win
        // if it counted.
        var label = UIFactory.CreateText("label", canvas.transform, "hi", size: Big);
        label.rectTransform.anchorMin = label.rectTransform.anchorMax = Vector2.Zero;
        label.rectTransform.anchoredPosition = Middle;
        label.raycastTarget = false;
        var hidden = Box("hidden", canvas.transform, Middle, Big);
        hidden.gameObject.SetActive(false);
        Assert.Equal("below", TopName(Middle));
    }

    [Fact]
    public void Screen_points_convert_into_the_rectangles_local_space()
    {
        // Half the default size makes one pixel two canvas units, which puts the box centre at
        // pixel (236.5, 512).
        Screen.SetSize(473, 1024);
        var canvas = NewCanvas();
        Step();
        var box = Box("box", canvas.transform, Middle, Big);
        // An offset of 50 and 25 pixels gives 100 and 50 local units. The half width of 200 units
        // is 100 pixels, so 99 hits and 101 misses.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(box.rectTransform, new Vector2(236.5f + 50, 512 + 25), null, out var local));
        Assert.Equal(100f, local.X, 3);
        Assert.Equal(50f, local.Y, 3);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(box.rectTransform, new Vector2(236.5f + 99, 512)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(box.rectTransform, new Vector2(236.5f + 101, 512)));
    }

    [Fact]
    public void World_space_canvases_take_hits_where_the_camera_shows_them()
    {
        var cameraObject = new GameObject("camera") { tag = "MainCamera" };
        cameraObject.AddComponent<Camera>();
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var canvas = UIFactory.CreateWorldCanvas("bar", new Vector2(200, 40));
        // The fill covers the whole bar around the world origin, so the origin's screen point hits
        // it and a point 200 pixels higher misses.
        Box("fill", canvas.transform, new Vector2(100, 20), new Vector2(200, 40)).rectTransform.anchorMin = Vector2.Zero;
        var center = RectTransformUtility.WorldToScreenPoint(Camera.main, Vector3.Zero);
        Assert.Equal("fill", TopName(center));
        Assert.Null(TopName(center + new Vector2(0, 200)));
    }
}
