using System.Numerics;
using Engine;
using Engine.UI;

namespace ZendoTools.VelaManager.Advertisements;

/// <summary>Builds the stock loading overlay: a dark veil over the whole parent that takes every touch, "Loading…", and a close button. It starts hidden.</summary>
public static class LoadingAdsBackgroundTemplate
{
    private static readonly Color Veil = new(0f, 0f, 0f, 0.75f);

    public static LoadingAdsBackground Build(Transform parent)
    {
        var veil = UIFactory.CreateImage("Loading Ads Background", parent, Veil);
        veil.rectTransform.Stretch();
        var text = UIFactory.CreateText("Label", veil.transform, "Loading…", 72, size: new Vector2(800, 120));
        text.color = Color.white;
        text.raycastTarget = false;
        var close = UIFactory.CreateButton("Close", veil.transform, "Close", new Vector2(260, 110));
        var closeRect = close.GetComponent<RectTransform>()!;
        closeRect.anchoredPosition = new Vector2(0, -200);

        var overlay = veil.gameObject.AddComponent<LoadingAdsBackground>();
        close.onClick.AddPersistentListener(overlay.ButtonClose);
        overlay.Deactivate();
        return overlay;
    }
}
