/*
 * Checks a static poller that reads the first touch, or the mouse, once per frame and offers
 * flags, a position, movement and events. A Ticker component calls Tick on each update, so every
 * Step is one poll, and input scripted before a Step is seen in that Step. Values read from the
 * poller after a Step are those of its latest tick.
 */
using System.Numerics;
using Engine;
using Quiver.Testing;
using Poller = ZendoTools.MobileInputs.MobileInputs;

namespace ZendoTools.Tests.Touch;

public sealed class MobileInputsTests : WorldTest
{
    /// <summary>Ticks the poller once per frame, as its user does.</summary>
    private sealed class Ticker : Component
    {
        /// <summary>
        /// One entry per tick, copied right after it, because the poller's static values are
        /// overwritten by the next tick.
        /// </summary>
        public readonly List<(bool Down, bool Hold, bool Up, Vector2 Position)> Frames = new();
        protected override void Update()
        {
            Poller.Tick();
            Frames.Add((Poller.down, Poller.hold, Poller.up, Poller.position));
        }
    }

    private readonly Ticker _ticker;

    public MobileInputsTests() => _ticker = new GameObject("Ticker").AddComponent<Ticker>();

    /// <summary>
    /// The tap is raised in the press frame, without waiting for the release. Down lasts one frame,
    /// hold is already true in that frame and false in the release frame, and the position stays at
    /// the last touched point.
    /// </summary>
    [Fact]
    public void Flags_follow_the_first_touch_and_the_tap_comes_at_the_press()
    {
        var taps = new List<Vector2>();
        var ups = new List<Vector2>();
        Poller.onTap += taps.Add;
        Poller.onUp += ups.Add;
        Step();
        ScriptedFingers.Press(0, new Vector2(10, 20));
        Step();
        Assert.Equal(new[] { new Vector2(10, 20) }, taps);
        ScriptedFingers.Move(0, new Vector2(15, 20));
        Step();
        ScriptedFingers.Release(0);
        Step();
        Assert.Equal(new[] { new Vector2(15, 20) }, ups);
        Assert.Equal(new[]
        {
            (false, false, false, Vector2.Zero),
            (true, true, false, new Vector2(10, 20)),
            (false, true, false, new Vector2(15, 20)),
            (false, false, true, new Vector2(15, 20)),
        }, _ticker.Frames);
    }

    [Fact]
    public void The_mouse_stands_in_for_the_finger()
    {
        InputFeed.SetMouse(new Vector2(300, 400), leftDown: true);
        Step();
        Assert.True(Poller.down && Poller.hold);
        Assert.Equal(new Vector2(300, 400), Poller.position);
    }

    /// <summary>
    /// From (100, 100) to (130, 140) the movement is (30, 40), which has length 50, so the
    /// direction is cut to length 1 as (0.6, 0.8). GetCurrentMovement measures from the position
    /// stored by the last tick, and the finger has not moved since, hence zero.
    /// </summary>
    [Fact]
    public void Movement_is_measured_from_the_last_frame_and_direction_is_clamped()
    {
        ScriptedFingers.Press(0, new Vector2(100, 100));
        Step();
        ScriptedFingers.Move(0, new Vector2(130, 140));
        Step();
        Assert.Equal(new Vector2(30, 40), Poller.movement);
        Assert.Equal(new Vector2(0.6f, 0.8f), Poller.direction);
        Assert.Equal(Vector2.Zero, Poller.GetCurrentMovement());
    }

    [Fact]
    public void A_long_quick_swipe_is_reported_and_a_slow_one_is_cancelled_with_a_log_line()
    {
        var swipes = new List<ZendoTools.TouchInput.SwipeGesture.Direction>();
        Poller.onSwipe += s => swipes.Add(s.direction);
        Poller.log = true;
        using var log = RecordLog();

        ScriptedFingers.Drag(new Vector2(900, 1000), new Vector2(100, 1000), frames: 10);
        Assert.Equal(new[] { ZendoTools.TouchInput.SwipeGesture.Direction.LEFT }, swipes);
        Assert.Contains("Swipe detected! Direction LEFT", log.At(LogLevel.Message));

        ScriptedFingers.Press(0, new Vector2(900, 1000));
        // The finger rests for 70 frames before it covers the same 800 pixels as the first swipe,
        // so time and not length is what cancels it.
        Step(70);
        ScriptedFingers.Move(0, new Vector2(100, 1000));
        Step();
        ScriptedFingers.Release(0);
        Step();
        Assert.Single(swipes);
        Assert.Contains("Swipe took too long, cancelled.", log.At(LogLevel.Message));
    }
}
