using Engine;
using Xunit;

namespace Quiver.Testing;

/// <summary>Asset files written into a temporary folder batch by batch; each load takes the files written since the previous one, as a content folder of its own.</summary>
public abstract class ContentBatches : IDisposable
{
    private readonly string _folder;
    private int _batch;

    protected ContentBatches(string kind) => _folder = Path.Combine(Path.GetTempPath(), $"quiver-{kind}", Guid.NewGuid().ToString("N"));

    protected string BatchFolder => Path.Combine(_folder, _batch.ToString());

    /// <summary>Writes one asset file "name.json" with the given fields (an anonymous object).</summary>
    protected void WriteAsset(string type, string name, object? fields) => AssetFiles.Write(BatchFolder, type, name, fields);

    /// <summary>Writes one asset file "name.json" whose fields are given as JSON text (<c>"m_resetIndex": 2</c>).</summary>
    protected void WriteRaw(string type, string name, string fieldsJson)
    {
        Directory.CreateDirectory(BatchFolder);
        var separator = string.IsNullOrWhiteSpace(fieldsJson) ? "" : ", ";
        File.WriteAllText(Path.Combine(BatchFolder, name + ".json"), $$"""{ "$type": "{{type}}", "name": "{{name}}"{{separator}}{{fieldsJson}} }""");
    }

    public IReadOnlyList<Asset> Load()
    {
        var folder = BatchFolder;
        _batch++;
        Directory.CreateDirectory(folder);
        return AssetLoader.LoadFolder(folder);
    }

    /// <summary>The messages of a load that must fail.</summary>
    public IReadOnlyList<string> LoadErrors() => Assert.Throws<AssetLoadException>(() => Load()).Errors;

    public static T Get<T>(string name) where T : Asset
        => AssetDatabase.Find<T>(name) ?? throw new InvalidOperationException($"No {typeof(T).Name} named '{name}' was loaded.");

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
