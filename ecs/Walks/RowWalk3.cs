using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Korin.Ecs;

/// <summary>
/// The row loop of the walks over 3 components without the entity, struct-driven or through a delegate
/// (see <see cref="DelegateRowIterator{Component1, Component2, Component3}"/>).
/// </summary>
internal struct RowWalk<TIterator, Component1, Component2, Component3> : IArchetypeRows<TIterator>
    where TIterator : struct, IRowIterator<Component1, Component2, Component3>
    where Component1 : struct, IComponent
    where Component2 : struct, IComponent
    where Component3 : struct, IComponent
{
    public static void Visit<TSelection>(ref TIterator body, Archetype archetype, int count, ref TSelection selection)
        where TSelection : struct, IRowSelection
    {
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
            nint s = 0;
            if (TSelection.VisitsEveryRow)
            {
                // Four rows a step: a chunk is too short for the branch predictor to learn where the loop
                // ends, and the loop's own count and branch cost as much as a small row body.
                for (; s <= end - 4; s += 4)
                {
                    body.Visit(ref Unsafe.Add(ref row1, s), ref Unsafe.Add(ref row2, s), ref Unsafe.Add(ref row3, s));
                    body.Visit(ref Unsafe.Add(ref row1, s + 1), ref Unsafe.Add(ref row2, s + 1), ref Unsafe.Add(ref row3, s + 1));
                    body.Visit(ref Unsafe.Add(ref row1, s + 2), ref Unsafe.Add(ref row2, s + 2), ref Unsafe.Add(ref row3, s + 2));
                    body.Visit(ref Unsafe.Add(ref row1, s + 3), ref Unsafe.Add(ref row2, s + 3), ref Unsafe.Add(ref row3, s + 3));
                }
            }

            for (; s < end; s++)
            {
                if (selection.Visits((int)s))
                {
                    body.Visit(ref Unsafe.Add(ref row1, s), ref Unsafe.Add(ref row2, s), ref Unsafe.Add(ref row3, s));
                }
            }
        }
    }
}
