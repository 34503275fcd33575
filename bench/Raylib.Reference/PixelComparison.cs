using System.Globalization;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Raylib.Reference;

/// <summary>Counts the pixels in which the yardstick's picture differs from the game's screenshot of the same frame.</summary>
public static class PixelComparison
{
    /// <summary>Channels may differ by this much (rounding of the same colour) and still count as the same.</summary>
    private const int Tolerance = 2;

    public static string Describe(Image drawn, string path)
    {
        var other = RL.LoadImage(path);
        try
        {
            if (other.Width != drawn.Width || other.Height != drawn.Height)
                return $"Pixel comparison: {path} is {other.Width} × {other.Height}, the yardstick drew {drawn.Width} × {drawn.Height}.";
            long differing = 0;
            int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
            for (int y = 0; y < drawn.Height; y++)
                for (int x = 0; x < drawn.Width; x++)
                {
                    if (Same(RL.GetImageColor(drawn, x, y), RL.GetImageColor(other, x, y))) continue;
                    differing++;
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
            string where = differing == 0 ? "" : $", all within x {left}-{right}, y {top}-{bottom}";
            return string.Create(CultureInfo.InvariantCulture, $"Pixel comparison: {differing} of {(long)drawn.Width * drawn.Height} pixels differ from {path}{where}");
        }
        finally { RL.UnloadImage(other); }
    }

    private static bool Same(Color a, Color b)
        => Math.Abs(a.R - b.R) <= Tolerance && Math.Abs(a.G - b.G) <= Tolerance && Math.Abs(a.B - b.B) <= Tolerance;
}
