using Engine;

namespace ZendoTools.Core.Attributes;

/// <summary>Orders a class's creation and per-frame steps against other components (lower first, ordinary components 0); the engine honours it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ScriptExecutionOrderAttribute : ExecutionOrderAttribute
{
    public readonly int ExecutionOrder;

    public ScriptExecutionOrderAttribute(int executionOrder) : base(executionOrder) => ExecutionOrder = executionOrder;
}
