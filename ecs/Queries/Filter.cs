using System.Diagnostics;

namespace Korin.Ecs;

/// <summary>
/// A short-lived question about one world's entities. Include and Exclude change the one mask every filter
/// shares, so a filter answers for whatever the latest Q and its chain put there: use it in the statement
/// that builds it.
/// </summary>
public readonly partial struct Filter
{
    public readonly ComponentMask componentMask;
    public readonly World world;

    /// <summary>Where the filter was built; captured only while <see cref="World.EnableDebug"/> is on.</summary>
    public readonly StackTrace? stackTrace;

    /// <summary>0 for none, else a <see cref="Tag.Hash"/> number that the entity's <see cref="TagComp"/> must hold.</summary>
    public readonly int tag;

    public Filter(World world, ComponentMask componentMask, int tag)
    {
        componentMask.excludeComponentSet.ClearAll();
        componentMask.includeComponentSet.ClearAll();
        this.world = world;
        this.componentMask = componentMask;
        this.tag = tag;
        stackTrace = World.EnableDebug ? new StackTrace(true) : null;
        if (tag != 0)
        {
            componentMask.IncludeComponent(ComponentInfo<TagComp>.id);
        }
    }

    public Filter Include<Component1>()
        where Component1 : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        return this;
    }

    public Filter Include<Component1, Component2>()
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        componentMask.IncludeComponent(ComponentInfo<Component2>.id);
        return this;
    }

    public Filter Exclude<Component1>()
        where Component1 : struct, IComponent
    {
        componentMask.ExcludeComponent(ComponentInfo<Component1>.id);
        return this;
    }

    /// <summary>The number of matching entities now, honouring the tag.</summary>
    public int NumberOfEntities()
    {
        var archetypes = GetQuery().archetypes;
        var total = 0;
        for (var k = 0; k < archetypes.Count; k++)
        {
            var archetype = archetypes[k];
            var count = archetype.entities.numberOfItems;
            if (tag == 0)
            {
                total += count;
                continue;
            }

            var tags = archetype.GetComponentPool<TagComp>();
            if (tags is null)
            {
                continue;
            }

            for (var r = 0; r < count; r++)
            {
                if (tags[r].tagHash == tag)
                {
                    total++;
                }
            }
        }

        return total;
    }

    /// <summary>Whether no entity matches, honouring the tag as <see cref="NumberOfEntities"/> does.</summary>
    public bool IsEmpty() => !FindFirst(GetQuery(), out _, out _);

    /// <summary>The first matching entity, or <see cref="Entity.Null"/> when none matches.</summary>
    public Entity Singleton()
    {
        if (!FindFirst(GetQuery(), out var archetype, out var row))
        {
            // A default handle would compare equal to a live entity 0 of any world.
            return Entity.Null;
        }

        return archetype.entities[row];
    }

    /// <summary>A handle to Component1 of the first matching entity, or the empty handle. Use it at once.</summary>
    public ComponentRef<Component1> Singleton<Component1>()
        where Component1 : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        if (!FindFirst(GetQuery(), out var archetype, out var row))
        {
            return default;
        }

        return new ComponentRef<Component1>(archetype.GetComponentPool<Component1>()!, row);
    }

    public ComponentRef<Component1, Component2> Singleton<Component1, Component2>()
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        componentMask.IncludeComponent(ComponentInfo<Component2>.id);
        if (!FindFirst(GetQuery(), out var archetype, out var row))
        {
            return default;
        }

        var pool1 = archetype.GetComponentPool<Component1>()!;
        var pool2 = archetype.GetComponentPool<Component2>()!;
        return new ComponentRef<Component1, Component2>(pool1, row, pool2, row);
    }

    private Query GetQuery()
    {
        var query = world.GetQuery(componentMask);
        if (World.EnableDebug && stackTrace is not null)
        {
            query.AddCaller(stackTrace);
        }

        return query;
    }

    // The first row in query order whose tag matches; without a tag, row 0 of the first archetype with entities.
    private bool FindFirst(Query query, out Archetype archetype, out int row)
    {
        var archetypes = query.archetypes;
        for (var k = 0; k < archetypes.Count; k++)
        {
            var candidate = archetypes[k];
            var count = candidate.entities.numberOfItems;
            if (count == 0)
            {
                continue;
            }

            if (tag == 0)
            {
                archetype = candidate;
                row = 0;
                return true;
            }

            // A stale filter can reach archetypes without a tag column: none of their rows carries the tag.
            var tags = candidate.GetComponentPool<TagComp>();
            if (tags is null)
            {
                continue;
            }

            for (var r = 0; r < count; r++)
            {
                if (tags[r].tagHash == tag)
                {
                    archetype = candidate;
                    row = r;
                    return true;
                }
            }
        }

        archetype = null!;
        row = 0;
        return false;
    }
}
