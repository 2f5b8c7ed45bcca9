namespace Korin.Ecs;

/// <summary>Typed component operations on single entities.</summary>
public sealed partial class World
{
    /// <summary>
    /// Gives the entity T with the value, or overwrites its T without the Assign hook. Queued while an
    /// iteration runs; a dead handle is ignored.
    /// </summary>
    public void AddComponent<T>(EntityId entityId, T componentValue)
        where T : struct, IComponent
    {
        if (componentOperationLock > 0)
        {
            entityCommandBuffer.AddComponent(entityId, componentValue);
            return;
        }

        if (!IsEntityAlive(entityId))
        {
            return;
        }

        ref var data = ref entityDataList[entityId.idx];
        var id = ComponentInfo<T>.id;
        if (data.componentBitSet.IsBitSet(id))
        {
            data.archetype!.GetComponentPool<T>()![data.archetypeIdx] = componentValue;
            return;
        }

        data.componentBitSet.SetBit(id);
        var archetype = archetypeMap.GetArchetype(data.componentBitSet, out var isNew);
        ChangeArchetype(entityId, archetype);
        archetype.GetComponentPool<T>()!.SetNewComponent(entityDataList[entityId.idx].archetypeIdx, componentValue);

        // The value is in place before any query, and so any walk, learns of the archetype.
        if (isNew)
        {
            UpdateQueries(archetype);
        }
    }

    /// <summary>Takes T away from the entity, running T's Reset hook. Queued while an iteration runs.</summary>
    public void RemoveComponent<T>(EntityId entityId)
        where T : struct, IComponent
    {
        if (componentOperationLock > 0)
        {
            entityCommandBuffer.RemoveComponent<T>(entityId);
            return;
        }

        if (!IsEntityAlive(entityId))
        {
            return;
        }

        ref var data = ref entityDataList[entityId.idx];
        var id = ComponentInfo<T>.id;
        if (!data.componentBitSet.IsBitSet(id))
        {
            return;
        }

        data.componentBitSet.ClearBit(id);
        var archetype = archetypeMap.GetArchetype(data.componentBitSet, out var isNew);
        ChangeArchetype(entityId, archetype);
        if (isNew)
        {
            UpdateQueries(archetype);
        }
    }

    /// <summary>
    /// The entity's T in place. The entity must have T; a handle that is not alive fails here rather than
    /// reaching the row of whatever entity holds its slot now.
    /// </summary>
    public ref T GetComponent<T>(EntityId entity)
        where T : struct, IComponent
    {
        ref var data = ref entityDataList[entity.idx];
        if (data.generationId != entity.generationId)
        {
            ThrowNotAlive(entity);
        }

        return ref data.archetype!.GetComponentPool<T>()![data.archetypeIdx];
    }

    /// <summary>Whether the entity has T; false for a handle that is no longer alive, even when its slot was reused.</summary>
    public bool HasComponent<T>(EntityId entity)
        where T : struct, IComponent
    {
        ref var data = ref entityDataList[entity.idx];
        return data.generationId == entity.generationId && data.componentBitSet.IsBitSet(ComponentInfo<T>.id);
    }

    private static void ThrowNotAlive(EntityId entity) =>
        throw new InvalidOperationException($"Entity {entity.idx},{entity.generationId} is not alive; its components cannot be read.");
}
