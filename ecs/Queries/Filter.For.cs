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
        Walk<RowWalk, Iterator>(ref iterator);
        return this;
    }

    public Filter For(IteratorWithEntity iterator)
    {
        Walk<EntityRowWalk, IteratorWithEntity>(ref iterator);
        return this;
    }

    // The part every form shares; TRows is the form's row loop, compiled for its body and component types.
    private void Walk<TRows, TBody>(ref TBody body)
        where TRows : struct, IArchetypeRows<TBody>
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
                if (tag == 0)
                {
                    var all = default(AllRows);
                    TRows.Visit(ref body, archetype, count, ref all);
                    continue;
                }

                // A stale tagged filter can reach an archetype without the tag column; none of its rows
                // carries the tag, so the walk skips it.
                var tags = archetype.GetComponentPool<TagComp>();
                if (tags is null)
                {
                    continue;
                }

                var tagged = new TaggedRows(tags.components.itemArrays, tag);
                TRows.Visit(ref body, archetype, count, ref tagged);
            }

            ReturnCounts(rented);
        }
        catch
        {
            LeaveFailedWalk();
            throw;
        }

        world.UnlockComponentOperation();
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

    // A callback failed: give back this walk's level of the lock without playing back; whatever was queued
    // is played at the next outermost unlock instead of waiting for ever.
    private void LeaveFailedWalk() => world.componentOperationLock--;
}
