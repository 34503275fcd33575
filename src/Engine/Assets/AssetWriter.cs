/*
 * Serialises one asset to JSON text by walking its members and choosing a form for each value.
 * ToJson opens the root object and hands the asset to WriteMembers, which filters members by
 * declared type and passes their values to WriteValue. WriteValue picks the form by runtime type
 * and calls WriteMembers again for nested objects, so the two recurse through the data. The forms
 * have to stay in step with what JsonValueReader, JsonNumbers and JsonMathValues accept, or a
 * written asset no longer loads.
 */
using System.Collections;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Writes an asset in the form <see cref="AssetLoader"/> reads: "$type", "name", then its fields and auto-properties,
/// base class first, in declaration order; other assets as their names, templates as their registered names, maths types in their short forms.
/// </summary>
public static class AssetWriter
{
    public static string ToJson(Asset asset, bool indented = true)
    {
        ArgumentNullException.ThrowIfNull(asset);
        using var buffer = new MemoryStream();
        // The writer gets its own block because disposing it flushes its last bytes into the
        // buffer; taking the buffer's bytes before that could give cut-off JSON.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = indented }))
        {
            writer.WriteStartObject();
            writer.WriteString(AssetLoader.TypeKey, asset.GetType().Name);
            writer.WriteString(AssetLoader.NameKey, asset.name);
            WriteMembers(writer, asset);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteMembers(Utf8JsonWriter writer, object target)
    {
        foreach (var member in SerializedMember.Of(target.GetType()))
        {
            // The test comes before the key is written, since a key without a value would be
            // invalid JSON. It judges the declared type, so a null in a supported member is still
            // written, as null.
            if (!member.HoldsOwnValue || !CanWrite(member.Type)) continue;
            writer.WritePropertyName(member.Name);
            WriteValue(writer, member.GetValue(target));
        }
    }

    // Members whose type the loader could not read back are left out.
    private static bool CanWrite(Type type)
    {
        // A nullable type counts as the type it wraps, and arrays and lists count as their element
        // type: a list of int?[] goes to int?[], then int?, then int, which is primitive and
        // passes.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsArray) return CanWrite(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return CanWrite(type.GetGenericArguments()[0]);
        // Because && binds tighter than ||, the EngineObject exclusion limits only the
        // [Serializable] test; assets, GameObjects and components have already passed by then and
        // are written as names.
        return type == typeof(string) || type.IsPrimitive || type.IsEnum || type == typeof(decimal) || JsonMathValues.Handles(type)
            || typeof(Asset).IsAssignableFrom(type) || type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type)
            || type.IsValueType || type.IsDefined(typeof(SerializableAttribute), false) && !typeof(EngineObject).IsAssignableFrom(type);
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        // Case order matters: string stands before IEnumerable, which would otherwise write it as
        // an array of characters, and the named structs and engine types stand before the default,
        // which would write them field by field. A nullable member arrives here as null or as its
        // plain value.
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string text: writer.WriteStringValue(text); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case Enum choice: WriteEnum(writer, choice); break;
            case float single: writer.WriteNumberValue(single); break;
            case double number: writer.WriteNumberValue(number); break;
            case decimal money: writer.WriteNumberValue(money); break;
            case ulong big: writer.WriteNumberValue(big); break;
            // Covers the primitives not caught above. ulong has its own case because ToInt64
            // throws for values beyond long.MaxValue.
            case IConvertible integer when value.GetType().IsPrimitive: writer.WriteNumberValue(integer.ToInt64(null)); break;
            case Vector2 v: WriteFloats(writer, v.X, v.Y); break;
            case Vector3 v: WriteFloats(writer, v.X, v.Y, v.Z); break;
            case Vector4 v: WriteFloats(writer, v.X, v.Y, v.Z, v.W); break;
            case Quaternion q: WriteEuler(writer, q); break;
            case Rect r: WriteFloats(writer, r.x, r.y, r.width, r.height); break;
            case Color c: WriteColor(writer, c); break;
            case Asset asset: WriteName(writer, EngineObject.IsAlive(asset) ? asset.name : null); break;
            case GameObject template: WriteName(writer, Templates.NameOf(template)); break;
            case Component component: WriteName(writer, Templates.NameOf(component.gameObject)); break;
            case IEnumerable items: WriteItems(writer, items); break;
            // Whatever is left is a struct or plain class and becomes a nested object without
            // "$type", as the reader takes the class from the declared type of the member.
            default:
                writer.WriteStartObject();
                WriteMembers(writer, value);
                writer.WriteEndObject();
                break;
        }
    }

    private static void WriteEnum(Utf8JsonWriter writer, Enum choice)
    {
        // A defined value gives its name and a flags combination gives "A, B", both of which
        // JsonNumbers.ReadEnum takes back. C# names cannot start with a digit or a minus sign, so
        // the first character is enough to tell the two cases apart.
        var text = choice.ToString();
        // An undefined value prints as digits; keep it a number then.
        if (text.Length > 0 && (char.IsDigit(text[0]) || text[0] == '-')) writer.WriteNumberValue(Convert.ToInt64(choice));
        else writer.WriteStringValue(text);
    }

    private static void WriteName(Utf8JsonWriter writer, string? name)
    {
        // The reader takes null as an empty reference, so a destroyed asset or a template without
        // a registered name is written as no reference at all.
        if (name is null) writer.WriteNullValue();
        else writer.WriteStringValue(name);
    }

    private static void WriteItems(Utf8JsonWriter writer, IEnumerable items)
    {
        writer.WriteStartArray();
        // Each item goes through WriteValue by its own runtime type, so nested lists, references
        // and null items work as they do in members.
        foreach (var item in items) WriteValue(writer, item);
        writer.WriteEndArray();
    }

    private static void WriteFloats(Utf8JsonWriter writer, params float[] values)
    {
        // The order of the arguments is the order JsonMathValues reads by position. Utf8JsonWriter
        // throws on NaN and infinity, so the values must be finite.
        writer.WriteStartArray();
        foreach (var v in values) writer.WriteNumberValue(v);
        writer.WriteEndArray();
    }

    // Angles come back from a quaternion a hair off (9.999999); a thousandth of a degree is finer than anything drawn.
    private static void WriteEuler(Utf8JsonWriter writer, Quaternion rotation)
    {
        var angles = Rotation.ToEuler(rotation);
        WriteFloats(writer, MathF.Round(angles.X, 3), MathF.Round(angles.Y, 3), MathF.Round(angles.Z, 3));
    }

    // Hex when the channels are exact 8-bit values, so nothing is lost; numbers otherwise (emission colours above 1).
    private static void WriteColor(Utf8JsonWriter writer, Color c)
    {
        // A channel passes if its byte divided by 255 gives back the same float. 1 passes as
        // 255/255; 0.5 would need 127.5, so no byte restores it, and a value above 1 cannot pass
        // either. One failing channel, alpha included, sends the whole colour to the number form.
        bool exact = new[] { c.r, c.g, c.b, c.a }.All(ch => Color.ToByte(ch) / 255f == ch);
        if (exact) writer.WriteStringValue("#" + c.ToHex());
        else WriteFloats(writer, c.r, c.g, c.b, c.a);
    }
}
