using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Layouts shared by every label with the same text and style (floating numbers show the same few texts again and
/// again); bounded, and emptied when the text measure changes.
/// </summary>
internal static class TextLayoutCache
{
    private const int Capacity = 2048;

    private static readonly Dictionary<(string, Font?, int, FontStyle, bool, float?, float, float), TextLayout> Layouts = new();
    private static Func<Font?, string, float, bool, Vector2>? _measurer;

    public static TextLayout? Find((string, Font?, int, FontStyle, bool, float?, float, float) key)
    {
        if (_measurer != TextMeasure.Measurer)
        {
            Layouts.Clear();
            _measurer = TextMeasure.Measurer;
        }
        return Layouts.GetValueOrDefault(key);
    }

    public static TextLayout Keep((string, Font?, int, FontStyle, bool, float?, float, float) key, TextLayout layout)
    {
        if (Layouts.Count >= Capacity) Layouts.Clear();
        Layouts[key] = layout;
        return layout;
    }
}
