using Korin.Ecs;

namespace Ecs.Tests;

/// <summary>
/// A queued add or removal of T with the playback semantics the world expects of its operation pools,
/// writing each call it receives to a shared log so tests can check the playback order.
/// </summary>
internal sealed class TestOperationPool<T> : IOperationPool
    where T : struct, IComponent
{
    private readonly bool adds;
    private readonly List<string> log;
    private readonly List<(T value, bool newComponent)> records = [];

    public TestOperationPool(bool adds, List<string> log)
    {
        this.adds = adds;
        this.log = log;
    }

    public int ResetCalls { get; private set; }

    /// <summary>Queues a request without looking at the lock, as the world does while it is locked.</summary>
    public void Queue(World world, Entity entity, T value = default)
    {
        records.Add((value, false));
        world.entityCommandBuffer.componentOperations.Add() = new ComponentOperation(this, records.Count - 1, entity.id);
    }

    public void UpdateBitSet(World world, EntityId entityId, int operationIdx)
    {
        log.Add($"bits {typeof(T).Name} {entityId.idx}");
        if (!world.IsEntityAlive(entityId))
        {
            return;
        }

        var bits = world.entityDataList[entityId.idx].componentBitSet;
        if (!adds)
        {
            bits.ClearBit(ComponentInfo<T>.id);
            return;
        }

        if (!bits.IsBitSet(ComponentInfo<T>.id))
        {
            records[operationIdx] = (records[operationIdx].value, true);
            bits.SetBit(ComponentInfo<T>.id);
        }
    }

    public void Execute(World world, EntityId entityId, int operationIdx)
    {
        log.Add($"exec {typeof(T).Name} {entityId.idx}");
        if (!adds || !world.IsEntityAlive(entityId))
        {
            return;
        }

        ref var data = ref world.entityDataList[entityId.idx];
        if (!data.componentBitSet.IsBitSet(ComponentInfo<T>.id))
        {
            return;
        }

        var pool = data.archetype!.GetComponentPool<T>()!;
        var (value, newComponent) = records[operationIdx];
        if (newComponent)
        {
            pool.SetNewComponent(data.archetypeIdx, value);
        }
        else
        {
            pool[data.archetypeIdx] = value;
        }
    }

    public void Reset()
    {
        records.Clear();
        ResetCalls++;
    }
}
