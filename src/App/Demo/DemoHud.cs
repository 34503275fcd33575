/*
 * Keeps no drawn objects between frames: each Draw call works out its rectangles from the current
 * screen size and appends quads and text runs to the list it is given. Input is handled in the
 * same pass, since the button's rectangle exists only there. The click count carries over from one
 * Draw to the next, so one call per frame keeps it to one count per release.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;

namespace Quiver.Demo;

/// <summary>The demo's panel drawn straight into the 2D pass: a title, a filling bar and a button that reacts to the mouse.</summary>
public sealed class DemoHud
{
    private static readonly Color Panel = new(0.08f, 0.1f, 0.16f, 0.78f);
    private static readonly Color BarBack = new(0.2f, 0.22f, 0.3f, 1f);
    private static readonly Color BarFill = new(0.35f, 0.85f, 0.45f, 1f);
    private static readonly Color Button = new(0.95f, 0.62f, 0.18f, 1f);
    private static readonly Color ButtonHover = new(1f, 0.76f, 0.35f, 1f);
    private static readonly Color ButtonDown = new(0.75f, 0.45f, 0.1f, 1f);

    private int _clicks;

    /// <summary>Where the mouse is; none in headless runs.</summary>
    public Func<PointerSample>? Pointer { get; set; }

    public void Draw(DrawList2D list)
    {
        // Sizes are written for a screen 2048 pixels high and scaled by height alone: at 1024, s
        // is 0.5 and a margin of 40 becomes 20 pixels.
        float s = Screen.height / 2048f;
        float w = Screen.width, h = Screen.height;
        var panel = Rect.MinMax(40 * s, h - 420 * s, w - 40 * s, h - 60 * s);
        Box(list, panel, Panel);
        Text(list, "Quiver", new Vector2(panel.xMin + 40 * s, panel.yMax - 30 * s), 96 * s, Color.white, bold: true);
        Text(list, "Engine demo: shapes, light, trail, ring, sparks", new Vector2(panel.xMin + 40 * s, panel.yMax - 140 * s), 38 * s, new Color(0.8f, 0.85f, 0.95f, 1f));

        // Rises from 0 towards 1 every four seconds, then starts over: at 5 s it is 0.25, a
        // quarter-full bar.
        float fill = Time.time % 4f / 4f;
        var bar = Rect.MinMax(panel.xMin + 40 * s, panel.yMin + 110 * s, panel.xMax - 40 * s, panel.yMin + 145 * s);
        Box(list, bar, BarBack);
        Box(list, bar with { width = bar.width * fill }, BarFill);

        var button = Rect.MinMax(panel.xMax - 340 * s, panel.yMin + 15 * s, panel.xMax - 40 * s, panel.yMin + 95 * s);
        var pointer = Pointer?.Invoke();
        // Without a Pointer source the sample is null, so over is false and the Value reads below
        // are not reached.
        bool over = pointer is { } p && button.Contains(p.position);
        if (over && pointer!.Value.releasedThisFrame) _clicks++;
        Box(list, button, over ? pointer!.Value.isDown ? ButtonDown : ButtonHover : Button);
        var label = _clicks == 0 ? "Press" : $"Pressed {_clicks}";
        float size = 44 * s;
        var measured = TextMeasure.Measure(null, label, size, true);
        // Text is placed by its top left corner and y grows upwards, so centring subtracts half
        // the width but adds half the height.
        Text(list, label, new Vector2(button.center.X - measured.X / 2f, button.center.Y + measured.Y / 2f), size, new Color(0.15f, 0.1f, 0.05f, 1f), bold: true);
        Text(list, $"frame {Time.frameCount}", new Vector2(panel.xMin + 40 * s, panel.yMin + 75 * s), 34 * s, new Color(0.7f, 0.75f, 0.85f, 1f));
    }

    private static void Box(DrawList2D list, Rect r, Color color)
        => list.AddQuad(null, new Vector2(r.xMin, r.yMin), new Vector2(r.xMax, r.yMin), new Vector2(r.xMax, r.yMax), new Vector2(r.xMin, r.yMax), color);

    private static void Text(DrawList2D list, string text, Vector2 topLeft, float size, Color color, bool bold = false)
        => list.AddText(new TextRun(text, topLeft, size, color, null, bold, 0f));
}
