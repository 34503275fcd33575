/*
 * Converts short JSON forms into vectors, rotations, rectangles and colours. Read tries the form
 * that belongs to the requested type, using Floats to check and copy number arrays, and if nothing
 * fits it builds a message from Form. JsonValueReader and AssetWriter both ask Handles which types
 * belong here, so a new type needs an entry in Handles, Read and Form as well as a case in the
 * writer.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>Reads the engine's maths types from their short JSON forms: number arrays and colour strings.</summary>
internal static class JsonMathValues
{
    /// <summary>True for the types this reader knows.</summary>
    public static bool Handles(Type type)
        => type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4)
            || type == typeof(Quaternion) || type == typeof(Color) || type == typeof(Rect);

    /// <summary>The value, or none with the reason in <paramref name="problem"/>. Rect and Color also accept objects by field, so those are left to the caller.</summary>
    public static object? Read(JsonElement json, Type type, out string? problem)
    {
        // Each line needs both the right type and a fitting value; a misfit falls through to the
        // message at the end. For a Vector3, [1, 2] makes Floats return null and gives "expected
        // [x, y, z], got [1, 2]". JSON null is refused the same way.
        problem = null;
        if (type == typeof(Vector2) && Floats(json, 2, 2) is { } v2) return new Vector2(v2[0], v2[1]);
        if (type == typeof(Vector3) && Floats(json, 3, 3) is { } v3) return new Vector3(v3[0], v3[1], v3[2]);
        if (type == typeof(Vector4) && Floats(json, 4, 4) is { } v4) return new Vector4(v4[0], v4[1], v4[2], v4[3]);
        if (type == typeof(Quaternion) && Floats(json, 3, 3) is { } euler) return Rotation.Euler(euler[0], euler[1], euler[2]);
        if (type == typeof(Rect) && Floats(json, 4, 4) is { } r) return new Rect(r[0], r[1], r[2], r[3]);
        if (type == typeof(Color))
        {
            if (json.ValueKind == JsonValueKind.String && Color.TryParseHex(json.GetString()!, out var parsed)) return parsed;
            // Three numbers mean an opaque colour, with alpha 1. Channels are not limited to 0..1
            // here, so the bright colours the writer puts out as numbers come back.
            if (Floats(json, 3, 4) is { } c) return new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
        }
        problem = $"expected {Form(type)}, got {JsonText.Show(json)}";
        return null;
    }

    private static string Form(Type type)
    {
        if (type == typeof(Vector2)) return "[x, y]";
        if (type == typeof(Vector3)) return "[x, y, z]";
        if (type == typeof(Vector4)) return "[x, y, z, w]";
        if (type == typeof(Quaternion)) return "Euler angles [x, y, z] in degrees";
        if (type == typeof(Rect)) return "[x, y, width, height]";
        // Color is the one type from Handles not tested above, so it takes the last return.
        return "\"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a]";
    }

    /// <summary>
    /// Gives null for anything but an array of min to max numbers; a single bad item rejects the
    /// whole array.
    /// </summary>
    private static float[]? Floats(JsonElement json, int min, int max)
    {
        if (json.ValueKind != JsonValueKind.Array) return null;
        int count = json.GetArrayLength();
        if (count < min || count > max) return null;
        var values = new float[count];
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            // The check is made after narrowing to float: 1e39 fits a double but becomes infinity
            // as a float, and is refused.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetDouble(out var d) || !float.IsFinite((float)d)) return null;
            values[i++] = (float)d;
        }
        return values;
    }
}
