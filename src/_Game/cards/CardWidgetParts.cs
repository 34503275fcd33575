using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Pieces shared by the card widget templates.</summary>
internal static class CardWidgetParts
{
    public static readonly Sprite Rounded = Sprite.Procedural(SpriteShape.RoundedRectangle, "Card Rounded", 0.12f);
    public static readonly Sprite Circle = Sprite.Procedural(SpriteShape.Circle, "Card Circle");
    public static readonly Sprite Pill = Sprite.Procedural(SpriteShape.RoundedRectangle, "Card Pill", 0.5f);
    public static readonly Sprite Star = Sprite.Procedural(SpriteShape.Star, "Card Star");
    public static readonly Sprite Diamond = Sprite.Procedural(SpriteShape.Diamond, "Card Diamond");

    /// <summary>A template root (or, with a parent, a part of one) with a rectangle of the card's size and the widget component.</summary>
    public static T Root<T>(string name, CardWidgetStyle style, Transform? parent = null) where T : AUICard
    {
        var root = parent is null ? GameObject.CreateTemplate(name) : GameObject.Create(name, parent);
        var rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = style.CardSize;
        return root.AddComponent<T>();
    }

    /// <summary>A rounded image stretched over its parent, inset by <paramref name="inset"/> on every side (negative grows it).</summary>
    public static Image Panel(string name, Transform parent, Color color, float inset = 0f, Sprite? sprite = null)
    {
        var image = UIFactory.CreateImage(name, parent, color, sprite ?? Rounded);
        image.rectTransform.Stretch();
        image.rectTransform.offsetMin = new Vector2(inset, inset);
        image.rectTransform.offsetMax = new Vector2(-inset, -inset);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>An empty rectangle stretched over its parent, for grouping parts shown and hidden together.</summary>
    public static GameObject Group(string name, Transform parent) => UIFactory.CreateStretched(name, parent).gameObject;

    public static Text Label(string name, Transform parent, int size, Color color, Vector2 at, Vector2 box)
    {
        var label = UIFactory.CreateText(name, parent, "", size, TextAnchor.MiddleCenter, box);
        label.rectTransform.anchoredPosition = at;
        label.color = color;
        label.fontStyle = FontStyle.Bold;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A world-space line template drawn in the 3D pass.</summary>
    public static LineRenderer LineTemplate(string name, Color color, float width)
    {
        var template = GameObject.CreateTemplate(name);
        return ConfigureLine(template.AddComponent<LineRenderer>(), color, width);
    }

    /// <summary>A line under a card, given no points until the card targets something.</summary>
    public static LineRenderer Line(string name, Transform parent, Color color, float width)
        => ConfigureLine(GameObject.Create(name, parent).AddComponent<LineRenderer>(), color, width);

    private static LineRenderer ConfigureLine(LineRenderer line, Color color, float width)
    {
        line.useWorldSpace = true;
        line.startWidth = line.endWidth = width;
        line.startColor = color;
        line.endColor = color;
        line.positionCount = 0;
        return line;
    }
}
