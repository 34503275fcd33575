using System.Collections;
using System.Globalization;
using Engine;
using Zendo.VelaSDK;
using ZendoTools.Core.BuildHelpers;
using ZendoTools.Core.DesignPatterns;
using ZendoTools.Core.Extensions;
using ZendoTools.Menus;

namespace ZendoTools.VelaManager;

using ZendoTools.Nadir;

/// <summary>
/// The game's single point of contact with advertising: shows the banner and keeps the interface clear of it
/// (<see cref="BannerInset"/>), polls the SDK for interstitials and rewarded videos and raises events when that
/// changes, runs the automatic interstitial cycle with its countdown screen, and shows the full-screen placements.
/// All times are game time. Found or created on first use, kept across scenes.
/// </summary>
public sealed partial class Advertisement : Singleton<Advertisement>
{
    public const string LogPrefix = "[VelaManager.Advertisement] ";

    public event Action? OnBannerDisplayed;
    public event Action? OnBannerNotDisplayed;
    public event Action? OnInterstitialAvailable;
    public event Action? OnInterstitialNotAvailable;
    public event Action? OnInterstitialShow;
    public event Action? OnInterstitialHide;
    public event Action? OnRewardedVideoAvailable;
    public event Action? OnRewardedVideoNotAvailable;
    public event Action? OnRewardedShow;
    public event Action? OnRewardedHide;

    /// <summary>The logging and banner switches of a build type: only development builds log, UA builds show no banner.</summary>
    public static (bool EnableLog, bool NoAds) DebugSwitches(BuildTypes buildType) => buildType switch
    {
        BuildTypes.Development => (true, false),
        BuildTypes.UA => (false, true),
        _ => (false, false),
    };

    protected override void Awake()
    {
        base.Awake();
        autoAdsForceNoSleep = m_autoAdsForceNoSleep;
        // A build without its settings asset runs as the asset's default, a development build.
        (debugEnableLog, debugNoAds) = DebugSwitches(BuildSetting.RunningType ?? BuildTypes.Development);
    }

    protected override void OnEnable()
    {
        Application.focusChanged += OnFocusChanged;
        Screen.SizeChanged += OnScreenSizeChanged;
    }

    protected override void OnDisable()
    {
        Application.focusChanged -= OnFocusChanged;
        Screen.SizeChanged -= OnScreenSizeChanged;
    }

    protected override void Start()
    {
        if (m_autoInitAtStart) Initialize();
    }

    protected override void Update()
    {
        if (TimeX.IsTimeUp(m_lastCheckTime, m_checkAdsAvailablityEvery))
        {
            CheckInterstitialAvailablity();
            CheckRewardVideoAvailablity();
            m_lastCheckTime = Time.time;
        }
        AutoAdsStep();
    }

    /// <summary>Start-up: console registration, the SDK's constants, the clocks, the delayed first banner and automatic interstitials.</summary>
    public void Initialize()
    {
        Nadir.Subscribe(this);
        m_zendoCustomConstants = ZendoSDK.Constants;
        m_zendoInterstitialDelay = m_zendoCustomConstants.InterstitialDelay;
        m_lastAdsAt = Time.time;
        m_lastCheckTime = Time.time;
        m_isCountdownStarted = false;
        if (m_showBannerAtStart) DelayedCall(m_showBannerAtStartDelay, () => ShowBanner(false));
        if (m_autoAdsEnable) SetAutoAds(true);
    }

    /// <summary>
    /// Switches automatic interstitials on or off; while on (and so configured) the screen never dims. The countdown
    /// screen's template is registered with the menu manager first, unless the manager has it already.
    /// </summary>
    public void SetAutoAds(bool _value)
    {
        // A countdown screen the menu settings already list is not registered a second time.
        if (IsAlive(m_autoAdsMenuRef) && MenuManager.Instance is { } menus && menus.GetMenuPrefab(m_autoAdsMenuRef.name) is null)
            menus.RegisterNewMenuPrefab(m_autoAdsMenuRef);
        autoAds = _value;
        if (!_value) Screen.sleepTimeout = SleepTimeout.SystemSetting;
        else if (autoAdsForceNoSleep) Screen.sleepTimeout = SleepTimeout.NeverSleep;
    }

    /// <summary>Calls <paramref name="_callback"/> after <paramref name="_delay"/> seconds of game time, on this wrapper's routines.</summary>
    public Routine DelayedCall(float _delay, Action _callback) => StartRoutine(WaitThenCall(_delay, _callback));

    /// <summary>Nothing to propose: the SDK offers a rewarded video only when asked to show one.</summary>
    public void ProposeRewardedVideo(string _placement) { }

    /// <summary>Listed in the developer console; the SDK has no integration screen of its own.</summary>
    [Nadir.Command("")]
    public void ShowAdsIntegration() { }

    /// <summary>Writes a log line with the wrapper's prefix, when the build logs.</summary>
    public void AdsManagerDebug(string _value)
    {
        if (debugEnableLog) Log.Message(LogPrefix + _value);
    }

    private static IEnumerator WaitThenCall(float delay, Action callback)
    {
        yield return new WaitForSeconds(delay);
        callback();
    }

    // Back from the background, the next automatic interstitial is a whole interval away.
    private void OnFocusChanged(bool focused)
    {
        if (focused) m_lastAdsAt = Time.time;
    }

    private void OnScreenSizeChanged()
    {
        if (m_isBannerDisplayed && ZendoSDK.Advertisement.IsBannerVisible) ReserveBannerHeight();
    }

    private static string Seconds(float value) => value.ToString(CultureInfo.InvariantCulture);
}
