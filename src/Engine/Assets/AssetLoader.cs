using System.Text.Json;

namespace Engine;

/// <summary>
/// Loads the game's JSON assets from a content folder into the <see cref="AssetDatabase"/>, all or nothing.
/// <para>
/// Every *.json file below the folder is read (recursively, in ordinal order of the relative path). A file holds one
/// asset object or an array of them: <c>{ "$type": "CardEffect_SimpleDamage", "name": "Arrow_1", "_damage": 3 }</c>.
/// "$type" is the simple or full name of a concrete <see cref="Asset"/> class; "name" is unique across all assets
/// (including those already registered); "$comment" keys are ignored anywhere; // comments and trailing commas are allowed.
/// Every other key names an instance field of the class (any visibility, inherited ones too, not read-only or
/// [NonSerialized]) or a property with a setter; a member left out keeps the value the class's constructor gives it.
/// </para>
/// <para>
/// Values: numbers (range-checked; integers must be whole), true/false, strings, enums by name ("A" or "A, B" for flags)
/// or number; Vector2/3/4 as [x, y(, z(, w))]; Quaternion as Euler degrees [x, y, z]; Color as "#RRGGBB", "#RRGGBBAA"
/// or [r, g, b(, a)]; Rect as [x, y, width, height]; arrays and List&lt;T&gt; as arrays; structs and [Serializable]
/// classes as objects, field by field; an asset-typed field takes another asset's name (any file, any order);
/// a GameObject field takes the name of a template given to <see cref="Templates.Register"/> before loading, and a
/// Component-typed field that template's component of the field's type; null leaves references empty. Types with a
/// converter (<see cref="RegisterConverter"/>) take its forms for every value that is not an object.
/// </para>
/// <para>
/// Every problem (bad JSON, unknown type or key, wrong value, bad enum name, duplicate name, missing asset or template,
/// or an <see cref="Asset.Validate"/> complaint) becomes one message "file: Asset.field: problem" (the file relative to
/// the folder, the asset by name or by its position "#0" in the file, nested paths like "_stages[0].speed"); if there is any,
/// <see cref="AssetLoadException"/> carries them all and nothing is registered. Otherwise every asset is registered,
/// then each one's Awake runs.
/// </para>
/// </summary>
public static class AssetLoader
{
    internal const string TypeKey = "$type";
    internal const string NameKey = "name";

    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly Dictionary<Type, Func<JsonElement, object?>> Converters = new();

    /// <summary>
    /// Lets a type be written in a special form (a curve as [[t, v, in, out], ...]). The converter receives every JSON value
    /// of that type except objects, which are read field by field; it throws (FormatException) with a short message to reject one.
    /// </summary>
    public static void RegisterConverter(Type type, Func<JsonElement, object?> converter)
    {
        ArgumentNullException.ThrowIfNull(type);
        Converters[type] = converter ?? throw new ArgumentNullException(nameof(converter));
    }

    /// <summary>Loads and registers every asset below <paramref name="contentDir"/>, in file order; throws <see cref="AssetLoadException"/> listing every problem.</summary>
    public static IReadOnlyList<Asset> LoadFolder(string contentDir)
    {
        var root = Path.GetFullPath(contentDir);
        if (!Directory.Exists(root)) throw new AssetLoadException(new[] { $"{contentDir}: the content folder does not exist" });
        var files = Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories)
            .Select(path => (Relative: Path.GetRelativePath(root, path).Replace('\\', '/'), Full: path))
            .OrderBy(f => f.Relative, StringComparer.Ordinal)
            .ToList();

        var problems = new LoadProblems();
        var documents = new List<JsonDocument>();
        try
        {
            var batch = new AssetBatch(problems, AssetTypeIndex.Current(), Converters);
            foreach (var (relative, full) in files)
            {
                var document = Parse(relative, full, problems);
                if (document is null) continue;
                documents.Add(document);
                batch.Declare(relative, document.RootElement);
            }
            var loaded = batch.Fill();
            if (problems.Count > 0) throw new AssetLoadException(problems.ToArray());
            foreach (var asset in loaded) AssetDatabase.Register(asset);
            foreach (var asset in loaded) asset.RunAwake();
            Log.Message($"Loaded {loaded.Count} assets from {files.Count} files in {root}");
            return loaded;
        }
        finally
        {
            foreach (var document in documents) document.Dispose();
        }
    }

    private static JsonDocument? Parse(string relative, string full, LoadProblems problems)
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllText(full), ReadOptions);
        }
        catch (JsonException e)
        {
            problems.Add(relative, "", $"invalid JSON at line {(e.LineNumber ?? 0) + 1}, position {(e.BytePositionInLine ?? 0) + 1}: {Reason(e)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(relative, "", $"could not be read: {e.Message}");
        }
        return null;
    }

    // The parser's message ends with its own position text, which the line and position above already give.
    private static string Reason(JsonException e)
    {
        var message = e.Message;
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return (cut >= 0 ? message[..cut] : message).TrimEnd(' ', '|');
    }

    /// <summary>The JSON keys of an asset object that are not fields.</summary>
    internal static bool IsReservedKey(string key) => key is TypeKey or NameKey;
}
