/*
 * Checks three small parts of the ads UI: a no button that appears late, a loading overlay with a
 * close callback, and a cross-promotion interstitial. The button test lets time pass in stepped
 * seconds with the game paused. The other two call the code directly and assert straight after, so
 * those effects must happen within the call and not a frame later.
 */
using Engine;
using Engine.UI;
using ZendoTools.VelaManager;
using ZendoTools.VelaManager.Advertisements;
using ZendoTools.VelaManager.Advertisements.RewardedButtons;

namespace ZendoTools.Tests.Ads;

public sealed class RewardedOfferPiecesTests : AdsTest
{
    [Fact]
    public void The_no_button_shows_after_its_delay_in_real_time_even_while_the_game_is_paused()
    {
        Time.timeScale = 0f;
        var canvas = UIFactory.CreateCanvas("Offer");
        var pair = canvas.gameObject.AddComponent<ButtonYesNoRewarded>();
        var no = UIFactory.CreateRect("No", canvas.transform).gameObject.AddComponent<CanvasGroup>();
        // The component is off while its group and delay are set, so that enabling it starts the
        // wait with these values.
        pair.enabled = false;
        pair.noButtonCanvasGroup = no;
        pair.noButtonDelay = 1f;
        pair.enabled = true;

        Assert.Equal((0f, false, false), (no.alpha, no.interactable, no.blocksRaycasts));
        StepSeconds(0.9f);
        Assert.False(no.interactable);
        StepSeconds(0.2f);
        // Pressable during its fade-in.
        Assert.True(no.interactable && no.blocksRaycasts);
        // 0.9 s + 0.2 s is only 0.1 s past the 1 s delay, so the fade has begun but is not
        // complete.
        Assert.True(no.alpha < 1f);
        StepSeconds(0.3f);
        Assert.Equal(1f, no.alpha);
    }

    [Fact]
    public void The_loading_overlay_runs_its_callback_once_from_the_close_button()
    {
        var overlay = LoadingAdsBackgroundTemplate.Build(UIFactory.CreateCanvas("Screen").transform);
        Assert.False(overlay.gameObject.activeSelf);
        int calls = 0;

        overlay.Activate(() => calls++);
        Assert.True(overlay.gameObject.activeSelf);
        overlay.GetComponentInChildren<Button>()!.onClick.Invoke();
        Assert.Equal(1, calls);
        Assert.False(overlay.gameObject.activeSelf);
        Assert.False(overlay.HasCallback);

        // Activating without a callback must not revive the earlier one, so the count stays at 1
        // after this close.
        overlay.Activate();
        overlay.ButtonClose();
        Assert.Equal(1, calls);
        Assert.False(overlay.gameObject.activeSelf);
    }

    [Fact]
    public void The_cross_promotion_interstitial_closes_at_once()
    {
        bool closed = false;
        CrossPromo.ShowInterstitial(() => closed = true);
        CrossPromo.ShowInterstitial();
        Assert.True(closed);
    }
}
