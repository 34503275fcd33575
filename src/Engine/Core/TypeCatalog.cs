using System.Reflection;

namespace Engine;

/// <summary>
/// The classes of the program's own code: the engine and every loaded assembly built on it, directly or through
/// another, assembly by assembly in load order. The run time's libraries and those that know nothing of the engine
/// are left out. One catalogue serves every look-up of the program's classes (asset types, start-up singletons).
/// </summary>
public sealed class TypeCatalog
{
    private static TypeCatalog? _current;
    private static int _assemblyCount;

    private TypeCatalog(IReadOnlyList<Type> types) => Types = types;

    /// <summary>Every type of the program's assemblies, nested and generic ones included.</summary>
    public IReadOnlyList<Type> Types { get; }

    /// <summary>The catalogue of the assemblies loaded now; made again only when more have been loaded since.</summary>
    public static TypeCatalog Current()
    {
        if (_current is null || AppDomain.CurrentDomain.GetAssemblies().Length != _assemblyCount)
        {
            LoadReferencedAssemblies();
            var assemblies = AppDomain.CurrentDomain.GetAssemblies();
            _current = new TypeCatalog(ProgramAssemblies(assemblies).SelectMany(TypesOf).ToArray());
            _assemblyCount = assemblies.Length;
        }
        return _current;
    }

    /// <summary>The classes that can be made: not abstract, no open generic parameters, deriving from <paramref name="baseType"/>.</summary>
    public IEnumerable<Type> ConcreteSubclassesOf(Type baseType)
        => Types.Where(type => type.IsClass && !type.IsAbstract && !type.ContainsGenericParameters && baseType.IsAssignableFrom(type));

    private static IEnumerable<Assembly> ProgramAssemblies(Assembly[] loaded)
    {
        var engine = typeof(TypeCatalog).Assembly;
        var byName = new Dictionary<string, Assembly>(StringComparer.Ordinal);
        foreach (var assembly in loaded)
            if (!assembly.IsDynamic && assembly.GetName().Name is { } name) byName.TryAdd(name, assembly);
        var verdicts = new Dictionary<Assembly, bool>();

        bool BuildsOnEngine(Assembly assembly)
        {
            if (verdicts.TryGetValue(assembly, out var known)) return known;
            verdicts[assembly] = false; // a reference cycle ends here
            bool builds = assembly == engine || assembly.GetReferencedAssemblies()
                .Any(reference => !IsPlatform(reference) && byName.TryGetValue(reference.Name!, out var used) && BuildsOnEngine(used));
            return verdicts[assembly] = builds;
        }

        return loaded.Where(assembly => !assembly.IsDynamic && BuildsOnEngine(assembly));
    }

    // The run time loads an assembly when its code is first used, so the program's own may not be loaded yet at
    // start-up: the references of everything loaded (the entry program's included) are followed and loaded first.
    private static void LoadReferencedAssemblies()
    {
        var visited = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<Assembly>(AppDomain.CurrentDomain.GetAssemblies());
        if (Assembly.GetEntryAssembly() is { } entry) pending.Push(entry);
        while (pending.Count > 0)
        {
            var assembly = pending.Pop();
            if (assembly.IsDynamic || !visited.Add(assembly.FullName ?? "")) continue;
            foreach (var reference in assembly.GetReferencedAssemblies())
                if (!IsPlatform(reference) && TryLoad(reference) is { } loaded) pending.Push(loaded);
        }
    }

    private static bool IsPlatform(AssemblyName name)
        => name.Name is null or "mscorlib" or "netstandard"
            || name.Name.StartsWith("System", StringComparison.Ordinal)
            || name.Name.StartsWith("Microsoft", StringComparison.Ordinal);

    private static Assembly? TryLoad(AssemblyName name)
    {
        try { return Assembly.Load(name); }
        catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException) { return null; }
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(type => type is not null)!; }
    }
}
