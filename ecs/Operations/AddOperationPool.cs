namespace Korin.Ecs;

/// <summary>The queued adds of one component type, stored by value and reused from one locked period to the next.</summary>
public sealed class AddOperationPool<T> : IOperationPool
    where T : struct, IComponent
{
    internal readonly ECSDynamicArray<AddComponentOperation<T>> operations = new(32);

    public int Add(AddComponentOperation<T> operation)
    {
        operations.Add() = operation;
        return operations.numberOfItems - 1;
    }

    // Called on the stored slot itself: the newComponent decided here is the one Execute reads.
    public void UpdateBitSet(World world, EntityId entityId, int operationIdx) =>
        operations[operationIdx].UpdateBitSet(world, entityId);

    public void Execute(World world, EntityId entityId, int operationIdx) =>
        operations[operationIdx].Execute(world, entityId);

    public void Reset() => operations.numberOfItems = 0;
}
