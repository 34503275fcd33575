using System.Reflection;

namespace Engine;

/// <summary>The asset classes of the loaded assemblies, by simple and full name, for the "$type" key of asset files.</summary>
internal sealed class AssetTypeIndex
{
    private readonly Dictionary<string, List<Type>> _byName = new(StringComparer.Ordinal);

    private AssetTypeIndex() { }

    /// <summary>Scans the assemblies that can hold assets: the engine and those that reference it.</summary>
    public static AssetTypeIndex Build()
    {
        var index = new AssetTypeIndex();
        var engine = typeof(Asset).Assembly;
        var engineName = engine.GetName().Name;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly != engine && !assembly.GetReferencedAssemblies().Any(r => r.Name == engineName)) continue;
            foreach (var type in TypesOf(assembly))
                if (typeof(Asset).IsAssignableFrom(type) && !type.IsGenericTypeDefinition) index.Add(type);
        }
        return index;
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

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null)!; }
    }
}
