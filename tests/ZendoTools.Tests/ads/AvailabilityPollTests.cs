/*
 * Checks how the wrapper notices that ads have become ready or are gone. It polls the SDK every
 * two seconds and raises an event only when the state has changed, whereas showing an ad updates
 * the state without waiting for a poll. The tests step game time across polls and record the
 * events.
 */
using ZendoTools.VelaManager;

namespace ZendoTools.Tests.Ads;

public sealed class AvailabilityPollTests : AdsTest
{
    [Fact]
    public void An_availability_is_noticed_at_the_next_poll_and_raises_its_event_once()
    {
        StartSdk(loadTime: 3f);
        // With the automatic cycle off nothing uses up the interstitial, so the event list shows
        // loading alone.
        var ads = CreateWrapper(a => a.AutoAdsEnable = false);
        var events = new List<string>();
        ads.OnInterstitialAvailable += () => events.Add("interstitial");
        ads.OnRewardedVideoAvailable += () => events.Add("rewarded");
        ads.OnInterstitialNotAvailable += () => events.Add("no interstitial");

        StepSeconds(3.5f);
        // Polled at 2 s (nothing yet); the ads came at 3 s; the next poll is at 4 s.
        Assert.Empty(events);
        Assert.False(ads.IsInterstitialAvailable);
        StepSeconds(1f);
        Assert.Equal(new[] { "interstitial", "rewarded" }, events);
        // Several more polls find the same ads still ready, and none of them may raise an event
        // again.
        StepSeconds(10f);
        Assert.Equal(2, events.Count);
        Assert.True(ads.IsInterstitialAvailable && ads.IsRewardedVideoAvailable);
    }

    [Fact]
    public void Showing_an_ad_makes_it_unavailable_at_once()
    {
        StartSdk();
        var ads = CreateWrapper(a => a.AutoAdsEnable = false);
        StepUntil(() => ads.IsInterstitialAvailable);
        int gone = 0;
        ads.OnInterstitialNotAvailable += () => gone++;

        // No frame follows this call, so the event cannot have come from a poll.
        ads.ShowInterstitial("Pause");

        Assert.Equal(1, gone);
        Assert.False(ads.IsInterstitialAvailable);
    }

    [Fact]
    public void Offline_no_poll_ever_finds_an_ad()
    {
        StartSdk(simulate: false);
        var ads = CreateWrapper();
        int events = 0;
        ads.OnInterstitialAvailable += () => events++;
        ads.OnRewardedVideoAvailable += () => events++;

        StepSeconds(70f);

        Assert.Equal(0, events);
        Assert.False(ads.autoAdsDisplayed);
    }
}
