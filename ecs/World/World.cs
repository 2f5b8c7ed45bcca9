namespace Korin.Ecs;

/// <summary>
/// One scene's entities: the slot table, the archetypes, the query cache and the queue of changes
/// deferred while an iteration runs. Every structural change goes through here.
/// </summary>
public sealed partial class World
{
    /// <summary>Debug switch: filters capture their caller's stack and queries record their callers.</summary>
    public static bool EnableDebug;

    public readonly EntityDataList entityDataList;
    public readonly ArchetypeMap archetypeMap;
    public readonly List<Query> queries;
    internal readonly EntityCommandBuffer entityCommandBuffer;
    private readonly Dictionary<ComponentMask, Query> queryMap;

    /// <summary>Shared objects by their exact type.</summary>
    public readonly Dictionary<Type, object?> injections;

    /// <summary>Nesting depth of running iterations on the main thread; not a thread lock.</summary>
    internal int componentOperationLock;

    public World(int entityCapacity = 64)
    {
        queryMap = [];
        injections = [];
        entityDataList = new EntityDataList(entityCapacity, entityCapacity / 4);
        archetypeMap = new ArchetypeMap();
        queries = [];
        entityCommandBuffer = new EntityCommandBuffer(this);
        ComponentIdManager.Init();
    }

    /// <summary>A new entity without components, at once even inside an iteration; no query sees it yet.</summary>
    public Entity CreateEntity()
    {
        ref var data = ref entityDataList.Add(out var idx);
        return new Entity(this, idx, data.generationId);
    }

    public bool IsEntityAlive(EntityId entity) => entityDataList[entity.idx].generationId == entity.generationId;

    /// <summary>Destroys the entity, or queues the destroy while locked; a dead handle is ignored.</summary>
    public void DestroyEntity(EntityId entityId)
    {
        if (componentOperationLock > 0)
        {
            entityCommandBuffer.DestroyEntity(entityId);
            return;
        }

        DestroyEntityNow(entityId);
    }

    internal void DestroyEntityNow(EntityId entityId)
    {
        if (!IsEntityAlive(entityId))
        {
            return;
        }

        ref var data = ref entityDataList[entityId.idx];
        var archetype = data.archetype;
        var row = data.archetypeIdx;
        var generation = data.generationId;

        // The entity counts as dead while its Reset hooks run, so a hook that destroys it again (the
        // scene-object link releasing its object) does nothing instead of removing a row twice.
        data.generationId = ~generation;

        if (archetype is not null)
        {
            var entities = archetype.entities;
            var last = entities.numberOfItems - 1;
            entities[row] = entities[last];
            entities.numberOfItems = last;

            var pools = archetype.componentPools;
            for (var k = 0; k < pools.Length; k++)
            {
                pools[k].SwapAndRemove(row);
            }

            if (row != last)
            {
                entityDataList[entities[row].id.idx].archetypeIdx = row;
            }
        }

        // Free takes the generation one step on itself; hand it the slot as it was. Hooks may have grown
        // the table, so the slot is fetched again.
        entityDataList[entityId.idx].generationId = generation;
        entityDataList.Free(entityId.idx);
    }

    /// <summary>
    /// Moves the entity's row to <paramref name="newArchetype"/>: kept components are copied without hooks,
    /// dropped ones run their Reset hook, gained ones get a fresh row for the caller to fill. The caller has
    /// already edited the entity's bit set.
    /// </summary>
    public void ChangeArchetype(EntityId entityId, Archetype newArchetype)
    {
        ref var data = ref entityDataList[entityId.idx];
        var old = data.archetype;
        if (ReferenceEquals(old, newArchetype))
        {
            // Moving onto itself would append a second row and then remove the live one.
            throw new InvalidOperationException($"Entity {entityId.idx},{entityId.generationId} is in archetype [{newArchetype}] already.");
        }

        var oldRow = data.archetypeIdx;
        newArchetype.entities.Add() = new Entity(this, entityId.idx, entityId.generationId);
        var newRow = newArchetype.entities.numberOfItems - 1;
        data.archetype = newArchetype;
        data.archetypeIdx = newRow;

        var newPools = newArchetype.componentPools;
        for (var k = 0; k < newPools.Length; k++)
        {
            newPools[k].AddComponent();
        }

        if (old is null)
        {
            return;
        }

        var oldIds = old.componentIds;
        var oldPools = old.componentPools;
        var newIds = newArchetype.componentIds;
        var i = 0;
        var j = 0;
        while (j < oldIds.Length)
        {
            if (i == newIds.Length)
            {
                for (; j < oldIds.Length; j++)
                {
                    oldPools[j].SwapAndRemove(oldRow);
                }

                break;
            }

            if (oldIds[j] < newIds[i])
            {
                oldPools[j].SwapAndRemove(oldRow);
                j++;
            }
            else if (oldIds[j] == newIds[i])
            {
                newPools[i].CopyComponentData(oldPools[j], oldRow, newRow);
                oldPools[j].SwapAndRemoveComponentMoved(oldRow);
                i++;
                j++;
            }
            else
            {
                i++;
            }
        }

        var oldEntities = old.entities;
        var last = oldEntities.numberOfItems - 1;
        oldEntities[oldRow] = oldEntities[last];
        oldEntities.numberOfItems = last;
        if (oldRow != last)
        {
            entityDataList[oldEntities[oldRow].id.idx].archetypeIdx = oldRow;
        }
    }

    /// <summary>The archetype of the set, announced to the cached queries when it is new.</summary>
    public Archetype CreateArchetype(BitSet componentBitSet)
    {
        var archetype = archetypeMap.GetArchetype(componentBitSet, out var isNew);
        if (isNew)
        {
            UpdateQueries(archetype);
        }

        return archetype;
    }

    /// <summary>Adds a new archetype to every cached query that matches it, in query creation order.</summary>
    public void UpdateQueries(Archetype newArchetype)
    {
        // By index: a callback may create a query meanwhile; it is seeded already and ignores the repeat.
        for (var q = 0; q < queries.Count; q++)
        {
            var query = queries[q];
            if (query.componentMask.IsCompatible(newArchetype.componentBitSet))
            {
                query.AddArchetype(newArchetype);
            }
        }
    }

    /// <summary>The cached query of the mask's current value; the caller may change its mask afterwards.</summary>
    public Query GetQuery(ComponentMask componentMaskRef)
    {
        if (queryMap.TryGetValue(componentMaskRef, out var cached))
        {
            return cached;
        }

        var copy = componentMaskRef.Clone();
        var query = new Query(copy);
        queries.Add(query);
        queryMap.Add(copy, query);
        var archetypes = archetypeMap.archetypes;
        for (var k = 0; k < archetypes.Count; k++)
        {
            if (copy.IsCompatible(archetypes[k].componentBitSet))
            {
                query.AddArchetype(archetypes[k]);
            }
        }

        return query;
    }

    public void LockComponentOperations() => componentOperationLock++;

    /// <summary>Leaves an iteration; the outermost one plays back everything queued before it returns.</summary>
    public void UnlockComponentOperation()
    {
        if (componentOperationLock <= 0)
        {
            // A counter below zero would queue nothing and play nothing back again: fail where the pairing broke.
            throw new InvalidOperationException("UnlockComponentOperation without a matching LockComponentOperations.");
        }

        componentOperationLock--;
        if (componentOperationLock == 0)
        {
            entityCommandBuffer.ExecuteOperations();
        }
    }
}
