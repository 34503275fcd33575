/*
 * Breaks styled spans into measured lines that Text draws and aligns. Build feeds the spans to
 * AddSpan, which cuts them into runs of spaces and non-spaces; AddPiece measures each run and
 * decides on wrapping. Pieces gather in the pending list until EndLine turns them into a Line, and
 * PlaceLines sets the vertical positions once the last line is closed. TextLayoutCache shares
 * finished layouts between labels, so they must not be changed after Build.
 */
using System.Text;

namespace Engine.UI;

/// <summary>Styled text broken into lines of segments, measured with <see cref="TextMeasure"/>; x from the line's start, lines top-down.</summary>
internal sealed class TextLayout
{
    /// <summary>
    /// Size is the final size, with the best-fit scale already applied. Equality by value lets
    /// EndLine merge neighbouring pieces.
    /// </summary>
    public readonly record struct Style(bool Bold, Color? Color, float Size);

    public readonly record struct Segment(string Text, float X, float Width, float Height, Style Style);

    public sealed class Line
    {
        public readonly List<Segment> Segments = new();

        /// <summary>Width without trailing spaces.</summary>
        public float Width;

        /// <summary>Tallest segment.</summary>
        public float ContentHeight;

        /// <summary>Distance from the top of the text to the top of this line.</summary>
        public float Top;
    }

    private readonly record struct Piece(string Text, Style Style, float Width, float Height, bool IsSpace);

    private readonly Font? _font;
    private readonly float? _wrapWidth;
    private readonly List<Piece> _pending = new();
    /// <summary>
    /// Width of the pending pieces, spaces included; it must grow with every piece added, as the
    /// wrap test relies on it.
    /// </summary>
    private float _x;
    private bool _lineHasWord;
    private readonly float _emptyHeight;

    public List<Line> Lines { get; } = new();

    /// <summary>Widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Total height, line spacing included between lines.</summary>
    public float Height { get; private set; }

    private TextLayout(Font? font, float? wrapWidth, Style baseStyle)
    {
        _font = font;
        _wrapWidth = wrapWidth;
        _emptyHeight = TextMeasure.Measure(font, " ", baseStyle.Size, baseStyle.Bold).Y;
    }

    /// <summary>Lays out spans; span sizes are multiplied by <paramref name="sizeScale"/> (best fit), unstyled parts take <paramref name="baseStyle"/>.</summary>
    public static TextLayout Build(IReadOnlyList<TextSpan> spans, Font? font, Style baseStyle, float? wrapWidth, float lineSpacing, float sizeScale = 1f)
    {
        var layout = new TextLayout(font, wrapWidth, baseStyle);
        foreach (var span in spans)
        {
            // The base size already contains the scale, so it is divided out before both cases are
            // multiplied: at scale 0.5 a base size of 10 stays 10, while a span's own size of 30
            // becomes 15. The scale must not be zero.
            var style = new Style(span.Bold || baseStyle.Bold, span.Color ?? baseStyle.Color, (span.Size ?? baseStyle.Size / sizeScale) * sizeScale);
            layout.AddSpan(span.Text, style);
        }
        // Closes the last line even when nothing is pending, so empty text still has one line and
        // "a\n" has two.
        layout.EndLine();
        layout.PlaceLines(lineSpacing);
        return layout;
    }

    private void AddSpan(string text, Style style)
    {
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            // Skipping the carriage return makes "\r\n" end one line, not two.
            if (c == '\r') { i++; continue; }
            if (c == '\n') { EndLine(); i++; continue; }
            int start = i;
            bool space = c is ' ' or '\t';
            while (i < text.Length && text[i] != '\n' && text[i] != '\r' && (text[i] is ' ' or '\t') == space) i++;
            AddPiece(text[start..i], style, space);
        }
    }

    private void AddPiece(string text, Style style, bool space)
    {
        var size = TextMeasure.Measure(_font, text, style.Size, style.Bold);
        var piece = new Piece(text, style, size.X, size.Y, space);
        if (space)
        {
            // Spaces never cause a wrap themselves. They may run past the limit, which pushes the
            // next word down, and EndLine drops them from the line's end.
            _pending.Add(piece);
            _x += piece.Width;
            return;
        }
        // Pieces of one word that meet without a space move to the next line together.
        int wordStart = _pending.Count;
        while (wordStart > 0 && !_pending[wordStart - 1].IsSpace) wordStart--;
        float wordWidth = piece.Width;
        for (int k = wordStart; k < _pending.Count; k++) wordWidth += _pending[k].Width;

        // The 0.01 tolerance keeps rounding from wrapping text that just fits.
        if (_wrapWidth is { } max && _x + piece.Width > max + 0.01f)
        {
            bool wordBeforeOnLine = HasWordBefore(wordStart);
            if (wordBeforeOnLine && wordWidth <= max + 0.01f)
            {
                // The word's earlier pieces are taken out before EndLine, which would otherwise
                // put them on the finished line. With a limit of 100, "hello " (60), "wor" (30)
                // and a bold "ld" (15) reach 105, so "wor" moves down and "ld" joins it.
                var word = _pending.GetRange(wordStart, _pending.Count - wordStart);
                _pending.RemoveRange(wordStart, _pending.Count - wordStart);
                EndLine();
                foreach (var p in word) Append(p);
            }
            else if (piece.Width > max - _x)
            {
                // Reached when the word is too wide for a whole line or has no word before it to
                // break after. Its characters fill what is left of the current line first.
                BreakCharacters(text, style, max);
                return;
            }
        }
        Append(piece);
    }

    /// <summary>
    /// Looks only before the current word, because _lineHasWord would also be true for that word's
    /// own earlier pieces.
    /// </summary>
    private bool HasWordBefore(int index)
    {
        for (int k = 0; k < index; k++)
            if (!_pending[k].IsSpace) return true;
        return false;
    }

    private void BreakCharacters(string text, Style style, float max)
    {
        var part = new StringBuilder();
        float width = 0;
        foreach (char c in text)
        {
            float cw = TextMeasure.Measure(_font, c.ToString(), style.Size, style.Bold).X;
            // The second condition lets a character wider than the limit stand on a line without a
            // word, instead of leaving an empty line before it.
            if (_x + width + cw > max + 0.01f && (part.Length > 0 || _lineHasWord))
            {
                if (part.Length > 0) Append(Measured(part.ToString(), style));
                part.Clear();
                width = 0;
                EndLine();
            }
            part.Append(c);
            width += cw;
        }
        // The rest stays pending, so text that follows continues on the same line.
        if (part.Length > 0) Append(Measured(part.ToString(), style));
    }

    private Piece Measured(string text, Style style)
    {
        // The run is measured as a whole, since its width need not equal the sum of its
        // characters.
        var size = TextMeasure.Measure(_font, text, style.Size, style.Bold);
        return new Piece(text, style, size.X, size.Y, false);
    }

    private void Append(Piece piece)
    {
        _pending.Add(piece);
        _x += piece.Width;
        _lineHasWord |= !piece.IsSpace;
    }

    private void EndLine()
    {
        int end = _pending.Count;
        while (end > 0 && _pending[end - 1].IsSpace) end--;
        var line = new Line();
        float x = 0;
        for (int k = 0; k < end; k++)
        {
            var p = _pending[k];
            // Neighbours of equal style become one segment and so one text run when drawn. The
            // segment is a value type, so the changed copy has to be stored back in the list.
            if (line.Segments.Count > 0 && line.Segments[^1] is var last && last.Style == p.Style)
                line.Segments[^1] = last with { Text = last.Text + p.Text, Width = last.Width + p.Width, Height = MathF.Max(last.Height, p.Height) };
            else line.Segments.Add(new Segment(p.Text, x, p.Width, p.Height, p.Style));
            // The tallest piece sets the line's height; Text.Draw lowers shorter segments to the
            // same bottom edge.
            line.ContentHeight = MathF.Max(line.ContentHeight, p.Height);
            x += p.Width;
        }
        line.Width = x;
        // Blank lines, and those holding just spaces, take the height of a space in the base
        // style.
        if (line.ContentHeight <= 0) line.ContentHeight = _emptyHeight;
        Lines.Add(line);
        _pending.Clear();
        _x = 0;
        _lineHasWord = false;
    }

    private void PlaceLines(float lineSpacing)
    {
        float top = 0;
        for (int i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            line.Top = top;
            Width = MathF.Max(Width, line.Width);
            Height = top + line.ContentHeight;
            top += line.ContentHeight * lineSpacing;
        }
    }

    /// <summary>Horizontal position of a line's start for an alignment inside a width.</summary>
    public static float AlignX(TextAnchor anchor, float boxWidth, float lineWidth) => ((int)anchor % 3) switch
    {
        0 => 0f,
        1 => (boxWidth - lineWidth) / 2f,
        _ => boxWidth - lineWidth,
    };

    /// <summary>Offset of the text's top below the box's top for an alignment.</summary>
    public static float AlignY(TextAnchor anchor, float boxHeight, float textHeight) => ((int)anchor / 3) switch
    {
        0 => 0f,
        1 => (boxHeight - textHeight) / 2f,
        _ => boxHeight - textHeight,
    };
}
