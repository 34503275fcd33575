/*
 * Checks that overlay screens already in motion allocate nothing per frame, by counting the memory
 * taken by eight frames in the middle of their animations.
 */
using System.Numerics;
using Menus;

namespace Game.Tests.Menus;

public sealed class OverlayMenuAllocationTests : OverlayMenuTest
{
    [Fact]
    public void Steady_frames_of_a_count_a_coin_s_flight_a_glide_and_the_countdown_allocate_nothing()
    {
        var counter = Shown<MenuCurrencyInfo>();
        var progress = Shown<MenuLevelProgress>();
        var countdown = Manager.GetMenu<AutoAdsMenu>()!;
        countdown.Init(9);
        countdown.ShowImmediately();
        // A first count from 0 to 900 writes the numbers it passes once.
        counter.Refresh(900f);
        StepExactly(0.5f);
        counter.SetInstantly(0f);

        counter.Refresh(900f, new Vector3(1f, 1f, 0f));
        progress.Refresh(1f);
        // The frame that starts the animations stays outside the measurement. With the eight
        // measured ones only 9/64 s pass, so the range checks below can prove both values were
        // still moving.
        Step(1, ExactFrame);
        long allocated = Allocations.Of(() => Step(8, ExactFrame));

        Assert.Equal(0, allocated);
        Assert.Single(counter.CurrencyObjects);
        Assert.InRange(counter.Value, 1f, 899f);
        Assert.InRange(progress.CurrentValue, 0.01f, 0.99f);
    }
}
