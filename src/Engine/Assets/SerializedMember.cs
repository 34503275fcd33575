using System.Reflection;

namespace Engine;

/// <summary>
/// A field or settable property that asset files may set: instance fields of any visibility, inherited ones included,
/// unless static, read-only, [NonSerialized], compiler-made or delegates; and properties with a setter.
/// Members of the engine's own object base are never offered.
/// </summary>
internal sealed class SerializedMember
{
    private static readonly ReflectionCache<Type, SerializedMember[]> Cache = new(Collect);

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private SerializedMember(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    private SerializedMember(PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
        HoldsOwnValue = property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic) is not null;
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>True for fields and auto-properties: members whose value is stored nowhere else (what a writer needs to save).</summary>
    public bool HoldsOwnValue { get; } = true;

    public void SetValue(object target, object? value)
    {
        if (_field is not null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }

    public object? GetValue(object target) => _field is not null ? _field.GetValue(target) : _property!.GetValue(target);

    /// <summary>The members of a type: base classes first, each class's fields then its properties in declaration order; a derived member hides a base one of the same name.</summary>
    public static SerializedMember[] Of(Type type) => Cache.Get(type);

    public static SerializedMember? Find(Type type, string name)
    {
        foreach (var member in Of(type))
            if (member.Name == name) return member;
        return null;
    }

    private static SerializedMember[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (var current = type; current is not null && current != typeof(object) && current != typeof(EngineObject); current = current.BaseType)
            chain.Add(current);
        chain.Reverse();

        var members = new List<SerializedMember>();
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var level in chain)
        {
            foreach (var field in level.GetFields(declared))
                if (IsSerializable(field)) Add(members, new SerializedMember(field));
            foreach (var property in level.GetProperties(declared))
                if (IsSettable(property)) Add(members, new SerializedMember(property));
        }
        return members.ToArray();
    }

    private static void Add(List<SerializedMember> members, SerializedMember member)
    {
        members.RemoveAll(m => m.Name == member.Name);
        members.Add(member);
    }

    private static bool IsSerializable(FieldInfo field)
        => !field.IsInitOnly
            && !field.IsDefined(typeof(NonSerializedAttribute), false)
            && !field.Name.StartsWith('<')
            && !typeof(Delegate).IsAssignableFrom(field.FieldType);

    private static bool IsSettable(PropertyInfo property)
        => property.SetMethod is not null
            && property.GetMethod is not null
            && property.GetIndexParameters().Length == 0
            && !typeof(Delegate).IsAssignableFrom(property.PropertyType);
}
