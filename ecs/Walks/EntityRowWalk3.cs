using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Korin.Ecs;

/// <summary>The row loop of the walks over 3 components with the entity.</summary>
internal struct EntityRowWalk<Component1, Component2, Component3> : IArchetypeRows<Filter.IteratorWithEntity<Component1, Component2, Component3>>
    where Component1 : struct, IComponent
    where Component2 : struct, IComponent
    where Component3 : struct, IComponent
{
    public static void Visit<TSelection>(ref Filter.IteratorWithEntity<Component1, Component2, Component3> body, Archetype archetype, int count, ref TSelection selection)
        where TSelection : struct, IRowSelection
    {
        var iterator = body;

        // Callbacks that create entities may reallocate the entity list, so each row reads it afresh.
        var entities = archetype.entities;
        var chunks1 = archetype.GetComponentPool<Component1>()!.components.itemArrays;
        var chunks2 = archetype.GetComponentPool<Component2>()!.components.itemArrays;
        var chunks3 = archetype.GetComponentPool<Component3>()!.components.itemArrays;
        for (int c = 0, first = 0; first < count; c++, first += ComponentPool<Component1>.ChunkSize)
        {
            var end = Math.Min(count - first, ComponentPool<Component1>.ChunkSize);

            // One range check per chunk and column; the rows inside the slice then need none.
            ref var row1 = ref MemoryMarshal.GetReference(chunks1[c].AsSpan(0, end));
            ref var row2 = ref MemoryMarshal.GetReference(chunks2[c].AsSpan(0, end));
            ref var row3 = ref MemoryMarshal.GetReference(chunks3[c].AsSpan(0, end));
            selection.EnterChunk(c);
            for (nint s = 0; s < end; s++)
            {
                if (selection.Visits((int)s))
                {
                    iterator(entities[first + (int)s], ref Unsafe.Add(ref row1, s), ref Unsafe.Add(ref row2, s), ref Unsafe.Add(ref row3, s));
                }
            }
        }
    }
}
