using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The fonts text is drawn and measured with: DejaVu Sans and DejaVu Sans Bold from the content folder by default,
/// any other TrueType file on request. Installs the real measure into <see cref="TextMeasure"/>.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string RegularFile = "fonts/DejaVuSans.ttf";
    public const string BoldFile = "fonts/DejaVuSans-Bold.ttf";

    // Glyphs are rasterised large and mipmapped, so that both big titles and small labels stay smooth.
    private const int AtlasSize = 64;

    // Raylib's own spacing between glyphs in an atlas.
    private const int GlyphPadding = 4;

    private readonly Dictionary<string, Raylib_cs.Font> _byPath = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<RasterizedFace?>> _rasterizing = new(StringComparer.Ordinal);
    private readonly int[] _codepoints = BuildCodepoints();
    private Func<Engine.Font?, string, float, bool, Vector2>? _previousMeasurer;

    /// <summary>Glyphs and their atlas image, made without the graphics context.</summary>
    private sealed unsafe class RasterizedFace(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count)
    {
        public readonly GlyphInfo* Glyphs = glyphs;
        public readonly Rectangle* Recs = recs;
        public readonly Image Atlas = atlas;
        public readonly int Count = count;
    }

    /// <summary>
    /// Starts drawing the default faces' glyphs into atlas images on worker threads: that needs no window, so it runs
    /// while the window opens, and only the upload is left for <see cref="Resolve"/>.
    /// </summary>
    public void BeginLoadingDefaults()
    {
        foreach (var path in new[] { RegularFile, BoldFile })
        {
            var full = ContentFolder.Resolve(path);
            var codepoints = _codepoints;
            _rasterizing[path] = Task.Run(() => Rasterize(full, codepoints));
        }
    }

    public void Install()
    {
        _previousMeasurer = TextMeasure.Measurer;
        TextMeasure.Measurer = (font, text, size, bold) => Raylib.MeasureTextEx(Resolve(font, bold), text, size, 0f) with { Y = size };
    }

    /// <summary>The Raylib font for a run: its own file, else the default regular or bold face.</summary>
    public Raylib_cs.Font Resolve(Engine.Font? font, bool bold)
    {
        var path = font is { FilePath.Length: > 0 } ? font.FilePath : bold ? BoldFile : RegularFile;
        if (_byPath.TryGetValue(path, out var loaded)) return loaded;
        var full = ContentFolder.Resolve(path);
        var face = _rasterizing.Remove(path, out var pending) ? pending.Result : Rasterize(full, _codepoints);
        loaded = face is null ? Missing(full) : Upload(face);
        _byPath[path] = loaded;
        return loaded;
    }

    private static Raylib_cs.Font Missing(string fullPath)
    {
        // A broken file was reported when it was checked.
        if (!File.Exists(fullPath)) Log.Error($"Font file not found: {fullPath}; using Raylib's built-in font.");
        return Raylib.GetFontDefault();
    }

    // What Raylib's LoadFontEx does before it needs the graphics context: the glyphs and the packed atlas image.
    private static unsafe RasterizedFace? Rasterize(string fullPath, int[] codepoints)
    {
        if (!File.Exists(fullPath)) return null;
        var bytes = File.ReadAllBytes(fullPath);
        // The native rasteriser does not fail on a broken font, it crashes: a file that fails the check is never handed to it.
        if (FontFileCheck.Problem(bytes) is { } problem)
        {
            Log.Error($"Font file {fullPath} is broken ({problem}); using Raylib's built-in font.");
            return null;
        }
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, AtlasSize, points, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
            // Mipmaps made here and uploaded with the atlas: a software renderer takes a tenth of a second to make them.
            Raylib.ImageMipmaps(&atlas);
            return new RasterizedFace(glyphs, recs, atlas, codepoints.Length);
        }
    }

    private static unsafe Raylib_cs.Font Upload(RasterizedFace face)
    {
        var font = new Raylib_cs.Font
        {
            BaseSize = AtlasSize,
            GlyphCount = face.Count,
            GlyphPadding = GlyphPadding,
            Glyphs = face.Glyphs,
            Recs = face.Recs,
            Texture = Raylib.LoadTextureFromImage(face.Atlas),
        };
        Raylib.UnloadImage(face.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>ASCII, Latin-1, Latin Extended-A and the symbols game text tends to use.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x2717, 0x00D7 });
        return list.Distinct().ToArray();
    }

    public void Dispose()
    {
        if (_previousMeasurer is not null) TextMeasure.Measurer = _previousMeasurer;
        foreach (var font in _byPath.Values)
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
        _byPath.Clear();
        foreach (var pending in _rasterizing.Values)
            if (pending.Result is { } face) Free(face);
        _rasterizing.Clear();
    }

    private static unsafe void Free(RasterizedFace face)
    {
        Raylib.UnloadFontData(face.Glyphs, face.Count);
        Raylib.MemFree(face.Recs);
        Raylib.UnloadImage(face.Atlas);
    }
}
