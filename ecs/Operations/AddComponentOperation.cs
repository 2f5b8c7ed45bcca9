namespace Korin.Ecs;

/// <summary>A queued add of T: the value as it was when requested, and whether it lands as a new component.</summary>
public struct AddComponentOperation<T>
    where T : struct, IComponent
{
    public T componentValue;

    /// <summary>Decided at playback: true when the entity lacked T then, so the value goes through the Assign hook.</summary>
    public bool newComponent;

    public AddComponentOperation(T componentValue)
    {
        this.componentValue = componentValue;
        newComponent = false;
    }

    public void UpdateBitSet(World world, EntityId entityId)
    {
        if (!world.IsEntityAlive(entityId))
        {
            return;
        }

        var bits = world.entityDataList[entityId.idx].componentBitSet;
        var id = ComponentInfo<T>.id;
        if (bits.IsBitSet(id))
        {
            return;
        }

        newComponent = true;
        bits.SetBit(id);
    }

    public readonly void Execute(World world, EntityId entityId)
    {
        if (!world.IsEntityAlive(entityId))
        {
            return;
        }

        ref var data = ref world.entityDataList[entityId.idx];

        // A later removal in the same locked period cleared the bit: the add stores nothing.
        if (!data.componentBitSet.IsBitSet(ComponentInfo<T>.id))
        {
            return;
        }

        var pool = data.archetype!.GetComponentPool<T>()!;
        if (newComponent)
        {
            pool.SetNewComponent(data.archetypeIdx, componentValue);
        }
        else
        {
            pool[data.archetypeIdx] = componentValue;
        }
    }
}
