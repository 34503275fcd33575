/*
 * Exercises TimeScaleHold through the global Time.timeScale, alone and with two holds overlapping.
 * Hold stores the current scale and sets zero, and Release gives the stored scale back. Keep is
 * called on a hold still in force, after another one has released, to stop time again and take
 * over the scale that the other gave back. The order of the calls is what each test is about.
 */
namespace Engine.Tests.Timing;

/// <summary>A hold stops game time and gives back what was there, whoever else changes the scale meanwhile.</summary>
public sealed class TimeScaleHoldTests : EngineTest
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_hold_stops_game_time_and_its_release_gives_back_the_scale_that_was_there(float before)
    {
        Time.timeScale = before;
        var hold = new TimeScaleHold();
        hold.Hold();
        double frozenAt = Time.timeAsDouble;
        Step(30);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(frozenAt, Time.timeAsDouble);
        // Thirty frames are about half a second, so real time ran on while game time stood still.
        Assert.True(Time.unscaledTime > 0.4f);

        hold.Release();
        Assert.Equal(before, Time.timeScale);
    }

    [Fact]
    public void Holding_twice_remembers_the_first_scale_and_releasing_twice_changes_nothing_more()
    {
        Time.timeScale = 0.75f;
        var hold = new TimeScaleHold();
        hold.Hold();
        // The scale is already zero here. Storing it again would lose 0.75 and make the release
        // give back zero.
        hold.Hold();
        hold.Release();
        Assert.Equal(0.75f, Time.timeScale);
        Time.timeScale = 0.2f;
        hold.Release();
        Assert.Equal(0.2f, Time.timeScale);
    }

    [Fact]
    public void A_freeze_that_ends_while_held_keeps_time_stopped_and_its_scale_comes_back_at_the_release()
    {
        // A console opened first and closed while the pause is up: it gives back 1, which must wait for the pause.
        var console = new TimeScaleHold();
        var pause = new TimeScaleHold();
        console.Hold();
        pause.Hold();
        // The console stored 1 and the pause stored 0, so this release starts time again although
        // the pause is still held.
        console.Release();
        Assert.Equal(1f, Time.timeScale);

        pause.Keep();
        Assert.Equal(0f, Time.timeScale);
        pause.Release();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_freeze_opened_on_top_of_a_hold_and_closed_first_leaves_time_stopped_for_the_hold()
    {
        var pause = new TimeScaleHold();
        var ad = new TimeScaleHold();
        pause.Hold();
        ad.Hold();
        ad.Release();
        // The ad stored 0 and gave back 0, so Keep finds time stopped and must not take that zero
        // for the scale to return.
        pause.Keep();
        Assert.Equal(0f, Time.timeScale);
        pause.Release();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_scale_someone_sets_in_the_frame_of_the_release_is_left_to_them()
    {
        var pause = new TimeScaleHold();
        pause.Hold();
        Time.timeScale = 2f;
        // The scale is no longer the zero that the hold had set, so the release must not overwrite
        // it with the stored 1.
        pause.Release();
        Assert.Equal(2f, Time.timeScale);
    }
}
