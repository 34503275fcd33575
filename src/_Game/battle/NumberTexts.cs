using System.Globalization;

/// <summary>
/// The text of a number in its default form, kept once made: a battle shows the same few amounts over and over, and
/// each hit would otherwise make a new string. A bounded cache; past its size, texts are made as needed.
/// </summary>
public static class NumberTexts
{
    private const int Capacity = 1024;
    private static readonly Dictionary<float, string> Known = new();

    public static string Of(float value)
    {
        if (Known.TryGetValue(value, out var text)) return text;
        text = value.ToString(CultureInfo.InvariantCulture);
        if (Known.Count < Capacity) Known[value] = text;
        return text;
    }
}
