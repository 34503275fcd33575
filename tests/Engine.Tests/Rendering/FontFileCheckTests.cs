/*
 * Checks that FontFileCheck.Problem returns null for a good font and a description for a damaged
 * one. The damaged fonts are made from the real DejaVuSans.ttf: each case carries a function that
 * cuts it, replaces it or overwrites a few bytes, and a fragment the message must contain. With
 * writes at a fixed position, and Patched first looks up a named table and then uses With.
 */
namespace Engine.Tests.Rendering;

/// <summary>A broken font is refused by its header before a native rasteriser can crash on it.</summary>
public sealed class FontFileCheckTests
{
    private static byte[] DejaVu()
    {
        // Climbs from the test output folder towards the root until a parent contains
        // content/fonts, so the test does not depend on how deep the build output lies.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "content", "fonts", "DejaVuSans.ttf");
            if (File.Exists(path)) return File.ReadAllBytes(path);
        }
        throw new FileNotFoundException("DejaVuSans.ttf");
    }

    [Fact]
    public void The_shipped_fonts_pass()
    {
        Assert.Null(FontFileCheck.Problem(DejaVu()));
    }

    public static TheoryData<string, Func<byte[], byte[]>, string> Broken => new()
    {
        { "empty", _ => [], "too few" },
        { "a picture", _ => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52], "not a TrueType" },
        { "cut after the header", f => f[..100], "cut short" },
        { "cut in half", f => f[..(f.Length / 2)], "beyond the end" },
        { "tables named zero", f => With(f, 4, 0, 0), "0 tables" },
        { "a table past the end", f => With(f, 12 + 8, 0x7F, 0xFF, 0xFF, 0xFF), "beyond the end" },
        { "no glyphs", f => Patched(f, "maxp", 4, 0, 0), "no glyph" },
        { "an unknown glyph location format", f => Patched(f, "head", 50, 0, 7), "location format" },
        { "a glyph outside its table", f => Patched(f, "loca", 2, 0xFF, 0xFF), "outside" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_font_is_refused_with_what_is_wrong(string kind, Func<byte[], byte[]> breakIt, string problem)
    {
        var found = FontFileCheck.Problem(breakIt(DejaVu()));
        Assert.NotNull(found);
        Assert.Contains(problem, found, StringComparison.Ordinal);
        // The kind serves to label the case in the test results.
        _ = kind;
    }

    private static byte[] With(byte[] font, int at, params byte[] bytes)
    {
        var copy = (byte[])font.Clone();
        bytes.CopyTo(copy, at);
        return copy;
    }

    // Overwrites bytes inside the named table.
    private static byte[] Patched(byte[] font, string tag, int at, params byte[] bytes)
    {
        // Font numbers are stored high byte first: bytes 0x00 and 0x13 give 0 × 256 + 19 = 19
        // tables.
        int count = font[4] << 8 | font[5];
        for (int i = 0; i < count; i++)
        {
            // The table records start at byte 12 and take 16 bytes each, so record 2 starts at 44.
            // The tag fills its first four bytes, and the table's position in the file starts at
            // its byte 8.
            int entry = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, entry, 4) != tag) continue;
            int offset = font[entry + 8] << 24 | font[entry + 9] << 16 | font[entry + 10] << 8 | font[entry + 11];
            return With(font, offset + at, bytes);
        }
        // A missing table stops the test here, so a case cannot run on a font that was left
        // undamaged.
        throw new ArgumentException(tag);
    }
}
