using System.Numerics;

namespace Engine;

/// <summary>A TrueType font file that the backend loads; none means the default font.</summary>
public sealed class Font : Asset
{
    public string FilePath { get; init; } = "";

    public static Font FromFile(string path, string fontName) => new() { FilePath = path, name = fontName };
}

/// <summary>Measures one line of text. Headless runs use an estimate; the desktop backend installs the real measure.</summary>
public static class TextMeasure
{
    /// <summary>Width and height in pixels of a single line at a font size.</summary>
    public static Func<Font?, string, float, bool, Vector2> Measurer { get; set; } = Estimate;

    public static Vector2 Measure(Font? font, string text, float fontSize, bool bold = false) => Measurer(font, text, fontSize, bold);

    /// <summary>A fixed-proportion estimate close to DejaVu Sans: most glyphs 0.6 of the size wide, narrow ones less.</summary>
    public static Vector2 Estimate(Font? font, string text, float fontSize, bool bold)
    {
        float width = 0;
        foreach (var c in text)
            width += c switch
            {
                ' ' => 0.32f,
                'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.3f,
                'm' or 'w' or 'M' or 'W' => 0.85f,
                _ when char.IsUpper(c) => 0.7f,
                _ => 0.6f,
            };
        if (bold) width *= 1.08f;
        return new Vector2(width * fontSize, fontSize);
    }
}
