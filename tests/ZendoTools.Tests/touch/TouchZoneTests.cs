/*
 * Checks which fingers the touch zone lets through, by whole gestures and by asking the manager
 * about single points. The zone is given as fractions of the screen and held in pixels, so screen
 * size and settings must be in place before Track.
 */
using System.Numerics;
using Engine;

namespace ZendoTools.Tests.Touch;

public sealed class TouchZoneTests : TouchTest
{
    private static readonly Vector2 Upper = new(400, 1600);
    private static readonly Vector2 Lower = new(400, 400);

    [Fact]
    public void A_finger_down_outside_the_zone_stops_the_frame_then_is_tracked_from_its_entry()
    {
        Track(Settings(s =>
        {
            s.touchRectArea = new Rect(0, 0, 1, 0.5f);
            // Two slots, so that finger 1's silence comes from finger 0 standing outside the zone
            // and not from a lack of slots.
            s.MaxSimultaneousTouch = 2;
        }));
        ScriptedFingers.Press(0, Upper);
        ScriptedFingers.Press(1, Lower + new Vector2(300, 0));
        Step();
        Assert.Empty(Events);

        ScriptedFingers.Release(1);
        Step();
        Events.Clear();
        Fingers.Clear();

        MoveTo(new Vector2(400, 1100));
        Assert.Empty(Events);
        var entry = new Vector2(400, 900);
        // Pressed at y 1600, finger 0 still gets its start here at 900; unlike a press, the entry
        // frame raises held as well as down.
        MoveTo(entry);
        Assert.Equal(new[] { "down", "held" }, Events);
        Assert.Equal(entry, Fingers[0].start);
        Assert.Equal(0, Fingers[0].id);
    }

    /// <summary>
    /// Uninverted, the zone runs from y 0 up to but not including 1024.
    /// </summary>
    [Theory]
    [InlineData(false, 400f, 400f, true)]
    [InlineData(false, 400f, 1024f, false)]
    [InlineData(false, 0f, 0f, true)]
    [InlineData(true, 400f, 400f, false)]
    [InlineData(true, 400f, 1600f, true)]
    public void The_zone_is_half_open_and_may_be_inverted(bool inverse, float x, float y, bool tracked)
    {
        var manager = Track(Settings(s =>
        {
            s.touchRectArea = new Rect(0, 0, 1, 0.5f);
            s.touchZoneInverse = inverse;
        }));
        Assert.Equal(tracked, manager.IsTouchInRectZone(new Vector2(x, y)));
    }

    [Fact]
    public void Without_the_zone_every_point_is_tracked()
    {
        var manager = Track(Settings(s =>
        {
            s.useRectZone = false;
            s.touchRectArea = new Rect(0, 0, 0, 0);
        }));
        Assert.True(manager.IsTouchInRectZone(new Vector2(-5, 5000)));
    }

    [Fact]
    public void The_zone_follows_the_screen_size_of_the_moment_it_is_set()
    {
        Screen.SetSize(1000, 2000);
        var manager = Track(Settings(s => s.touchRectArea = new Rect(0.1f, 0.5f, 0.5f, 0.25f)));
        // On 1000 by 2000, x is 0.1 * 1000 = 100, y 0.5 * 2000 = 1000, and both sides come to 500.
        Assert.Equal(new Rect(100, 1000, 500, 500), manager.InputRect);
    }
}
