namespace Korin.Ecs;

/// <summary>One queued add or removal: the pool holding its typed record, the record's index and the target.</summary>
public struct ComponentOperation
{
    public IOperationPool operationPool;
    public int dataIdx;
    public EntityId entityId;

    public ComponentOperation(IOperationPool operationPool, int dataIdx, EntityId entityId)
    {
        this.operationPool = operationPool;
        this.dataIdx = dataIdx;
        this.entityId = entityId;
    }
}
