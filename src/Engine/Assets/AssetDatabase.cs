namespace Engine;

/// <summary>Every loaded asset by its unique name; references between assets and from save files go through it.</summary>
public static class AssetDatabase
{
    private static readonly Dictionary<string, Asset> ByName = new(StringComparer.Ordinal);

    /// <summary>Adds an asset under its name; a second asset with the same name is a caller mistake.</summary>
    public static void Register(Asset asset)
    {
        if (string.IsNullOrEmpty(asset.name)) throw new ArgumentException("An asset needs a name to be registered.", nameof(asset));
        if (ByName.TryGetValue(asset.name, out var existing) && !ReferenceEquals(existing, asset))
            throw new ArgumentException($"An asset named '{asset.name}' is already registered.", nameof(asset));
        ByName[asset.name] = asset;
    }

    /// <summary>The asset with this name if it is of class T; none otherwise.</summary>
    public static T? Find<T>(string name) where T : Asset
        => ByName.TryGetValue(name, out var asset) && asset is T match && EngineObject.IsAlive(match) ? match : null;

    public static Asset? Find(string name, Type type)
        => ByName.TryGetValue(name, out var asset) && type.IsInstanceOfType(asset) && EngineObject.IsAlive(asset) ? asset : null;

    /// <summary>Every registered asset of class T, in name order.</summary>
    public static T[] FindAll<T>() where T : Asset
        => ByName.Values.OfType<T>().Where(a => EngineObject.IsAlive(a)).OrderBy(a => a.name, StringComparer.Ordinal).ToArray();

    public static void Clear() => ByName.Clear();
}
