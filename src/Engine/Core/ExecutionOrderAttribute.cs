namespace Engine.Core;

/// <summary>Components with a lower order run their per-frame and fixed hooks first (default 0).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
