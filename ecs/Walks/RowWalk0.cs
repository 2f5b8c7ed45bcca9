/*
 * Walks an archetype's row numbers chunk by chunk without touching component data, entering each
 * chunk in the selection before asking it about slots there.
 */
namespace Korin.Ecs;

/// <summary>The row loop of <see cref="Filter.For(Filter.Iterator)"/>: one call per selected row, nothing handed over.</summary>
internal struct RowWalk : IArchetypeRows<Filter.Iterator>
{
    public static void Visit<TSelection>(ref Filter.Iterator body, Archetype archetype, int count, ref TSelection selection)
        where TSelection : struct, IRowSelection
    {
        var iterator = body;
        for (int c = 0, first = 0; first < count; c++, first += ComponentPool<TagComp>.ChunkSize)
        {
            // The last chunk may be partly filled: a count of ChunkSize + 1 gives 1 on the second
            // pass.
            var end = Math.Min(count - first, ComponentPool<TagComp>.ChunkSize);
            selection.EnterChunk(c);
            for (nint s = 0; s < end; s++)
            {
                if (selection.Visits((int)s))
                {
                    iterator();
                }
            }
        }
    }
}
