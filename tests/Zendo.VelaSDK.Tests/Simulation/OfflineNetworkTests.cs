/*
 * Runs the SDK without its simulated network and checks that ad requests are refused, then that a
 * run-time request switches the simulation on. Each test steps a fresh world through real time and
 * reads the outcome from ZendoSDK.Advertisement.
 */
using Engine;
using Engine.UI;

namespace Zendo.VelaSDK.Tests;

public sealed class OfflineNetworkTests : SdkTest
{
    [Fact]
    public void Without_constants_the_SDK_is_offline_and_nobody_ever_sees_an_ad()
    {
        using var log = RecordLog();
        // The log has to be recording before this first access, because the warning it is searched
        // for comes from starting without constants.
        var ads = ZendoSDK.Advertisement;
        Assert.Contains(log.At(LogLevel.Warning), line => line.Contains("\"ZendoConstants\""));
        bool? bannerShown = null;
        ads.ShowBanner(shown => bannerShown = shown);
        StepSeconds(60f);

        Assert.False(ads.IsSimulated);
        Assert.False(ads.IsInterstitialAvailable());
        Assert.False(ads.IsRewardedVideoAvailable());
        Assert.False(bannerShown);
        Assert.False(ads.IsBannerVisible);
        bool called = false;
        Assert.False(ads.ShowInterstitial("x", _ => called = true));
        Assert.False(ads.ShowRewardedVideo("x", _ => called = true));
        Assert.False(called);
        Assert.Empty(EngineObject.FindObjectsOfType<Canvas>(includeInactive: true));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_development_switch_turns_a_running_offline_SDK_into_the_simulated_network()
    {
        ZendoSDK.Start(Constants(simulate: false, loadTime: 1f));
        Assert.False(ZendoSDK.Advertisement.IsSimulated);

        ZendoSDK.RequestSimulatedNetwork(seed: 7);
        // The manager is read anew after the switch, and 1.1 s leaves a margin over the 1 s load
        // time.
        StepSeconds(1.1f);

        Assert.True(ZendoSDK.Advertisement.IsSimulated);
        Assert.True(ZendoSDK.Advertisement.IsInterstitialAvailable());
    }
}
