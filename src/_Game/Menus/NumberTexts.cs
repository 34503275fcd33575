using System.Globalization;

namespace Menus;

/// <summary>
/// Whole numbers as text, each made once: a counter that shows a new number every frame allocates only the first
/// time it passes a number. Numbers from 0 to <see cref="CachedBelow"/> − 1 are kept; others are written each time.
/// </summary>
public static class NumberTexts
{
    public const int CachedBelow = 10_000;

    private static readonly string?[] Cache = new string?[CachedBelow];

    /// <summary>The number in decimal, without separators: "1234", "-5".</summary>
    public static string Of(long value)
    {
        if (value < 0 || value >= CachedBelow) return value.ToString(CultureInfo.InvariantCulture);
        return Cache[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The number rounded down to a whole one (⌊2.7⌋ = 2, ⌊−0.5⌋ = −1); beyond the range of a long, its nearest end.</summary>
    public static string Floor(float value) => Of((long)MathF.Floor(value));
}
