using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A text label: font, size, colour, alignment in its rectangle, wrapping, line spacing, optional best fit and
/// rich-text tags (see <see cref="RichText"/>). Drawn as one text run per line segment, turned with the rectangle.
/// </summary>
public class Text : Graphic
{
    private string _text = "";
    private (string, Font?, int, FontStyle, bool, float?, float, float) _cacheKey;
    private TextLayout? _cache;
    [NonSerialized] private Func<Font?, string, float, bool, Vector2>? _measurer;

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>The font; none means the default font.</summary>
    public Font? font { get; set; }

    public int fontSize { get; set; } = 14;

    /// <summary>Colour of an outline drawn around the glyphs, fading with the text; clear (the default) draws none.</summary>
    public Color outlineColor { get; set; } = Color.clear;

    /// <summary>How far the outline reaches beyond the glyphs, in canvas units.</summary>
    public float outlineWidth { get; set; } = 2f;

    public FontStyle fontStyle { get; set; } = FontStyle.Normal;

    /// <summary>Distance between line tops as a multiple of the line height.</summary>
    public float lineSpacing { get; set; } = 1f;

    public bool supportRichText { get; set; } = true;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Overflow;

    /// <summary>Picks the largest size between the two limits at which the text fits its rectangle.</summary>
    public bool resizeTextForBestFit { get; set; }

    public int resizeTextMinSize { get; set; } = 10;
    public int resizeTextMaxSize { get; set; } = 40;

    /// <summary>Width the text takes on one line per paragraph.</summary>
    public float preferredWidth => Layout(null, 1f).Width;

    /// <summary>Height the text takes when wrapped to the current width.</summary>
    public float preferredHeight => Layout(WrapWidth(rectTransform.rect), 1f).Height;

    /// <summary>The size the text is drawn at after best fit.</summary>
    public int FittedFontSize => resizeTextForBestFit ? BestFitSize(rectTransform.rect) : fontSize;

    protected override void OnPopulateMesh(UIMesh mesh) { }

    private float? WrapWidth(Rect r) => horizontalOverflow == HorizontalWrapMode.Wrap ? r.width : null;

    private TextLayout Layout(float? wrapWidth, float sizeScale)
    {
        var key = (_text, font, fontSize, fontStyle, supportRichText, wrapWidth, sizeScale, lineSpacing);
        if (_cache is not null && key == _cacheKey && TextMeasure.Measurer == _measurer) return _cache;
        _cache = TextLayoutCache.Find(key) ?? TextLayoutCache.Keep(key, Build(wrapWidth, sizeScale));
        _cacheKey = key;
        _measurer = TextMeasure.Measurer;
        return _cache;
    }

    private TextLayout Build(float? wrapWidth, float sizeScale)
    {
        var spans = supportRichText ? RichText.Parse(_text) : new List<TextSpan> { new(_text, false, null, null) };
        bool bold = fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        return TextLayout.Build(spans, font, new TextLayout.Style(bold, null, fontSize * sizeScale), wrapWidth, lineSpacing, sizeScale);
    }

    private int BestFitSize(Rect r)
    {
        int low = Math.Max(1, resizeTextMinSize), high = Math.Max(low, resizeTextMaxSize);
        if (fontSize <= 0) return low;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            var layout = Layout(WrapWidth(r), (float)mid / fontSize);
            bool fits = layout.Height <= r.height + 0.01f && layout.Width <= r.width + 0.01f;
            if (fits) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    /// <summary>The layout for the current rectangle and the local top of its first line.</summary>
    private TextLayout PlacedLayout(Rect r, out float top)
    {
        float scale = resizeTextForBestFit && fontSize > 0 ? (float)BestFitSize(r) / fontSize : 1f;
        var layout = Layout(WrapWidth(r), scale);
        top = r.yMax - TextLayout.AlignY(alignment, r.height, layout.Height);
        return layout;
    }

    /// <summary>False for the first line that a truncating rectangle cuts off (and so for every line after it).</summary>
    private bool Shows(TextLayout.Line line, Rect r)
        => verticalOverflow != VerticalWrapMode.Truncate || line.Top + line.ContentHeight <= r.height + 0.01f;

    private Vector2 TopLeftOf(TextLayout.Line line, Rect r, float top)
        => new(r.xMin + TextLayout.AlignX(alignment, r.width, line.Width), top - line.Top);

    /// <summary>Local position of the caret before character <paramref name="index"/> of a plain single-line text (top of the line).</summary>
    internal Vector2 CaretPosition(int index, out float lineHeight)
    {
        lineHeight = TextMeasure.Measure(font, " ", fontSize, fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic).Y;
        var r = rectTransform.rect;
        string shown = supportRichText ? RichText.Strip(_text) : _text;
        index = Math.Clamp(index, 0, shown.Length);
        bool bold = fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        float full = TextMeasure.Measure(font, shown.TrimEnd(' '), fontSize, bold).X;
        float before = TextMeasure.Measure(font, shown[..index], fontSize, bold).X;
        float top = r.yMax - TextLayout.AlignY(alignment, r.height, lineHeight);
        return new Vector2(r.xMin + TextLayout.AlignX(alignment, r.width, full) + before, top);
    }

    internal override void Draw(CanvasPainter painter, float groupAlpha)
    {
        var factor = DrawFactor(groupAlpha);
        var baseColor = color;
        var matrix = rectTransform.localToWorldMatrix;
        var r = rectTransform.rect;
        var lines = PlacedLayout(r, out float top).Lines;
        for (int l = 0; l < lines.Count && Shows(lines[l], r); l++)
        {
            var line = lines[l];
            var topLeft = TopLeftOf(line, r, top);
            foreach (var segment in line.Segments)
            {
                var local = topLeft + new Vector2(segment.X, -(line.ContentHeight - segment.Height));
                var spanColor = segment.Style.Color is { } own ? own with { a = own.a * baseColor.a } : baseColor;
                if (outlineColor.a > 0f) DrawOutline(painter, matrix, local, segment.Text, segment.Style, baseColor.a, factor);
                painter.AddText(matrix, local, segment.Text, segment.Style.Size, spanColor * factor, font, segment.Style.Bold);
            }
        }
    }

    // Eight copies around the run, under it: an outline without a second font or a shader.
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private void DrawOutline(CanvasPainter painter, Matrix4x4 matrix, Vector2 local, string text, TextLayout.Style style, float alpha, Color factor)
    {
        var ink = outlineColor with { a = outlineColor.a * alpha } * factor;
        foreach (var direction in OutlineDirections)
            painter.AddText(matrix, local + direction * outlineWidth, text, style.Size, ink, font, style.Bold);
    }
}
