using Engine;
using ZendoTools.Menus;

namespace ZendoTools.Tests.Menus;

/// <summary>Menu settings and transitions written as asset files into a temporary folder, then loaded like the game's content.</summary>
public sealed class MenuFixture : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quiver-menus", Guid.NewGuid().ToString("N"));
    private int _batch;

    private string BatchFolder => Path.Combine(_folder, _batch.ToString());

    /// <summary>Writes "name.json" whose fields are given as JSON text (<c>"_duration": 0.5</c>).</summary>
    public MenuFixture Raw(string type, string name, string fieldsJson = "")
    {
        Directory.CreateDirectory(BatchFolder);
        var separator = string.IsNullOrWhiteSpace(fieldsJson) ? "" : ", ";
        File.WriteAllText(Path.Combine(BatchFolder, name + ".json"), $$"""{ "$type": "{{type}}", "name": "{{name}}"{{separator}}{{fieldsJson}} }""");
        return this;
    }

    /// <summary>The in and out fades every menu test starts with: 0.25 s, linear, 0 → 1 and 1 → 0.</summary>
    public MenuFixture DefaultFades()
        => Raw("Fade", "In").Raw("Fade", "Out", """ "_fromAlpha": 1, "_toAlpha": 0 """);

    /// <summary>Loads the files written since the previous load, as a content folder of their own.</summary>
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
    }
}
