/*
 * Checks when the automatic ad cycle shows its countdown and its interstitial. Each test starts
 * the simulated SDK, creates a wrapper, and notes the game time of what appears, measured from
 * Advertisement.LastAdsAt or from the return to the foreground. CountdownProbe stands in for the
 * countdown screen and records when it was shown. The variants change one condition each: preview,
 * waiting for a break, no fill, lost focus, or the cycle switched off.
 */
using Engine;
using Zendo.VelaSDK;
using ZendoTools.VelaManager;

namespace ZendoTools.Tests.Ads;

public sealed class AutoAdsCycleTests : AdsTest
{
    [Fact]
    public void The_countdown_comes_its_length_and_half_a_second_early_and_the_interstitial_at_the_full_interval()
    {
        StartSdk(adDuration: 2f);
        var countdown = new CountdownProbe();
        var ads = CreateWrapper(a => a.CountdownScreen = () => countdown);
        float shownAt = -1f;
        ads.OnInterstitialShow += () => shownAt = Time.time;
        Step();
        // Read after the first frame, when the cycle has set the moment it counts from.
        float start = Advertisement.LastAdsAt;

        StepUntil(() => shownAt >= 0f);

        var (at, duration) = Assert.Single(countdown.Shown);
        Assert.Equal(5, duration);
        // The interval of 30 seconds less the 5-second countdown and half a second gives 24.5. The
        // cycle can act only on a frame, so one frame of lateness is allowed, plus a little for
        // float rounding.
        Assert.InRange(at - start, 24.5f, 24.5f + Frame + 1e-3f);
        Assert.InRange(shownAt - start, 30f, 30f + Frame + 1e-3f);
        Assert.True(ads.autoAdsDisplayed);

        // The ad pauses the game; when it closes the cycle starts again from that moment.
        StepUntil(() => !ads.autoAdsDisplayed);
        Assert.False(ads.IsCountdownStarted);
        // Game time stood still during the ad, so the moment it closed equals shownAt, and the
        // next countdown is measured from there.
        Assert.Equal(shownAt, Advertisement.LastAdsAt, 3);
        StepUntil(() => countdown.Shown.Count == 2);
        Assert.InRange(countdown.Shown[1].At - shownAt, 24.5f, 24.5f + Frame + 1e-3f);
    }

    [Fact]
    public void Without_preview_the_interstitial_comes_alone_and_the_longer_SDK_interval_wins()
    {
        StartSdk(interstitialDelay: 45);
        var countdown = new CountdownProbe();
        var ads = CreateWrapper(a =>
        {
            a.AutoAdsPreview = false;
            a.CountdownScreen = () => countdown;
        });
        float shownAt = -1f;
        ads.OnInterstitialShow += () => shownAt = Time.time;
        Step();
        float start = Advertisement.LastAdsAt;

        StepUntil(() => shownAt >= 0f);

        // The SDK asks for 45 seconds, longer than the 30 of the wrapper, so the wrapper takes
        // over the 45.
        Assert.Equal(45, ads.AutoAdsInterval);
        Assert.InRange(shownAt - start, 45f, 45f + Frame + 1e-3f);
        Assert.Empty(countdown.Shown);
    }

    [Fact]
    public void Waiting_for_a_break_a_due_interstitial_comes_only_when_a_break_is_offered_and_without_a_countdown()
    {
        StartSdk();
        var countdown = new CountdownProbe();
        var ads = CreateWrapper(a =>
        {
            a.CountdownScreen = () => countdown;
            a.AutoAdsWaitForBreak = true;
        });
        int shown = 0;
        ads.OnInterstitialShow += () => shown++;
        Step();

        // A break before the interval is up shows nothing; past it, play goes on uninterrupted.
        StepSeconds(20f);
        ads.OfferBreak();
        StepSeconds(40f);
        // About 60 seconds have passed, twice the interval, and the ad is still held back.
        Assert.Equal(0, shown);
        Assert.Empty(countdown.Shown);

        ads.OfferBreak();
        // No frame is stepped after the offer, so the interstitial has to open within OfferBreak
        // itself.
        Assert.Equal(1, shown);
        Assert.True(ads.autoAdsDisplayed);
        Assert.Empty(countdown.Shown);
    }

    [Fact]
    public void Without_an_interstitial_the_cycle_waits_at_its_stage()
    {
        StartSdk(fillRate: 0f);
        var countdown = new CountdownProbe();
        var ads = CreateWrapper(a => a.CountdownScreen = () => countdown);

        // Forty seconds is past both the countdown at 24.5 and the ad at 30, so the cycle is held
        // only by the missing ad.
        StepSeconds(40f);

        Assert.Empty(countdown.Shown);
        Assert.False(ads.autoAdsDisplayed);
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
    }

    [Fact]
    public void Coming_back_from_the_background_puts_the_next_interstitial_a_whole_interval_away()
    {
        StartSdk();
        var ads = CreateWrapper(a => a.AutoAdsPreview = false);
        float shownAt = -1f;
        ads.OnInterstitialShow += () => shownAt = Time.time;
        // One second short of the interval: if regaining focus did not restart the count, the ad
        // would come about a second later.
        StepSeconds(29f);

        Application.SetFocused(false);
        Application.SetFocused(true);
        float back = Time.time;
        StepUntil(() => shownAt >= 0f);

        Assert.InRange(shownAt - back, 30f, 30f + Frame + 1e-3f);
    }

    [Fact]
    public void Switched_off_the_cycle_stops_and_the_screen_may_sleep_again()
    {
        StartSdk();
        var ads = CreateWrapper();
        Step();
        // Checked before switching off, so that the system setting found later is known to be a
        // change.
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);

        ads.SetAutoAds(false);
        StepSeconds(40f);

        Assert.Equal(SleepTimeout.SystemSetting, Screen.sleepTimeout);
        Assert.False(ZendoSDK.Advertisement.IsShowingFullScreenAd);
        Assert.False(ads.autoAdsDisplayed);
    }
}
