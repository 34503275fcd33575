using Engine;
using Zendo.VelaSDK;

namespace ZendoTools.VelaManager;

// The full-screen placements and the automatic interstitial cycle.
public sealed partial class Advertisement
{
    /// <summary>
    /// Shows an interstitial when the SDK has one; <paramref name="_callback"/> gets true when it has closed, or false
    /// at once when there was nothing to show.
    /// </summary>
    public void ShowInterstitial(string _placement, Action<bool>? _callback = null)
        => ShowFullScreen("[Interstitial]", ZendoSDK.Advertisement.ShowInterstitial, _placement, _callback,
            () => OnInterstitialShow?.Invoke(), () => OnInterstitialHide?.Invoke());

    /// <summary>
    /// Shows a rewarded video when the SDK has one; <paramref name="_callback"/> gets true when it was watched to the
    /// end (the reward is earned), false when it was closed early, or false at once when there was nothing to show.
    /// </summary>
    public void ShowRewardedVideo(string _placement, Action<bool>? _callback = null)
        => ShowFullScreen("[Rewarded]", ZendoSDK.Advertisement.ShowRewardedVideo, _placement, _callback,
            () => OnRewardedShow?.Invoke(), () => OnRewardedHide?.Invoke());

    private void ShowFullScreen(string tag, Func<string, Action<bool>?, bool> show, string placement, Action<bool>? callback,
        Action raiseShow, Action raiseHide)
    {
        bool shown = show(placement, result =>
        {
            AdsManagerDebug($"{tag} Closed {placement}: {result}");
            raiseHide();
            PollAvailability();
            callback?.Invoke(result);
        });
        if (!shown)
        {
            AdsManagerDebug($"{tag} Nothing to show for {placement}");
            callback?.Invoke(false);
            return;
        }
        AdsManagerDebug($"{tag} Show {placement}");
        raiseShow();
        // The ad on screen is used up; buttons learn it now rather than at the next poll, which game time holds back.
        PollAvailability();
    }

    private void PollAvailability()
    {
        CheckInterstitialAvailablity();
        CheckRewardVideoAvailablity();
    }

    /// <summary>
    /// One frame of the automatic cycle, with I the longer of the two intervals: the countdown screen once the last ad
    /// is I − countdown − 0.5 s old, the interstitial once it is I old; everything waits while no interstitial is available.
    /// </summary>
    private void AutoAdsStep()
    {
        if (!m_autoAdsEnable || !autoAds || autoAdsDisplayed || !m_isInterstitialAvailable || AutoAdsWaitForBreak) return;
        float now = Time.time;
        int interval = AutoAdsInterval;
        float countdownAt = m_lastAdsAt + interval - m_autoAdsCountdown - 0.5f;
        if (m_autoAdsPreview && !m_isCountdownStarted && now > countdownAt)
        {
            AdsManagerDebug(Seconds(now - countdownAt));
            m_isCountdownStarted = true;
            if (CountdownScreen?.Invoke() is { } screen)
            {
                screen.Init(m_autoAdsCountdown);
                screen.Show();
            }
        }
        if (now > m_lastAdsAt + interval) ShowAutoInterstitial();
    }

    /// <summary>
    /// While true, the automatic interstitial never interrupts play: once due, it waits for the next <see cref="OfferBreak"/>,
    /// and no countdown announces it.
    /// </summary>
    public bool AutoAdsWaitForBreak { get; set; }

    /// <summary>A moment between two stretches of play (the game between its levels): a due automatic interstitial shows now.</summary>
    public void OfferBreak()
    {
        if (!m_autoAdsEnable || !autoAds || autoAdsDisplayed || !m_isInterstitialAvailable) return;
        if (Time.time > m_lastAdsAt + AutoAdsInterval) ShowAutoInterstitial();
    }

    private void ShowAutoInterstitial()
    {
        autoAdsDisplayed = true;
        ShowInterstitial(m_autoAdsPlacement, _ =>
        {
            autoAdsDisplayed = false;
            m_isCountdownStarted = false;
            m_lastAdsAt = Time.time;
        });
    }
}
