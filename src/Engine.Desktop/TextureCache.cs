using Raylib_cs;

namespace Engine.Desktop;

/// <summary>GPU copies of engine textures: made on first use, uploaded again when a texture's version changes.</summary>
internal sealed class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public Raylib_cs.Texture2D Texture;
        public int Version;
    }

    private readonly Dictionary<Engine.Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    /// <summary>The GPU texture id for a texture; none gives Raylib's plain white texture.</summary>
    public uint IdOf(Engine.Texture2D? texture)
    {
        if (texture is null) return Rlgl.GetTextureIdDefault();
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = texture.FilePath is { } path ? LoadFile(texture, path) : Create(texture);
            _entries[texture] = entry;
        }
        if (texture.FilePath is null && entry.Version != texture.Version) Upload(texture, entry);
        return entry.Texture.Id == 0 ? Rlgl.GetTextureIdDefault() : entry.Texture.Id;
    }

    private static Entry Create(Engine.Texture2D texture)
    {
        var image = Raylib.GenImageColor(texture.width, texture.height, new Raylib_cs.Color(0, 0, 0, 0));
        var entry = new Entry { Texture = Raylib.LoadTextureFromImage(image), Version = -1 };
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(entry.Texture, TextureWrap.Clamp);
        return entry;
    }

    // Engine rows run bottom to top, which is the order GL reads them in, so pixels go up as they are.
    private static void Upload(Engine.Texture2D texture, Entry entry)
    {
        var pixels = texture.Pixels;
        var bytes = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            bytes[i * 4] = Color.ToByte(pixels[i].r);
            bytes[i * 4 + 1] = Color.ToByte(pixels[i].g);
            bytes[i * 4 + 2] = Color.ToByte(pixels[i].b);
            bytes[i * 4 + 3] = Color.ToByte(pixels[i].a);
        }
        Raylib.UpdateTexture(entry.Texture, bytes);
        entry.Version = texture.Version;
    }

    private Entry LoadFile(Engine.Texture2D texture, string path)
    {
        var full = ContentFolder.Resolve(path);
        if (!File.Exists(full))
        {
            if (_reportedMissing.Add(full)) Log.Error($"Texture file not found: {full}");
            return new Entry();
        }
        var image = Raylib.LoadImage(full);
        // Files store the top row first; flipped, v = 0 is the bottom as everywhere in the engine.
        Raylib.ImageFlipVertical(ref image);
        var entry = new Entry { Texture = Raylib.LoadTextureFromImage(image) };
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
        texture.SetLoadedSize(entry.Texture.Width, entry.Texture.Height);
        return entry;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
    }
}
