/*
 * Follows touches through their phases as fingers and the mouse are fed in and frames are stepped.
 * Scripted fingers give exact ids and positions, and the tests read back phase, movement, order
 * and tap count after each step. The mouse stands in as finger 0 when no real finger is down.
 * Input takes effect at the next step, so each change is followed by one before it is checked.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Input;

public sealed class TouchPhaseTests : EngineTest
{
    /// <summary>
    /// Also fails when there is no touch or more than one, so each use checks the count as well.
    /// </summary>
    private static Touch Only()
    {
        Assert.Equal(1, Engine.Input.touchCount);
        return Engine.Input.GetTouch(0);
    }

    [Fact]
    public void A_scripted_finger_goes_through_began_moved_stationary_and_ended()
    {
        ScriptedFingers.Press(3, new Vector2(10, 20));
        Step();
        // Compares the whole value: a new touch has no movement yet and counts as the first tap.
        Assert.Equal(new Touch(3, TouchPhase.Began, new Vector2(10, 20), Vector2.Zero, Frame, 1), Only());

        ScriptedFingers.Move(3, new Vector2(15, 18));
        Step();
        var moved = Only();
        Assert.Equal(TouchPhase.Moved, moved.phase);
        // Movement is the new position minus the last: (15, 18) - (10, 20) = (5, -2).
        Assert.Equal(new Vector2(5, -2), moved.deltaPosition);

        Step();
        Assert.Equal(TouchPhase.Stationary, Only().phase);

        ScriptedFingers.Release(3);
        // A lifted finger is still listed for one frame, as Ended at its last position, and is
        // gone on the next.
        Step();
        var ended = Only();
        Assert.Equal(TouchPhase.Ended, ended.phase);
        Assert.Equal(new Vector2(15, 18), ended.position);

        Step();
        Assert.Equal(0, Engine.Input.touchCount);
    }

    [Fact]
    public void A_cancelled_finger_ends_as_canceled()
    {
        ScriptedFingers.Press(0, Vector2.One);
        Step();
        ScriptedFingers.Cancel(0);
        Step();
        Assert.Equal(TouchPhase.Canceled, Only().phase);
    }

    [Fact]
    public void Two_fingers_keep_their_own_ids_and_order()
    {
        ScriptedFingers.Press(5, new Vector2(1, 1));
        Step();
        ScriptedFingers.Press(2, new Vector2(9, 9));
        Step();
        // Touches are listed in the order they were pressed, not by id, so 5 stays ahead of 2.
        Assert.Equal(new[] { 5, 2 }, Engine.Input.touches.Select(t => t.fingerId));
        Assert.Equal(new[] { TouchPhase.Stationary, TouchPhase.Began }, Engine.Input.touches.Select(t => t.phase));
        ScriptedFingers.Release(5);
        Step();
        Assert.Equal(new[] { (5, TouchPhase.Ended), (2, TouchPhase.Stationary) }, Engine.Input.touches.Select(t => (t.fingerId, t.phase)));
    }

    [Fact]
    public void Quick_taps_at_the_same_place_count_up()
    {
        var at = new Vector2(100, 100);
        ScriptedFingers.Tap(at);
        // Three units away is still close enough to continue the tap count.
        ScriptedFingers.Press(0, at + new Vector2(3, 0));
        Step();
        Assert.Equal(2, Only().tapCount);
        ScriptedFingers.Release(0);
        // Forty frames at 1/60 second are about 0.67 seconds, long enough for the count to start
        // again at 1.
        Step(40);
        ScriptedFingers.Press(0, at);
        Step();
        Assert.Equal(1, Only().tapCount);
    }

    [Fact]
    public void The_left_mouse_button_is_finger_zero_while_no_real_finger_is_down()
    {
        InputFeed.SetMouse(new Vector2(50, 60), leftDown: true);
        Step();
        Assert.Equal((0, TouchPhase.Began), (Only().fingerId, Only().phase));
        Assert.True(Engine.Input.GetMouseButtonDown(0));

        // Moving with the button held changes the touch phase but is not a new press, so down is
        // false while held stays true.
        InputFeed.SetMouse(new Vector2(55, 60), leftDown: true);
        Step();
        Assert.Equal(TouchPhase.Moved, Only().phase);
        Assert.False(Engine.Input.GetMouseButtonDown(0));
        Assert.True(Engine.Input.GetMouseButton(0));

        InputFeed.SetMouse(new Vector2(55, 60), leftDown: false);
        Step();
        Assert.Equal(TouchPhase.Ended, Only().phase);
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        Step();
        Assert.Equal(0, Engine.Input.touchCount);
    }

    [Fact]
    public void Real_fingers_replace_the_mouse_finger()
    {
        ScriptedFingers.Press(7, new Vector2(1, 1));
        // Both are fed in the same frame; only finger 7 is reported, and the mouse adds no second
        // touch.
        InputFeed.SetMouse(new Vector2(50, 60), leftDown: true);
        Step();
        Assert.Equal(7, Only().fingerId);
    }

    [Fact]
    public void A_click_within_one_frame_is_down_then_up()
    {
        InputFeed.SetMouseButton(0, true);
        // Press and release both arrive before the step. The button can report down and up
        // together, but a touch has one phase per frame, so Began comes now and Ended waits for
        // the next.
        InputFeed.SetMouseButton(0, false);
        Step();
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Began, Only().phase);
        Step();
        Assert.Equal(TouchPhase.Ended, Only().phase);
    }
}
