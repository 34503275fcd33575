/*
 * Checks how the counter on screen moves towards an amount, with and without flying coins. Each
 * test takes the counter from the base class's menu manager, gives it amounts through Refresh or
 * SetInstantly, steps frames of exactly 1/64 s and reads the label, the icon's scale or the list
 * of coins. The exact frames allow shown numbers to be compared without tolerance at chosen
 * moments of the half-second count.
 */
using System.Numerics;
using Engine;
using Menus;
using ZendoTools.Menus;

namespace Game.Tests.Menus;

public sealed class MenuCurrencyInfoTests : OverlayMenuTest
{
    private static string Shown(MenuCurrencyInfo counter) => TextOf(counter, "Value");

    private static float IconScale(MenuCurrencyInfo counter) => counter.GetComponentsInChildren<Engine.UI.RectTransform>(true).Single(r => r.name == "Icon").localScale.X;

    [Fact]
    public void A_count_is_half_way_after_a_quarter_second_exact_after_half_a_second_and_a_new_one_starts_from_what_is_shown()
    {
        var counter = Shown<MenuCurrencyInfo>();
        counter.SetInstantly(0f);
        counter.Refresh(100f);
        StepExactly(0.25f);
        Assert.Equal("50", Shown(counter));
        StepExactly(0.25f);
        Assert.Equal("100", Shown(counter));
        Assert.Equal(100f, counter.Value);

        counter.Refresh(0f);
        StepExactly(0.25f);
        Assert.Equal("50", Shown(counter));
        // The count down has reached 50 here, so the new half-second count runs from 50 to 20 and
        // shows 35 at its middle.
        counter.Refresh(20f);
        StepExactly(0.25f);
        Assert.Equal("35", Shown(counter));

        counter.SetInstantly(7.9f);
        Assert.Equal("7", Shown(counter));
        // The count to 20 still had a quarter second to run; the label staying at 7 shows that
        // SetInstantly ended it.
        StepExactly(0.5f);
        Assert.Equal("7", Shown(counter));
        // The label rounds down, not towards zero: 7.9 reads 7, but -0.5 reads -1.
        counter.SetInstantly(-0.5f);
        Assert.Equal("-1", Shown(counter));
    }

    [Fact]
    public void Coins_launched_one_after_the_other_each_restart_the_bounce_as_they_land()
    {
        var counter = Shown<MenuCurrencyInfo>();
        counter.SetInstantly(10f);
        for (int i = 0; i < 3; i++)
        {
            // Launches fall at 0, 0.125 and 0.25 s, so when the loop ends at 0.375 s no coin has
            // landed and the icon still has its plain size.
            counter.Refresh(20f + 10f * i, new Vector3(i - 1f, -2f, 0f));
            StepExactly(0.125f);
        }
        Assert.Equal(3, counter.CurrencyObjects.Count);
        Assert.Equal(1f, IconScale(counter));

        // They land 0.5 s after their launch: at 0.5, 0.625 and 0.75 s. Each bounce starts over from its beginning.
        var afterLanding = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            // The number in flight is read anew for each landing. Landings are 8 frames apart and
            // the sample is taken 4 frames after one, so the next coin can't disturb it.
            int flying = counter.CurrencyObjects.Count;
            while (counter.CurrencyObjects.Count == flying) Step(1, ExactFrame);
            StepExactly(1f / 16f);
            afterLanding.Add(IconScale(counter));
        }
        Assert.All(afterLanding, scale => Assert.Equal(afterLanding[0], scale, 4));
        Assert.True(afterLanding[0] > 1.05f, $"the icon bounced to {afterLanding[0]}");
        StepExactly(0.25f);
        Assert.Equal(1f, IconScale(counter));
        Assert.Equal("40", Shown(counter));
        Assert.Empty(counter.GetComponentsInChildren<CurrencyObject>(true));
    }

    [Fact]
    public void Hiding_the_counter_takes_the_coins_in_flight_away_without_a_bounce()
    {
        var counter = Shown<MenuCurrencyInfo>();
        for (int i = 0; i < 3; i++) counter.Refresh(30f, new Vector3(i - 1f, 0f, 0f));
        StepExactly(0.125f);

        counter.Hide();
        var scales = new List<float>();
        // The loop watches the state instead of counting frames, so the icon is sampled on every
        // frame of the fade, however long that is.
        while (counter.State != Menu.States.Hidden)
        {
            Step(1, ExactFrame);
            scales.Add(IconScale(counter));
        }
        Step();

        Assert.Empty(counter.CurrencyObjects);
        Assert.Empty(counter.GetComponentsInChildren<CurrencyObject>(true));
        Assert.All(scales, scale => Assert.Equal(1f, scale));
        counter.ShowImmediately();
        StepExactly(1f);
        Assert.Equal(1f, IconScale(counter));
    }

    [Fact]
    public void A_hidden_counter_ignores_refreshes_and_an_amount_that_is_no_number_is_refused()
    {
        var counter = Manager.GetMenu<MenuCurrencyInfo>()!;
        counter.Refresh(100f);
        counter.Refresh(100f, Vector3.Zero);
        StepExactly(0.5f);
        Assert.Equal(0f, counter.Value);
        Assert.Empty(counter.CurrencyObjects);

        counter.ShowImmediately();
        counter.SetInstantly(12f);
        using var log = RecordLog();
        // Setting 12 first gives the refused amounts something to spoil; each of the two calls
        // must log its own warning.
        counter.Refresh(float.NaN);
        counter.SetInstantly(float.PositiveInfinity);
        StepExactly(0.5f);
        Assert.Equal("12", Shown(counter));
        Assert.Equal(2, log.At(LogLevel.Warning).Count(l => l.StartsWith("MenuCurrencyInfo: an amount must be a number", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_camera_the_amount_counts_without_a_coin()
    {
        var counter = Shown<MenuCurrencyInfo>();
        foreach (var camera in Camera.allCameras) EngineObject.Destroy(camera.gameObject);
        Step();
        // Recording starts after the cameras are gone, so the single warning belongs to the
        // Refresh and the frames after it.
        using var log = RecordLog();
        counter.Refresh(64f, Vector3.One);
        StepExactly(0.5f);
        Assert.Equal("64", Shown(counter));
        Assert.Empty(counter.CurrencyObjects);
        Assert.Single(log.At(LogLevel.Warning));
    }
}
