using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quiver.Testing;

/// <summary>Writes asset files the way content is written: one JSON object per file, named after the asset.</summary>
public static class AssetFiles
{
    /// <summary>Writes "folder/name.json" holding the asset's class, name and the given fields (an anonymous object or JSON node).</summary>
    public static void Write(string folder, string type, string name, object? fields = null)
    {
        var json = new JsonObject { ["$type"] = type, ["name"] = name };
        if (fields is not null)
            foreach (var (key, value) in JsonSerializer.SerializeToNode(fields)!.AsObject())
                json[key] = value?.DeepClone();
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name + ".json"), json.ToJsonString());
    }
}
