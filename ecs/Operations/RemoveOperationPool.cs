namespace Korin.Ecs;

/// <summary>The queued removals of one component type.</summary>
public sealed class RemoveOperationPool<T> : IOperationPool
    where T : struct, IComponent
{
    internal readonly ECSDynamicArray<RemoveComponentOperation<T>> operations = new(32);

    public int Add(RemoveComponentOperation<T> operation)
    {
        operations.Add() = operation;
        return operations.numberOfItems - 1;
    }

    public void UpdateBitSet(World world, EntityId entityId, int operationIdx) =>
        operations[operationIdx].UpdateBitSet(world, entityId);

    // A removal takes effect through the cleared bit and the move that follows it.
    public void Execute(World world, EntityId entityId, int operationIdx)
    {
    }

    public void Reset() => operations.numberOfItems = 0;
}
