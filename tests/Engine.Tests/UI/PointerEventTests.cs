/*
 * Checks which pointer events UI objects receive, and in what order, for taps, drags, several
 * fingers, the mouse and the wheel. Target places a box with a Recorder, which writes "name:event"
 * into a shared static log that the tests compare. ScriptedFingers and InputFeed set the input,
 * and Step lets the event system act on it, so a press, a move and a release need a Step between
 * them to count as separate moments. Tap and Drag play a whole gesture in one call.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerEventTests : UITest
{
    private sealed class Recorder : UIBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
    {
        /// <summary>
        /// Shared by all recorders, so that events of different objects keep their common order.
        /// Being static, it outlives a test, and the constructor clears it.
        /// </summary>
        public static readonly List<string> Log = new();
        public static PointerEventData? Last;
        private void Add(string e, PointerEventData d) { Log.Add($"{name}:{e}"); Last = d; }
        public void OnPointerEnter(PointerEventData d) => Add("enter", d);
        public void OnPointerExit(PointerEventData d) => Add("exit", d);
        public void OnPointerDown(PointerEventData d) => Add("down", d);
        public void OnPointerUp(PointerEventData d) => Add("up", d);
        /// <summary>
        /// The click count goes into the name, so a second quick tap reads "click2".
        /// </summary>
        public void OnPointerClick(PointerEventData d) => Add($"click{d.clickCount}", d);
        public void OnBeginDrag(PointerEventData d) => Add("begin", d);
        public void OnDrag(PointerEventData d) => Add("drag", d);
        public void OnEndDrag(PointerEventData d) => Add("end", d);
        public void OnDrop(PointerEventData d) => Add("drop", d);
        public void OnScroll(PointerEventData d) => Add($"scroll{d.scrollDelta.Y}", d);
    }

    /// <summary>
    /// The two points lie 400 apart and the targets are 200 wide, so the boxes do not overlap.
    /// </summary>
    private static readonly Vector2 A = new(300, 1000);
    private static readonly Vector2 B = new(700, 1000);
    private readonly Canvas _canvas;

    public PointerEventTests()
    {
        Recorder.Log.Clear();
        _canvas = NewCanvas();
    }

    private Image Target(string name, Vector2 at, Transform? parent = null)
    {
        var image = Box(name, parent ?? _canvas.transform, at, new Vector2(200, 200));
        image.gameObject.AddComponent<Recorder>();
        return image;
    }

    [Fact]
    public void A_tap_raises_enter_down_up_click_exit_in_order()
    {
        Target("a", A);
        ScriptedFingers.Tap(A);
        // The tap ends with an exit because a lifted finger no longer points at anything.
        Assert.Equal(new[] { "a:enter", "a:down", "a:up", "a:click1", "a:exit" }, Recorder.Log);
    }

    [Fact]
    public void The_first_press_of_a_finger_finds_room_made_ahead_in_the_event_system()
    {
        // A box without a Recorder, whose log strings would otherwise be counted in the
        // measurement.
        Box("plain", _canvas.transform, A, new Vector2(200, 200));
        // A tap warms the code and the walk over the canvases; then a new event system meets its first finger.
        ScriptedFingers.Tap(A);
        EventSystem.Reset();
        // Press sets the input; the event system meets the finger in the measured Step.
        ScriptedFingers.Press(0, A);
        // Without room made ahead the pointer's data, its tables and its hovered list cost about 760 bytes here.
        Assert.InRange(Allocations.Of(() => Step()), 0, 100);
    }

    [Fact]
    public void Releasing_over_another_object_is_no_click()
    {
        Target("a", A);
        Target("b", B);
        ScriptedFingers.Press(0, A);
        Step();
        ScriptedFingers.Move(0, B);
        Step();
        ScriptedFingers.Release(0);
        Step();
        Assert.DoesNotContain(Recorder.Log, e => e.Contains("click"));
        // The up goes to the object that was pressed, although the finger is now over b. The drop
        // goes to b before the drag ends on a, and the exit from b comes last.
        Assert.Equal(new[] { "a:enter", "a:down", "a:exit", "b:enter", "a:up", "b:drop", "a:end", "b:exit" },
            Recorder.Log.Where(e => !e.EndsWith(":drag") && !e.EndsWith(":begin")));
    }

    [Fact]
    public void A_move_past_the_threshold_begins_a_drag_and_ends_the_chance_of_a_click()
    {
        var parent = Target("parent", A);
        var child = UIFactory.CreateImage("child", parent.transform, Color.white, size: new Vector2(50, 50));
        // The button takes clicks while the Recorder on its parent takes drags, so one press has a
        // candidate for each.
        var button = child.gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // Five units stay below the drag threshold, so this still counts as a click and the parent
        // hears of no drag.
        ScriptedFingers.Drag(A, A + new Vector2(0, 5), frames: 2);
        Assert.Equal(1, clicks);
        Assert.DoesNotContain("parent:begin", Recorder.Log);

        Recorder.Log.Clear();
        ScriptedFingers.Press(0, A);
        Step();
        // Thirty units in one frame pass the threshold, and the drag goes to the parent because
        // the pressed child has no drag handler.
        ScriptedFingers.Move(0, A + new Vector2(0, 30));
        Step();
        Assert.Equal(new[] { "parent:begin", "parent:drag" }, Recorder.Log.Where(e => e.Contains("begin") || e.Contains("drag")));
        var data = Recorder.Last!;
        Assert.True(data.dragging);
        Assert.Equal(A, data.pressPosition);
        Assert.Equal(new Vector2(0, 30), data.delta);
        Assert.Equal(parent.gameObject, data.pointerDrag);
        // Starting the drag clears the pressed object, which is why the release below adds no
        // second click. The press position still names the starting point.
        Assert.Null(data.pointerPress);
        ScriptedFingers.Release(0);
        Step();
        Assert.Equal(1, clicks);
        Assert.Contains("parent:end", Recorder.Log);
    }

    [Fact]
    public void Two_fingers_press_two_objects_at_once()
    {
        Target("a", A);
        Target("b", B);
        ScriptedFingers.Press(1, A);
        ScriptedFingers.Press(2, B);
        Step();
        // Both releases fall in the same frame, and each finger must still click its own object.
        ScriptedFingers.Release(1);
        ScriptedFingers.Release(2);
        Step();
        Assert.Contains("a:click1", Recorder.Log);
        Assert.Contains("b:click1", Recorder.Log);
    }

    [Fact]
    public void Quick_second_tap_counts_as_a_double_click()
    {
        Target("a", A);
        ScriptedFingers.Tap(A);
        // The second tap follows at once on the same object, so the count continues at 2 instead
        // of starting over at 1.
        ScriptedFingers.Tap(A);
        Assert.Equal(new[] { "a:click1", "a:click2" }, Recorder.Log.Where(e => e.Contains("click")));
    }

    [Fact]
    public void A_mouse_at_rest_keeps_its_target_until_it_moves_or_the_target_goes()
    {
        var a = Target("a", A);
        InputFeed.SetMouse(A, leftDown: false);
        Step();
        // Something new under a resting mouse is not hit-tested until the mouse moves.
        var cover = Target("cover", A);
        Step(3);
        Assert.Equal(new[] { "a:enter" }, Recorder.Log);
        // One unit is enough to cause a new hit test. The point is still inside both boxes, and
        // the cover, added later, lies on top.
        InputFeed.SetMouse(A + new Vector2(1, 0), leftDown: false);
        Step();
        Assert.Equal(new[] { "a:enter", "a:exit", "cover:enter" }, Recorder.Log);

        // A target switched off is left at once (a switched-off object hears nothing), and the mouse finds what is below it.
        cover.gameObject.SetActive(false);
        Step();
        Assert.Equal(new[] { "a:enter", "a:exit", "cover:enter", "a:enter" }, Recorder.Log);
        Assert.True(a.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_mouse_clicks_as_finger_zero_and_hovers_in_between()
    {
        Target("a", A);
        InputFeed.SetMouse(A, leftDown: false);
        Step();
        Assert.True(EventSystem.current.IsPointerOverGameObject());
        // Pressing hands the mouse over to finger 0: hovering leaves the box, then the finger
        // enters it and goes down. That explains the exit and second enter before "down" in the
        // expected list.
        InputFeed.SetMouse(A, leftDown: true);
        Step();
        InputFeed.SetMouse(A, leftDown: false);
        Step();
        // Hovering has come back to the box before the mouse moves away, which gives the last
        // enter and exit.
        Step();
        InputFeed.SetMouse(B, leftDown: false);
        Step();
        Assert.False(EventSystem.current.IsPointerOverGameObject());
        Assert.Equal(new[] { "a:enter", "a:exit", "a:enter", "a:down", "a:up", "a:click1", "a:exit", "a:enter", "a:exit" }, Recorder.Log);
    }

    [Fact]
    public void The_wheel_scrolls_the_object_under_the_mouse()
    {
        Target("a", A);
        InputFeed.SetMouse(A, false, scroll: new Vector2(0, 2));
        Step();
        Assert.Contains("a:scroll2", Recorder.Log);
    }

    [Fact]
    public void Touches_pass_through_a_group_that_does_not_block_and_stop_at_a_blocker()
    {
        Target("below", A);
        // The panel covers the same spot and comes later, so it would take the tap if its group
        // did not let touches through.
        var panel = Target("panel", A);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        ScriptedFingers.Tap(A);
        Assert.Contains("below:click1", Recorder.Log);
        Assert.DoesNotContain("panel:click1", Recorder.Log);

        Recorder.Log.Clear();
        // The image is fully transparent and has no handler, yet it must stop the tap. It sits on
        // its own canvas and is stretched over all of it.
        var blocker = UIFactory.CreateImage("blocker", NewCanvas("top", 100).transform, Color.clear);
        blocker.rectTransform.Stretch();
        ScriptedFingers.Tap(A);
        Assert.Empty(Recorder.Log);
        // Once the finger is lifted, the event system keeps no pointer for it.
        Assert.True(EventSystem.current.GetPointer(0) is null);
    }

    [Fact]
    public void A_pointer_over_an_element_is_reported_for_its_finger()
    {
        Target("a", A);
        ScriptedFingers.Press(3, A);
        // The second finger rests near the screen's corner, outside the box, so the answer must
        // depend on the finger asked about.
        ScriptedFingers.Press(4, new Vector2(5, 5));
        Step();
        Assert.True(EventSystem.current.IsPointerOverGameObject(3));
        Assert.False(EventSystem.current.IsPointerOverGameObject(4));
    }
}
