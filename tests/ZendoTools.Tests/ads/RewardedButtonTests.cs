/*
 * Checks that a rewarded button follows the wrapper's availability and passes the result of a
 * click on to its listeners. BuildButton makes a button whose two click events write into _heard,
 * so a test can compare which events came and in what order. The automatic cycle is off wherever
 * ads are simulated, so no interstitial gets in the way. The button reads the current state when
 * enabled and follows the wrapper's events while it stays enabled.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.VelaManager;
using ZendoTools.VelaManager.Advertisements.RewardedButtons;

namespace ZendoTools.Tests.Ads;

public sealed class RewardedButtonTests : AdsTest
{
    private readonly List<string> _heard = new();

    private RewardedButtonSwitchSprite BuildButton()
    {
        var canvas = UIFactory.CreateCanvas("Screen");
        var rewarded = RewardedButtonTemplate.Build(canvas.transform, "Double reward", new Vector2(400, 120));
        rewarded.OnClickBeforeRewarded.AddListener(() => _heard.Add("before"));
        rewarded.OnClickAfterRewarded.AddListener(result => _heard.Add($"after {result}"));
        return rewarded;
    }

    [Fact]
    public void A_button_enabled_while_a_video_is_ready_looks_available_at_once_and_follows_later_changes()
    {
        StartSdk(adDuration: 2f);
        var ads = CreateWrapper(a => a.AutoAdsEnable = false);
        // The video is ready before the button exists, so the button gets no event for it and has
        // to ask for the state when enabled.
        StepUntil(() => ads.IsRewardedVideoAvailable);

        var rewarded = BuildButton();
        Assert.Same(RewardedButtonTemplate.Available, rewarded.image!.sprite);
        Assert.True(rewarded.button!.interactable);

        // The video is used up by another placement, and the button must change its look within
        // this call, as no frame is stepped.
        ads.ShowRewardedVideo("elsewhere");
        Assert.Same(RewardedButtonTemplate.NotAvailable, rewarded.image.sprite);
        Assert.False(rewarded.button.interactable);
        Assert.NotNull(rewarded.rotateTweener);

        StepUntil(() => ads.IsRewardedVideoAvailable);
        Assert.Same(RewardedButtonTemplate.Available, rewarded.image.sprite);
        Assert.Null(rewarded.rotateTweener);
        // The turn may have stopped at any step, so the rotation is reset to keep the available
        // picture upright.
        Assert.Equal(Quaternion.Identity, rewarded.image.rectTransform.localRotation);
    }

    [Fact]
    public void A_click_while_available_plays_the_video_and_reports_the_reward_when_it_ends()
    {
        StartSdk(adDuration: 2f);
        var ads = CreateWrapper(a => a.AutoAdsEnable = false);
        StepUntil(() => ads.IsRewardedVideoAvailable);
        var rewarded = BuildButton();

        rewarded.button!.onClick.Invoke();
        // Only the first event has come so far; the second waits until the two-second ad has
        // ended.
        Assert.Equal(new[] { "before" }, _heard);
        StepSeconds(2.1f);

        Assert.Equal(new[] { "before", "after True" }, _heard);
    }

    [Fact]
    public void A_click_without_a_video_raises_only_the_first_event()
    {
        StartSdk(simulate: false);
        CreateWrapper();
        var rewarded = BuildButton();

        rewarded.OnClick();

        // The button already knows that no video is available, so the click ends without a request
        // and no result is reported.
        Assert.Equal(new[] { "before" }, _heard);
    }

    [Fact]
    public void A_video_gone_since_the_last_poll_fails_within_the_click()
    {
        StartSdk(adDuration: 2f);
        var ads = CreateWrapper(a => a.AutoAdsEnable = false);
        StepUntil(() => ads.IsRewardedVideoAvailable);
        var rewarded = BuildButton();
        // Another caller uses the video behind the wrapper's back, as a partner SDK may.
        Zendo.VelaSDK.ZendoSDK.Advertisement.ShowRewardedVideo("behind");

        // No poll has run since, so the wrapper still says that a video is available. The click
        // therefore asks for one, and the refusal comes back as False before OnClick returns.
        rewarded.OnClick();

        Assert.Equal(new[] { "before", "after False" }, _heard);
    }

    [Fact]
    public void A_disabled_button_hears_no_availability_changes()
    {
        StartSdk(adDuration: 2f);
        var ads = CreateWrapper(a => a.AutoAdsEnable = false);
        var rewarded = BuildButton();
        // Disabled before the first video has loaded, so the change to available happens while the
        // button is not listening.
        rewarded.gameObject.SetActive(false);

        StepUntil(() => ads.IsRewardedVideoAvailable);
        Assert.Same(RewardedButtonTemplate.NotAvailable, rewarded.image!.sprite);

        // Enabling reads the state afresh, which makes up for the event missed meanwhile.
        rewarded.gameObject.SetActive(true);
        Assert.Same(RewardedButtonTemplate.Available, rewarded.image.sprite);
    }
}
