/*
 * Checks the handler lists of the touch manager that are emptied once they have run. Handlers are
 * added with += and are not removed by the caller; the tests repeat presses and count how often
 * each handler ran.
 */
using System.Numerics;
using ZendoTools.TouchInput;

namespace ZendoTools.Tests.Touch;

public sealed class OneShotListTests : TouchTest
{
    [Fact]
    public void A_one_shot_handler_runs_once_and_one_added_during_it_waits_for_the_next_event()
    {
        var manager = Track();
        var calls = new List<string>();
        void Again(FingerTouch f) => calls.Add("again");
        void First(FingerTouch f)
        {
            calls.Add("first");
            // Added while the list is running, so it must not run for the current press. The
            // second press runs it, and the third finds the list empty.
            manager.OnNextDown += Again;
        }
        manager.OnNextDown += First;

        Press(new Vector2(100, 100));
        Assert.Equal(new[] { "first" }, calls);
        Lift();
        Press(new Vector2(100, 100));
        Lift();
        Press(new Vector2(100, 100));
        Assert.Equal(new[] { "first", "again" }, calls);
    }

    [Fact]
    public void The_next_tap_list_runs_on_any_up_and_the_next_swipe_list_only_on_a_swipe()
    {
        var manager = Track();
        int taps = 0, swipes = 0;
        manager.OnNextTap += _ => taps++;
        manager.onNextSwipe += _ => swipes++;

        Press(new Vector2(100, 100));
        // The finger is held for 30 frames without moving; the lift still runs the tap list, and
        // the swipe list keeps its handler for the later swipe.
        Step(30);
        Lift();
        Assert.Equal((1, 0), (taps, swipes));

        Press(new Vector2(100, 100));
        MoveTo(new Vector2(100, 900));
        Lift();
        MoveTo(new Vector2(100, 100));
        Press(new Vector2(100, 100));
        MoveTo(new Vector2(100, 900));
        Lift();
        Assert.Equal((1, 1), (taps, swipes));
    }
}
