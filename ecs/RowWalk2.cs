using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Korin.Ecs;

/// <summary>
/// The row loop of the walks over 2 components without the entity, struct-driven or through a delegate.
/// Each chunk's rows are sliced once with one range check per column, so no row pays a division or a check.
/// </summary>
internal struct RowWalk<TIterator, Component1, Component2> : IArchetypeRows<TIterator>
    where TIterator : struct, IRowIterator<Component1, Component2>
    where Component1 : struct, IComponent
    where Component2 : struct, IComponent
{
    public static void Visit<TSelection>(ref TIterator body, Archetype archetype, int count, ref TSelection selection)
        where TSelection : struct, IRowSelection
    {
        var chunks1 = archetype.GetComponentPool<Component1>()!.components.itemArrays;
        var chunks2 = archetype.GetComponentPool<Component2>()!.components.itemArrays;
        for (int c = 0, first = 0; first < count; c++, first += ComponentPool<Component1>.ChunkSize)
        {
            var end = Math.Min(count - first, ComponentPool<Component1>.ChunkSize);
            ref var row1 = ref MemoryMarshal.GetReference(chunks1[c].AsSpan(0, end));
            ref var row2 = ref MemoryMarshal.GetReference(chunks2[c].AsSpan(0, end));
            selection.EnterChunk(c);
            for (var s = 0; s < end; s++)
            {
                if (selection.Visits(s))
                {
                    body.Visit(ref Unsafe.Add(ref row1, s), ref Unsafe.Add(ref row2, s));
                }
            }
        }
    }
}
