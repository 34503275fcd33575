/*
 * Plays scripted finger gestures frame by frame and compares the order of the events the touch
 * manager raises. Track places an active handler and subscribes the log, so it comes before the
 * first Press; Press, MoveTo and Lift each advance one frame, and Step adds frames in between.
 * Edges drops the held events but keeps moves and swipes, so an exact comparison also proves that
 * no unlisted one came.
 */
using System.Numerics;
using Engine;

namespace ZendoTools.Tests.Touch;

public sealed class TapAndUpOrderTests : TouchTest
{
    [Fact]
    public void A_quick_release_raises_up_without_drag_then_tap_then_up()
    {
        Track();
        Press(new Vector2(300, 300));
        Step(3); // 0.05 s held
        Lift();
        Assert.Equal(new[] { "down", "up-no-drag", "tap", "up" }, Edges);
    }

    [Fact]
    public void A_release_after_the_tap_limit_raises_no_tap()
    {
        Track();
        Press(new Vector2(300, 300));
        Step(10);
        Lift();
        Assert.Equal(new[] { "down", "up-no-drag", "up" }, Edges);
    }

    [Fact]
    public void Held_runs_every_frame_and_adds_the_frame_time()
    {
        Track();
        Press(new Vector2(300, 300));
        // Press has already spent the down frame, which raises no held event, so four more steps
        // give four events and four frames of duration.
        Step(4);
        Assert.Equal(4, Events.Count(e => e == "held"));
        var finger = Fingers[^1];
        Assert.Equal(4 * Quiver.Testing.WorldTest.Frame, finger.holdDuration, 5);
        Assert.Equal(new Vector2(300, 300), finger.start);
    }

    [Theory]
    [InlineData(200f, 0f, "up-after-drag")]
    [InlineData(0f, 250f, "up-after-drag")]
    [InlineData(50f, 150f, "up-no-drag")]
    public void Drag_restriction_tells_a_drag_from_a_release_in_place(float dx, float dy, string expected)
    {
        Track(Settings(s => s.useDragRestriction = true));
        var start = new Vector2(400, 800);
        Press(start);
        MoveTo(start + new Vector2(dx, dy));
        Step(10);
        Lift();
        Assert.Contains(expected, Events);
        Assert.DoesNotContain(expected == "up-no-drag" ? "up-after-drag" : "up-no-drag", Events);
    }

    [Fact]
    public void With_one_slot_a_second_finger_is_ignored()
    {
        Track();
        Press(new Vector2(100, 100));
        ScriptedFingers.Press(1, new Vector2(800, 1800));
        // Finger 1's press gets no frame of its own and arrives with the first move; ten moves of
        // 70 take finger 0 from y 100 to 800.
        for (int i = 1; i <= 10; i++) MoveTo(new Vector2(100, 100 + 70 * i));
        Lift(1);
        Lift();
        Assert.Equal(new[] { "down", "up-no-drag", "up", "swipe UP" }, Edges);
        Assert.All(Fingers, f => Assert.Equal(0, f.id));
    }

    [Fact]
    public void A_cancelled_touch_raises_no_up_and_keeps_its_slot()
    {
        var manager = Track();
        Press(new Vector2(300, 300));
        ScriptedFingers.Cancel(0);
        Step();
        Assert.Equal(new[] { "down" }, Edges);
        Assert.NotNull(manager.currentFinger[0]);
    }
}
