using System.Numerics;

namespace Engine.UI;

/// <summary>Builds interface objects in code: canvases, rectangles, images and labels with sensible defaults.</summary>
public static partial class UIFactory
{
    /// <summary>A screen-space canvas scaled to the design resolution (946 × 2048, match 0.75), as a root of the current scene.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var obj = new GameObject(name);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<CanvasScaler>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A world-space canvas of the given size in canvas units, drawn at <paramref name="unitsPerWorldUnit"/> canvas units per world unit.</summary>
    public static Canvas CreateWorldCanvas(string name, Vector2 size, float unitsPerWorldUnit = 100f, Transform? parent = null)
    {
        var rt = CreateRect(name, parent);
        var canvas = rt.gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        rt.sizeDelta = size;
        rt.localPosition = Vector3.Zero;
        rt.localRotation = Quaternion.Identity;
        rt.localScale = new Vector3(1f / unitsPerWorldUnit);
        return canvas;
    }

    /// <summary>An object with a rectangle under <paramref name="parent"/> (a scene root when none), centred on its anchors.</summary>
    public static RectTransform CreateRect(string name, Transform? parent, Vector2? size = null)
    {
        var obj = parent is null ? new GameObject(name) : GameObject.Create(name, parent);
        var rt = obj.AddComponent<RectTransform>();
        rt.anchoredPosition = Vector2.Zero;
        if (size is { } s) rt.sizeDelta = s;
        return rt;
    }

    /// <summary>A rectangle stretched over its whole parent.</summary>
    public static RectTransform CreateStretched(string name, Transform parent)
    {
        var rt = CreateRect(name, parent);
        rt.Stretch();
        return rt;
    }

    public static Image CreateImage(string name, Transform parent, Color? color = null, Sprite? sprite = null, Vector2? size = null)
    {
        var image = CreateRect(name, parent, size).gameObject.AddComponent<Image>();
        image.color = color ?? Color.white;
        image.sprite = sprite;
        return image;
    }

    public static Text CreateText(string name, Transform parent, string text, int fontSize = 36, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? size = null)
    {
        var label = CreateRect(name, parent, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = Color.black;
        return label;
    }

    /// <summary>Adds a component to an existing rectangle and returns it.</summary>
    public static T Add<T>(RectTransform rect) where T : Component => rect.gameObject.AddComponent<T>();
}
