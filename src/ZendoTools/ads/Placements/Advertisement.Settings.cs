using Engine;
using Zendo.VelaSDK;

namespace ZendoTools.VelaManager;

// The editor values of the wrapper and its state; the scene that holds the wrapper sets the values before it starts.
public sealed partial class Advertisement
{
    /// <summary>Length of the banner in density-independent pixels (90 at 160 dpi).</summary>
    public const float BannerHeightDp = 90f;

    private bool m_autoInitAtStart = true;
    private float m_checkAdsAvailablityEvery = 2f;
    private bool m_showBannerAtStart = true;
    private float m_showBannerAtStartDelay = 5f;
    private bool m_autoAdsEnable = true;
    private GameObject? m_autoAdsMenuRef;
    private string m_autoAdsPlacement = "AutoAds";
    private int m_autoAdsEvery = 30;
    private bool m_autoAdsPreview = true;
    private int m_autoAdsCountdown = 5;
    private bool m_autoAdsForceNoSleep = true;
    private bool m_isBannerDisplayed;
    private bool m_isInterstitialAvailable;
    private bool m_isRewardedVideoAvailable;
    private bool m_isCountdownStarted;
    private float m_lastCheckTime;
    private ZendoCustomConstants? m_zendoCustomConstants;
    private int m_zendoInterstitialDelay = 30;

    /// <summary>Game time of the last full-screen advertisement (or cycle reset); it outlives a replaced wrapper.</summary>
    private static float m_lastAdsAt;

    /// <summary>Automatic interstitials are switched on (<see cref="SetAutoAds"/>).</summary>
    public bool autoAds;

    /// <summary>An automatic interstitial is in progress.</summary>
    public bool autoAdsDisplayed;

    /// <summary>Copy of the no-sleep setting, taken when the wrapper is created.</summary>
    public static bool autoAdsForceNoSleep = true;

    /// <summary>Write the wrapper's log lines; set from the build type.</summary>
    public bool debugEnableLog;

    /// <summary>Suppress the banner entirely; set from the build type.</summary>
    public bool debugNoAds;

    static Advertisement() => Core.WorldReset.Register(() =>
    {
        m_lastAdsAt = 0f;
        autoAdsForceNoSleep = true;
    });

    /// <summary>Run <see cref="Initialize"/> when the wrapper is first updated.</summary>
    public bool AutoInitAtStart { get => m_autoInitAtStart; set => m_autoInitAtStart = value; }

    /// <summary>Seconds of game time between two availability polls.</summary>
    public float CheckAdsAvailablityEvery { get => m_checkAdsAvailablityEvery; set => m_checkAdsAvailablityEvery = value; }

    /// <summary>Show the banner once, <see cref="ShowBannerAtStartDelay"/> seconds after start-up.</summary>
    public bool ShowBannerAtStart { get => m_showBannerAtStart; set => m_showBannerAtStart = value; }

    public float ShowBannerAtStartDelay { get => m_showBannerAtStartDelay; set => m_showBannerAtStartDelay = value; }

    /// <summary>Automatic interstitials are allowed.</summary>
    public bool AutoAdsEnable { get => m_autoAdsEnable; set => m_autoAdsEnable = value; }

    /// <summary>The countdown screen's template, registered with the menu manager when automatic interstitials are switched.</summary>
    public GameObject? AutoAdsMenuRef { get => m_autoAdsMenuRef; set => m_autoAdsMenuRef = value; }

    /// <summary>Placement name of the automatic interstitial.</summary>
    public string AutoAdsPlacement { get => m_autoAdsPlacement; set => m_autoAdsPlacement = value ?? ""; }

    /// <summary>Whole seconds between automatic interstitials (the SDK's minimum interval wins when longer).</summary>
    public int AutoAdsEvery { get => m_autoAdsEvery; set => m_autoAdsEvery = value; }

    /// <summary>Show the countdown screen before an automatic interstitial.</summary>
    public bool AutoAdsPreview { get => m_autoAdsPreview; set => m_autoAdsPreview = value; }

    /// <summary>Whole seconds the countdown screen counts.</summary>
    public int AutoAdsCountdown { get => m_autoAdsCountdown; set => m_autoAdsCountdown = value; }

    /// <summary>Keep the screen from dimming while automatic interstitials run; read when the wrapper is created.</summary>
    public bool AutoAdsForceNoSleep { get => m_autoAdsForceNoSleep; set => m_autoAdsForceNoSleep = value; }

    /// <summary>
    /// Gives the countdown screen to show before an automatic interstitial (the game's countdown menu, created through
    /// the menu manager when needed); none, or a source that gives none, shows no countdown.
    /// </summary>
    public Func<IAutoAdsCountdown?>? CountdownScreen { get; set; }

    /// <summary>The wrapper has asked the SDK to show the banner.</summary>
    public bool IsBannerDisplayed => m_isBannerDisplayed;

    /// <summary>Last polled rewarded-video availability.</summary>
    public bool IsRewardedVideoAvailable => m_isRewardedVideoAvailable;

    /// <summary>Last polled interstitial availability.</summary>
    public bool IsInterstitialAvailable => m_isInterstitialAvailable;

    public bool DebugNoAds => debugNoAds;

    /// <summary>The countdown screen has been shown for the current cycle.</summary>
    public bool IsCountdownStarted => m_isCountdownStarted;

    /// <summary>Game time of the last full-screen advertisement or cycle reset.</summary>
    public static float LastAdsAt => m_lastAdsAt;

    /// <summary>The SDK's minimum interstitial interval, read by <see cref="Initialize"/>.</summary>
    public int ZendoInterstitialDelay => m_zendoInterstitialDelay;

    /// <summary>The seconds between automatic interstitials: the longer of the wrapper's and the SDK's.</summary>
    public int AutoAdsInterval => Math.Max(m_autoAdsEvery, m_zendoInterstitialDelay);
}
