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

    private readonly Dictionary<string, Raylib_cs.Font> _byPath = new(StringComparer.Ordinal);
    private readonly int[] _codepoints = BuildCodepoints();
    private Func<Engine.Font?, string, float, bool, Vector2>? _previousMeasurer;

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
        loaded = Load(ContentFolder.Resolve(path));
        _byPath[path] = loaded;
        return loaded;
    }

    private Raylib_cs.Font Load(string fullPath)
    {
        if (!File.Exists(fullPath))
        {
            Log.Error($"Font file not found: {fullPath}; using Raylib's built-in font.");
            return Raylib.GetFontDefault();
        }
        var font = Raylib.LoadFontEx(fullPath, AtlasSize, _codepoints, _codepoints.Length);
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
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
    }
}
