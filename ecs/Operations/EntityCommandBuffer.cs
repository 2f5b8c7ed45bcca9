namespace Korin.Ecs;

/// <summary>
/// The structural changes requested while the world is locked, played back in a fixed order when the
/// outermost iteration ends.
/// </summary>
public sealed class EntityCommandBuffer
{
    /// <summary>Per component id, the add pool of that type once one was needed; slot 0 unused.</summary>
    internal readonly IOperationPool?[] addOperationPoolMap;

    /// <summary>Per component id, the remove pool of that type once one was needed; slot 0 unused.</summary>
    internal readonly IOperationPool?[] removeOperationPoolMap;

    internal readonly ECSDynamicArray<EntityId> destroyedEntities = new(32);
    internal readonly ECSDynamicArray<EntityId> changedEntities = new(32);
    internal readonly ECSDynamicArray<ComponentOperation> componentOperations = new(1024);
    private readonly World world;

    /// <summary>Every pool that executed an operation in any playback so far; never emptied.</summary>
    internal readonly HashSet<IOperationPool> usedOperationPools = new(ReferenceEqualityComparer.Instance);

    private bool playingBack;

    public EntityCommandBuffer(World world)
    {
        this.world = world;
        addOperationPoolMap = new IOperationPool?[ComponentIdManager.NumberOfComponents];
        removeOperationPoolMap = new IOperationPool?[ComponentIdManager.NumberOfComponents];
    }

    /// <summary>Queues a destroy; the handle is tested at playback.</summary>
    public void DestroyEntity(EntityId entity) => destroyedEntities.Add() = entity;

    /// <summary>Queues the add of <paramref name="component"/>; nothing about the entity is looked at until playback.</summary>
    public void AddComponent<T>(EntityId entity, T component)
        where T : struct, IComponent
    {
        var pool = GetAddOperationPool<T>();
        var dataIdx = pool.Add(new AddComponentOperation<T>(component));
        componentOperations.Add() = new ComponentOperation(pool, dataIdx, entity);
    }

    /// <summary>Queues the removal of T; a removal of a component the entity lacks changes nothing at playback.</summary>
    public void RemoveComponent<T>(EntityId entity)
        where T : struct, IComponent
    {
        var pool = GetRemoveOperationPool<T>();
        var dataIdx = pool.Add(default);
        componentOperations.Add() = new ComponentOperation(pool, dataIdx, entity);
    }

    private AddOperationPool<T> GetAddOperationPool<T>()
        where T : struct, IComponent
    {
        var id = ComponentInfo<T>.id;
        var entry = addOperationPoolMap[id];
        if (entry is null)
        {
            var pool = new AddOperationPool<T>();
            addOperationPoolMap[id] = pool;
            return pool;
        }

        return (AddOperationPool<T>)entry;
    }

    private RemoveOperationPool<T> GetRemoveOperationPool<T>()
        where T : struct, IComponent
    {
        var id = ComponentInfo<T>.id;
        var entry = removeOperationPoolMap[id];
        if (entry is null)
        {
            var pool = new RemoveOperationPool<T>();
            removeOperationPoolMap[id] = pool;
            return pool;
        }

        return (RemoveOperationPool<T>)entry;
    }

    /// <summary>
    /// Applies everything queued: destroys, then every operation's bits, then one move per changed entity,
    /// then every operation's value, then clean-up.
    /// </summary>
    /// <remarks>
    /// The world stays locked while this runs, so what hooks and callbacks request meanwhile is queued and
    /// applied in a further round, in the same order, before this returns; a nested unlock never starts a
    /// second playback in the middle of a move.
    /// </remarks>
    public void ExecuteOperations()
    {
        if (playingBack)
        {
            return;
        }

        playingBack = true;
        world.componentOperationLock++;
        try
        {
            var destroyIdx = 0;
            var operationIdx = 0;
            var changedIdx = 0;
            while (true)
            {
                for (; destroyIdx < destroyedEntities.numberOfItems; destroyIdx++)
                {
                    world.DestroyEntityNow(destroyedEntities[destroyIdx]);
                }

                var operationEnd = componentOperations.numberOfItems;
                if (operationIdx == operationEnd)
                {
                    break;
                }

                for (var i = operationIdx; i < operationEnd; i++)
                {
                    var operation = componentOperations[i];
                    operation.operationPool.UpdateBitSet(world, operation.entityId, operation.dataIdx);
                    changedEntities.Add() = operation.entityId;
                }

                for (var changedEnd = changedEntities.numberOfItems; changedIdx < changedEnd; changedIdx++)
                {
                    MoveToFinalArchetype(changedEntities[changedIdx]);
                }

                for (var i = operationIdx; i < operationEnd; i++)
                {
                    var operation = componentOperations[i];
                    operation.operationPool.Execute(world, operation.entityId, operation.dataIdx);
                    usedOperationPools.Add(operation.operationPool);
                }

                operationIdx = operationEnd;
            }

            componentOperations.numberOfItems = 0;
            changedEntities.numberOfItems = 0;
            destroyedEntities.numberOfItems = 0;
            foreach (var pool in usedOperationPools)
            {
                pool.Reset();
            }
        }
        finally
        {
            world.componentOperationLock--;
            playingBack = false;
        }
    }

    // The first appearance of an entity takes it straight to the archetype of its final bits; later ones find it there.
    private void MoveToFinalArchetype(EntityId id)
    {
        if (!world.IsEntityAlive(id))
        {
            return;
        }

        ref var data = ref world.entityDataList[id.idx];
        var current = data.archetype;
        var archetype = world.archetypeMap.GetArchetype(data.componentBitSet, out var isNew);
        if (!ReferenceEquals(archetype, current))
        {
            world.ChangeArchetype(id, archetype);
        }

        if (isNew)
        {
            world.UpdateQueries(archetype);
        }
    }
}
