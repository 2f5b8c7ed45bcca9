using System.Runtime.CompilerServices;

namespace Korin.Ecs;

/// <summary>A delegate as the row body of a struct-driven walk, so the delegate forms share its loop.</summary>
internal readonly struct DelegateRowIterator<Component1, Component2> : IRowIterator<Component1, Component2>
    where Component1 : struct, IComponent
    where Component2 : struct, IComponent
{
    private readonly Filter.Iterator<Component1, Component2> iterator;

    public DelegateRowIterator(Filter.Iterator<Component1, Component2> iterator)
    {
        this.iterator = iterator;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Visit(ref Component1 component1, ref Component2 component2) => iterator(ref component1, ref component2);
}
