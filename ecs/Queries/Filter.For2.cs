/*
 * Both methods add two component types to the shared mask and then run Walk; they differ in
 * whether the callback also gets the entity.
 */
namespace Korin.Ecs;

/// <summary>Walks handing over 2 components by reference, chunk array by chunk array.</summary>
public readonly partial struct Filter
{
    public Filter For<Component1, Component2>(Iterator<Component1, Component2> iterator)
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        componentMask.IncludeComponent(ComponentInfo<Component2>.id);
        // RowWalk accepts only a struct that implements IRowIterator, so the delegate is wrapped
        // in one.
        var rows = new DelegateRowIterator<Component1, Component2>(iterator);
        Walk<RowWalk<DelegateRowIterator<Component1, Component2>, Component1, Component2>, DelegateRowIterator<Component1, Component2>>(ref rows);
        // The returned filter holds the same mask, so a walk over A and B chained to one over C
        // and D makes the second visit only entities with all four.
        return this;
    }

    public Filter For<Component1, Component2>(IteratorWithEntity<Component1, Component2> iterator)
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        componentMask.IncludeComponent(ComponentInfo<Component2>.id);
        Walk<EntityRowWalk<Component1, Component2>, IteratorWithEntity<Component1, Component2>>(ref iterator);
        return this;
    }
}
