using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;

namespace Game.Tests.StaticState;

/// <summary>
/// One static field that outlives a world: what it held in a fresh world, a different value planted in it, and whether
/// a world reset put it back. Collections (read-only fields holding a list or a dictionary included) get one more
/// entry and must come back to their fresh count; other fields get another value and must come back to theirs.
/// </summary>
internal sealed class StaticField
{
    private readonly FieldInfo _field;
    private object? _fresh;
    private int _freshCount;
    private bool _inPlace;
    private Action? _undo;

    private StaticField(FieldInfo field) => _field = field;

    /// <summary>The field's name with its class, generic arguments spelled out.</summary>
    public string Name => $"{Describe(_field.DeclaringType!)}.{_field.Name}";

    /// <summary>The name the allow-list uses: generic classes by their definition, so one entry covers every closed form.</summary>
    public string ListedName
        => $"{(_field.DeclaringType!.IsGenericType ? _field.DeclaringType.GetGenericTypeDefinition() : _field.DeclaringType).FullName}.{_field.Name}";

    /// <summary>
    /// The static state of a class: static events and every static field that can change, that is, not constant,
    /// and read-only only when it holds a collection declared as one that can be changed (a declared read-only view or
    /// array is the class's constant table).
    /// </summary>
    public static IEnumerable<StaticField> Of(Type type)
    {
        foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (field.IsLiteral) continue;
            if (field.IsInitOnly && !IsChangeableCollection(field.FieldType)) continue;
            yield return new StaticField(field);
        }
    }

    /// <summary>Compiler-made classes (lambda closures and caches, state machines) hold no state of the program's own.</summary>
    public static bool IsCompilerMade(Type type)
    {
        for (var current = type; current is not null; current = current.DeclaringType)
            if (current.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return false;
    }

    public void NoteFresh()
    {
        _fresh = _field.GetValue(null);
        _freshCount = _fresh is not null && IsChangeableCollection(_fresh.GetType()) ? CountOf(_fresh) : 0;
    }

    public void Plant()
    {
        var type = _field.FieldType;
        if (_fresh is not null && IsChangeableCollection(_fresh.GetType()))
        {
            _inPlace = true;
            _undo = AddOne(_fresh);
            return;
        }
        _field.SetValue(null, OtherValue(_fresh, type));
    }

    public bool IsBack()
    {
        var now = _field.GetValue(null);
        if (_inPlace) return CountOf(now) == _freshCount;
        if (_fresh is null) return now is null;
        if (_fresh.GetType().IsValueType || _fresh is string or Delegate) return Equals(now, _fresh);
        return now is not null;
    }

    /// <summary>Puts the fresh value back where the reset did not, so the tests after this one start clean.</summary>
    public void Restore()
    {
        if (_inPlace) _undo?.Invoke();
        else if (!_field.IsInitOnly) _field.SetValue(null, _fresh);
    }

    private static bool IsChangeableCollection(Type type)
        => !type.IsInterface && !type.IsArray
           && (typeof(ICollection).IsAssignableFrom(type) || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)))
           && !type.Name.StartsWith("ReadOnly", StringComparison.Ordinal);

    private static int CountOf(object? value) => value switch
    {
        null => 0,
        ICollection collection => collection.Count,
        _ => (int)value.GetType().GetProperty("Count")!.GetValue(value)!,
    };

    private static Action AddOne(object collection)
    {
        switch (collection)
        {
            case IDictionary dictionary:
            {
                var arguments = collection.GetType().GetGenericArguments();
                var key = SampleOf(arguments[0])!;
                dictionary.Add(key, arguments.Length > 1 ? SampleOf(arguments[1]) : null);
                return () => dictionary.Remove(key);
            }
            case IList list:
            {
                list.Add(SampleOf(ElementType(collection)));
                return () => list.RemoveAt(list.Count - 1);
            }
            default:
            {
                var item = SampleOf(ElementType(collection));
                var set = typeof(ICollection<>).MakeGenericType(ElementType(collection));
                set.GetMethod("Add")!.Invoke(collection, new[] { item });
                return () => set.GetMethod("Remove")!.Invoke(collection, new[] { item });
            }
        }
    }

    private static Type ElementType(object collection)
        => collection.GetType().GetInterfaces().First(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)).GetGenericArguments()[0];

    /// <summary>A value of the field's type other than <paramref name="current"/>.</summary>
    private static object? OtherValue(object? current, Type type)
    {
        if (typeof(Delegate).IsAssignableFrom(type)) return current is null ? DoNothing(type) : null;
        if (type == typeof(string)) return (string?)current + "(planted)";
        if (Nullable.GetUnderlyingType(type) is { } inner) return current is null ? Activator.CreateInstance(inner) : null;
        if (!type.IsValueType) return current is null ? SampleOf(type) : null;
        return OtherStruct(current ?? Activator.CreateInstance(type)!, type);
    }

    private static object OtherStruct(object current, Type type)
    {
        switch (current)
        {
            case bool flag: return !flag;
            case float number: return float.IsFinite(number) ? number + 1f : 0f;
            case double number: return double.IsFinite(number) ? number + 1d : 0d;
        }
        if (type.IsEnum) return Enum.ToObject(type, Convert.ToInt64(current) + 1);
        if (type.IsPrimitive) return Convert.ChangeType(Convert.ToInt64(current) + 1, type);
        // Any other struct: change its first field.
        var first = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).First();
        var copy = RuntimeHelpers.GetObjectValue(current)!;
        first.SetValue(copy, OtherValue(first.GetValue(copy), first.FieldType));
        return copy;
    }

    /// <summary>Some value of <paramref name="type"/> that no fresh world holds.</summary>
    private static object? SampleOf(Type type)
    {
        if (type == typeof(string)) return "planted " + Guid.NewGuid();
        if (type.IsValueType) return OtherStruct(Activator.CreateInstance(type)!, type);
        if (typeof(Delegate).IsAssignableFrom(type)) return DoNothing(type);
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 0);
        var concrete = type.IsAbstract || type.IsInterface
            ? TypeCatalog.Current().ConcreteSubclassesOf(type).FirstOrDefault()
                ?? throw new InvalidOperationException($"no class of the program stands in for {Describe(type)}; teach the test a value for it")
            : type;
        if (typeof(ICollection).IsAssignableFrom(concrete) && concrete.GetConstructor(Type.EmptyTypes) is not null)
            return Activator.CreateInstance(concrete);
        return RuntimeHelpers.GetUninitializedObject(concrete);
    }

    private static Delegate DoNothing(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        return Expression.Lambda(delegateType, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    private static string Describe(Type type)
        => type.IsGenericType
            ? $"{type.FullName![..type.FullName!.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(Describe))}>"
            : type.FullName ?? type.Name;
}
