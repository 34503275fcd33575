using System.Numerics;
using Engine;
using Engine.UI;

namespace Menus;

/// <summary>The pieces every screen is built from, in the screens' palette and type sizes (canvas units of the 946 × 2048 design).</summary>
public static class ScreenKit
{
    public static readonly Sprite Rounded = Sprite.Procedural(SpriteShape.RoundedRectangle, "Screen Rounded", 0.18f);
    public static readonly Sprite Pill = Sprite.Procedural(SpriteShape.RoundedRectangle, "Screen Pill", 0.5f);

    /// <summary>A label; bold unless told otherwise, centred in its box.</summary>
    public static Text Label(string name, Transform parent, string text, int size, Color color, Vector2 at, Vector2 box,
        bool bold = true, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UIFactory.CreateText(name, parent, text, size, alignment, box);
        label.rectTransform.anchoredPosition = at;
        label.color = color;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A rounded panel; it lets touches through unless <paramref name="catchTouches"/>.</summary>
    public static Image Panel(string name, Transform parent, Color color, Vector2 at, Vector2 size, bool catchTouches = false)
    {
        var panel = UIFactory.CreateImage(name, parent, color, Rounded, size);
        panel.rectTransform.anchoredPosition = at;
        panel.raycastTarget = catchTouches;
        return panel;
    }

    /// <summary>A plain colour over the whole of its parent; it catches touches, so nothing behind it can be pressed.</summary>
    public static Image Veil(Transform parent, Color color)
    {
        var veil = UIFactory.CreateImage("Veil", parent, color);
        veil.rectTransform.Stretch();
        return veil;
    }

    /// <summary>
    /// A big rounded button with a bold label: gold with ink for the main choice (or the colour given; Space or Enter
    /// presses it), raised with white otherwise.
    /// </summary>
    public static Button Button(string name, Transform parent, string label, Vector2 at, Vector2 size, Color? color = null, bool main = true)
    {
        var button = UIFactory.CreateButton(name, parent, label, size, color ?? (main ? ScreenPalette.Gold : ScreenPalette.Raised));
        button.GetComponent<Image>()!.sprite = Rounded;
        button.GetComponent<RectTransform>()!.anchoredPosition = at;
        var text = button.GetComponentInChildren<Text>(includeInactive: true)!;
        text.color = main ? ScreenPalette.Ink : ScreenPalette.Text;
        text.fontStyle = FontStyle.Bold;
        text.fontSize = (int)(size.Y * 0.42f);
        if (main) button.gameObject.AddComponent<MainButton>();
        return button;
    }

    /// <summary>A bar on a dark track whose fill grows from the left; returns the fill.</summary>
    public static Image Bar(string name, Transform parent, Color color, Vector2 at, Vector2 size)
    {
        var track = Panel(name, parent, ScreenPalette.Track, at, size);
        var fill = UIFactory.CreateImage("Fill", track.transform, color, Rounded);
        fill.rectTransform.Stretch();
        fill.rectTransform.offsetMin = new Vector2(6f, 6f);
        fill.rectTransform.offsetMax = new Vector2(-6f, -6f);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>A rectangle anchored to the top or bottom edge of its parent, stretched across it.</summary>
    public static RectTransform Strip(string name, Transform parent, bool top, float height, float inset = 0f)
    {
        var strip = UIFactory.CreateRect(name, parent, new Vector2(0f, height));
        float y = top ? 1f : 0f;
        strip.anchorMin = new Vector2(0f, y);
        strip.anchorMax = new Vector2(1f, y);
        strip.pivot = new Vector2(0.5f, y);
        strip.anchoredPosition = new Vector2(0f, top ? -inset : inset);
        return strip;
    }

    /// <summary>A thin line across a panel.</summary>
    public static Image Line(Transform parent, float y, float width)
    {
        var line = UIFactory.CreateImage("Rule", parent, ScreenPalette.Rule, size: new Vector2(width, 3f));
        line.rectTransform.anchoredPosition = new Vector2(0f, y);
        line.raycastTarget = false;
        return line;
    }
}
