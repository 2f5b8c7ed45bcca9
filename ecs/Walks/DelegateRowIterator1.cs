using System.Runtime.CompilerServices;

namespace Korin.Ecs;

/// <summary>A delegate as the row body of a struct-driven walk, so the delegate forms share its loop.</summary>
internal readonly struct DelegateRowIterator<Component1> : IRowIterator<Component1>
    where Component1 : struct, IComponent
{
    private readonly Filter.Iterator<Component1> iterator;

    public DelegateRowIterator(Filter.Iterator<Component1> iterator)
    {
        this.iterator = iterator;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Visit(ref Component1 component1) => iterator(ref component1);
}
