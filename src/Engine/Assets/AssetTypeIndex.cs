using System.Reflection;

namespace Engine;

/// <summary>The asset classes of the loaded assemblies, by simple and full name, for the "$type" key of asset files.</summary>
internal sealed class AssetTypeIndex
{
    private readonly Dictionary<string, List<Type>> _byName = new(StringComparer.Ordinal);

    private static AssetTypeIndex? _last;
    private static int _lastAssemblyCount;

    private AssetTypeIndex() { }

    /// <summary>The index of the assemblies loaded now; built again only when more have been loaded since.</summary>
    public static AssetTypeIndex Current()
    {
        int count = AppDomain.CurrentDomain.GetAssemblies().Length;
        if (_last is null || count != _lastAssemblyCount)
        {
            _last = Build();
            _lastAssemblyCount = AppDomain.CurrentDomain.GetAssemblies().Length;
        }
        return _last;
    }

    /// <summary>Scans the assemblies that can hold assets: the engine and those that reference it.</summary>
    private static AssetTypeIndex Build()
    {
        var index = new AssetTypeIndex();
        foreach (var assembly in AssetAssemblies())
            foreach (var type in TypesOf(assembly))
                if (typeof(Asset).IsAssignableFrom(type) && !type.IsGenericTypeDefinition) index.Add(type);
        return index;
    }

    // The runtime loads an assembly only when its code is first used, so the game's may not be loaded yet at
    // start-up: the program's own (non-framework) references are followed and loaded too.
    private static List<Assembly> AssetAssemblies()
    {
        var engine = typeof(Asset).Assembly;
        var engineName = engine.GetName().Name;
        var found = new List<Assembly>();
        var visited = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<Assembly>(AppDomain.CurrentDomain.GetAssemblies());
        if (Assembly.GetEntryAssembly() is { } entry) pending.Push(entry);
        while (pending.Count > 0)
        {
            var assembly = pending.Pop();
            if (assembly.IsDynamic || !visited.Add(assembly.FullName ?? "")) continue;
            var references = assembly.GetReferencedAssemblies();
            if (assembly == engine || references.Any(r => r.Name == engineName)) found.Add(assembly);
            foreach (var reference in references)
                if (!IsFramework(reference) && TryLoad(reference) is { } loaded) pending.Push(loaded);
        }
        return found;
    }

    private static bool IsFramework(AssemblyName name)
        => name.Name is null or "mscorlib" or "netstandard"
            || name.Name.StartsWith("System", StringComparison.Ordinal)
            || name.Name.StartsWith("Microsoft", StringComparison.Ordinal);

    private static Assembly? TryLoad(AssemblyName name)
    {
        try { return Assembly.Load(name); }
        catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException) { return null; }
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
