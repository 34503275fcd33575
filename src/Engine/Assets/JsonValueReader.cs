using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Turns JSON values into field values of a given type by the asset file rules, collecting a message
/// ("file: Asset.field: problem") for each value it cannot take instead of stopping at the first.
/// </summary>
internal sealed class JsonValueReader
{
    /// <summary>Keys that are notes for people and never set anything.</summary>
    public const string CommentKey = "$comment";

    private readonly LoadProblems _problems;
    private readonly AssetFinder _findAsset;
    /// <summary>
    /// Looked up by exact type, so a converter for a base class does not serve the classes derived
    /// from it.
    /// </summary>
    private readonly IReadOnlyDictionary<Type, Func<JsonElement, object?>> _converters;

    /// <summary>Looks up a referenced asset; none with a problem to report, or none and no problem when the failure is reported elsewhere.</summary>
    public delegate Asset? AssetFinder(string name, Type type, out string? problem);

    public JsonValueReader(LoadProblems problems, AssetFinder findAsset, IReadOnlyDictionary<Type, Func<JsonElement, object?>> converters)
    {
        _problems = problems;
        _findAsset = findAsset;
        _converters = converters;
    }

    /// <summary>The file that messages name.</summary>
    public string File { get; set; } = "";

    /// <summary>Adds "file: path: message".</summary>
    public void Fail(string path, string message) => _problems.Add(File, path, message);

    /// <summary>Sets the target's members from the object's keys; false when any key was rejected.</summary>
    public bool Populate(object target, JsonElement json, string path, Func<string, bool>? skip = null)
    {
        // A rejected key does not end the loop, so one pass reports all problems of the object.
        // The target may then be partly filled, and the false result tells the caller not to use
        // it.
        bool ok = true;
        var type = target.GetType();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in json.EnumerateObject())
        {
            var key = property.Name;
            // Skipped before the duplicate check, so an object may hold several comments. The skip
            // filter is not passed on to nested objects, where a key like "name" is an ordinary
            // member.
            if (key == CommentKey || (skip?.Invoke(key) ?? false)) continue;
            var memberPath = $"{path}.{key}";
            // JsonDocument keeps repeated keys, so they have to be caught here; the first value
            // stays set.
            if (!seen.Add(key)) { Fail(memberPath, "the key appears twice"); ok = false; continue; }
            var member = SerializedMember.Find(type, key);
            if (member is null) { Fail(memberPath, $"unknown field of {JsonText.TypeName(type)}"); ok = false; continue; }
            // TrySet runs only if the value could be read, so after a failed read the member keeps
            // what the constructor gave it.
            if (!TryRead(property.Value, member.Type, memberPath, out var value) || !TrySet(member, target, value, memberPath)) ok = false;
        }
        return ok;
    }

    // A property setter may refuse a value by throwing; that is a problem of the file, not a crash.
    private bool TrySet(SerializedMember member, object target, object? value, string path)
    {
        try
        {
            member.SetValue(target, value);
            return true;
        }
        catch (TargetInvocationException e)
        {
            Fail(path, $"refused: {e.InnerException?.Message ?? e.Message}");
            return false;
        }
    }

    /// <summary>Reads one value as <paramref name="type"/>; false (with a message) when it does not fit.</summary>
    public bool TryRead(JsonElement json, Type type, string path, out object? value)
    {
        // The read methods rely on this null: for a JSON null they return success without touching
        // the value.
        value = null;
        var problem = Read(json, type, path, ref value);
        if (problem is null) return true;
        // An empty problem was already reported under a deeper path such as "_stages[0].speed";
        // adding it here would list the same mistake twice.
        if (problem.Length > 0) Fail(path, problem);
        return false;
    }

    // Null means it worked; an empty text means it failed and the message was already added.
    private string? Read(JsonElement json, Type type, string path, ref object? value)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        // Null is settled here for nullable types, so the code below sees only the wrapped type
        // and can refuse null for numbers, bools and structs.
        if (underlying is not null)
            return json.ValueKind == JsonValueKind.Null ? null : Read(json, underlying, path, ref value);

        // Converters come before the built-in rules and so can replace the form of any type, even
        // string or an enum. They also receive JSON null, while objects pass on to the rules
        // below.
        if (_converters.TryGetValue(type, out var converter) && json.ValueKind != JsonValueKind.Object)
            return Convert(converter, json, type, ref value);
        if (type == typeof(string))
        {
            if (json.ValueKind is not (JsonValueKind.String or JsonValueKind.Null)) return $"expected a string, got {JsonText.Show(json)}";
            value = json.GetString();
            return null;
        }
        if (type == typeof(bool))
        {
            if (json.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return $"expected true or false, got {JsonText.Show(json)}";
            value = json.GetBoolean();
            return null;
        }
        if (type.IsEnum) return JsonNumbers.ReadEnum(json, type, ref value);
        if (JsonNumbers.Handles(type)) return JsonNumbers.Read(json, type, ref value);
        // An object given for one of these structs falls through to IsPlainData and is read field
        // by field.
        if (JsonMathValues.Handles(type) && json.ValueKind != JsonValueKind.Object)
        {
            value = JsonMathValues.Read(json, type, out var problem);
            return problem;
        }
        // References must be settled before the plain data test, which turns down every
        // EngineObject class.
        if (typeof(Asset).IsAssignableFrom(type)) return ReadAssetReference(json, type, ref value);
        if (type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type)) return ReadTemplate(json, type, ref value);
        if (type.IsArray && type.GetArrayRank() == 1) return ReadArray(json, type.GetElementType()!, path, ref value);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(json, type, path, ref value);
        if (IsPlainData(type)) return ReadObject(json, type, path, ref value);
        // A class of the program that only lacks the attribute gets a message saying so;
        // everything else gets the general one below.
        if (type.IsClass && !type.IsAbstract && !typeof(EngineObject).IsAssignableFrom(type) && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
            return $"{JsonText.TypeName(type)} is not marked [Serializable]";
        return $"fields of type {JsonText.TypeName(type)} cannot be read from asset files";
    }

    private static string? Convert(Func<JsonElement, object?> converter, JsonElement json, Type type, ref object? value)
    {
        try
        {
            value = converter(json);
            // Null is fine for a class but cannot fill a struct or number, and a result of the
            // wrong type would make the later assignment throw. Both are reported as problems of
            // this value.
            if (value is null && type.IsValueType) return $"the converter for {JsonText.TypeName(type)} gave nothing";
            if (value is not null && !type.IsInstanceOfType(value)) return $"the converter for {JsonText.TypeName(type)} gave a {JsonText.TypeName(value.GetType())}";
            return null;
        }
        catch (Exception e)
        {
            return $"{e.Message} (got {JsonText.Show(json)})";
        }
    }

    private string? ReadAssetReference(JsonElement json, Type type, ref object? value)
    {
        if (json.ValueKind == JsonValueKind.Null) return null;
        if (json.ValueKind != JsonValueKind.String) return $"expected the name of a {JsonText.TypeName(type)} asset, got {JsonText.Show(json)}";
        value = _findAsset(json.GetString()!, type, out var problem);
        // If the finder gives neither asset nor problem, the failure is reported elsewhere; the
        // empty text passes it on as a failure without a second message.
        return value is null ? problem ?? "" : null;
    }

    private static string? ReadTemplate(JsonElement json, Type type, ref object? value)
    {
        if (json.ValueKind == JsonValueKind.Null) return null;
        if (json.ValueKind != JsonValueKind.String) return $"expected a template name, got {JsonText.Show(json)}";
        var name = json.GetString()!;
        var template = Templates.Find(name);
        if (template is null) return $"no template named '{name}'";
        // A GameObject field takes the template itself; a component field takes the template's
        // component of that type, and its absence is an error rather than an empty reference.
        if (type == typeof(GameObject)) { value = template; return null; }
        value = template.GetComponent(type);
        return value is null ? $"template '{name}' has no {JsonText.TypeName(type)} component" : null;
    }

    /// <summary>Far more entries than any list of content the game draws holds; a longer one is a mistake, or an attack on the memory.</summary>
    public const int MaxListLength = 1000;

    // A list is never null: the asset's checks and the game walk it, and a hole there would only fail later without naming the field.
    private string? ReadArray(JsonElement json, Type elementType, string path, ref object? value)
    {
        if (json.ValueKind != JsonValueKind.Array) return $"expected an array, got {JsonText.Show(json)}";
        if (json.GetArrayLength() > MaxListLength) return $"a list of {json.GetArrayLength()} entries is more than the game can draw (at most {MaxListLength})";
        var array = Array.CreateInstance(elementType, json.GetArrayLength());
        bool ok = true;
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            if (TryRead(item, elementType, $"{path}[{i}]", out var element)) array.SetValue(element, i);
            else ok = false;
            i++;
        }
        value = array;
        return ok ? null : "";
    }

    private string? ReadList(JsonElement json, Type listType, string path, ref object? value)
    {
        var elementType = listType.GetGenericArguments()[0];
        var problem = ReadArray(json, elementType, path, ref value);
        // Passes on a failure, and also the successful null, which leaves the list itself null.
        if (problem is not null || value is null) return problem;
        var array = (Array)value;
        // The length goes to the list constructor as capacity, not as a count, so the list starts
        // empty and Add puts the items in file order.
        var list = (IList)Activator.CreateInstance(listType, array.Length)!;
        foreach (var element in array) list.Add(element);
        value = list;
        return null;
    }

    private string? ReadObject(JsonElement json, Type type, string path, ref object? value)
    {
        // Null is allowed for classes only; for a struct it falls to the next test and is reported
        // as "expected an object".
        if (json.ValueKind == JsonValueKind.Null && !type.IsValueType) return null;
        if (json.ValueKind != JsonValueKind.Object) return $"expected an object ({JsonText.TypeName(type)}), got {JsonText.Show(json)}";
        // Activator would throw without such a constructor, so it is checked first; a private one
        // will do. Structs are exempt because they can be created without declaring one.
        if (!type.IsValueType && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
            return $"{JsonText.TypeName(type)} has no constructor without parameters";
        // A struct is held boxed here, so Populate changes this very instance and its values are
        // not lost in a copy.
        var instance = Activator.CreateInstance(type, nonPublic: true)!;
        bool ok = Populate(instance, json, path);
        value = instance;
        return ok ? null : "";
    }

    // Structs with fields and [Serializable] classes of the program; engine objects and framework collections are not plain data.
    private static bool IsPlainData(Type type)
    {
        if (type.IsPrimitive || type.IsPointer || type.IsAbstract || type.IsInterface || type.IsGenericTypeDefinition) return false;
        if (typeof(EngineObject).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type)) return false;
        // The && binds first, so the attribute and the namespace test apply to classes only, while
        // any struct that got this far is accepted.
        return type.IsValueType || type.IsDefined(typeof(SerializableAttribute), false) && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;
    }
}
