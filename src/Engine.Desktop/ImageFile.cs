using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Pictures read from files on the processor, without a window: for the tools that check screenshots.</summary>
public static class ImageFile
{
    /// <summary>
    /// The pixels of an image file (PNG and the other kinds the window library reads), row by row from the top, each as
    /// red, green, blue and alpha packed into one number from the highest byte down; none when the file is no readable image.
    /// </summary>
    public static unsafe uint[]? ReadPixels(string path, out int width, out int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        width = image.Width;
        height = image.Height;
        if (width <= 0 || height <= 0) return null;
        var pixels = new uint[width * height];
        var colours = Raylib.LoadImageColors(image);
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = colours[i];
            pixels[i] = (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);
        }
        Raylib.UnloadImageColors(colours);
        Raylib.UnloadImage(image);
        return pixels;
    }
}
