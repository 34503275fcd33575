/*
 * Checks the countdown menu shown before an automatic interstitial, first driven by hand through
 * Init and Show, then by the ad cycle. The menu passes through Show, Shown, Hide and Hidden; the
 * count runs on game time from the moment it is Shown. The tests step frame by frame, so a time is
 * accepted up to one frame late.
 */
using Engine;
using Menus;
using Zendo.VelaSDK;
using ZendoTools.Menus;
using ZendoTools.VelaManager;

namespace Game.Tests.Menus;

public sealed class AutoAdsMenuTests : OverlayMenuTest
{
    private static string Timer(AutoAdsMenu menu) => TextOf(menu, "Timer");

    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    [InlineData(0)]
    public void The_countdown_reads_its_length_while_it_comes_in_then_a_second_less_each_second_and_starts_hiding_as_it_shows_0(int duration)
    {
        var countdown = Manager.GetMenu<AutoAdsMenu>()!;
        countdown.Init(duration);
        countdown.Show();
        var seen = new List<string>();
        while (countdown.State == Menu.States.Show)
        {
            seen.Add(Timer(countdown));
            Step();
        }
        float shownAt = Time.time;
        Assert.All(seen, text => Assert.Equal(NumberTexts.Of(duration), text));
        Assert.True(seen.Count > 10, "the show transition is a fade of some frames");

        // For a length of 3 this collects 2, 1 and 0, at about 1, 2 and 3 s after Shown. A length
        // of 0 collects nothing, as the text is 0 from the start.
        var changes = new List<(float After, string Text, Menu.States State)>();
        string last = Timer(countdown);
        while (countdown.State == Menu.States.Shown)
        {
            Step();
            if (Timer(countdown) != last) changes.Add((Time.time - shownAt, last = Timer(countdown), countdown.State));
            // Ends the loop with a failure if the menu stays Shown a second longer than its
            // length.
            Assert.True(Time.time - shownAt < duration + 1f, "the countdown never hid");
        }

        Assert.Equal(Enumerable.Range(0, duration).Select(k => NumberTexts.Of(duration - 1 - k)), changes.Select(c => c.Text));
        for (int k = 0; k < changes.Count; k++) Assert.InRange(changes[k].After, k + 1f, k + 1f + Frame + 1e-4f);
        Assert.Equal(Menu.States.Hide, countdown.State);
        Assert.Equal("0", Timer(countdown));
        // The text reaches 0 and the state turns to Hide within the same frame.
        if (changes.Count > 0) Assert.Equal(Menu.States.Hide, changes[^1].State);
    }

    [Fact]
    public void The_countdown_stands_still_while_the_game_is_frozen()
    {
        var countdown = Manager.GetMenu<AutoAdsMenu>()!;
        countdown.Init(3);
        // Shown at once: the count begins now.
        countdown.ShowImmediately();
        StepSeconds(0.5f);
        Time.timeScale = 0f;
        StepSeconds(3f);
        Assert.Equal("3", Timer(countdown));
        Assert.Equal(Menu.States.Shown, countdown.State);

        Time.timeScale = 1f;
        // 0.5 s before the stop and 0.6 s after it make 1.1 s of game time, so one second has been
        // counted off.
        StepSeconds(0.6f);
        Assert.Equal("2", Timer(countdown));
    }

    [Fact]
    public void The_automatic_cycle_registers_the_countdown_s_template_shows_it_before_the_interstitial_and_has_it_gone_by_then()
    {
        // A manager that knows no screen and plays no transitions: the countdown's template comes from the wrapper.
        var menus = MenuManager.Create(null);
        ZendoSDK.RequestSimulatedNetwork(seed: 1);
        // Recording starts before AttachTo so that the registration message is caught.
        using var log = RecordLog();
        var ads = Advertisement.Instance!;
        AutoAdsMenu.AttachTo(ads);
        Step();
        float start = Advertisement.LastAdsAt;
        Assert.Contains("New menu prefab AutoAdsMenu registered successfully!", log.At(LogLevel.Message));

        var countdown = menus.GetMenu<AutoAdsMenu>()!;
        while (!countdown.IsShownOrAlmost) Step();
        // Shown at 24.5 s, the count of 5 runs out at about 29.5 s, which leaves half a second
        // before the ad at 30 s. Both times are measured from LastAdsAt.
        Assert.InRange(Time.time - start, 24.5f, 24.5f + Frame + 1e-3f);
        Assert.Equal("5", Timer(countdown));
        Assert.Same(countdown, AutoAdsMenu.Instance);

        while (!ZendoSDK.Advertisement.IsShowingFullScreenAd) Step();
        Assert.InRange(Time.time - start, 30f, 30f + Frame + 1e-3f);
        Assert.Equal("0", Timer(countdown));
        Assert.Equal(Menu.States.Hidden, countdown.State);
    }
}
