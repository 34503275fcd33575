using System.Numerics;
using Engine;
using Engine.UI;

namespace Menus;

/// <summary>
/// The pieces the pause and settings screens are built from, in the cards' colours (a card face's dark ink for panels,
/// its ready gold for the main choice) and the DejaVu faces; sizes are canvas units of the 946 × 2048 design, which the
/// default 473 × 1024 window shows at half size.
/// </summary>
public static class MenuLook
{
    public static readonly Sprite Rounded = Sprite.Procedural(SpriteShape.RoundedRectangle, "Menu Rounded", 0.18f);
    public static readonly Sprite Pill = Sprite.Procedural(SpriteShape.RoundedRectangle, "Menu Pill", 0.5f);

    public static readonly Color Ink = CardWidgetStyle.Default.FaceColor;

    /// <summary>A card's art backdrop: the buttons that are not the main choice, and switches that are off.</summary>
    public static readonly Color Raised = CardWidgetStyle.Default.ArtBackdropColor;

    public static readonly Color Gold = CardWidgetStyle.Default.ReadyColor;

    /// <summary>Over the battlefield behind a screen: dark enough to read on, light enough to see the battle waiting.</summary>
    public static readonly Color VeilColor = new(0.04f, 0.05f, 0.1f, 0.62f);

    public static readonly Color Text = Color.white;
    public static readonly Color Muted = new(0.74f, 0.78f, 0.9f);
    public static readonly Color Track = new(0.06f, 0.07f, 0.12f, 1f);

    /// <summary>A line between the panel's sections.</summary>
    public static readonly Color Rule = new(1f, 1f, 1f, 0.1f);

    /// <summary>A label that lets touches through; bold unless told otherwise.</summary>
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

    /// <summary>A rounded panel that catches the touches that land on it.</summary>
    public static Image Panel(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var panel = UIFactory.CreateImage(name, parent, Ink, Rounded, size);
        panel.rectTransform.anchoredPosition = at;
        return panel;
    }

    /// <summary>A plain colour over the whole of its parent; it catches touches, so nothing behind it can be pressed.</summary>
    public static Image Veil(Transform parent)
    {
        var veil = UIFactory.CreateImage("Veil", parent, VeilColor);
        veil.rectTransform.Stretch();
        return veil;
    }

    /// <summary>A rounded button with a bold label: gold with ink for the main choice, raised with white otherwise.</summary>
    public static Button Button(string name, Transform parent, string label, Vector2 at, Vector2 size, bool main = false)
    {
        var button = UIFactory.CreateButton(name, parent, label, size, main ? Gold : Raised);
        button.GetComponent<Image>()!.sprite = Rounded;
        button.GetComponent<RectTransform>()!.anchoredPosition = at;
        var text = button.GetComponentInChildren<Text>(includeInactive: true)!;
        text.color = main ? Ink : Text;
        text.fontStyle = FontStyle.Bold;
        text.fontSize = (int)(size.Y * 0.4f);
        return button;
    }

    /// <summary>A thin line across a panel.</summary>
    public static Image Line(Transform parent, float y, float width)
    {
        var line = UIFactory.CreateImage("Rule", parent, Rule, size: new Vector2(width, 3f));
        line.rectTransform.anchoredPosition = new Vector2(0f, y);
        line.raycastTarget = false;
        return line;
    }
}
