using System.Globalization;
using Engine;

namespace ZendoTools.Core.Extensions;

/// <summary>Colour conversions.</summary>
public static class ColorX
{
    /// <summary>The colour of the first six characters read as red, green and blue hexadecimal byte pairs, fully opaque.</summary>
    public static Color HexToColor(string s)
        => Color.FromBytes(HexByte(s, 0), HexByte(s, 2), HexByte(s, 4));

    private static byte HexByte(string s, int start) => byte.Parse(s.AsSpan(start, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    /// <summary>b's red, green and blue with a's alpha.</summary>
    public static Color WithColor(this Color a, Color b) => new(b.r, b.g, b.b, a.a);

    public static Color WithAlpha(this Color c, float alpha) => new(c.r, c.g, c.b, alpha);

    /// <summary>A new texture of the given size filled with the colour.</summary>
    public static Texture2D ToTexture2D(this Color c, int width = 1, int height = 1)
    {
        var texture = new Texture2D(width, height);
        texture.SetPixels(Enumerable.Repeat(c, width * height).ToArray());
        texture.Apply();
        return texture;
    }
}
