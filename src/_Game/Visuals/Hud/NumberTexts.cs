using System.Globalization;

/// <summary>
/// Numbers as text, each made once: a battle shows the same few amounts over and over and a counter passes the same
/// numbers every frame, and each would otherwise make a new string. Bounded caches; past them, texts are made as needed.
/// </summary>
public static class NumberTexts
{
    /// <summary>Whole numbers from 0 up to this one (excluded) are kept.</summary>
    public const int WholeNumbersCached = 10_000;

    private const int OtherNumbersCached = 1024;

    private static readonly string?[] WholeNumbers = new string?[WholeNumbersCached];
    // Full size from the start: growing it would make garbage in the middle of a battle.
    private static readonly Dictionary<float, string> Known = new(OtherNumbersCached);

    /// <summary>The number in its default form ("2", "0.5").</summary>
    public static string Of(float value)
    {
        if (Known.TryGetValue(value, out var text)) return text;
        text = value.ToString(CultureInfo.InvariantCulture);
        if (Known.Count < OtherNumbersCached) Known[value] = text;
        return text;
    }

    /// <summary>The whole number in decimal, without separators: "1234", "-5".</summary>
    public static string Of(long value)
    {
        if (value < 0 || value >= WholeNumbersCached) return value.ToString(CultureInfo.InvariantCulture);
        return WholeNumbers[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The number rounded down to a whole one (⌊2.7⌋ = 2, ⌊−0.5⌋ = −1).</summary>
    public static string Floor(float value) => Of((long)MathF.Floor(value));
}
