using Engine;

namespace Zendo.VelaSDK;

/// <summary>
/// The SDK's advertising: the banner, the availability of interstitials and rewarded videos, and showing them.
/// While a full-screen ad is up the game is paused (time scale 0) and nothing else can be shown.
/// </summary>
public sealed class AdvertisementManager
{
    /// <summary>Banner height, in density-independent pixels, while nobody has set <see cref="BannerBackgroundSize"/>.</summary>
    public const float DefaultBannerHeight = 90f;

    private readonly IAdNetwork _network;
    private BannerView? _banner;
    private float _bannerBackgroundSize;
    private FullScreenAdPanel? _showing;
    private float _timeScaleBeforeAd = 1f;

    internal AdvertisementManager(IAdNetwork network) => _network = network;

    /// <summary>True when the network in use is the simulated one.</summary>
    public bool IsSimulated => _network is SimulatedNetwork;

    /// <summary>True while the banner is on screen.</summary>
    public bool IsBannerVisible => _banner?.IsVisible ?? false;

    /// <summary>True while a full-screen ad is on screen.</summary>
    public bool IsShowingFullScreenAd => _showing is not null;

    /// <summary>Height in screen pixels of the background behind the banner; the banner strip takes it.</summary>
    public float BannerBackgroundSize
    {
        get => _bannerBackgroundSize;
        set
        {
            _bannerBackgroundSize = float.IsFinite(value) ? Math.Max(value, 0f) : 0f;
            _banner?.SetHeight(BannerHeight);
        }
    }

    private float BannerHeight => _bannerBackgroundSize > 0f
        ? _bannerBackgroundSize
        : (Screen.dpi > 0 ? Screen.dpi : Screen.FallbackDpi) / Screen.FallbackDpi * DefaultBannerHeight;

    public bool IsInterstitialAvailable() => _showing is null && _network.IsReady(AdFormat.Interstitial);

    public bool IsRewardedVideoAvailable() => _showing is null && _network.IsReady(AdFormat.RewardedVideo);

    /// <summary>Puts the banner at the bottom of the screen; <paramref name="onDone"/> learns whether one is shown (never offline).</summary>
    public void ShowBanner(Action<bool>? onDone = null)
    {
        if (_network.ServesBanner)
        {
            if (_banner is null || !_banner.IsVisible)
            {
                _banner?.Destroy();
                _banner = BannerView.Build(BannerHeight);
            }
        }
        onDone?.Invoke(IsBannerVisible);
    }

    public void HideBanner()
    {
        _banner?.Destroy();
        _banner = null;
    }

    /// <summary>
    /// Shows an interstitial when one is ready and returns true; <paramref name="onClosed"/> then runs when it closes,
    /// with true. False, and no callback, when there is nothing to show.
    /// </summary>
    public bool ShowInterstitial(string placement, Action<bool>? onClosed = null)
        => Show(AdFormat.Interstitial, "Interstitial", placement, ranToEnd => onClosed?.Invoke(true));

    /// <summary>
    /// Shows a rewarded video when one is ready and returns true; <paramref name="onClosed"/> then runs when it closes,
    /// with true when it was watched to the end (the reward is earned) and false when it was closed early.
    /// False, and no callback, when there is nothing to show.
    /// </summary>
    public bool ShowRewardedVideo(string placement, Action<bool>? onClosed = null)
        => Show(AdFormat.RewardedVideo, "Rewarded video", placement, ranToEnd => onClosed?.Invoke(ranToEnd));

    private bool Show(AdFormat format, string title, string placement, Action<bool> onClosed)
    {
        if (_showing is not null || !_network.IsReady(format)) return false;
        _network.Take(format);
        _timeScaleBeforeAd = Time.timeScale;
        Time.timeScale = 0f;
        Log.Message($"[ZendoSDK] {title} \"{placement}\" shown");
        _showing = FullScreenAdPanel.Open(title, placement, _network.AdDuration, ranToEnd =>
        {
            _showing = null;
            // Someone who changed the time scale during the ad keeps their value.
            if (Time.timeScale == 0f) Time.timeScale = _timeScaleBeforeAd;
            _network.Reload(format);
            Log.Message($"[ZendoSDK] {title} \"{placement}\" closed{(ranToEnd ? "" : " early")}");
            onClosed(ranToEnd);
        });
        return true;
    }
}
