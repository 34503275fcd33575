using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Engine;

namespace ZendoTools.Core.Save;

/// <summary>Overwrites records from JSON: only the keys present are read; asset names are looked up in the asset database.</summary>
internal static class RecordReader
{
    /// <summary>Overwrites the fields named in <paramref name="json"/>; unknown keys are ignored. Throws on values of the wrong shape.</summary>
    public static void Overwrite(object record, JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new JsonException($"Expected a JSON object for {record.GetType().Name}, found {json.ValueKind}.");
        foreach (var field in SerializedFields.Of(record.GetType()))
        {
            if (!json.TryGetProperty(field.Name, out var element)) continue;
            if (TryRead(element, field.FieldType, field.GetValue(record), out var value)) field.SetValue(record, value);
        }
    }

    /// <summary>A new object of a record class: assets through the engine (their creation hook runs), others by their constructor.</summary>
    public static object Create(Type type)
        => typeof(Asset).IsAssignableFrom(type)
            ? Asset.CreateInstance(type)
            : Activator.CreateInstance(type, nonPublic: true) ?? RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>Reads one value; false means "leave the current value" (a null for a value type, or an asset that no longer exists).</summary>
    private static bool TryRead(JsonElement element, Type type, object? current, out object? value)
    {
        value = null;
        var underlying = Nullable.GetUnderlyingType(type);
        if (element.ValueKind == JsonValueKind.Null) return !type.IsValueType || underlying is not null;
        type = underlying ?? type;

        if (typeof(Asset).IsAssignableFrom(type)) return TryReadAsset(element, type, out value);
        if (type.IsEnum)
        {
            value = element.ValueKind == JsonValueKind.String
                ? Enum.Parse(type, element.GetString()!, ignoreCase: true)
                : Enum.ToObject(type, element.GetInt64());
            return true;
        }
        if (type.IsArray) { value = ReadArray(element, type.GetElementType()!); return true; }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) { value = ReadList(element, type); return true; }
        if (!type.IsPrimitive && type != typeof(decimal) && SerializedFields.IsRecord(type))
        {
            var target = current ?? Create(type);
            Overwrite(target, element);
            value = target;
            return true;
        }
        value = element.Deserialize(type, RecordJson.ValueOptions);
        return true;
    }

    private static bool TryReadAsset(JsonElement element, Type type, out object? value)
    {
        var name = element.GetString()!;
        value = AssetDatabase.Find(name, type);
        if (value is not null) return true;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "[Save] Warning, asset {0} no longer exists and was skipped", name));
        return true;
    }

    private static List<object?> ReadItems(JsonElement element, Type itemType)
    {
        if (element.ValueKind != JsonValueKind.Array) throw new JsonException($"Expected a JSON array of {itemType.Name}, found {element.ValueKind}.");
        var items = new List<object?>();
        foreach (var item in element.EnumerateArray())
        {
            bool wasName = item.ValueKind == JsonValueKind.String && typeof(Asset).IsAssignableFrom(itemType);
            if (!TryRead(item, itemType, null, out var value)) continue;
            // A list holds no empty slot for an asset that no longer exists.
            if (wasName && value is null) continue;
            items.Add(value);
        }
        return items;
    }

    private static Array ReadArray(JsonElement element, Type itemType)
    {
        var items = ReadItems(element, itemType);
        var array = Array.CreateInstance(itemType, items.Count);
        for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        return array;
    }

    private static IList ReadList(JsonElement element, Type listType)
    {
        var items = ReadItems(element, listType.GetGenericArguments()[0]);
        var list = (IList)Activator.CreateInstance(listType, items.Count)!;
        foreach (var item in items) list.Add(item);
        return list;
    }
}
