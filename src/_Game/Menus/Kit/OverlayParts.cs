using System.Numerics;
using Engine;
using Engine.UI;
using Visuals;

namespace Menus;

/// <summary>Shapes and pieces the small overlay screens are built from; nothing of them takes touches, so play goes on under them.</summary>
internal static class OverlayParts
{
    public static readonly Sprite Circle = Sprite.Procedural(SpriteShape.Circle, "Menu Circle");
    public static readonly Sprite Star = Sprite.Procedural(SpriteShape.Star, "Menu Star");

    public static readonly Color Ink = new(0.12f, 0.1f, 0.08f);
    public static readonly Color Light = new(0.98f, 0.97f, 0.93f);

    /// <summary>A rectangle pinned to a point of its parent (fractions of it), its own <paramref name="pivot"/> there, moved by <paramref name="offset"/>.</summary>
    public static RectTransform Pinned(RectTransform rect, Vector2 anchor, Vector2 pivot, Vector2 offset)
    {
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = pivot;
        rect.anchoredPosition = offset;
        return rect;
    }

    /// <summary>An image that lets touches through.</summary>
    public static Image Image(string name, Transform parent, Color color, Sprite sprite, Vector2 size)
    {
        var image = UIFactory.CreateImage(name, parent, color, sprite, size);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A bold label that lets touches through, centred in a box of <paramref name="size"/>.</summary>
    public static Text Label(string name, Transform parent, string text, int fontSize, Color color, Vector2 size)
        => ScreenKit.Label(name, parent, text, fontSize, color, Vector2.Zero, size);

    /// <summary>A coin: a golden disc with a darker rim and a star on its face.</summary>
    public static Image Coin(string name, Transform parent, float diameter, Color gold)
    {
        var rim = Image(name, parent, Shade.Scaled(gold, 0.72f), Circle, new Vector2(diameter));
        var face = Image("Face", rim.transform, gold, Circle, new Vector2(diameter * 0.82f));
        Image("Star", face.transform, Shade.Scaled(gold, 1.12f), Star, new Vector2(diameter * 0.5f));
        return rim;
    }
}
