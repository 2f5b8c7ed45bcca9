namespace Korin.Ecs;

/// <summary>The row loop of <see cref="Filter.For(Filter.IteratorWithEntity)"/>.</summary>
internal struct EntityRowWalk : IArchetypeRows<Filter.IteratorWithEntity>
{
    public static void Visit<TSelection>(ref Filter.IteratorWithEntity body, Archetype archetype, int count, ref TSelection selection)
        where TSelection : struct, IRowSelection
    {
        var iterator = body;

        // Callbacks that create entities may reallocate the entity list, so each row reads it afresh.
        var entities = archetype.entities;
        for (int c = 0, first = 0; first < count; c++, first += ComponentPool<TagComp>.ChunkSize)
        {
            var end = Math.Min(count - first, ComponentPool<TagComp>.ChunkSize);
            selection.EnterChunk(c);
            for (nint s = 0; s < end; s++)
            {
                if (selection.Visits((int)s))
                {
                    iterator(entities[first + (int)s]);
                }
            }
        }
    }
}
