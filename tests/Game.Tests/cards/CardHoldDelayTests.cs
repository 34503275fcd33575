/*
 * Checks when a touch becomes a pick-up: at once without a HoldDelay, otherwise after the finger
 * has rested for that many real seconds. The tests press a scripted finger, step frames of 1/60 s
 * and read IsHeld. A jump between two frames cancels the wait until the finger is lifted and
 * pressed again.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Cards;

public sealed class CardHoldDelayTests : CardTest
{
    [Fact]
    public void Without_a_delay_the_card_is_picked_up_on_touch()
    {
        var card = Widget();
        ScriptedFingers.Press(0, ScreenCentre);
        Step();
        Assert.True(card.IsHeld);
        Assert.Equal(new[] { "down" }, card.Calls);
        Assert.Equal(HapticPreset.LightImpact, Assert.Single(Haptic));
    }

    [Fact]
    public void A_resting_finger_picks_the_card_up_after_the_delay_of_real_time_even_with_game_time_stopped()
    {
        var card = Widget();
        card.HoldDelay = 0.2f;
        Time.timeScale = 0f;
        ScriptedFingers.Press(0, ScreenCentre);
        Step(11); // the down frame and 10 held frames: 0.167 s
        Assert.False(card.IsHeld);
        // Brings the held frames to 12, and 12 / 60 is the full 0.2 s.
        Step(2);
        Assert.True(card.IsHeld);
    }

    [Theory]
    [InlineData(9.5f, true)]
    [InlineData(10f, false)]
    public void Moving_ten_pixels_within_one_frame_cancels_the_pending_pick_up(float stepPerFrame, bool pickedUp)
    {
        var card = Widget();
        card.HoldDelay = 0.2f;
        var at = ScreenCentre + new Vector2(-60, 0);
        ScriptedFingers.Press(0, at);
        Step();
        // Slow drift adds up to well over ten pixels; only the step between two frames counts.
        for (int i = 0; i < 13; i++)
        {
            // Only the fourth move has the tested length. Thirteen frames outlast the 12 that the
            // delay takes, so without a cancel the card is held by the end.
            at += new Vector2(i == 3 ? stepPerFrame : 3f, 0);
            ScriptedFingers.Move(0, at);
            Step();
        }
        Assert.Equal(pickedUp, card.IsHeld);
    }

    [Fact]
    public void A_cancelled_pick_up_waits_for_the_next_touch()
    {
        var card = Widget();
        card.HoldDelay = 0.1f;
        ScriptedFingers.Press(0, ScreenCentre);
        Step();
        ScriptedFingers.Move(0, ScreenCentre + new Vector2(30, 0));
        Step();
        // A third of a second at rest, over three times the delay, does not start the wait again.
        Step(20);
        Assert.False(card.IsHeld);
        ScriptedFingers.Release(0);
        Step();
        ScriptedFingers.Press(0, ScreenCentre);
        Step(10);
        Assert.True(card.IsHeld);
    }
}
