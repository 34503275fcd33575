/*
 * Builds a panel along the bottom of the given canvas and fills it from top to bottom with
 * controls and a scrolling grid of buttons. The status label is made first because the listeners
 * capture it and report by writing to it. After Build returns, only those listeners act; the class
 * keeps no state of its own.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Quiver.Demo;

/// <summary>The demo's lower panel: one of each interface control, wired to a status line so their effect shows.</summary>
internal static class WidgetPanel
{
    private const int GridItems = 24;

    public static void Build(Transform canvas)
    {
        var panel = UIFactory.CreateImage("Widgets", canvas, new Color(0.08f, 0.1f, 0.16f, 0.8f), UIFactory.Rounded);
        var rt = panel.rectTransform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = new Vector2(1f, 0f);
        rt.pivot = new Vector2(0.5f, 0f);
        // The anchors stretch the panel across the canvas, so -80 makes it 80 units narrower than
        // its parent, a margin of 40 on each side.
        rt.sizeDelta = new Vector2(-80f, 820f);
        rt.anchoredPosition = new Vector2(0f, 60f);

        var status = Label(panel.transform, "Status", "Try the controls", 34, 40f, 30f);

        var toggle = UIFactory.CreateToggle("Toggle", panel.transform, "Enabled", new Vector2(330f, 70f), isOn: true);
        DemoLayout.Place(toggle.GetComponent<RectTransform>()!, 40f, 100f, 330f, 70f);
        SetLabelColour(toggle.gameObject);
        toggle.onValueChanged.AddListener(on => status.text = on ? "Toggle on" : "Toggle off");

        var slider = UIFactory.CreateSlider("Slider", panel.transform, new Vector2(420f, 50f), 0f, 100f);
        DemoLayout.Place(slider.GetComponent<RectTransform>()!, 410f, 110f, 420f, 50f);
        // The range, whole-number mode and starting value are set before the listener is added, so
        // the initial 40 doesn't replace the status line's opening text.
        slider.wholeNumbers = true;
        slider.value = 40f;
        slider.onValueChanged.AddListener(v => status.text = $"Slider {v:0}");

        var dropdown = UIFactory.CreateDropdown("Dropdown", panel.transform, new Vector2(360f, 70f), "Archer", "Knight", "Mage", "Rogue");
        DemoLayout.Place(dropdown.GetComponent<RectTransform>()!, 40f, 200f, 360f, 70f);
        // The listener receives an index and looks up the name when a choice is made: 1 gives
        // Knight.
        dropdown.onValueChanged.AddListener(i => status.text = $"Picked {dropdown.options[i]}");

        var input = UIFactory.CreateInputField("Input", panel.transform, new Vector2(420f, 70f), "Type a number...");
        DemoLayout.Place(input.GetComponent<RectTransform>()!, 410f, 200f, 420f, 70f);
        input.contentType = InputField.ContentType.IntegerNumber;
        input.onEndEdit.AddListener(text => status.text = $"Typed {text}");

        var scroll = UIFactory.CreateScrollView("Scroll View", panel.transform, new Vector2(786f, 480f));
        DemoLayout.Place(scroll.GetComponent<RectTransform>()!, 40f, 300f, 786f, 480f);
        FillGrid(scroll, status);
    }

    /// <summary>
    /// Makes the content taller than its view so that it scrolls, then adds the numbered buttons,
    /// which the grid layout positions.
    /// </summary>
    private static void FillGrid(ScrollRect scroll, Text status)
    {
        var grid = scroll.content!.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(170f, 170f);
        grid.spacing = new Vector2(16f, 16f);
        grid.padding = new RectOffset(16, 16, 16, 16);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        // Four cells of 170, three gaps and two paddings of 16 take 760 units, which fits the
        // view's width of 786.
        grid.constraintCount = 4;
        // Rounds up so that a part-filled last row still counts: 24 items give 27 / 4 = 6 rows,
        // and 25 would give 7. The height is then 16 + 6 * 186 = 1132, where the 16 is the top
        // padding and the last row's gap serves as the bottom padding.
        int rows = (GridItems + grid.constraintCount - 1) / grid.constraintCount;
        scroll.content.sizeDelta = new Vector2(scroll.content.sizeDelta.X, 16f + rows * (170f + 16f));

        for (int i = 0; i < GridItems; i++)
        {
            float hue = (float)i / GridItems;
            var item = UIFactory.CreateButton($"Item {i + 1}", scroll.content, $"{i + 1}", new Vector2(170f, 170f), Hue(hue));
            // A copy made in each pass, because the lambda captures variables, not values: using i
            // itself would make each button report the loop's final value.
            int number = i + 1;
            item.onClick.AddListener(() => status.text = $"Item {number}");
        }
    }

    private static Text Label(Transform parent, string name, string text, int size, float left, float top)
    {
        var label = UIFactory.CreateText(name, parent, text, size, TextAnchor.MiddleLeft);
        label.color = new Color(0.85f, 0.9f, 1f, 1f);
        DemoLayout.Place(label.rectTransform, left, top, 786f, 56f);
        return label;
    }

    private static void SetLabelColour(GameObject control)
    {
        foreach (var text in control.GetComponentsInChildren<Text>()) text.color = Color.white;
    }

    /// <summary>A bright colour around the colour wheel.</summary>
    private static Color Hue(float h)
    {
        // Expects h from 0 to 1. Each channel is a clamped ramp around the wheel: 0 gives pure red
        // (1, 0, 0) and one third gives pure green (0, 1, 0).
        float r = Math.Clamp(MathF.Abs(h * 6f - 3f) - 1f, 0f, 1f);
        float g = Math.Clamp(2f - MathF.Abs(h * 6f - 2f), 0f, 1f);
        float b = Math.Clamp(2f - MathF.Abs(h * 6f - 4f), 0f, 1f);
        // Lifts each channel into the range 0.35 to 0.9, so red becomes 0.9, 0.35, 0.35 and no
        // button is fully dark or glaring.
        return new Color(0.35f + 0.55f * r, 0.35f + 0.55f * g, 0.35f + 0.55f * b, 1f);
    }
}
