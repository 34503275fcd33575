using Engine;
using Engine.UI;

namespace ZendoTools.VelaManager.Advertisements.RewardedButtons;

/// <summary>
/// A button that follows the availability of rewarded videos while it is enabled and, clicked, asks the wrapper to
/// show one under its placement name; listeners learn the result through <see cref="OnClickAfterRewarded"/>.
/// A disabled button misses availability changes and catches up when it is enabled again.
/// </summary>
public abstract class RewardedButton : Component
{
    /// <summary>The placement name passed to the wrapper.</summary>
    public string rewardedPlacement = "Undefined";

    /// <summary>Raised at every click, before anything else.</summary>
    public UIEvent OnClickBeforeRewarded = new();

    /// <summary>Raised with the video's result.</summary>
    public ClickAfterRewardedEvent OnClickAfterRewarded = new();

    private Advertisement? _subscribedTo;

    protected override void OnEnable()
    {
        if (Advertisement.Instance is not { } ads) return;
        if (ads.IsRewardedVideoAvailable) OnRewardedVideoAvailable();
        else OnRewardedVideoNotAvailable();
        ads.ProposeRewardedVideo(rewardedPlacement);
        ads.OnRewardedVideoAvailable += OnRewardedVideoAvailable;
        ads.OnRewardedVideoNotAvailable += OnRewardedVideoNotAvailable;
        _subscribedTo = ads;
    }

    // The wrapper subscribed to is the one left, even if another has been registered since.
    protected override void OnDisable()
    {
        if (_subscribedTo is null) return;
        _subscribedTo.OnRewardedVideoAvailable -= OnRewardedVideoAvailable;
        _subscribedTo.OnRewardedVideoNotAvailable -= OnRewardedVideoNotAvailable;
        _subscribedTo = null;
    }

    /// <summary>The click handler: raises <see cref="OnClickBeforeRewarded"/>, then shows a rewarded video when one is available.</summary>
    public virtual void OnClick()
    {
        OnClickBeforeRewarded.Invoke();
        if (Advertisement.Instance is not { IsRewardedVideoAvailable: true } ads) return;
        ads.ShowRewardedVideo(rewardedPlacement, result => OnClickAfterRewarded.Invoke(result));
    }

    /// <summary>The look of a button whose video is ready.</summary>
    public abstract void OnRewardedVideoAvailable();

    /// <summary>The look of a button with no video to show.</summary>
    public abstract void OnRewardedVideoNotAvailable();

    /// <summary>Shows the available look without any change of availability.</summary>
    public void DebugOnRewardedVideoAvailable() => OnRewardedVideoAvailable();

    /// <summary>Shows the unavailable look without any change of availability.</summary>
    public void DebugOnRewardedVideoNotAvailable() => OnRewardedVideoNotAvailable();
}
