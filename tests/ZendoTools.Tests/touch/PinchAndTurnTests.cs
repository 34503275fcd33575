/*
 * Checks the two-finger mode of the touch manager, which reports the change in distance and in
 * angle between two fingers. TrackPairs switches the mode on, PutDown places both fingers in one
 * frame, and each later Step compares the pair with the frame before. While the pair is down the
 * single-finger events stay silent.
 */
using System.Numerics;
using Engine;

namespace ZendoTools.Tests.Touch;

public sealed class PinchAndTurnTests : TouchTest
{
    private void TrackPairs() => Track(Settings(s =>
    {
        s.MaxSimultaneousTouch = 2;
        s.overrideDoubleTouchMode = false;
        s.useTwoFingerTouch = true;
    }));

    /// <summary>
    /// Both presses come before the one Step, so the manager never sees a frame with a single
    /// finger, which would raise finger events.
    /// </summary>
    private static void PutDown(Vector2 a, Vector2 b)
    {
        ScriptedFingers.Press(0, a);
        ScriptedFingers.Press(1, b);
        Step();
    }

    [Fact]
    public void Two_fingers_moving_apart_raise_the_per_frame_distance_change_and_no_finger_events()
    {
        TrackPairs();
        PutDown(new Vector2(400, 1000), new Vector2(600, 1000));
        for (int i = 1; i <= 3; i++)
        {
            ScriptedFingers.Move(0, new Vector2(400 - 10 * i, 1000));
            ScriptedFingers.Move(1, new Vector2(600 + 10 * i, 1000));
            Step();
        }
        // Each frame moves both fingers 10 pixels outwards, so the distance goes 200, 220, 240,
        // 260 and every event carries the change of 20, not the total.
        Assert.Equal(new[] { "pinch 20", "pinch 20", "pinch 20" }, Events);
    }

    [Fact]
    public void A_change_of_a_tenth_of_a_pixel_or_less_raises_nothing()
    {
        TrackPairs();
        PutDown(new Vector2(400, 1000), new Vector2(600, 1000));
        // The distance grows by 0.0625, under the limit of 0.1, and a float holds that value
        // exactly.
        ScriptedFingers.Move(1, new Vector2(600.0625f, 1000));
        Step();
        Assert.Empty(Events);
    }

    [Fact]
    public void Turning_the_pair_raises_the_angle_change_times_a_quarter_turn_ratio()
    {
        TrackPairs();
        PutDown(new Vector2(400, 1000), new Vector2(600, 1000));
        float a = 10f * MathF.PI / 180f;
        // The second finger moves 10 degrees along a circle of radius 200 around the first, so the
        // distance stays the same and no pinch joins the turn. The reported value is 10 times pi /
        // 2, about 15.7.
        ScriptedFingers.Move(1, new Vector2(400 + 200 * MathF.Cos(a), 1000 + 200 * MathF.Sin(a)));
        Step();
        var turn = Assert.Single(Events);
        Assert.StartsWith("turn 15.7", turn);
    }

    [Fact]
    public void Lifting_one_finger_leaves_the_pair_mode_and_the_last_finger_is_not_tracked()
    {
        var manager = Track(Settings(s =>
        {
            s.MaxSimultaneousTouch = 2;
            s.overrideDoubleTouchMode = false;
        }));
        PutDown(new Vector2(400, 1000), new Vector2(600, 1000));
        ScriptedFingers.Release(1);
        Step(); // the ended finger still counts this frame
        Assert.Equal(ZendoTools.TouchInput.TouchManager.TouchState.DOUBLE, manager.CurrentTouchState);
        // The state passes through NONE for one frame before the remaining finger counts as
        // SINGLE, so it does not go straight from DOUBLE to SINGLE.
        Step();
        Assert.Equal(ZendoTools.TouchInput.TouchManager.TouchState.NONE, manager.CurrentTouchState);
        Step();
        Assert.Equal(ZendoTools.TouchInput.TouchManager.TouchState.SINGLE, manager.CurrentTouchState);
        Assert.Equal(new[] { "down", "held" }, Events);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, 270f)]
    public void The_pair_angle_runs_counter_clockwise_from_the_x_axis(float x, float y, float expected)
        => Assert.Equal(expected, ZendoTools.TouchInput.PinchDetector.Angle(Vector2.Zero, new Vector2(x, y)), 3);
}
