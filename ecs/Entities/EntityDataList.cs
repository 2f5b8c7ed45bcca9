namespace Korin.Ecs;

/// <summary>The entity slot table with a last-freed-first stack of free slots.</summary>
public sealed class EntityDataList
{
    internal readonly ECSDynamicArray<EntityData> items;
    internal readonly ECSDynamicArray<int> freeIndices;

    public EntityDataList(int initCapacity, int freeIndicesInitCapacity)
    {
        items = new ECSDynamicArray<EntityData>(initCapacity);
        freeIndices = new ECSDynamicArray<int>(freeIndicesInitCapacity);
        for (var i = 0; i < initCapacity; i++)
        {
            items[i].componentBitSet = BitSetFactory.CreateComponentBitSet();
        }
    }

    /// <summary>A slot's record. Void after an <see cref="Add"/> that grows the table: fetch it again by index.</summary>
    public ref EntityData this[int i] => ref items[i];

    public ref EntityData Add(out int idx)
    {
        if (freeIndices.numberOfItems > 0)
        {
            idx = freeIndices[--freeIndices.numberOfItems];
            ref var reused = ref items[idx];
            reused.generationId = -reused.generationId;
            return ref reused;
        }

        ref var slot = ref items.Add();
        idx = items.numberOfItems - 1;
        if (slot.componentBitSet.sets is null)
        {
            slot.componentBitSet = BitSetFactory.CreateComponentBitSet();
        }

        return ref slot;
    }

    /// <summary>Precondition: the slot is in use. Its generation goes to its complement, so every handle is dead.</summary>
    public void Free(int idx)
    {
        freeIndices.Add() = idx;
        ref var slot = ref items[idx];
        slot.generationId = ~slot.generationId;
        slot.archetype = null;
        slot.archetypeIdx = -1;
        slot.componentBitSet.ClearAll();
    }
}
