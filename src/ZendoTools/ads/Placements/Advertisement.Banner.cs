using Zendo.VelaSDK;
using ZendoTools.Core.Helpers;
using ZendoTools.Menus;

namespace ZendoTools.VelaManager;

// The banner and the room kept free for it at the bottom of the interface.
public sealed partial class Advertisement
{
    /// <summary>Asks the SDK for the banner unless it was asked already (or <paramref name="_force"/>); then updates the safe area. Nothing at all in a build without ads.</summary>
    public void ShowBanner(bool _force = false)
    {
        if (debugNoAds) return;
        if (!m_isBannerDisplayed || _force)
        {
            AdsManagerDebug("[Banner] Show");
            ZendoSDK.Advertisement.ShowBanner();
            m_isBannerDisplayed = true;
        }
        UpdateSafeArea(m_isBannerDisplayed);
    }

    /// <summary>Asks the SDK to remove the banner when it was asked for; then updates the safe area. Nothing at all in a build without ads.</summary>
    public void HideBanner()
    {
        if (debugNoAds) return;
        if (m_isBannerDisplayed)
        {
            AdsManagerDebug("[Banner] Hide");
            ZendoSDK.Advertisement.HideBanner();
            m_isBannerDisplayed = false;
        }
        UpdateSafeArea(m_isBannerDisplayed);
    }

    /// <summary>
    /// Reserves the banner's height, 90 density-independent pixels, at the bottom of the safe area while a banner is on
    /// screen, and nothing otherwise; raises the matching banner event. The argument is not used.
    /// </summary>
    public void UpdateSafeArea(bool isBannerDisplayed)
    {
        // Asked for is not shown: an SDK without a network shows no banner, and no room is kept for one.
        if (m_isBannerDisplayed && ZendoSDK.Advertisement.IsBannerVisible)
        {
            AdsManagerDebug("[Banner] Shown");
            OnBannerDisplayed?.Invoke();
            ReserveBannerHeight();
        }
        else
        {
            AdsManagerDebug("[Banner] Hidden");
            OnBannerNotDisplayed?.Invoke();
            ReportBannerHeight(0f);
        }
    }

    private static void ReserveBannerHeight()
    {
        float height = Device.ResolutionDpi / Device.fallbackDpi * BannerHeightDp;
        ZendoSDK.Advertisement.BannerBackgroundSize = height;
        ReportBannerHeight(height);
    }

    // The menus' safe areas refit to it at the end of the frame; other interface code reads the inset.
    private static void ReportBannerHeight(float height)
    {
        SafeArea.AdsHeightChanged(height);
        BannerInset.Report(height);
    }
}
