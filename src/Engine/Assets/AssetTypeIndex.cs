namespace Engine;

/// <summary>The asset classes of the program (see <see cref="TypeCatalog"/>), by simple and full name, for the "$type" key of asset files.</summary>
internal sealed class AssetTypeIndex
{
    private readonly Dictionary<string, List<Type>> _byName = new(StringComparer.Ordinal);

    private static AssetTypeIndex? _last;
    private static TypeCatalog? _lastCatalogue;

    private AssetTypeIndex() { }

    /// <summary>The index of the program's classes now; made again only when the type catalogue has grown.</summary>
    public static AssetTypeIndex Current()
    {
        var catalogue = TypeCatalog.Current();
        if (_last is null || _lastCatalogue != catalogue)
        {
            _last = new AssetTypeIndex();
            foreach (var type in catalogue.Types)
                if (typeof(Asset).IsAssignableFrom(type) && !type.IsGenericTypeDefinition) _last.Add(type);
            _lastCatalogue = catalogue;
        }
        return _last;
    }

    /// <summary>The concrete class a name means, or none with the reason.</summary>
    public Type? Resolve(string name, out string? problem)
    {
        problem = null;
        if (!_byName.TryGetValue(name, out var types))
        {
            problem = $"unknown asset type '{name}'";
            return null;
        }
        if (types.Count > 1)
        {
            problem = $"asset type '{name}' is ambiguous ({string.Join(", ", types.Select(t => t.FullName))}); use the full name";
            return null;
        }
        if (types[0].IsAbstract)
        {
            problem = $"asset type '{name}' is abstract";
            return null;
        }
        return types[0];
    }

    private void Add(Type type)
    {
        var names = new HashSet<string> { type.Name };
        if (type.FullName is { } full)
        {
            names.Add(full);
            names.Add(full.Replace('+', '.'));
        }
        foreach (var name in names)
        {
            if (!_byName.TryGetValue(name, out var list)) _byName[name] = list = new List<Type>();
            if (!list.Contains(type)) list.Add(type);
        }
    }
}
