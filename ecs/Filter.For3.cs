/*
 * Runs a callback over the rows of the matching archetypes, passing three components by reference
 * and, in the second overload, the entity too. Each overload adds its component ids to the shared
 * mask, locks the world, gets the archetypes from GetQuery and records their row counts with
 * TakeCounts before the first callback. It then goes archetype by archetype, chunk by chunk and
 * slot by slot, and unlocks at the end. An exception from a callback passes through
 * LeaveFailedWalk and on to the caller.
 */
using System.Buffers;

namespace Korin.Ecs;

/// <summary>Walks handing over 3 components by reference, chunk array by chunk array.</summary>
public readonly partial struct Filter
{
    /// <summary>
    /// The three ids stay in the shared mask after the walk, so a later For on the same filter
    /// still has them included beside its own; a new Q starts from an emptied mask.
    /// </summary>
    public Filter For<Component1, Component2, Component3>(Iterator<Component1, Component2, Component3> iterator)
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent
        where Component3 : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        componentMask.IncludeComponent(ComponentInfo<Component2>.id);
        componentMask.IncludeComponent(ComponentInfo<Component3>.id);
        world.LockComponentOperations();
        try
        {
            var archetypes = GetQuery().archetypes;
            var n = archetypes.Count;
            // Up to 64 counts fit on the stack. With 65 archetypes an array is rented, which may
            // be longer than n, so just its first n entries are written and read.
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
                // A tagged filter skips an archetype that yields no tag rows. Without this test
                // tagChunk would be null below and its rows would be visited as if no tag were
                // asked for.
                if (tag != 0 && tags is null)
                {
                    continue;
                }

                var rows1 = archetype.GetComponentPool<Component1>()!.components.itemArrays;
                var rows2 = archetype.GetComponentPool<Component2>()!.components.itemArrays;
                var rows3 = archetype.GetComponentPool<Component3>()!.components.itemArrays;
                // The same c indexes the three pools, so their chunks must line up row for row. If
                // chunks held 128 rows, a count of 300 would give first = 0, 128, 256 and end =
                // 128, 128, 44.
                for (int c = 0, first = 0; first < count; c++, first += ComponentPool<Component1>.ChunkSize)
                {
                    var chunk1 = rows1[c];
                    var chunk2 = rows2[c];
                    var chunk3 = rows3[c];
                    var tagChunk = tags?[c];
                    var end = Math.Min(count - first, chunk1.Length);
                    for (var s = 0; s < end; s++)
                    {
                        if (tagChunk is not null && tagChunk[s].tagHash != tag)
                        {
                            continue;
                        }

                        iterator(ref chunk1[s], ref chunk2[s], ref chunk3[s]);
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

        // Stands after the try, so an exception from the unlock itself does not also run
        // LeaveFailedWalk.
        world.UnlockComponentOperation();
        return this;
    }

    public Filter For<Component1, Component2, Component3>(IteratorWithEntity<Component1, Component2, Component3> iterator)
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent
        where Component3 : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        componentMask.IncludeComponent(ComponentInfo<Component2>.id);
        componentMask.IncludeComponent(ComponentInfo<Component3>.id);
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

                var rows1 = archetype.GetComponentPool<Component1>()!.components.itemArrays;
                var rows2 = archetype.GetComponentPool<Component2>()!.components.itemArrays;
                var rows3 = archetype.GetComponentPool<Component3>()!.components.itemArrays;
                var entities = archetype.entities;
                for (int c = 0, first = 0; first < count; c++, first += ComponentPool<Component1>.ChunkSize)
                {
                    var chunk1 = rows1[c];
                    var chunk2 = rows2[c];
                    var chunk3 = rows3[c];
                    var tagChunk = tags?[c];
                    var end = Math.Min(count - first, chunk1.Length);
                    for (var s = 0; s < end; s++)
                    {
                        if (tagChunk is not null && tagChunk[s].tagHash != tag)
                        {
                            continue;
                        }

                        // The entity list is indexed by row across the whole archetype, the chunks
                        // by slot, hence first + s: with 128-row chunks, slot 5 of chunk 2 is row
                        // 261.
                        iterator(entities[first + s], ref chunk1[s], ref chunk2[s], ref chunk3[s]);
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
}
