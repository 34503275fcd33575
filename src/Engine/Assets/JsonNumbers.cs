/*
 * Converts JSON numbers and enum names into boxed values of exactly the requested type. Read
 * handles the types listed by Handles and ReadEnum handles enums; JsonValueReader chooses between
 * them. Both return null on success or a message without file and path, which the caller adds, and
 * they set the value only on success.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Reads numbers (checked against the field's range) and enumerations (by name or by number) from JSON.</summary>
internal static class JsonNumbers
{
    /// <summary>
    /// Being a key here is what makes a type count as an integer. The limits are decimal because it
    /// holds every long and ulong exactly, which double does not.
    /// </summary>
    private static readonly Dictionary<Type, (decimal Min, decimal Max)> IntegerRanges = new()
    {
        [typeof(sbyte)] = (sbyte.MinValue, sbyte.MaxValue),
        [typeof(byte)] = (byte.MinValue, byte.MaxValue),
        [typeof(short)] = (short.MinValue, short.MaxValue),
        [typeof(ushort)] = (ushort.MinValue, ushort.MaxValue),
        [typeof(int)] = (int.MinValue, int.MaxValue),
        [typeof(uint)] = (uint.MinValue, uint.MaxValue),
        [typeof(long)] = (long.MinValue, long.MaxValue),
        [typeof(ulong)] = (ulong.MinValue, ulong.MaxValue),
    };

    /// <summary>
    /// Enums with more names than this get an error message without the list, to keep it readable.
    /// </summary>
    private const int MaxNamesListed = 12;

    public static bool Handles(Type type) => IntegerRanges.ContainsKey(type) || type == typeof(float) || type == typeof(double) || type == typeof(decimal);

    /// <summary>Null when it worked, else the problem.</summary>
    public static string? Read(JsonElement json, Type type, ref object? value)
    {
        if (json.ValueKind != JsonValueKind.Number)
            return IntegerRanges.ContainsKey(type) ? $"expected an integer, got {JsonText.Show(json)}" : $"expected a number, got {JsonText.Show(json)}";
        if (IntegerRanges.TryGetValue(type, out var range))
        {
            // Whole means by value, not by spelling: 5.0 is accepted for an int and 5.5 is not. A
            // number too large for decimal, such as 1e30, also ends here rather than at the range
            // check.
            if (!json.TryGetDecimal(out var number) || number != decimal.Truncate(number)) return $"expected an integer, got {JsonText.Show(json)}";
            if (number < range.Min || number > range.Max) return $"{JsonText.Show(json)} is out of range for {type.Name}";
            // The boxed value must have the field's own type, as unboxing or assigning a boxed
            // decimal to an int would fail. The range check above keeps this conversion from
            // overflowing.
            value = System.Convert.ChangeType(number, type, System.Globalization.CultureInfo.InvariantCulture);
            return null;
        }
        if (type == typeof(decimal))
        {
            if (!json.TryGetDecimal(out var money)) return $"{JsonText.Show(json)} is out of range for Decimal";
            value = money;
            return null;
        }
        double d = json.GetDouble();
        if (type == typeof(float))
        {
            // Checked after narrowing, since 1e39 is a finite double but an infinite float.
            if (!float.IsFinite((float)d)) return $"{JsonText.Show(json)} is out of range for Single";
            value = (float)d;
        }
        else value = d;
        return null;
    }

    /// <summary>An enumeration value from its name ("A" or, for flags, "A, B") or its number; null when it worked, else the problem.</summary>
    public static string? ReadEnum(JsonElement json, Type type, ref object? value)
    {
        bool flags = type.IsDefined(typeof(FlagsAttribute), false);
        if (json.ValueKind == JsonValueKind.Number)
        {
            if (!json.TryGetInt64(out var number)) return $"expected a {type.Name} name or number, got {JsonText.Show(json)}";
            var candidate = Enum.ToObject(type, number);
            // Flags skip this test because a combination need not be defined itself: with A = 1
            // and B = 2, the number 3 is valid though no member has it.
            if (!flags && !Enum.IsDefined(type, candidate)) return $"{number} is not a value of {type.Name}";
            value = candidate;
            return null;
        }
        if (json.ValueKind != JsonValueKind.String) return $"expected a {type.Name} name or number, got {JsonText.Show(json)}";
        var text = json.GetString()!;
        var names = Enum.GetNames(type);
        // Only flags are split at commas. Other enums keep the text whole, so "A, B" matches no
        // name and is refused, although Enum.Parse would accept and combine it.
        var parts = flags ? text.Split(',', StringSplitOptions.TrimEntries) : new[] { text };
        // Names must match exactly, case included. This also refuses digits in quotes such as "3",
        // which Enum.Parse would take as a number.
        if (parts.Any(part => !names.Contains(part, StringComparer.Ordinal)))
        {
            var listed = names.Length <= MaxNamesListed ? $" (one of {string.Join(", ", names)})" : "";
            return $"'{text}' is not a value of {type.Name}{listed}";
        }
        value = Enum.Parse(type, text);
        return null;
    }
}
