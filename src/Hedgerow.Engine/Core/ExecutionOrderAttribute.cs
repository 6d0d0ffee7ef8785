namespace Hedgerow.Engine;

/// <summary>
/// Components with a lower order have their hooks called first (creation,
/// activation, first activation and per-frame). Default 0; ties keep the order
/// in which the components were created.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
