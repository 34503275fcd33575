/// <summary>
/// Whether light text in a region of a picture reads: each near-white pixel there (the glyphs) should have, within a
/// few pixels, a pixel dark enough to stand against it (the outline or a dark ground), by the WCAG contrast ratio.
/// White text over a light fill without an outline has no such neighbours and fails.
/// </summary>
internal static class TextContrast
{
    private const int Reach = 3;
    private const byte Glyph = 235;

    /// <summary>The region's glyph pixels and the share of them that stand against a neighbour at <paramref name="minRatio"/> or more.</summary>
    public static (int Glyphs, double Readable) Measure(Rgba[] pixels, int width, int height, (int X, int Y, int W, int H) region, double minRatio)
    {
        int glyphs = 0, readable = 0;
        int x1 = Math.Min(width, region.X + region.W), y1 = Math.Min(height, region.Y + region.H);
        for (int y = Math.Max(0, region.Y); y < y1; y++)
            for (int x = Math.Max(0, region.X); x < x1; x++)
            {
                var c = pixels[y * width + x];
                if (c.R < Glyph || c.G < Glyph || c.B < Glyph) continue;
                glyphs++;
                if (Ratio(Luminance(c), DarkestAround(pixels, width, height, x, y)) >= minRatio) readable++;
            }
        return (glyphs, glyphs == 0 ? 0 : readable / (double)glyphs);
    }

    private static double DarkestAround(Rgba[] pixels, int width, int height, int x, int y)
    {
        double darkest = 1;
        for (int dy = -Reach; dy <= Reach; dy++)
            for (int dx = -Reach; dx <= Reach; dx++)
            {
                int px = x + dx, py = y + dy;
                if (px < 0 || py < 0 || px >= width || py >= height) continue;
                darkest = Math.Min(darkest, Luminance(pixels[py * width + px]));
            }
        return darkest;
    }

    private static double Ratio(double light, double dark) => (light + 0.05) / (dark + 0.05);

    // Relative luminance of an sRGB colour.
    private static double Luminance(Rgba c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(byte channel)
    {
        double s = channel / 255.0;
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }
}
