using System.Globalization;
using System.Text;

namespace ZendoTools.Core.Extensions;

/// <summary>Number texts: abbreviations with K/M/B/T/Q suffixes and thousands separators.</summary>
public static class StringX
{
    private static readonly string[] Suffixes = { "K", "M", "B", "T", "Q" };

    public static string ToStringFormated(this int value) => Format(value.ToString("#.##", CultureInfo.InvariantCulture));
    public static string ToStringFormated(this float value) => Format(value.ToString("#.##", CultureInfo.InvariantCulture));
    public static string ToStringFormated(this double value) => Format(value.ToString("#.##", CultureInfo.InvariantCulture));
    public static string ToStringFormated(this decimal value) => Format(value.ToString("#.##", CultureInfo.InvariantCulture));

    /// <summary>Abbreviates a number written with "." as decimal point: 1234 → "1.23K", 1000 → "1K", 999.5 → "999,5", .5 → "0,5".</summary>
    public static string Format(string _number)
    {
        var parts = _number.Split('.');
        var integer = parts[0];
        int a = integer.Length - 1;
        if (a > 2)
        {
            int g = a % 3 + 1;
            var decimals = integer.Substring(g, 2);
            return integer[..g] + (decimals == "00" ? "" : "." + decimals) + GetSuffix(a / 3);
        }
        var result = integer.Length == 0 ? "0" : integer;
        return parts.Length > 1 ? result + "," + parts[1] : result;
    }

    /// <summary>"K", "M", "B", "T", "Q" for 1..5; beyond, the suffix of n − 5 followed by "Q" (6 gives "KQ").</summary>
    public static string GetSuffix(int n)
    {
        if (n < 1) throw new ArgumentOutOfRangeException(nameof(n), "Suffixes start at 1.");
        return n <= 5 ? Suffixes[n - 1] : GetSuffix(n - 5) + "Q";
    }

    /// <summary>The value's digits grouped by three from the right: 1234567 → "1 234 567".</summary>
    public static string SeparateThousands(int value, string separator = " ")
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        int head = text.Length % 3;
        var result = new StringBuilder(text[..head]);
        for (int i = head; i < text.Length - 2; i += 3) result.Append(separator).Append(text, i, 3);
        if (result.Length > 0 && (result[0] == ' ' || result[0] == ',')) result.Remove(0, 1);
        return result.ToString();
    }
}
