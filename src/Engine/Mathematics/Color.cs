/*
 * Holds a colour as four independent floats and converts it to and from bytes, hex text and the
 * two sRGB encodings. Arithmetic and construction leave channels unclamped, so values above 1
 * survive until ToByte limits them. Hex parsing goes through FromBytes and hex writing through
 * ToByte, which invert each other for whole byte values. Nothing records whether a colour is
 * linear or gamma-encoded, so callers must keep track and convert channel by channel.
 */
using System.Globalization;

namespace Engine;

/// <summary>An RGBA colour with float channels, normally 0..1 (emission colours may go above 1).</summary>
[Serializable]
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color white => new(1, 1, 1, 1);
    public static Color black => new(0, 0, 0, 1);
    public static Color red => new(1, 0, 0, 1);
    public static Color green => new(0, 1, 0, 1);
    public static Color blue => new(0, 0, 1, 1);
    public static Color yellow => new(1, 0.92f, 0.016f, 1);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1);
    public static Color clear => new(0, 0, 0, 0);

    /// <summary>
    /// Alpha is scaled along with the other channels, so halving an opaque colour also gives alpha
    /// 0.5.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a * k);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    public static Color Lerp(Color from, Color to, float t)
    {
        // Clamping stops extrapolation: t = 1.5 gives the same result as t = 1.
        t = Math.Clamp(t, 0f, 1f);
        return new(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);
    }

    /// <summary>Colour from 8-bit channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' is optional); false for anything else.</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        color = default;
        var hex = text.StartsWith('#') ? text[1..] : text;
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value)) return false;
        // Six digits carry no alpha, so they move up one byte and get 0xFF: FF8000 becomes
        // FF8000FF, read below as 255, 128, 0, 255.
        if (hex.Length == 6) value = (value << 8) | 0xFF;
        color = FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>"RRGGBBAA" in upper-case hexadecimal.</summary>
    public readonly string ToHex()
        => $"{ToByte(r):X2}{ToByte(g):X2}{ToByte(b):X2}{ToByte(a):X2}";

    /// <summary>
    /// Clamps before the cast because a byte cannot hold the result of an out-of-range channel: 1.5
    /// gives 382 after rounding, then 255.
    /// </summary>
    public static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);

    /// <summary>The sRGB transfer function (IEC 61966-2-1) from linear light to gamma-encoded.</summary>
    public static float LinearToGammaSpace(float linear)
    {
        if (linear <= 0f) return 0f;
        // The linear segment meets the power curve near 0.04045, which is the threshold the
        // inverse tests. Inputs above 1 are not capped.
        if (linear <= 0.0031308f) return 12.92f * linear;
        return 1.055f * MathF.Pow(linear, 1f / 2.4f) - 0.055f;
    }

    /// <summary>The inverse sRGB transfer function, from gamma-encoded to linear light.</summary>
    public static float GammaToLinearSpace(float gamma)
    {
        if (gamma <= 0f) return 0f;
        if (gamma <= 0.04045f) return gamma / 12.92f;
        return MathF.Pow((gamma + 0.055f) / 1.055f, 2.4f);
    }

    /// <summary>
    /// Exact comparison without tolerance, so colours that differ only by rounding error are
    /// unequal.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");
}
