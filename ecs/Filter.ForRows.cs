/*
 * Visits the rows of the matching archetypes through a struct's Visit method, for one, two or
 * three components. The overloads take the same path: include the ids in the shared mask, lock the
 * world, fetch the query's archetypes, record their row counts, then loop over archetypes, chunks
 * and slots before unlocking. Because the struct comes in by ref, what Visit stores in its fields
 * is there for the caller after the walk. The choice between tagged and untagged loop is made once
 * per chunk, so the untagged loop holds no tag test.
 */
using System.Buffers;

namespace Korin.Ecs;

/// <summary>Walks whose row body is a struct, compiled per struct so that no call is made per row.</summary>
public readonly partial struct Filter
{
    /// <summary>The walk of <see cref="For{Component1}(Iterator{Component1})"/> with the row body in a struct; the struct's state is kept.</summary>
    public Filter For<TIterator, Component1>(ref TIterator iterator)
        where TIterator : struct, IRowIterator<Component1>
        where Component1 : struct, IComponent
    {
        // The id goes into the mask before GetQuery runs, since the pool lookup below asserts
        // non-null and so relies on the matched archetypes having a Component1 pool.
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        // Taken before the try: if locking itself threw, the catch must not give back a level that
        // was not taken.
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
                // Testing first against count stops the loop before a chunk with no counted rows:
                // with 128-row chunks and a count of 256 it ends at first = 256, and rows1[2] is
                // not read.
                for (int c = 0, first = 0; first < count; c++, first += ComponentPool<Component1>.ChunkSize)
                {
                    var chunk1 = rows1[c];
                    var end = Math.Min(count - first, chunk1.Length);
                    if (tags is null)
                    {
                        for (var s = 0; s < end; s++)
                        {
                            iterator.Visit(ref chunk1[s]);
                        }

                        // Goes on to the next chunk, not the next archetype; the for header still
                        // advances c and first.
                        continue;
                    }

                    var tagChunk = tags[c];
                    for (var s = 0; s < end; s++)
                    {
                        if (tagChunk[s].tagHash == tag)
                        {
                            iterator.Visit(ref chunk1[s]);
                        }
                    }
                }
            }

            // The counts must not be read after this, as the pool may hand a returned array to
            // another renter.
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

    /// <summary>The walk of <see cref="For{Component1, Component2}(Iterator{Component1, Component2})"/> with the row body in a struct; the struct's state is kept.</summary>
    public Filter For<TIterator, Component1, Component2>(ref TIterator iterator)
        where TIterator : struct, IRowIterator<Component1, Component2>
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        componentMask.IncludeComponent(ComponentInfo<Component2>.id);
        world.LockComponentOperations();
        try
        {
            var archetypes = GetQuery().archetypes;
            var n = archetypes.Count;
            var rented = n > CountsOnStack ? ArrayPool<int>.Shared.Rent(n) : null;
            // Entries from n onwards mean nothing: TakeCounts does not fill them, and a rented
            // array can be longer and hold old values.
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
                // With a nonzero tag, missing tag rows must end the archetype here, because the
                // chunk loop below takes a null tags as leave to visit every row.
                if (tag != 0 && tags is null)
                {
                    continue;
                }

                var rows1 = archetype.GetComponentPool<Component1>()!.components.itemArrays;
                var rows2 = archetype.GetComponentPool<Component2>()!.components.itemArrays;
                for (int c = 0, first = 0; first < count; c++, first += ComponentPool<Component1>.ChunkSize)
                {
                    var chunk1 = rows1[c];
                    var chunk2 = rows2[c];
                    // The last chunk may be partly filled: with 10 rows left in a 128-slot chunk,
                    // slots 0 to 9 are visited. The length of chunk1 bounds the access to chunk2
                    // too, so chunk2 must be at least as long.
                    var end = Math.Min(count - first, chunk1.Length);
                    if (tags is null)
                    {
                        for (var s = 0; s < end; s++)
                        {
                            iterator.Visit(ref chunk1[s], ref chunk2[s]);
                        }

                        continue;
                    }

                    var tagChunk = tags[c];
                    for (var s = 0; s < end; s++)
                    {
                        if (tagChunk[s].tagHash == tag)
                        {
                            iterator.Visit(ref chunk1[s], ref chunk2[s]);
                        }
                    }
                }
            }

            ReturnCounts(rented);
        }
        catch
        {
            // The struct is the caller's own variable, so after an exception from Visit it keeps
            // what it had stored up to then.
            LeaveFailedWalk();
            throw;
        }

        world.UnlockComponentOperation();
        return this;
    }

    /// <summary>The walk of <see cref="For{Component1, Component2, Component3}(Iterator{Component1, Component2, Component3})"/> with the row body in a struct; the struct's state is kept.</summary>
    public Filter For<TIterator, Component1, Component2, Component3>(ref TIterator iterator)
        where TIterator : struct, IRowIterator<Component1, Component2, Component3>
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
                // Steps by Component1's chunk size while c indexes the three pools, so the
                // component types must share one chunk size for slot s to name the same row in
                // each.
                for (int c = 0, first = 0; first < count; c++, first += ComponentPool<Component1>.ChunkSize)
                {
                    var chunk1 = rows1[c];
                    var chunk2 = rows2[c];
                    var chunk3 = rows3[c];
                    var end = Math.Min(count - first, chunk1.Length);
                    if (tags is null)
                    {
                        for (var s = 0; s < end; s++)
                        {
                            iterator.Visit(ref chunk1[s], ref chunk2[s], ref chunk3[s]);
                        }

                        continue;
                    }

                    // Tag rows follow the same chunk and slot layout as the components, so
                    // tagChunk[s] belongs to the row in slot s.
                    var tagChunk = tags[c];
                    for (var s = 0; s < end; s++)
                    {
                        if (tagChunk[s].tagHash == tag)
                        {
                            iterator.Visit(ref chunk1[s], ref chunk2[s], ref chunk3[s]);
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

        // Changes queued by Visit are applied here if this is the outermost walk; a walk started
        // inside another returns with them still pending.
        world.UnlockComponentOperation();
        return this;
    }
}
