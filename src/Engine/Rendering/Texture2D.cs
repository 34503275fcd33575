namespace Engine;

/// <summary>An image: pixels made in code, or a PNG file in the content folder that the backend loads.</summary>
public sealed class Texture2D : Asset
{
    private Color[]? _pixels;

    /// <summary>Creates a texture of the given size filled with transparent black.</summary>
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        this.width = width;
        this.height = height;
        _pixels = new Color[width * height];
    }

    private Texture2D() { }

    /// <summary>A texture read from an image file by the backend; its size is known once the backend has loaded it.</summary>
    public static Texture2D FromFile(string path, int width, int height)
        => new() { FilePath = path, width = width, height = height };

    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>Image file to load, for file textures.</summary>
    public string? FilePath { get; private set; }

    /// <summary>Grows whenever the pixels change, so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    public Color GetPixel(int x, int y) => _pixels is null ? Color.clear : _pixels[y * width + x];

    public void SetPixel(int x, int y, Color color)
    {
        if (_pixels is null) throw new InvalidOperationException("File textures are read-only.");
        _pixels[y * width + x] = color;
    }

    public void SetPixels(Color[] colors)
    {
        if (_pixels is null) throw new InvalidOperationException("File textures are read-only.");
        if (colors.Length != _pixels.Length) throw new ArgumentException("Pixel count does not match the texture size.", nameof(colors));
        colors.CopyTo(_pixels, 0);
    }

    /// <summary>Marks the pixels as changed; rows run bottom to top.</summary>
    public void Apply() => Version++;

    /// <summary>The pixels for the backend to upload, rows bottom to top; empty for file textures, which it reads from the file.</summary>
    public ReadOnlySpan<Color> Pixels => _pixels;

    /// <summary>Records the size the backend found in the image file.</summary>
    public void SetLoadedSize(int loadedWidth, int loadedHeight)
    {
        if (FilePath is null) throw new InvalidOperationException("Only file textures take their size from the file.");
        width = loadedWidth;
        height = loadedHeight;
    }
}
