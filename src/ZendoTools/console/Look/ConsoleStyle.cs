using System.Numerics;
using Engine;
using Engine.UI;

namespace ZendoTools.Nadir;

/// <summary>The console's colours and sizes (canvas units at the 946 × 2048 design size), and small builders its parts share.</summary>
public static class ConsoleStyle
{
    public static readonly Color Backdrop = new(0.06f, 0.07f, 0.1f, 0.94f);
    public static readonly Color Panel = new(0.13f, 0.15f, 0.2f, 1f);
    public static readonly Color Field = new(0.19f, 0.21f, 0.27f, 1f);
    public static readonly Color Ink = new(0.93f, 0.95f, 1f, 1f);
    public static readonly Color Muted = new(0.62f, 0.66f, 0.75f, 1f);
    public static readonly Color Good = new(0.45f, 0.85f, 0.5f, 1f);
    public static readonly Color Bad = new(1f, 0.5f, 0.45f, 1f);
    public static readonly Color Front = new(0.28f, 0.58f, 1f, 1f);
    public static readonly Color Back = new(0.86f, 0.32f, 0.36f, 1f);
    public static readonly Color Dark = new(0.22f, 0.24f, 0.31f, 1f);

    public const int LabelSize = 30;
    public const int TitleSize = 40;
    public const float ControlHeight = 80f;

    static ConsoleStyle()
    {
        RichText.RegisterSprite("error", "✗", new Color(1f, 0.4f, 0.38f));
        RichText.RegisterSprite("warning", "!", new Color(1f, 0.78f, 0.3f));
        RichText.RegisterSprite("log", "•", new Color(0.6f, 0.75f, 1f));
    }

    /// <summary>The settings the built window starts with: readable at the design size.</summary>
    public static Settings WindowSettings()
    {
        var settings = Asset.CreateInstance<Settings>();
        settings.name = "Nadir Settings";
        settings.front = Front;
        settings.back = Back;
        settings.dark = Dark;
        settings.size = 1f;
        settings.headerFontSize = TitleSize;
        settings.parapgraphFontSize = LabelSize;
        return settings;
    }

    /// <summary>An empty template root with a rectangle of the given size.</summary>
    public static RectTransform TemplateRoot(string name, Vector2 size)
    {
        var root = GameObject.CreateTemplate(name).AddComponent<RectTransform>();
        root.sizeDelta = size;
        return root;
    }

    public static Text Label(Transform parent, string name, string text, int size = LabelSize, TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null)
    {
        var label = UIFactory.CreateText(name, parent, text, size, alignment);
        label.color = color ?? Ink;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>Places a rectangle by its top-left corner inside its parent's top-left, in canvas units.</summary>
    public static T PlaceTop<T>(T component, float left, float top, float width, float height) where T : Component
    {
        var rect = (RectTransform)component.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0f, 1f);
        rect.pivot = new Vector2(0f, 1f);
        rect.sizeDelta = new Vector2(width, height);
        rect.anchoredPosition = new Vector2(left, -top);
        return component;
    }

    /// <summary>Stretches a rectangle across its parent's width at a distance from the top, with side margins.</summary>
    public static T Band<T>(T component, float top, float height, float margin = 16f) where T : Component
    {
        var rect = (RectTransform)component.transform;
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(1f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = new Vector2(-2f * margin, height);
        rect.anchoredPosition = new Vector2(0f, -top);
        return component;
    }

    /// <summary>A rounded button with a label in the console's look.</summary>
    public static Button Button(Transform parent, string name, string text, Vector2 size, Color color, int fontSize = LabelSize)
    {
        var button = UIFactory.CreateButton(name, parent, text, size, color);
        var label = button.GetComponentInChildren<Text>()!;
        label.fontSize = fontSize;
        label.color = Ink;
        return button;
    }

    /// <summary>Lays the rectangle's children out in a full-width column whose heights come from the children.</summary>
    public static VerticalLayoutGroup Column(RectTransform rect, RectOffset padding, float spacing)
    {
        var layout = rect.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.padding = padding;
        layout.spacing = spacing;
        layout.childControlWidth = layout.childControlHeight = true;
        layout.childForceExpandWidth = true;
        return layout;
    }

    /// <summary>A template root drawn as a rounded card, its children in a column.</summary>
    public static RectTransform Card(string name, Vector2 size, Color color, RectOffset padding, float spacing)
    {
        var root = TemplateRoot(name, size);
        var background = root.gameObject.AddComponent<Image>();
        background.sprite = UIFactory.Rounded;
        background.color = color;
        Column(root, padding, spacing);
        return root;
    }

    public static LayoutElement Height(Component on, float height)
    {
        var element = on.GetComponent<LayoutElement>() ?? on.gameObject.AddComponent<LayoutElement>();
        element.preferredHeight = height;
        return element;
    }
}
