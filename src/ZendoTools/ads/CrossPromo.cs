using Engine.UI;

namespace ZendoTools.VelaManager;

/// <summary>Cross-promotion and consent: this build has neither, so the operations do nothing; only the framework samples call them.</summary>
public static class CrossPromo
{
    public static void CheckGdprCountry() { }

    public static void GetGdprValue() { }

    public static void ShowGdpr() { }

    public static void ShowSquare(RectTransform rectTransform) { }

    public static void HideSquare() { }

    /// <summary>There is no cross-promotion interstitial: the callback runs at once.</summary>
    public static void ShowInterstitial(Action? onInterstitialClosed = null) => onInterstitialClosed?.Invoke();
}
