/*
 * Narrows the shared mask to entities with Component1, then gives Walk a row loop type and the
 * delegate to call per matching row.
 */
namespace Korin.Ecs;

/// <summary>Walks handing over 1 component by reference, chunk array by chunk array.</summary>
public readonly partial struct Filter
{
    public Filter For<Component1>(Iterator<Component1> iterator)
        where Component1 : struct, IComponent
    {
        // Must come before Walk: RowWalk uses the Component1 pool without a null check. The mask
        // stays narrowed for later chained calls.
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        var rows = new DelegateRowIterator<Component1>(iterator);
        Walk<RowWalk<DelegateRowIterator<Component1>, Component1>, DelegateRowIterator<Component1>>(ref rows);
        return this;
    }

    public Filter For<Component1>(IteratorWithEntity<Component1> iterator)
        where Component1 : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        Walk<EntityRowWalk<Component1>, IteratorWithEntity<Component1>>(ref iterator);
        return this;
    }
}
