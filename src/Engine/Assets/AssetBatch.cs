/*
 * Turns parsed JSON into asset instances in two phases that share the declared entries and one
 * reader. Declare must be called for each file first; it checks name and class, creates the empty
 * instance and registers it. Fill then populates the instances, with the reader calling back into
 * FindAsset to turn names into assets, and validates them last. Bad input is reported as a problem
 * and skipped, so one load can report many mistakes.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// One load: first every asset object of every file is declared (class, name, empty instance), then the fields are
/// filled, so references between assets work in any order; then each asset checks itself.
/// </summary>
internal sealed class AssetBatch
{
    /// <summary>
    /// Instance is null when the class was not resolved or could not be created. Json is read again
    /// in Fill, so the JsonDocument behind it has to stay undisposed until then.
    /// </summary>
    private sealed record Declared(string File, string Name, JsonElement Json, Asset? Instance);

    private readonly LoadProblems _problems;
    private readonly AssetTypeIndex _types;
    private readonly JsonValueReader _reader;
    private readonly List<Declared> _declared = new();
    /// <summary>
    /// Holds the first entry declared under each name; ordinal comparison makes "Fire" and "fire"
    /// two different assets.
    /// </summary>
    private readonly Dictionary<string, Declared> _byName = new(StringComparer.Ordinal);

    public AssetBatch(LoadProblems problems, AssetTypeIndex types, IReadOnlyDictionary<Type, Func<JsonElement, object?>> converters)
    {
        _problems = problems;
        _types = types;
        _reader = new JsonValueReader(problems, FindAsset, converters);
    }

    /// <summary>Takes the asset objects of one file's root value.</summary>
    public void Declare(string file, JsonElement root)
    {
        // Fail takes no file argument, so the reader's current file has to be set before anything
        // is reported; Fill sets it again for each entry.
        _reader.File = file;
        switch (root.ValueKind)
        {
            case JsonValueKind.Object:
                Declare(file, root, "#0");
                break;
            case JsonValueKind.Array:
                int index = 0;
                // The index advances for rejected items too, so "#2" is the third element of the
                // array whatever happened to the first two.
                foreach (var item in root.EnumerateArray()) Declare(file, item, $"#{index++}");
                break;
            default:
                _reader.Fail("", "expected an asset object or an array of asset objects");
                break;
        }
    }

    /// <summary>Fills every declared asset and runs its checks; the assets in declaration order.</summary>
    public List<Asset> Fill()
    {
        // Validation waits for a second pass so that a check can follow references to assets
        // declared later, which are populated by then.
        var filled = new List<(Declared Entry, bool Clean)>();
        foreach (var entry in _declared)
        {
            if (entry.Instance is null) continue;
            _reader.File = entry.File;
            bool clean = _reader.Populate(entry.Instance, entry.Json, entry.Name, AssetLoader.IsReservedKey);
            filled.Add((entry, clean));
        }
        // Checks run only on assets whose values all arrived, so they never see half-filled fields.
        foreach (var (entry, clean) in filled)
            if (clean) RunValidation(entry);
        // Assets with field or validation problems are still returned; only entries without an
        // instance are left out.
        return filled.Select(f => f.Entry.Instance!).ToList();
    }

    private void Declare(string file, JsonElement json, string position)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            _reader.Fail(position, $"expected an asset object, got {JsonText.Show(json)}");
            return;
        }
        var name = ReadName(json, position);
        var label = name ?? position;
        // The class is read before a missing name ends the method, so an object lacking both gets
        // both problems reported in one load.
        var type = ReadType(json, label);
        if (name is null) return;
        if (!IsNewName(name, file)) return;

        // An entry is registered even with a null instance: this keeps the name taken and lets
        // FindAsset recognise it.
        var instance = type is null ? null : Create(type, name, label);
        var entry = new Declared(file, name, json, instance);
        _byName[name] = entry;
        _declared.Add(entry);
    }

    private string? ReadName(JsonElement json, string position)
    {
        if (!json.TryGetProperty(AssetLoader.NameKey, out var value))
        {
            _reader.Fail(position, "missing \"name\"");
            return null;
        }
        // The kind is tested first because GetString throws on numbers, objects and other kinds
        // that are not strings.
        if (value.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(value.GetString()))
        {
            _reader.Fail(position, $"\"name\" must be a non-empty string, got {JsonText.Show(value)}");
            return null;
        }
        return value.GetString();
    }

    private Type? ReadType(JsonElement json, string label)
    {
        if (!json.TryGetProperty(AssetLoader.TypeKey, out var value))
        {
            _reader.Fail(label, "missing \"$type\"");
            return null;
        }
        if (value.ValueKind != JsonValueKind.String)
        {
            _reader.Fail(label, $"\"$type\" must be a class name, got {JsonText.Show(value)}");
            return null;
        }
        var type = _types.Resolve(value.GetString()!, out var problem);
        if (type is null) _reader.Fail(label, problem!);
        return type;
    }

    private bool IsNewName(string name, string file)
    {
        if (_byName.TryGetValue(name, out var first))
        {
            _reader.Fail(name, $"duplicate asset name (first in {first.File})");
            return false;
        }
        // Searching as Asset makes names unique across classes, so two assets of different types
        // cannot share one.
        if (AssetDatabase.Find(name, typeof(Asset)) is not null)
        {
            _reader.Fail(name, "duplicate asset name (an asset with this name is already loaded)");
            return false;
        }
        return true;
    }

    private Asset? Create(Type type, string name, string label)
    {
        try
        {
            // Accepts non-public constructors too. Awake is not run here, unlike in
            // Asset.CreateInstance, as the fields are still unfilled.
            var asset = (Asset)Activator.CreateInstance(type, nonPublic: true)!;
            asset.name = name;
            return asset;
        }
        catch (Exception e) when (e is MissingMethodException or System.Reflection.TargetInvocationException)
        {
            // Activator wraps an exception thrown by the constructor, so the useful message is the
            // inner one.
            var reason = e is MissingMethodException ? "it has no constructor without parameters" : e.InnerException?.Message ?? e.Message;
            _reader.Fail(label, $"{type.Name} could not be created: {reason}");
            return null;
        }
    }

    /// <summary>
    /// An exception from one asset's check becomes a problem entry, and the remaining assets are
    /// still checked.
    /// </summary>
    private void RunValidation(Declared entry)
    {
        try { entry.Instance!.Validate(new AssetValidation(_problems, entry.File, entry.Name)); }
        catch (Exception e)
        {
            _problems.Add(entry.File, entry.Name, $"the check failed with {e.GetType().Name}: {e.Message}");
        }
    }

    // A name declared by an asset whose class was not found is not reported again where it is used.
    private Asset? FindAsset(string name, Type type, out string? problem)
    {
        // Returning null with a null problem means the failure was already reported at the
        // declaration. Names in this batch are looked up before loaded assets.
        problem = null;
        Asset? found;
        if (_byName.TryGetValue(name, out var declared))
        {
            found = declared.Instance;
            if (found is null) return null;
        }
        else found = AssetDatabase.Find(name, typeof(Asset));

        // A derived class satisfies a reference to its base type; the reverse is reported as a
        // mismatch.
        if (found is null) problem = $"no asset named '{name}'";
        else if (!type.IsInstanceOfType(found)) problem = $"asset '{name}' is a {found.GetType().Name}, not a {JsonText.TypeName(type)}";
        else return found;
        return null;
    }
}
