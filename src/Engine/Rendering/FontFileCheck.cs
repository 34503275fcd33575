using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Reads a TrueType or OpenType file's header and tables directory, and the few tables a rasteriser walks first, before
/// the file is handed to one: a broken font crashes the native rasteriser instead of failing, so it must be refused first.
/// </summary>
public static class FontFileCheck
{
    /// <summary>Far above any font the game ships.</summary>
    public const long MaxLength = 32L * 1024 * 1024;

    private const uint TrueTypeOutlines = 0x00010000, AppleTrueType = 0x74727565 /* true */, OpenTypeOutlines = 0x4F54544F /* OTTO */;

    /// <summary>What is wrong with the font file at the path, or none when it can be rasterised.</summary>
    public static string? ProblemOfFile(string path)
    {
        var read = DataFile.TryReadAll(path, MaxLength, out var bytes);
        return read.Status switch
        {
            FileReadStatus.Missing => "the file does not exist",
            FileReadStatus.Refused => read.Reason,
            _ => Problem(bytes),
        };
    }

    /// <summary>What is wrong with the font's bytes, or none.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return $"it holds {font.Length} bytes, too few for a font";
        uint version = U32(font, 0);
        if (version is not (TrueTypeOutlines or AppleTrueType or OpenTypeOutlines)) return "it is not a TrueType or OpenType font";
        int count = U16(font, 4);
        if (count is 0 or > 256) return $"its header names {count} tables";
        if (12 + 16L * count > font.Length) return "its tables directory is cut short";
        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int entry = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(font.Slice(entry, 4));
            long offset = U32(font, entry + 8), length = U32(font, entry + 12);
            if (offset + length > font.Length) return $"its table '{tag.TrimEnd()}' lies beyond the end of the file";
            tables[tag] = ((int)offset, (int)length);
        }
        foreach (var required in new[] { "cmap", "head", "hhea", "hmtx", "maxp" })
            if (!tables.ContainsKey(required)) return $"it has no '{required}' table";
        bool outlines = version == OpenTypeOutlines ? tables.ContainsKey("CFF ") : tables.ContainsKey("glyf") && tables.ContainsKey("loca");
        if (!outlines) return "it has no glyph outlines";
        return Tables(font, tables, version != OpenTypeOutlines);
    }

    // The head, the metrics and, for TrueType outlines, the glyph locations must fit the tables that hold them.
    private static string? Tables(ReadOnlySpan<byte> font, Dictionary<string, (int Offset, int Length)> tables, bool trueType)
    {
        var head = tables["head"];
        if (head.Length < 54) return "its 'head' table is cut short";
        int locFormat = (short)U16(font, head.Offset + 50);
        if (locFormat is not (0 or 1)) return "its 'head' table names no glyph location format";
        var maxp = tables["maxp"];
        if (maxp.Length < 6) return "its 'maxp' table is cut short";
        int glyphs = U16(font, maxp.Offset + 4);
        if (glyphs == 0) return "it holds no glyph";
        var hhea = tables["hhea"];
        if (hhea.Length < 36) return "its 'hhea' table is cut short";
        int metrics = U16(font, hhea.Offset + 34);
        if (metrics == 0 || metrics > glyphs || tables["hmtx"].Length < 4L * metrics + 2L * (glyphs - metrics)) return "its 'hmtx' table does not fit its glyphs";
        var cmap = tables["cmap"];
        if (cmap.Length < 4) return "its 'cmap' table is cut short";
        int maps = U16(font, cmap.Offset + 2);
        if (4 + 8L * maps > cmap.Length) return "its 'cmap' table is cut short";
        for (int i = 0; i < maps; i++)
            if (U32(font, cmap.Offset + 4 + 8 * i + 4) + 4L > cmap.Length) return "its 'cmap' table points beyond itself";
        if (!trueType) return null;
        var loca = tables["loca"];
        int size = locFormat == 0 ? 2 : 4;
        if (loca.Length < (glyphs + 1L) * size) return "its 'loca' table does not fit its glyphs";
        long glyf = tables["glyf"].Length, previous = 0;
        for (int g = 0; g <= glyphs; g++)
        {
            long at = locFormat == 0 ? 2L * U16(font, loca.Offset + 2 * g) : U32(font, loca.Offset + 4 * g);
            if (at < previous || at > glyf) return $"its glyph {g} lies outside the 'glyf' table";
            previous = at;
        }
        return null;
    }

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));
}
