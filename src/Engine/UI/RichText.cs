using System.Text;

namespace Engine.UI;

/// <summary>A piece of text in one style; colour and size are none where the label's own apply.</summary>
public readonly record struct TextSpan(string Text, bool Bold, Color? Color, float? Size);

/// <summary>
/// Splits marked-up text into styled spans. Understood: &lt;b&gt;, &lt;i&gt; (no italic face: shown upright),
/// &lt;color=#RRGGBB&gt; or #RRGGBBAA or a colour name, &lt;size=N&gt;, &lt;br/&gt; for a line break, and
/// &lt;sprite name=N&gt; for an icon registered with <see cref="RegisterSprite"/> (an unknown icon shows nothing).
/// A closing tag ends the latest open tag of its kind; anything else in angle brackets is shown as text.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, (string Text, Color? Color)> Sprites = new(StringComparer.OrdinalIgnoreCase);

    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.white, ["black"] = Color.black, ["red"] = Color.red, ["green"] = Color.green,
        ["blue"] = Color.blue, ["yellow"] = Color.yellow, ["grey"] = Color.gray, ["gray"] = Color.gray,
        ["orange"] = new Color(1f, 0.65f, 0f), ["cyan"] = new Color(0f, 1f, 1f), ["magenta"] = new Color(1f, 0f, 1f),
    };

    /// <summary>Shows &lt;sprite name=<paramref name="name"/>&gt; as <paramref name="text"/> (a symbol of the font), in its own colour when one is given.</summary>
    public static void RegisterSprite(string name, string text, Color? color = null) => Sprites[name] = (text ?? "", color);

    public static List<TextSpan> Parse(string text)
    {
        var spans = new List<TextSpan>();
        var run = new StringBuilder();
        int bold = 0;
        var colors = new List<Color>();
        var sizes = new List<float>();

        void Flush()
        {
            if (run.Length == 0) return;
            var span = new TextSpan(run.ToString(), bold > 0, colors.Count > 0 ? colors[^1] : null, sizes.Count > 0 ? sizes[^1] : null);
            run.Clear();
            if (spans.Count > 0 && spans[^1] is var last && last.Bold == span.Bold && last.Color == span.Color && last.Size == span.Size)
                spans[^1] = last with { Text = last.Text + span.Text };
            else spans.Add(span);
        }

        int i = 0;
        while (i < text.Length)
        {
            int close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0) { run.Append(text[i++]); continue; }
            var tag = text.Substring(i + 1, close - i - 1);
            // The run so far is in the style before the tag; equal neighbours merge again.
            Flush();
            if (SpriteName(tag) is { } sprite)
            {
                if (Sprites.TryGetValue(sprite, out var icon) && icon.Text.Length > 0)
                {
                    if (icon.Color is { } own) colors.Add(own);
                    run.Append(icon.Text);
                    Flush();
                    if (icon.Color is not null) colors.RemoveAt(colors.Count - 1);
                }
                i = close + 1;
                continue;
            }
            if (!Apply(tag, ref bold, colors, sizes, out bool lineBreak)) { run.Append(text[i++]); continue; }
            if (lineBreak) run.Append('\n');
            i = close + 1;
        }
        Flush();
        return spans;
    }

    /// <summary>The text without any understood tags (line breaks kept as '\n').</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var span in Parse(text)) sb.Append(span.Text);
        return sb.ToString();
    }

    /// <summary>The icon name of a "sprite name=N" tag, or none for other tags.</summary>
    private static string? SpriteName(string tag)
    {
        if (!tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase)) return null;
        int equals = tag.IndexOf('=');
        if (equals < 0 || !tag[6..equals].Trim().Equals("name", StringComparison.OrdinalIgnoreCase)) return null;
        return tag[(equals + 1)..].Trim().Trim('"', '\'');
    }

    private static bool Apply(string tag, ref int bold, List<Color> colors, List<float> sizes, out bool lineBreak)
    {
        lineBreak = false;
        var lower = tag.ToLowerInvariant();
        switch (lower)
        {
            case "b": bold++; return true;
            case "/b": if (bold == 0) return false; bold--; return true;
            case "i": case "/i": return true;
            case "br/": case "br": case "br /": lineBreak = true; return true;
            case "/color": return PopLast(colors);
            case "/size": return PopLast(sizes);
        }
        if (lower.StartsWith("color=", StringComparison.Ordinal))
        {
            var value = tag[(tag.IndexOf('=') + 1)..].Trim().Trim('"', '\'');
            bool known = value.StartsWith('#') ? Color.TryParseHex(value, out var c) : Names.TryGetValue(value, out c);
            if (!known) return false;
            colors.Add(c);
            return true;
        }
        if (lower.StartsWith("size=", StringComparison.Ordinal))
        {
            var value = tag[(tag.IndexOf('=') + 1)..].Trim().Trim('"', '\'');
            if (!float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var size) || size <= 0) return false;
            sizes.Add(size);
            return true;
        }
        return false;
    }

    private static bool PopLast<T>(List<T> list)
    {
        if (list.Count == 0) return false;
        list.RemoveAt(list.Count - 1);
        return true;
    }
}
