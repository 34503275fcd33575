/*
 * Turns an object graph into JSON by reflection. WriteFields emits one JSON object per record,
 * taking the field list from SerializedFields, and WriteValue picks the JSON form from each
 * value's run-time type. The two call each other for nested records and lists, passing a depth
 * that stops endless recursion.
 */
using System.Collections;
using System.Text.Json;
using Engine;

namespace ZendoTools.Core.Save;

/// <summary>Writes records field by field; assets are written as their names so that they read back through the asset database.</summary>
internal static class RecordWriter
{
    private const int MaxDepth = 64;

    public static void WriteFields(Utf8JsonWriter writer, object record, int depth = 0)
    {
        // The root has depth 0, so a chain of 65 nested records passes and the 66th throws. A list
        // adds a level of its own: a record inside a root's list is at depth 2.
        if (depth > MaxDepth) throw new InvalidOperationException($"Record nesting deeper than {MaxDepth} levels (a cycle?) in {record.GetType().Name}.");
        writer.WriteStartObject();
        foreach (var field in SerializedFields.Of(record.GetType()))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.GetValue(record), depth);
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, int depth)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                return;
            case string text:
                writer.WriteStringValue(text);
                return;
            case bool flag:
                writer.WriteBooleanValue(flag);
                return;
            // Stored by number, so renaming a member keeps old files valid but renumbering changes
            // their meaning.
            case Enum choice:
                writer.WriteNumberValue(Convert.ToInt64(choice, System.Globalization.CultureInfo.InvariantCulture));
                return;
            // JSON has no literal for NaN or the infinities and the writer throws on them, so they
            // go out as strings.
            case float number:
                if (float.IsFinite(number)) writer.WriteNumberValue(number);
                else writer.WriteStringValue(number.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return;
            case double number:
                if (double.IsFinite(number)) writer.WriteNumberValue(number);
                else writer.WriteStringValue(number.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return;
            case Asset asset:
                if (EngineObject.IsAlive(asset)) writer.WriteStringValue(asset.name);
                else writer.WriteNullValue();
                return;
            case EngineObject:
                // Scene objects do not outlive a run; they are never persisted.
                writer.WriteNullValue();
                return;
            // A multidimensional array is flattened: 2x2 gives four items in one list.
            case IList list when value is Array || IsGenericList(value.GetType()):
                writer.WriteStartArray();
                foreach (var item in list) WriteValue(writer, item, depth + 1);
                writer.WriteEndArray();
                return;
        }
        var type = value.GetType();
        // Primitives, decimals and System types such as DateTime go to the serializer.
        if (!type.IsPrimitive && type != typeof(decimal) && SerializedFields.IsRecord(type)) WriteFields(writer, value, depth + 1);
        else JsonSerializer.Serialize(writer, value, type, RecordJson.ValueOptions);
    }

    /// <summary>
    /// Matches List&lt;T&gt; exactly; a class derived from it is not written as a list here.
    /// </summary>
    private static bool IsGenericList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
