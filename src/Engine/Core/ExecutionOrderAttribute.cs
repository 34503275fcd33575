using System.Reflection;

namespace Engine;

/// <summary>Orders a component class's creation and per-frame steps against others: lower runs first, ordinary components are 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public class ExecutionOrderAttribute : Attribute
{
    public ExecutionOrderAttribute(int order) => Order = order;

    public int Order { get; }

    private static readonly ReflectionCache<Type, int> Cache = new(t => t.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0);

    /// <summary>The order of a class: its own or inherited attribute, else 0.</summary>
    public static int Of(Type type) => Cache.Get(type);
}
