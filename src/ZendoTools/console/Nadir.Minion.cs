using System.Reflection;
using Engine;

namespace ZendoTools.Nadir;

public static partial class Nadir
{
    /// <summary>One scanned component with its marked fields and operations.</summary>
    public sealed class Minion
    {
        public readonly Component mono;
        public readonly List<FieldReference> fields = new();
        public readonly List<MethodReference> methods = new();

        public Minion(Component mono) => this.mono = mono;
    }

    /// <summary>A marked public field, with read and write access.</summary>
    public sealed class FieldReference
    {
        /// <summary>The field's name.</summary>
        public readonly string field;
        public readonly Command attribute;
        public readonly FieldInfo info;

        public FieldReference(FieldInfo info, Command attribute)
        {
            this.info = info;
            this.attribute = attribute;
            field = info.Name;
        }

        public Type FieldType => info.FieldType;

        public object? GetValue(Component target) => info.GetValue(target);

        /// <summary>Writes the field, then calls the parameterless operation named by the mark's description, if the component has one.</summary>
        public void SetValue(Component target, object? value)
        {
            info.SetValue(target, value);
            if (string.IsNullOrEmpty(attribute.description)) return;
            var afterEdit = target.GetType().GetMethod(attribute.description, InstanceMembers, Type.EmptyTypes);
            afterEdit?.Invoke(target, null);
        }
    }

    /// <summary>One parameter of a marked operation.</summary>
    public readonly record struct Parameter(string Name, Type Type, bool HasDefault, object? DefaultValue);

    /// <summary>A marked operation, with its parameter list and a call that fills missing arguments with their declared defaults.</summary>
    public sealed class MethodReference
    {
        public readonly MethodInfo info;
        public readonly Command attribute;

        public MethodReference(MethodInfo info, Command attribute)
        {
            this.info = info;
            this.attribute = attribute;
            Parameters = info.GetParameters()
                .Select(p => new Parameter(p.Name ?? "", p.ParameterType, p.HasDefaultValue, p.HasDefaultValue ? p.DefaultValue : null))
                .ToArray();
        }

        public IReadOnlyList<Parameter> Parameters { get; }

        /// <summary>Calls the operation on <paramref name="target"/>; arguments left out take their declared default (or the type's default).</summary>
        public object? Invoke(Component target, params object?[] arguments)
        {
            var full = new object?[Parameters.Count];
            for (int i = 0; i < full.Length; i++)
            {
                var parameter = Parameters[i];
                full[i] = i < arguments.Length ? arguments[i]
                    : parameter.HasDefault ? parameter.DefaultValue
                    : parameter.Type.IsValueType ? Activator.CreateInstance(parameter.Type) : null;
            }
            return info.Invoke(target, full);
        }
    }
}
