using System.Buffers;

namespace Korin.Ecs;

/// <summary>
/// Walks over the matching entities. The world stays locked for the whole walk, so adds, removes and destroys
/// wait for the outermost walk to end, and every archetype's row count is taken before the first callback,
/// so rows appended meanwhile are not visited.
/// </summary>
public readonly partial struct Filter
{
    // Each walk keeps its own counts, so a nested walk of the same query cannot widen the outer one's bounds.
    // They live on the stack; a query with more archetypes than this borrows a pooled array instead.
    private const int CountsOnStack = 64;

    public Filter For(Iterator iterator)
    {
        world.LockComponentOperations();
        try
        {
            var archetypes = GetQuery().archetypes;
            var n = archetypes.Count;
            var rented = n > CountsOnStack ? ArrayPool<int>.Shared.Rent(n) : null;
            Span<int> counts = rented is null ? stackalloc int[CountsOnStack] : rented;
            TakeCounts(archetypes, counts, n);
            for (var k = 0; k < n; k++)
            {
                var count = counts[k];
                if (count == 0)
                {
                    continue;
                }

                var archetype = archetypes[k];
                var tags = TagRows(archetype);
                if (tag == 0)
                {
                    for (var r = 0; r < count; r++)
                    {
                        iterator();
                    }
                }
                else if (tags is not null)
                {
                    // A tagged walk skips other tags here too, like every other form.
                    for (var r = 0; r < count; r++)
                    {
                        if (tags[r / ComponentPool<TagComp>.ChunkSize][r % ComponentPool<TagComp>.ChunkSize].tagHash == tag)
                        {
                            iterator();
                        }
                    }
                }
            }

            ReturnCounts(rented);
        }
        catch
        {
            LeaveFailedWalk();
            throw;
        }

        world.UnlockComponentOperation();
        return this;
    }

    public Filter For(IteratorWithEntity iterator)
    {
        world.LockComponentOperations();
        try
        {
            var archetypes = GetQuery().archetypes;
            var n = archetypes.Count;
            var rented = n > CountsOnStack ? ArrayPool<int>.Shared.Rent(n) : null;
            Span<int> counts = rented is null ? stackalloc int[CountsOnStack] : rented;
            TakeCounts(archetypes, counts, n);
            for (var k = 0; k < n; k++)
            {
                var count = counts[k];
                if (count == 0)
                {
                    continue;
                }

                var archetype = archetypes[k];
                var tags = TagRows(archetype);
                if (tag != 0 && tags is null)
                {
                    continue;
                }

                var entities = archetype.entities;
                for (var r = 0; r < count; r++)
                {
                    if (tags is not null && tags[r / ComponentPool<TagComp>.ChunkSize][r % ComponentPool<TagComp>.ChunkSize].tagHash != tag)
                    {
                        continue;
                    }

                    iterator(entities[r]);
                }
            }

            ReturnCounts(rented);
        }
        catch
        {
            LeaveFailedWalk();
            throw;
        }

        world.UnlockComponentOperation();
        return this;
    }

    private static void TakeCounts(List<Archetype> archetypes, Span<int> counts, int n)
    {
        for (var k = 0; k < n; k++)
        {
            counts[k] = archetypes[k].entities.numberOfItems;
        }
    }

    private static void ReturnCounts(int[]? rented)
    {
        if (rented is not null)
        {
            ArrayPool<int>.Shared.Return(rented);
        }
    }

    // The tag column's chunks on a tagged filter, else none. A stale tagged filter can reach an archetype
    // without the column; the walk then skips that archetype.
    private TagComp[][]? TagRows(Archetype archetype) =>
        tag == 0 ? null : archetype.GetComponentPool<TagComp>()?.components.itemArrays;

    // A callback failed: give back this walk's level of the lock without playing back; whatever was queued
    // is played at the next outermost unlock instead of waiting for ever.
    private void LeaveFailedWalk() => world.componentOperationLock--;
}
