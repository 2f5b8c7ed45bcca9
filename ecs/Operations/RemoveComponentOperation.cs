namespace Korin.Ecs;

/// <summary>A queued removal of T. Empty, but stored so that every queued entry has a record index.</summary>
public struct RemoveComponentOperation<T>
    where T : struct, IComponent
{
    public readonly void UpdateBitSet(World world, EntityId entityId)
    {
        if (world.IsEntityAlive(entityId))
        {
            world.entityDataList[entityId.idx].componentBitSet.ClearBit(ComponentInfo<T>.id);
        }
    }
}
