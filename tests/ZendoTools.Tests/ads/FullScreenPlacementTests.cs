/*
 * Checks the result callbacks of full-screen ads asked for through the wrapper. Offline, the
 * callback gets false within the call; with a simulated ad it comes after the ad has closed and
 * says whether the reward was earned.
 */
using Engine;
using Engine.UI;
using Zendo.VelaSDK;

namespace ZendoTools.Tests.Ads;

public sealed class FullScreenPlacementTests : AdsTest
{
    [Fact]
    public void Offline_a_rewarded_video_fails_before_the_call_returns()
    {
        StartSdk(simulate: false);
        var ads = CreateWrapper();
        var results = new List<bool>();

        ads.ShowRewardedVideo("x", results.Add);
        ads.ShowInterstitial("y", results.Add);

        Assert.Equal(new[] { false, false }, results);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_rewarded_video_reports_the_reward_when_it_closes(bool closeEarly, bool expected)
    {
        StartSdk(adDuration: 3f);
        var ads = CreateWrapper(a => a.AutoAdsEnable = false);
        StepUntil(() => ads.IsRewardedVideoAvailable);
        var events = new List<string>();
        ads.OnRewardedShow += () => events.Add("show");
        ads.OnRewardedHide += () => events.Add("hide");

        ads.ShowRewardedVideo("Double reward", r => events.Add($"result {r}"));
        Assert.Equal(new[] { "show" }, events);
        StepSeconds(1f);
        // One of the ad's three seconds has passed. The test builds no button, so the one found
        // belongs to the simulated ad and closes it early; otherwise 2.1 more seconds carry it
        // past its end.
        if (closeEarly) EngineObject.FindObjectOfType<Button>()!.onClick.Invoke();
        else StepSeconds(2.1f);

        Assert.Equal(new[] { "show", "hide", $"result {expected}" }, events);
    }
}
