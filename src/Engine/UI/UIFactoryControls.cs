/*
 * Builds buttons, toggles, sliders, scroll bars, scroll views, dropdowns and input fields as small
 * object trees, out of the rectangles, images and labels made by the other half of the class. Each
 * method creates the parts, adds the control component to the root object, wires the parts into
 * that component's references and returns the component, so the caller reaches the rest through
 * it. Proportions mostly follow the height passed in, size.Y, so a taller control gets larger
 * text, marks and handles. The sprites and colours are static and shared by the controls.
 */
using System.Numerics;

namespace Engine.UI;

// Ready-made controls, built from the same pieces a screen would use.
public static partial class UIFactory
{
    /// <summary>Shared rounded-rectangle sprite for control backgrounds.</summary>
    public static readonly Sprite Rounded = Sprite.Procedural(SpriteShape.RoundedRectangle, "UI Rounded", 0.25f);

    /// <summary>Shared circle sprite for handles and marks.</summary>
    public static readonly Sprite Circle = Sprite.Procedural(SpriteShape.Circle, "UI Circle");

    /// <summary>
    /// Background of toggle boxes, sliders, dropdowns and of buttons created without a colour of
    /// their own.
    /// </summary>
    public static readonly Color ControlColor = new(0.93f, 0.93f, 0.95f);
    public static readonly Color AccentColor = new(0.25f, 0.55f, 0.95f);

    /// <summary>
    /// The label is a child stretched over the background, with a font of 45% of the height cut to
    /// a whole number: a height of 80 gives 36.
    /// </summary>
    public static Button CreateButton(string name, Transform parent, string label, Vector2 size, Color? color = null)
    {
        var background = CreateImage(name, parent, color ?? ControlColor, Rounded, size);
        var button = background.gameObject.AddComponent<Button>();
        var text = CreateText("Text", background.transform, label, (int)(size.Y * 0.45f));
        text.rectTransform.Stretch();
        // The label covers the whole button, so it is taken out of raycasts and the background,
        // which carries the Button, is what gets hit.
        text.raycastTarget = false;
        return button;
    }

    /// <summary>
    /// The root is a bare rectangle holding a square box at its left and a label beside it. With a
    /// height of 40 the box is 40 wide, the checkmark 24, and the label begins at 52, leaving a gap
    /// of 12.
    /// </summary>
    public static Toggle CreateToggle(string name, Transform parent, string label, Vector2 size, bool isOn = false)
    {
        var root = CreateRect(name, parent, size);
        var toggle = root.gameObject.AddComponent<Toggle>();
        var box = CreateImage("Background", root, ControlColor, Rounded, new Vector2(size.Y, size.Y));
        // Both anchors sit at the middle of the left edge, so moving the box right by half its
        // width puts its left side flush with the root.
        box.rectTransform.anchorMin = box.rectTransform.anchorMax = new Vector2(0, 0.5f);
        box.rectTransform.anchoredPosition = new Vector2(size.Y / 2f, 0);
        var check = CreateImage("Checkmark", box.transform, AccentColor, Rounded, new Vector2(size.Y * 0.6f, size.Y * 0.6f));
        check.raycastTarget = false;
        var text = CreateText("Label", root, label, (int)(size.Y * 0.5f), TextAnchor.MiddleLeft);
        text.rectTransform.Stretch();
        text.rectTransform.offsetMin = new Vector2(size.Y * 1.3f, 0);
        toggle.targetGraphic = box;
        toggle.graphic = check;
        // Set after the checkmark is assigned, so the starting state has a graphic to act on, and
        // without raising a change notification.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>
    /// The fill and the handle each get their own stretched area, because the handle's travel is
    /// inset while the fill's is not.
    /// </summary>
    public static Slider CreateSlider(string name, Transform parent, Vector2 size, float min = 0f, float max = 1f)
    {
        var background = CreateImage(name, parent, ControlColor, Rounded, size);
        var slider = background.gameObject.AddComponent<Slider>();
        var fillArea = CreateStretched("Fill Area", background.transform);
        var fill = CreateImage("Fill", fillArea, AccentColor, Rounded);
        fill.raycastTarget = false;
        fill.rectTransform.sizeDelta = Vector2.Zero;
        var handleArea = CreateStretched("Handle Slide Area", background.transform);
        // Insets the handle's area by half the height at each end: a 300 by 40 slider leaves it
        // 260 wide, from 20 to 280.
        handleArea.offsetMin = new Vector2(size.Y / 2f, 0);
        handleArea.offsetMax = new Vector2(-size.Y / 2f, 0);
        var handle = CreateImage("Handle", handleArea, Color.white, Circle, new Vector2(size.Y * 1.2f, 0));
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.targetGraphic = handle;
        slider.minValue = min;
        slider.maxValue = max;
        return slider;
    }

    /// <summary>
    /// The size may be zero along an axis whose anchors the caller stretches afterwards, as
    /// CreateScrollView does with the height.
    /// </summary>
    public static Scrollbar CreateScrollbar(string name, Transform parent, Vector2 size, SliderDirection direction = SliderDirection.BottomToTop)
    {
        var track = CreateImage(name, parent, new Color(0.85f, 0.85f, 0.88f), Rounded, size);
        var bar = track.gameObject.AddComponent<Scrollbar>();
        var area = CreateStretched("Sliding Area", track.transform);
        var handle = CreateImage("Handle", area, new Color(0.55f, 0.55f, 0.6f), Rounded);
        // A zero sizeDelta makes the handle exactly as large as the span between its anchors, with
        // no extra margin.
        handle.rectTransform.sizeDelta = Vector2.Zero;
        bar.handleRect = handle.rectTransform;
        bar.targetGraphic = handle;
        bar.direction = direction;
        return bar;
    }

    /// <summary>A vertical scroll view: a clipped viewport, a content rectangle anchored to its top, and a scroll bar on the right.</summary>
    public static ScrollRect CreateScrollView(string name, Transform parent, Vector2 size, float scrollbarWidth = 24f)
    {
        var background = CreateImage(name, parent, new Color(1, 1, 1, 0.6f), Rounded, size);
        var scroll = background.gameObject.AddComponent<ScrollRect>();
        var viewport = CreateStretched("Viewport", background.transform);
        // Leaves a strip free for the scroll bar: a view 600 wide with a bar of 24 has a viewport
        // of 576.
        viewport.offsetMax = new Vector2(-scrollbarWidth, 0);
        viewport.gameObject.AddComponent<RectMask2D>();
        // An invisible graphic so that drags on empty parts of the viewport reach the scroll view.
        viewport.gameObject.AddComponent<Image>().color = Color.clear;
        var content = CreateRect("Content", viewport);
        // Anchored along the viewport's top edge with the pivot there too, so the width follows
        // the viewport and a larger height extends the content downwards only.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        // Starts as tall as the view; a caller with more to show raises this height through the
        // returned component's content.
        content.sizeDelta = new Vector2(0, size.Y);
        content.anchoredPosition = Vector2.Zero;
        var bar = CreateScrollbar("Scrollbar Vertical", background.transform, new Vector2(scrollbarWidth, 0));
        // Stretches the bar along the right edge. Its height of 0 now means the full height of the
        // view, and the pivot at x = 1 keeps its width inside.
        bar.rectTransform.anchorMin = new Vector2(1, 0);
        bar.rectTransform.anchorMax = new Vector2(1, 1);
        bar.rectTransform.pivot = new Vector2(1, 0.5f);
        bar.rectTransform.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;
        scroll.verticalScrollbar = bar;
        return scroll;
    }

    public static Dropdown CreateDropdown(string name, Transform parent, Vector2 size, params string[] options)
    {
        var background = CreateImage(name, parent, ControlColor, Rounded, size);
        var dropdown = background.gameObject.AddComponent<Dropdown>();
        var caption = CreateText("Label", background.transform, "", (int)(size.Y * 0.45f), TextAnchor.MiddleLeft);
        caption.rectTransform.Stretch();
        caption.rectTransform.offsetMin = new Vector2(20, 0);
        // Reserves a square at the right end for the arrow, which is centred in it: at a height of
        // 80 the caption stops 80 before the edge and the arrow's centre lies 40 before it.
        caption.rectTransform.offsetMax = new Vector2(-size.Y, 0);
        caption.raycastTarget = false;
        var arrow = CreateImage("Arrow", background.transform, new Color(0.3f, 0.3f, 0.35f), Sprite.Procedural(SpriteShape.Triangle, "UI Arrow"), new Vector2(size.Y * 0.4f, size.Y * 0.3f));
        arrow.rectTransform.anchorMin = arrow.rectTransform.anchorMax = new Vector2(1, 0.5f);
        arrow.rectTransform.anchoredPosition = new Vector2(-size.Y / 2f, 0);
        arrow.rectTransform.localEulerAngles = new Vector3(0, 0, 180);
        arrow.raycastTarget = false;
        // The caption is assigned before the options are added, so the dropdown already has its
        // label when they arrive.
        dropdown.captionText = caption;
        dropdown.AddOptions(options);
        return dropdown;
    }

    public static InputField CreateInputField(string name, Transform parent, Vector2 size, string placeholder = "Enter text...")
    {
        var background = CreateImage(name, parent, Color.white, Rounded, size);
        var field = background.gameObject.AddComponent<InputField>();
        // Clips the labels to the field, which matters because they are set to overflow
        // horizontally below.
        background.gameObject.AddComponent<RectMask2D>();
        int fontSize = (int)(size.Y * 0.5f);
        var hint = CreateText("Placeholder", background.transform, placeholder, fontSize, TextAnchor.MiddleLeft);
        hint.color = new Color(0.5f, 0.5f, 0.5f, 0.8f);
        var text = CreateText("Text", background.transform, "", fontSize, TextAnchor.MiddleLeft);
        // Hint and typed text get the same insets and settings, so the text appears exactly where
        // the hint stood.
        foreach (var label in new[] { hint, text })
        {
            label.rectTransform.Stretch();
            label.rectTransform.offsetMin = new Vector2(16, 0);
            label.rectTransform.offsetMax = new Vector2(-16, 0);
            label.horizontalOverflow = HorizontalWrapMode.Overflow;
            label.raycastTarget = false;
        }
        field.textComponent = text;
        field.placeholder = hint;
        return field;
    }
}
