using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Korin.Ecs;

/// <summary>
/// The row loop of the walks over 1 component without the entity, struct-driven or through a delegate.
/// Each chunk's rows are sliced once with one range check per column, so no row pays a division or a check.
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
            ref var row1 = ref MemoryMarshal.GetReference(chunks1[c].AsSpan(0, end));
            selection.EnterChunk(c);
            for (var s = 0; s < end; s++)
            {
                if (selection.Visits(s))
                {
                    body.Visit(ref Unsafe.Add(ref row1, s));
                }
            }
        }
    }
}
