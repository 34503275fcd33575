/*
 * Builds the whole panel in one call: a canvas, a rounded background on it, and the texts, bar and
 * button as children of that background. The children are placed from the background's top-left
 * corner through DemoLayout, in canvas units. Once Build returns, the button lives on through its
 * click listener, and the bar and the frame text through the components added to them.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Quiver.Demo;

/// <summary>The demo's interface: a panel at the top with a title, a line of text, a filling bar and a button.</summary>
internal static class DemoPanel
{
    /// <summary>
    /// One shared sprite serves the background, the bar's back and its fill.
    /// </summary>
    private static readonly Sprite Rounded = Sprite.Procedural(SpriteShape.RoundedRectangle, "Rounded", 0.2f);

    // The button's image is white; these tints give it its orange in each state.
    private static readonly ColorBlock ButtonTints = ColorBlock.defaultColorBlock with
    {
        normalColor = new Color(0.95f, 0.62f, 0.18f, 1f),
        highlightedColor = new Color(1f, 0.78f, 0.4f, 1f),
        pressedColor = new Color(0.72f, 0.42f, 0.1f, 1f),
        selectedColor = new Color(0.95f, 0.62f, 0.18f, 1f),
    };

    /// <summary>Builds the panel on a new canvas and returns the canvas, so other demo panels can share it.</summary>
    public static Canvas Build()
    {
        var canvas = UIFactory.CreateCanvas("Demo Canvas");
        var panel = UIFactory.CreateImage("Panel", canvas.transform, new Color(0.08f, 0.1f, 0.16f, 0.8f), Rounded);
        var rt = panel.rectTransform;
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(1f, 1f);
        rt.pivot = new Vector2(0.5f, 1f);
        // The anchors span the parent's width, so the width here is relative: -80 with a centred
        // pivot leaves 40 units free on each side. Both vertical anchors are at the top, so 380 is
        // the real height.
        rt.sizeDelta = new Vector2(-80f, 380f);
        rt.anchoredPosition = new Vector2(0f, -60f);

        var title = UIFactory.CreateText("Title", panel.transform, "Quiver", 96, TextAnchor.UpperLeft);
        title.fontStyle = FontStyle.Bold;
        title.color = Color.white;
        Place(title.rectTransform, 40f, 25f, 700f, 120f);

        var line = UIFactory.CreateText("Subtitle", panel.transform, "Engine demo: shapes, light, tweens, trail, sparks", 38, TextAnchor.UpperLeft);
        line.color = new Color(0.8f, 0.85f, 0.95f, 1f);
        Place(line.rectTransform, 40f, 145f, 800f, 50f);

        var barBack = UIFactory.CreateImage("Bar", panel.transform, new Color(0.2f, 0.22f, 0.3f, 1f), Rounded);
        Place(barBack.rectTransform, 40f, 215f, 786f, 40f);
        var fill = UIFactory.CreateImage("Fill", barBack.transform, new Color(0.35f, 0.85f, 0.45f, 1f), Rounded);
        // The fill covers the whole back; how much of it shows depends on the image's fill amount,
        // not on its width.
        fill.rectTransform.Stretch();
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.gameObject.AddComponent<FillingBar>();

        var button = UIFactory.CreateButton("Button", panel.transform, "Press", new Vector2(300f, 80f), Color.white);
        // Its right edge, 526 + 300 = 826, lines up with the bar's, 40 + 786.
        Place(button.rectTransform, 526f, 280f, 300f, 80f);
        button.colors = ButtonTints;
        var label = button.GetComponentInChildren<Text>()!;
        label.fontStyle = FontStyle.Bold;
        label.color = new Color(0.15f, 0.1f, 0.05f, 1f);
        // The listener captures this local, so the count outlives Build and belongs to this one
        // panel; the first press shows "Pressed 1".
        int clicks = 0;
        button.onClick.AddListener(() =>
        {
            clicks++;
            label.text = $"Pressed {clicks}";
            Haptics.Play(HapticPreset.LightImpact);
        });

        var frames = UIFactory.CreateText("Frames", panel.transform, "", 34, TextAnchor.MiddleLeft);
        frames.color = new Color(0.7f, 0.75f, 0.85f, 1f);
        // Spans 40 to 460, clear of the button at 526, and shares its vertical middle at 320.
        Place(frames.rectTransform, 40f, 290f, 420f, 60f);
        frames.gameObject.AddComponent<FrameCounterLabel>();
        return canvas;
    }

    private static void Place(RectTransform rect, float left, float top, float width, float height)
        => DemoLayout.Place(rect, left, top, width, height);
}
