using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Engine;

namespace ZendoTools.Core.Save;

/// <summary>
/// Overwrites records from JSON: only the keys present are read; asset names are looked up in the asset database.
/// The whole text is read before anything is set, so a value that does not fit leaves the record as it was.
/// </summary>
internal static class RecordReader
{
    /// <summary>
    /// Overwrites the fields named in <paramref name="json"/>; unknown keys are not taken. Throws <see cref="SaveFormatException"/>
    /// naming the first value that does not fit, having changed nothing. With <paramref name="losses"/>, what the file lost on
    /// the way (skipped values, unknown keys, missing <see cref="AlwaysInFileAttribute"/> fields) is added there instead of
    /// the skipped values being logged one by one.
    /// </summary>
    public static void Overwrite(object record, JsonElement json, List<string>? losses = null)
    {
        var changes = new RecordChanges();
        Collect(record, json, "", changes);
        changes.Commit(losses);
    }

    /// <summary>A new object of a record class: assets through the engine (their creation hook runs), others by their parameterless constructor, or with every field at its default when they have none.</summary>
    public static object Create(Type type)
    {
        if (typeof(Asset).IsAssignableFrom(type)) return Asset.CreateInstance(type);
        if (type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null)
            return Activator.CreateInstance(type, nonPublic: true)!;
        return RuntimeHelpers.GetUninitializedObject(type);
    }

    private static void Collect(object record, JsonElement json, string path, RecordChanges changes)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new SaveFormatException(path, $"expected a JSON object for {record.GetType().Name}, found {Describe(json)}");
        var fields = SerializedFields.Of(record.GetType());
        foreach (var key in json.EnumerateObject())
            if (!fields.Any(f => f.Name == key.Name)) changes.Lose($"the unknown field \"{Shorten(Prefixed(path, key.Name))}\"");
        foreach (var field in fields)
        {
            var fieldPath = Prefixed(path, field.Name);
            if (!SerializedFields.IsLoaded(field)) continue;
            if (!json.TryGetProperty(field.Name, out var element))
            {
                // A field a later version added takes its default quietly; one that every file has carried was lost.
                if (field.IsDefined(typeof(AlwaysInFileAttribute), false)) changes.Lose($"no {fieldPath}");
                continue;
            }
            var current = field.GetValue(record);
            if (element.ValueKind == JsonValueKind.Null)
            {
                if (TakesNull(field.FieldType)) changes.Set(record, field, null);
                else if (current is not null) changes.Skip($"[Save] Warning, {fieldPath} is null in the file and keeps its value", $"{fieldPath} null");
                continue;
            }
            // A nested record present in the record is overwritten key by key, as the record itself is.
            if (current is not null && !current.GetType().IsValueType && IsNestedRecord(field.FieldType))
            {
                Collect(current, element, fieldPath, changes);
                continue;
            }
            changes.Set(record, field, Read(element, field.FieldType, current, fieldPath, changes));
        }
    }

    // A reference to an asset may be none; any other value keeps what it had rather than become a hole.
    private static bool TakesNull(Type type) => typeof(Asset).IsAssignableFrom(type) || Nullable.GetUnderlyingType(type) is not null;

    private static bool IsNestedRecord(Type type)
        => !type.IsPrimitive && type != typeof(decimal) && !typeof(Asset).IsAssignableFrom(type) && !type.IsEnum
           && !type.IsArray && !IsList(type) && SerializedFields.IsRecord(type);

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>One value that is not null, of the field's type; an asset that no longer exists reads as none.</summary>
    private static object? Read(JsonElement element, Type type, object? current, string path, RecordChanges changes)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (typeof(Asset).IsAssignableFrom(type)) return ReadAsset(element, type, path, changes);
        if (typeof(EngineObject).IsAssignableFrom(type)) return null;
        if (type.IsEnum) return ReadEnum(element, type, path);
        if (type == typeof(string))
            return element.ValueKind == JsonValueKind.String ? Text(element, path) : throw new SaveFormatException(path, $"expected a string, found {Describe(element)}");
        if (type.IsArray) return ReadArray(element, type.GetElementType()!, path, changes);
        if (IsList(type)) return ReadList(element, type, path, changes);
        if (IsNestedRecord(type))
        {
            // A struct is copied, a missing class made; their fields are set with the rest of the file.
            var target = current ?? Create(type);
            Collect(target, element, path, changes);
            return target;
        }
        try
        {
            return element.Deserialize(type, RecordJson.ValueOptions);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            throw new SaveFormatException(path, $"expected {Article(type)}, found {Describe(element)}");
        }
    }

    private static Asset? ReadAsset(JsonElement element, Type type, string path, RecordChanges changes)
    {
        if (element.ValueKind != JsonValueKind.String)
            throw new SaveFormatException(path, $"expected the name of {Article(type)}, found {Describe(element)}");
        var name = Text(element, path);
        var asset = AssetDatabase.Find(name, type);
        if (asset is null)
            changes.Skip(string.Format(CultureInfo.InvariantCulture, "[Save] Warning, asset {0} no longer exists and was skipped", name),
                $"{path} skipped (no {Shorten(name)})");
        return asset;
    }

    private static object ReadEnum(JsonElement element, Type type, string path)
    {
        if (element.ValueKind == JsonValueKind.String
            && Enum.TryParse(type, Text(element, path), ignoreCase: true, out var named)) return named;
        if (element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out long number)) return Enum.ToObject(type, number);
        throw new SaveFormatException(path, $"expected a {type.Name} value, found {Describe(element)}");
    }

    private static List<object?> ReadItems(JsonElement element, Type itemType, string path, RecordChanges changes)
    {
        if (element.ValueKind != JsonValueKind.Array)
            throw new SaveFormatException(path, $"expected a JSON array of {itemType.Name}, found {Describe(element)}");
        var items = new List<object?>();
        int index = 0;
        foreach (var item in element.EnumerateArray())
        {
            var itemPath = $"{path}[{index++}]";
            // A list holds no empty slot: nulls and assets that no longer exist are left out.
            if (item.ValueKind == JsonValueKind.Null)
            {
                changes.Skip($"[Save] Warning, an empty entry of {itemPath} was skipped", $"{itemPath} skipped (empty)");
                continue;
            }
            var value = Read(item, itemType, null, itemPath, changes);
            if (value is not null) items.Add(value);
        }
        return items;
    }

    private static Array ReadArray(JsonElement element, Type itemType, string path, RecordChanges changes)
    {
        var items = ReadItems(element, itemType, path, changes);
        var array = Array.CreateInstance(itemType, items.Count);
        for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        return array;
    }

    private static IList ReadList(JsonElement element, Type listType, string path, RecordChanges changes)
    {
        var items = ReadItems(element, listType.GetGenericArguments()[0], path, changes);
        var list = (IList)Activator.CreateInstance(listType, items.Count)!;
        foreach (var item in items) list.Add(item);
        return list;
    }

    // An escaped lone surrogate ("\ud800") parses, but is no text.
    private static string Text(JsonElement element, string path)
    {
        try
        {
            return element.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw new SaveFormatException(path, "the text is not valid Unicode");
        }
    }

    private static string Article(Type type) => type.Name switch
    {
        nameof(Int32) or nameof(Int64) or nameof(Int16) or nameof(Byte) or nameof(UInt32) or nameof(UInt64) => "a whole number",
        nameof(Single) or nameof(Double) or nameof(Decimal) => "a number",
        nameof(String) => "a string",
        nameof(Boolean) => "true or false",
        _ => "a " + type.Name,
    };

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "the number " + Shorten(element.GetRawText()),
        JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
        _ => "null",
    };

    private static string Prefixed(string path, string name) => path.Length > 0 ? path + "." + name : name;

    private static string Shorten(string text) => text.Length <= 24 ? text : text[..24] + "...";
}
