using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json.Serialization;
using Engine;

namespace ZendoTools.Core.Save;

/// <summary>The fields a record persists: public instance fields and non-public ones marked [JsonInclude], base class first, in declaration order.</summary>
internal static class SerializedFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    public static FieldInfo[] Of(Type type) => Cache.GetOrAdd(type, Collect);

    /// <summary>Nested classes and structs of the program that are written field by field (not the run time's types nor engine objects).</summary>
    public static bool IsRecord(Type type)
        => (type.IsClass || (type.IsValueType && !type.IsPrimitive && !type.IsEnum))
           && !typeof(Delegate).IsAssignableFrom(type)
           && !typeof(EngineObject).IsAssignableFrom(type)
           && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true
           && !type.IsArray && type != typeof(string);

    /// <summary>
    /// Whether loading takes the field from the file: not when it is marked <see cref="NotLoadedAttribute"/>, nor when it
    /// refers to a scene object, which is never persisted.
    /// </summary>
    public static bool IsLoaded(FieldInfo field)
        => !field.IsDefined(typeof(NotLoadedAttribute), false)
           && !(typeof(EngineObject).IsAssignableFrom(field.FieldType) && !typeof(Asset).IsAssignableFrom(field.FieldType));

    private static FieldInfo[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (var t in chain)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (IsPersisted(field)) fields.Add(field);
        return fields.ToArray();
    }

    private static bool IsPersisted(FieldInfo field)
        => (field.IsPublic || field.IsDefined(typeof(JsonIncludeAttribute), false))
           && !field.IsInitOnly
           && !field.IsDefined(typeof(NonSerializedAttribute), false)
           && !typeof(Delegate).IsAssignableFrom(field.FieldType);
}
