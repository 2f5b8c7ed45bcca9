namespace EmberWings.Engine;

/// <summary>
/// Places a behaviour type ahead of (negative) or behind (positive) the default order 0, both for its creation
/// step within one batch and for its place in every per-frame, fixed-rate and late pass.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
