/*
 * Plays simulated full-screen ads and checks what the player and the game get from them: the panel
 * with its countdown, the paused time scale, and the result passed to the callback. Each test
 * first steps past the 1 s load time, since a show is refused until an ad is ready. The panel is
 * then found in the world and closed by time, by its button or by destroying it.
 */
using Engine;
using Engine.UI;

namespace Zendo.VelaSDK.Tests;

public sealed class FullScreenAdTests : SdkTest
{
    [Fact]
    public void An_ad_pauses_the_game_counts_down_whole_seconds_of_real_time_and_closes_itself()
    {
        var ads = StartSimulated(loadTime: 1f, adDuration: 3f);
        StepSeconds(1.1f);
        bool? result = null;

        Assert.True(ads.ShowInterstitial("AutoAds", r => result = r));
        var texts = Panel().GetComponentsInChildren<Text>().Select(t => t.text).ToList();
        Assert.Contains("Advertisement", texts);
        Assert.Contains("Close", texts);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("3", Countdown().text);
        StepSeconds(0.5f);
        // The countdown rounds up: 2.5 s left still reads 3, and 1.5 s left reads 2 after the next
        // step.
        Assert.Equal("3", Countdown().text);
        StepSeconds(1f);
        Assert.Equal("2", Countdown().text);
        Assert.Null(result);
        StepSeconds(1.6f);

        Assert.True(result);
        Assert.False(ads.IsShowingFullScreenAd);
        Assert.Equal(1f, Time.timeScale);
        Step();
        Assert.Null(EngineObject.FindObjectOfType<FullScreenAdPanel>());
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void A_rewarded_video_closed_early_earns_nothing_an_interstitial_counts_as_seen(bool rewarded, bool closeEarly, bool expected)
    {
        var ads = StartSimulated(loadTime: 1f, adDuration: 2f);
        StepSeconds(1.1f);
        bool? result = null;
        Assert.True(rewarded ? ads.ShowRewardedVideo("Reward", r => result = r) : ads.ShowInterstitial("Pause", r => result = r));

        // The ad lasts 2 s, so 1 s is midway and 2.1 s lets it close itself. Only a rewarded video
        // cut short gives false.
        StepSeconds(closeEarly ? 1f : 2.1f);
        if (closeEarly) Panel().GetComponentInChildren<Button>()!.onClick.Invoke();

        Assert.Equal(expected, result);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Nothing_else_shows_while_an_ad_is_up_and_a_time_scale_set_meanwhile_is_kept()
    {
        var ads = StartSimulated(loadTime: 1f, adDuration: 2f);
        StepSeconds(1.1f);
        int closed = 0;
        Assert.True(ads.ShowRewardedVideo("first", _ => closed++));

        // The refused show must not call its callback either, or the count below would be 2.
        Assert.False(ads.ShowInterstitial("second", _ => closed++));
        // Closing must not put back 1 over a value set while the ad was up.
        Time.timeScale = 0.5f;
        StepSeconds(2.1f);

        Assert.Equal(1, closed);
        Assert.Equal(0.5f, Time.timeScale);
    }

    [Fact]
    public void A_panel_destroyed_from_outside_reports_an_unfinished_ad()
    {
        var ads = StartSimulated(loadTime: 1f);
        StepSeconds(1.1f);
        bool? result = null;
        ads.ShowRewardedVideo("Reward", r => result = r);

        EngineObject.Destroy(Panel().gameObject);
        Step();

        // The result starts as null, so false proves that the callback ran even though the panel
        // was destroyed without closing.
        Assert.False(result);
        Assert.False(ads.IsShowingFullScreenAd);
        Assert.Equal(1f, Time.timeScale);
    }

    private static FullScreenAdPanel Panel() => EngineObject.FindObjectOfType<FullScreenAdPanel>()!;

    /// <summary>
    /// Works only while an ad is up: Panel finds nothing otherwise, and Single throws unless
    /// exactly one text has this name.
    /// </summary>
    private static Text Countdown() => Panel().GetComponentsInChildren<Text>().Single(t => t.name == "Countdown");
}
