/*
 * Checks how the build type loaded at startup sets the ad wrapper's log and no-ads switches, and
 * what these do to the SDK banner, the wrapper's events and the reserved inset. Build settings are
 * loaded first, the SDK starts next, and the wrapper is created last so that it wakes with both in
 * place.
 */
using Engine;
using Zendo.VelaSDK;
using ZendoTools.Core;
using ZendoTools.Core.BuildHelpers;
using ZendoTools.VelaManager;

namespace ZendoTools.Tests.Ads;

public sealed class AdvertisementBuildTypeTests : AdsTest
{
    [Theory]
    [InlineData(BuildTypes.Development, true, false)]
    [InlineData(BuildTypes.UA, false, true)]
    [InlineData(BuildTypes.SoftLaunch, false, false)]
    [InlineData(BuildTypes.Launch, false, false)]
    public void The_build_type_switches_the_log_and_the_banner(BuildTypes buildType, bool logs, bool noAds)
    {
        var content = Path.Combine(DataFolder, "content");
        Directory.CreateDirectory(content);
        File.WriteAllText(Path.Combine(content, "build.json"),
            $$"""{"$type": "BuildSetting", "name": "BuildHelpersSetting", "buildType": "{{buildType}}"}""");
        FrameworkStartup.RunBeforeFirstScene(content);
        StartSdk();
        using var log = RecordLog();

        var ads = CreateWrapper();
        // The first banner comes about five seconds after the start, so one still missing after
        // six was held back and is not just late.
        StepSeconds(6f);

        Assert.Equal((logs, noAds), (ads.debugEnableLog, ads.DebugNoAds));
        Assert.Equal(logs, log.Lines.Any(l => l.Text.StartsWith("[VelaManager.Advertisement] ", StringComparison.Ordinal)));
        Assert.Equal(!noAds, ZendoSDK.Advertisement.IsBannerVisible);
        Assert.Equal(!noAds, ads.IsBannerDisplayed);
    }

    [Fact]
    public void Without_build_settings_the_wrapper_runs_as_a_development_build()
    {
        StartSdk(simulate: false);
        var ads = CreateWrapper();
        Assert.True(ads.debugEnableLog);
        Assert.False(ads.debugNoAds);
    }

    [Fact]
    public void A_build_without_ads_leaves_the_banner_and_the_safe_area_alone()
    {
        StartSdk();
        var ads = CreateWrapper(a => a.ShowBannerAtStart = false);
        // The switch is set after the wrapper woke, so ShowBanner has to read it at the time of
        // the call.
        ads.debugNoAds = true;
        int events = 0;
        ads.OnBannerDisplayed += () => events++;
        ads.OnBannerNotDisplayed += () => events++;
        // Banner events and inset changes feed one counter, so zero rules out all three.
        BannerInset.HeightChanged += _ => events++;

        ads.ShowBanner(true);
        ads.HideBanner();

        Assert.Equal(0, events);
        Assert.False(ads.IsBannerDisplayed);
        Assert.False(ZendoSDK.Advertisement.IsBannerVisible);
    }
}
