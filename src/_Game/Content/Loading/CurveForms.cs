using System.Text.Json;
using Engine;

/// <summary>
/// The short form of curves in content files: an array of keys, each [time, value] (smooth: slopes from the
/// neighbouring keys, flat at both ends) or [time, value, inTangent, outTangent]. The long form, an object
/// with "keys", still works.
/// </summary>
public static class CurveForms
{
    private static bool _registered;

    /// <summary>Teaches the asset loader the short form; safe to call more than once.</summary>
    public static void Register()
    {
        if (_registered) return;
        AssetLoader.RegisterConverter(typeof(AnimationCurve), json => Read(json));
        _registered = true;
    }

    /// <summary>The curve a short-form value describes; throws <see cref="FormatException"/> with the reason otherwise.</summary>
    public static AnimationCurve Read(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Array) throw new FormatException("expected a curve: an array of [time, value] or [time, value, in, out] keys");
        var rows = new List<float[]>();
        foreach (var key in json.EnumerateArray()) rows.Add(Key(key, rows.Count));
        if (rows.Count == 0) throw new FormatException("a curve needs at least one key");
        for (int i = 1; i < rows.Count; i++)
            if (rows[i][0] <= rows[i - 1][0]) throw new FormatException($"key {i} does not come after key {i - 1} in time");

        var keys = new Keyframe[rows.Count];
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Length == 4) keys[i] = new Keyframe(row[0], row[1], row[2], row[3]);
            else
            {
                float slope = i > 0 && i < rows.Count - 1 ? (rows[i + 1][1] - rows[i - 1][1]) / (rows[i + 1][0] - rows[i - 1][0]) : 0f;
                keys[i] = new Keyframe(row[0], row[1], slope, slope);
            }
        }
        return new AnimationCurve(keys);
    }

    private static float[] Key(JsonElement key, int index)
    {
        if (key.ValueKind != JsonValueKind.Array || key.GetArrayLength() is not (2 or 4))
            throw new FormatException($"key {index} must be [time, value] or [time, value, in, out]");
        var values = new float[key.GetArrayLength()];
        int i = 0;
        foreach (var number in key.EnumerateArray())
        {
            if (number.ValueKind != JsonValueKind.Number || !float.IsFinite((float)number.GetDouble()))
                throw new FormatException($"key {index} holds a value that is not a finite number");
            values[i++] = (float)number.GetDouble();
        }
        return values;
    }
}
