/*
 * Checks the base class that turns touch events into overridable methods, and the finger's test
 * for being over the interface. Track sets up the touch manager, the press, move and lift helpers
 * drive a scripted finger, and a small receiver records which overrides ran.
 */
using System.Numerics;
using Engine;
using ZendoTools.TouchInput;

namespace ZendoTools.Tests.Touch;

public sealed class BaseTouchInputTests : TouchTest
{
    private sealed class Receiver : BaseTouchInput
    {
        public readonly List<string> Calls = new();
        protected override void OnDown(FingerTouch finger) => Calls.Add("down");
        protected override void OnHeld(FingerTouch finger) => Calls.Add("held");
        protected override void OnUp(FingerTouch finger) => Calls.Add("up");
        protected override void OnTap(FingerTouch finger) => Calls.Add("tap");
        protected override void OnSwipe(SwipeInfo swipe) => Calls.Add("swipe");
    }

    [Fact]
    public void A_receiver_gets_the_five_events_while_enabled_and_none_after()
    {
        Track();
        var receiver = new GameObject("Receiver").AddComponent<Receiver>();
        Press(new Vector2(100, 100));
        MoveTo(new Vector2(100, 900));
        Lift();
        // One gesture can be a tap and a swipe at once: the 800 pixel move is still reported as a
        // tap when the finger lifts. The tap comes before the up, and the swipe comes last.
        Assert.Equal(new[] { "down", "held", "tap", "up", "swipe" }, receiver.Calls);

        receiver.enabled = false;
        receiver.Calls.Clear();
        ScriptedFingers.Tap(new Vector2(100, 100));
        Assert.Empty(receiver.Calls);
    }

    [Fact]
    public void The_finger_knows_whether_it_is_over_the_interface()
    {
        Track();
        var canvas = Engine.UI.UIFactory.CreateCanvas();
        var image = Engine.UI.UIFactory.CreateImage("Button", canvas.transform, size: new Vector2(200, 200));
        image.rectTransform.anchoredPosition = Vector2.Zero;
        Step();
        // The 200 by 200 image covers this point but not (50, 50), so the same finger's flag has
        // to change as it moves.
        Press(new Vector2(473, 1024));
        Assert.True(Fingers[^1].isOverUI);
        Assert.True(TouchManager.IsPointerOverUi());
        MoveTo(new Vector2(50, 50));
        Assert.False(Fingers[^1].isOverUI);
    }
}
