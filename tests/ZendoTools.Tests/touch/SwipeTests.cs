/*
 * Checks swipe detection from finger to event, and the swipe record and its direction rule on
 * their own. The manager keeps one swipe record and one timer for all fingers, started at a press
 * and judged at the lift by length and duration. Angles run clockwise from up, and a quarter of
 * the circle belongs to each direction.
 */
using System.Numerics;
using Engine;
using ZendoTools.TouchInput;

namespace ZendoTools.Tests.Touch;

public sealed class SwipeTests : TouchTest
{
    /// <summary>
    /// The second row fails on time alone and the third on length alone. At 60 frames per second,
    /// 1.2 seconds become 72 moves, longer than the swipe timer's 1 second.
    /// </summary>
    [Theory]
    [InlineData(600f, 0.5f, true)]
    [InlineData(600f, 1.2f, false)]
    [InlineData(400f, 0.5f, false)]
    public void A_swipe_is_reported_when_long_enough_and_quick_enough(float length, float seconds, bool reported)
    {
        var manager = Track();
        var start = new Vector2(200, 300);
        Press(start);
        // Rounded before the cast, because a product such as 1.2 times 60 can land just under a
        // whole number and lose a frame.
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 1; i <= frames; i++) MoveTo(start + new Vector2(length * i / frames, 0));
        Lift();
        Assert.Equal(reported, Events.Contains("swipe RIGHT"));
        if (!reported) Assert.DoesNotContain(Events, e => e.StartsWith("swipe"));
        else Assert.Equal(length, manager.swipe.length, 2);
    }

    /// <summary>
    /// The diagonals lie exactly on the edges between quarters: 45 gives RIGHT, 225 LEFT and 315
    /// UP.
    /// </summary>
    [Theory]
    [InlineData(0f, 600f, 0f, SwipeGesture.Direction.UP)]
    [InlineData(600f, 0f, 90f, SwipeGesture.Direction.RIGHT)]
    [InlineData(0f, -600f, 180f, SwipeGesture.Direction.DOWN)]
    [InlineData(-600f, 0f, 270f, SwipeGesture.Direction.LEFT)]
    [InlineData(600f, 600f, 45f, SwipeGesture.Direction.RIGHT)]
    [InlineData(-600f, 600f, 315f, SwipeGesture.Direction.UP)]
    [InlineData(-600f, -600f, 225f, SwipeGesture.Direction.LEFT)]
    public void The_angle_runs_clockwise_from_up(float dx, float dy, float angle, SwipeGesture.Direction direction)
    {
        var swipe = new SwipeInfo();
        swipe.Start(3, new Vector2(500, 500));
        swipe.End(new Vector2(500 + dx, 500 + dy));
        Assert.Equal(angle, swipe.angle);
        Assert.Equal(direction, swipe.direction);
        Assert.Equal(3, swipe.id);
    }

    /// <summary>
    /// Each quarter includes its lower edge and excludes its upper one. UP wraps around zero, from
    /// 315 up to but not including 45.
    /// </summary>
    [Theory]
    [InlineData(44.99f, SwipeGesture.Direction.UP)]
    [InlineData(45f, SwipeGesture.Direction.RIGHT)]
    [InlineData(135f, SwipeGesture.Direction.DOWN)]
    [InlineData(225f, SwipeGesture.Direction.LEFT)]
    [InlineData(314.99f, SwipeGesture.Direction.LEFT)]
    [InlineData(315f, SwipeGesture.Direction.UP)]
    public void Direction_edges_belong_to_the_next_quarter(float angle, SwipeGesture.Direction direction)
        => Assert.Equal(direction, SwipeGesture.DirectionOf(angle));

    /// <summary>
    /// Equal start and end points give no direction to measure, so the angle is set to 0 and is not
    /// left undefined.
    /// </summary>
    [Fact]
    public void A_swipe_without_length_has_angle_zero_and_cancel_keeps_length_and_id()
    {
        var swipe = new SwipeInfo();
        swipe.Start(2, new Vector2(10, 10));
        swipe.End(new Vector2(10, 10));
        Assert.Equal(0f, swipe.angle);

        swipe.Start(2, new Vector2(0, 0));
        swipe.End(new Vector2(0, 700));
        swipe.Cancel();
        Assert.True(swipe.cancelled);
        Assert.False(swipe.started || swipe.ended);
        Assert.Equal((0f, Vector2.Zero, Vector2.Zero), (swipe.angle, swipe.start, swipe.end));
        // Length and id outlive the cancel, while angle, start and end go back to zero, so readers
        // have to check cancelled first.
        Assert.Equal((700f, 2), (swipe.length, swipe.id));
    }

    /// <summary>
    /// The second finger takes over the record's id and start point, and the timer is back at 1
    /// although five frames have passed since the first press.
    /// </summary>
    [Fact]
    public void Every_finger_down_restarts_the_shared_swipe()
    {
        var manager = Track(Settings(s => s.MaxSimultaneousTouch = 2));
        Press(new Vector2(100, 100));
        Step(5);
        Press(new Vector2(700, 900), finger: 1);
        Assert.Equal((1, new Vector2(700, 900)), (manager.swipe.id, manager.swipe.start));
        Assert.Equal(1f, manager.swipeTimer);
    }
}
