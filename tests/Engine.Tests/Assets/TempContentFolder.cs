/*
 * Gives each instance its own GUID-named directory under the system's temporary path, so tests do
 * not see each other's files; write the files first, then load the whole folder.
 */
namespace Engine.Tests.Assets;

/// <summary>A temporary content folder that a test fills with JSON files and loads.</summary>
public sealed class TempContentFolder : IDisposable
{
    public TempContentFolder()
    {
        // The type's own Path property hides System.IO.Path, hence the full name.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quiver-content", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public TempContentFolder Write(string relative, string json)
    {
        var full = System.IO.Path.Combine(Path, relative);
        // Lets relative names contain subfolders, as in "cards/arrow.json".
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllText(full, json);
        return this;
    }

    public IReadOnlyList<Asset> Load() => AssetLoader.LoadFolder(Path);

    /// <summary>The messages of the failed load.</summary>
    public IReadOnlyList<string> LoadErrors() => Assert.Throws<AssetLoadException>(() => AssetLoader.LoadFolder(Path)).Errors;

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
