using System.Reflection;

namespace ZendoTools.Core;

/// <summary>Walks the program's own loaded code modules (the run time's system libraries are skipped).</summary>
internal static class ModuleTypes
{
    /// <summary>The concrete classes deriving from <paramref name="baseType"/>, module by module in load order.</summary>
    public static IEnumerable<Type> ConcreteSubclassesOf(Type baseType)
    {
        LoadReferencedModules();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (IsSystemModule(assembly)) continue;
            foreach (var type in TypesOf(assembly))
                if (type.IsClass && !type.IsAbstract && !type.ContainsGenericParameters && baseType.IsAssignableFrom(type))
                    yield return type;
        }
    }

    private static bool IsSystemModule(Assembly assembly)
        => assembly == typeof(object).Assembly || (assembly.FullName?.StartsWith("System", StringComparison.Ordinal) ?? true);

    private static Type[] TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null).ToArray()!; }
    }

    // Modules load lazily on first use; the game's own may not be loaded yet at start-up, so load the whole reference graph first.
    private static void LoadReferencedModules()
    {
        var entry = Assembly.GetEntryAssembly();
        if (entry is null) return;
        var seen = new HashSet<string>(StringComparer.Ordinal) { entry.GetName().Name ?? "" };
        var pending = new Stack<Assembly>();
        pending.Push(entry);
        while (pending.Count > 0)
            foreach (var reference in pending.Pop().GetReferencedAssemblies())
            {
                var name = reference.Name ?? "";
                if (IsPlatformName(name) || !seen.Add(name)) continue;
                try { pending.Push(Assembly.Load(reference)); }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException) { }
            }
    }

    private static bool IsPlatformName(string name)
        => name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal)
           || name is "mscorlib" or "netstandard";
}
