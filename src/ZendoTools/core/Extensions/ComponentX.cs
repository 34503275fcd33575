using System.Reflection;
using Engine;

namespace ZendoTools.Core.Extensions;

/// <summary>Copies one component's values onto another of the same class.</summary>
public static class ComponentX
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Copies every writable property, then every field, declared by the class; none when the classes differ. Returns <paramref name="comp"/>.</summary>
    public static T? CopyFieldsOf<T>(this Component comp, T other) where T : Component
    {
        var type = comp.GetType();
        if (type != other.GetType()) return null;
        foreach (var property in type.GetProperties(Declared))
        {
            if (!property.CanWrite || !property.CanRead || property.GetIndexParameters().Length > 0) continue;
            try { property.SetValue(comp, property.GetValue(other)); }
            catch (Exception e) when (e is TargetInvocationException or ArgumentException or MethodAccessException)
            {
                Log.Error("GetCopyOf error");
            }
        }
        foreach (var field in type.GetFields(Declared))
            if (!field.IsInitOnly && !field.IsLiteral) field.SetValue(comp, field.GetValue(other));
        return comp as T;
    }
}
