using System.Reflection;
using Engine;
using ZendoTools.Core;

namespace ZendoTools.Nadir;

/// <summary>
/// The developer console's registry: subscribed components and, after a scan, their marked operations and fields.
/// Code inside other ZendoTools namespaces reaches it with <c>using ZendoTools.Nadir;</c> placed inside its namespace.
/// </summary>
public static partial class Nadir
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Subscribed components, without duplicates.</summary>
    public static readonly List<Component> monos = new();

    /// <summary>The result of the last scan.</summary>
    public static readonly List<Minion> minions = new();

    static Nadir() => WorldReset.Register(() =>
    {
        monos.Clear();
        minions.Clear();
        NadirSettings.Reload();
    });

    /// <summary>The mail account that sends log reports (sender and login); from configuration, none when not configured.</summary>
    public static string? adress => NadirSettings.Current.adress;

    /// <summary>That account's password; from configuration, shown only masked.</summary>
    public static Secret password => NadirSettings.Current.password;

    public static void Subscribe(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IndexOf(component) < 0) monos.Add(component);
    }

    public static void UnSubscribe(Component component)
    {
        int index = IndexOf(component);
        if (index >= 0) monos.RemoveAt(index);
    }

    /// <summary>Forgets every subscription (the last scan stays).</summary>
    public static void Clear() => monos.Clear();

    /// <summary>Rebuilds <see cref="minions"/>: per component, its marked operations (public or not), then its marked public fields.</summary>
    public static void Scan(IEnumerable<Component> components)
    {
        var snapshot = components.ToArray();
        minions.Clear();
        foreach (var component in snapshot)
        {
            if (component is null) continue;
            foreach (var method in MarkedMethods(component.GetType()))
                Method(component, method, FirstMark(method)!);
            foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
                if (FirstMark(field) is { } mark) Field(component, field.Name, mark);
        }
    }

    /// <summary>The component's minion, created and appended when there is none.</summary>
    public static Minion GetMinion(Component component)
    {
        foreach (var minion in minions)
            if (ReferenceEquals(minion.mono, component)) return minion;
        var created = new Minion(component);
        minions.Add(created);
        return created;
    }

    public static void Field(Component component, string name, Command mark)
    {
        var info = component.GetType().GetField(name, InstanceMembers)
                   ?? throw new ArgumentException($"{component.GetType().Name} has no field {name}.", nameof(name));
        GetMinion(component).fields.Add(new FieldReference(info, mark));
    }

    public static void Method(Component component, MethodInfo operation, Command mark)
        => GetMinion(component).methods.Add(new MethodReference(operation, mark));

    private static int IndexOf(Component component) => monos.FindIndex(m => ReferenceEquals(m, component));

    private static Command? FirstMark(MemberInfo member) => member.GetCustomAttributes(typeof(Command), inherit: true).OfType<Command>().FirstOrDefault();

    // Inherited private operations are not listed by the class itself, so each class of the chain is read on its own.
    private static IEnumerable<MethodInfo> MarkedMethods(Type type)
    {
        var seen = new HashSet<MethodInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var method in t.GetMethods(InstanceMembers | BindingFlags.DeclaredOnly))
            {
                if (!seen.Add(method.GetBaseDefinition()) || method.IsSpecialName) continue;
                if (FirstMark(method) is not null) yield return method;
            }
    }
}
