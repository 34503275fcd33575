/*
 * Checks how the touch manager sorts fast finger movement into right, left, up and down. Speed in
 * pixels per second is compared with a threshold per axis, and the sensitivity sets those
 * thresholds. Reporting has to be switched on with ActivateMoveTypes, and one touch reports at
 * most one type.
 */
using System.Numerics;
using Engine;
using ZendoTools.TouchInput;

namespace ZendoTools.Tests.Touch;

public sealed class MoveTypeTests : TouchTest
{
    /// <summary>
    /// Moves by the same amount each frame, so at 60 frames per second the speed is perFrame times
    /// 60: 50 pixels per frame are 3000 per second.
    /// </summary>
    private void Flick(Vector2 perFrame, int frames = 6)
    {
        var at = new Vector2(400, 1000);
        Press(at);
        for (int i = 0; i < frames; i++) MoveTo(at += perFrame);
        Lift();
    }

    /// <summary>
    /// In the last case both axes pass their thresholds, with 3000 and 2400 pixels per second, and
    /// the horizontal one is reported.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, "move Right")]
    [InlineData(-50f, 0f, "move Left")]
    [InlineData(0f, 40f, "move Up")]
    [InlineData(0f, -40f, "move Down")]
    [InlineData(50f, 40f, "move Right")]
    public void A_fast_flick_reports_one_move_type_per_touch(float dx, float dy, string expected)
    {
        var manager = Track();
        manager.ActivateMoveTypes();
        Flick(new Vector2(dx, dy));
        Assert.Equal(new[] { expected }, Events.Where(e => e.StartsWith("move")));
        Flick(new Vector2(dx, dy));
        Assert.Equal(2, Events.Count(e => e.StartsWith("move")));
    }

    [Fact]
    public void A_slow_drag_reports_no_move_type()
    {
        var manager = Track();
        manager.ActivateMoveTypes();
        // Thresholds at sensitivity 0.5 are 473 and 1024 pixels per second on the default screen.
        Assert.Equal(new Vector2(473, 1024), manager.MoveTypeTresholds);
        // 7 and 16 pixels per frame are 420 and 960 per second, just under both thresholds.
        Flick(new Vector2(7, 16), frames: 20);
        Assert.DoesNotContain(Events, e => e.StartsWith("move"));
    }

    [Fact]
    public void Move_types_are_off_unless_activated_and_stop_when_deactivated()
    {
        var manager = Track();
        Flick(new Vector2(80, 0));
        manager.ActivateMoveTypes();
        manager.DeactivateMoveTypes();
        Flick(new Vector2(80, 0));
        Assert.DoesNotContain(Events, e => e.StartsWith("move"));
        Assert.Equal(TouchManager.TouchMoveType.None, manager.LastMoveType);
    }

    [Fact]
    public void Full_sensitivity_reports_any_movement_and_a_frozen_clock_none()
    {
        var manager = Track();
        manager.SetSensitivity(2f);
        Step();
        Assert.Equal(Vector2.Zero, manager.MoveTypeTresholds);
        Assert.True(manager.DetectMoveTypes(new Vector2(0, -1), out var type));
        Assert.Equal(TouchManager.TouchMoveType.Down, type);

        // With the time scale at zero no time passes between frames, so no speed can be derived,
        // even though the thresholds are zero.
        Time.timeScale = 0f;
        Step();
        Assert.False(manager.DetectMoveTypes(new Vector2(0, -1), out _));
    }
}
