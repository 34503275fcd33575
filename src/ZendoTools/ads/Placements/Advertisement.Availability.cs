using Zendo.VelaSDK;

namespace ZendoTools.VelaManager;

// The availability poll: events are raised only when the SDK's answer changes.
public sealed partial class Advertisement
{
    /// <summary>Asks the SDK whether an interstitial is ready; on a change, stores the answer, logs it and raises its event.</summary>
    public void CheckInterstitialAvailablity()
        => Poll(ZendoSDK.Advertisement.IsInterstitialAvailable(), ref m_isInterstitialAvailable, "[Interstitial]",
            OnInterstitialAvailable, OnInterstitialNotAvailable);

    /// <summary>Asks the SDK whether a rewarded video is ready; on a change, stores the answer, logs it and raises its event.</summary>
    public void CheckRewardVideoAvailablity()
        => Poll(ZendoSDK.Advertisement.IsRewardedVideoAvailable(), ref m_isRewardedVideoAvailable, "[Rewarded]",
            OnRewardedVideoAvailable, OnRewardedVideoNotAvailable);

    private void Poll(bool answer, ref bool stored, string tag, Action? onAvailable, Action? onNotAvailable)
    {
        if (answer == stored) return;
        stored = answer;
        AdsManagerDebug(answer ? $"{tag} Available" : $"{tag} Not Available");
        (answer ? onAvailable : onNotAvailable)?.Invoke();
    }
}
