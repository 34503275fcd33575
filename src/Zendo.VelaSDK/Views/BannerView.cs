using System.Numerics;
using Engine;
using Engine.UI;

namespace Zendo.VelaSDK;

/// <summary>The simulated banner: a strip across the bottom of the window, its height in screen pixels, above every game canvas.</summary>
internal sealed class BannerView
{
    /// <summary>Draw order of the banner's canvas: above the game's screens, below a full-screen ad.</summary>
    public const int SortingOrder = 30000;

    private static readonly Color StripColor = new(0.13f, 0.14f, 0.17f);
    private static readonly Color EdgeColor = new(0.95f, 0.75f, 0.2f);
    private static readonly Color LabelColor = new(0.92f, 0.92f, 0.95f);

    private readonly GameObject _root;
    private readonly RectTransform _strip;
    private readonly Text _label;

    private BannerView(GameObject root, RectTransform strip, Text label)
    {
        _root = root;
        _strip = strip;
        _label = label;
    }

    public bool IsVisible => EngineObject.IsAlive(_root) && _root.activeSelf;

    /// <summary>Builds the banner on a canvas of its own, kept across scene loads; a canvas without a scaler measures in screen pixels.</summary>
    public static BannerView Build(float height)
    {
        var root = new GameObject("ZendoSDK Banner");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        EngineObject.DontDestroyOnLoad(root);

        var strip = UIFactory.CreateImage("Banner", root.transform, StripColor).rectTransform;
        strip.anchorMin = Vector2.Zero;
        strip.anchorMax = new Vector2(1f, 0f);
        strip.pivot = new Vector2(0.5f, 0f);
        strip.anchoredPosition = Vector2.Zero;
        var edge = UIFactory.CreateImage("Edge", strip, EdgeColor).rectTransform;
        edge.anchorMin = new Vector2(0f, 1f);
        edge.anchorMax = Vector2.One;
        edge.pivot = new Vector2(0.5f, 1f);
        edge.anchoredPosition = Vector2.Zero;
        edge.sizeDelta = new Vector2(0f, 3f);
        var label = UIFactory.CreateText("Label", strip, "Advertisement");
        label.rectTransform.Stretch();
        label.color = LabelColor;
        label.raycastTarget = false;

        var view = new BannerView(root, strip, label);
        view.SetHeight(height);
        return view;
    }

    public void SetHeight(float height)
    {
        if (!EngineObject.IsAlive(_root)) return;
        _strip.sizeDelta = new Vector2(0f, height);
        _label.fontSize = Math.Max(1, (int)(height * 0.55f));
    }

    public void Destroy()
    {
        if (EngineObject.IsAlive(_root)) EngineObject.Destroy(_root);
    }
}
