namespace Engine;

/// <summary>Template objects registered by name in code, so that asset files can name them (enemy bodies, projectiles, screens).</summary>
public static class Templates
{
    private static readonly Dictionary<string, GameObject> ByName = new(StringComparer.Ordinal);

    /// <summary>Adds a template under a name; another live object under the same name is a caller mistake.</summary>
    public static void Register(string name, GameObject template)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A template needs a name.", nameof(name));
        ArgumentNullException.ThrowIfNull(template);
        if (ByName.TryGetValue(name, out var existing) && EngineObject.IsAlive(existing) && !ReferenceEquals(existing, template))
            throw new ArgumentException($"A template named '{name}' is already registered.", nameof(name));
        ByName[name] = template;
    }

    /// <summary>The live template with this name, or none.</summary>
    public static GameObject? Find(string name)
        => ByName.TryGetValue(name, out var template) && EngineObject.IsAlive(template) ? template : null;

    /// <summary>The name a template was registered under, or none.</summary>
    public static string? NameOf(GameObject template)
    {
        foreach (var (name, registered) in ByName)
            if (ReferenceEquals(registered, template)) return name;
        return null;
    }

    public static void Clear() => ByName.Clear();
}
