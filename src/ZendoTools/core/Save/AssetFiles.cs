using Engine;

namespace ZendoTools.Core.Save;

/// <summary>Finds an asset by its file name: in the asset database, else as a JSON file anywhere under the content folder.</summary>
internal static class AssetFiles
{
    /// <summary>The asset of class <paramref name="type"/> named <paramref name="name"/>, or none when there is no such asset or file.</summary>
    public static Asset? Find(Type type, string name, string? contentFolder)
    {
        if (AssetDatabase.Find(name, type) is { } known) return known;
        if (string.IsNullOrEmpty(contentFolder) || !Directory.Exists(contentFolder)) return null;
        var path = Directory.EnumerateFiles(contentFolder, name + ".json", SearchOption.AllDirectories)
            .OrderBy(p => p, StringComparer.Ordinal).FirstOrDefault();
        return path is null ? null : ReadFile(type, name, path);
    }

    // The engine's JSON asset loader will take this over; until then an asset file holds the asset's fields by name.
    private static Asset? ReadFile(Type type, string name, string path)
    {
        try
        {
            var asset = (Asset)RecordReader.Create(type);
            asset.name = name;
            RecordJson.Overwrite(asset, File.ReadAllText(path));
            return asset;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException
                                      or FormatException or InvalidOperationException or ArgumentException)
        {
            Log.Error($"Asset file {path} could not be read: {e.Message}");
            return null;
        }
    }
}
