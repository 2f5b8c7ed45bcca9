using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Korin.Ecs;

/// <summary>
/// The row loop of the walks over 1 component without the entity, struct-driven or through a delegate
/// (see <see cref="DelegateRowIterator{Component1}"/>).
/// </summary>
internal struct RowWalk<TIterator, Component1> : IArchetypeRows<TIterator>
    where TIterator : struct, IRowIterator<Component1>
    where Component1 : struct, IComponent
{
    public static void Visit<TSelection>(ref TIterator body, Archetype archetype, int count, ref TSelection selection)
        where TSelection : struct, IRowSelection
    {
        var chunks1 = archetype.GetComponentPool<Component1>()!.components.itemArrays;
        for (int c = 0, first = 0; first < count; c++, first += ComponentPool<Component1>.ChunkSize)
        {
            var end = Math.Min(count - first, ComponentPool<Component1>.ChunkSize);

            // One range check per chunk and column; the rows inside the slice then need none.
            ref var row1 = ref MemoryMarshal.GetReference(chunks1[c].AsSpan(0, end));
            selection.EnterChunk(c);
            nint s = 0;
            if (TSelection.VisitsEveryRow)
            {
                // Four rows a step: a chunk is too short for the branch predictor to learn where the loop
                // ends, and the loop's own count and branch cost as much as a small row body.
                for (; s <= end - 4; s += 4)
                {
                    body.Visit(ref Unsafe.Add(ref row1, s));
                    body.Visit(ref Unsafe.Add(ref row1, s + 1));
                    body.Visit(ref Unsafe.Add(ref row1, s + 2));
                    body.Visit(ref Unsafe.Add(ref row1, s + 3));
                }
            }

            for (; s < end; s++)
            {
                if (selection.Visits((int)s))
                {
                    body.Visit(ref Unsafe.Add(ref row1, s));
                }
            }
        }
    }
}
