/*
 * Runs a callback over entities holding three components: each method adds the types to the shared
 * mask, then lets Walk drive the row loop named in its type arguments. The plain form goes through
 * a struct adapter, while the entity form hands over its delegate directly.
 */
namespace Korin.Ecs;

/// <summary>Walks handing over 3 components by reference, chunk array by chunk array.</summary>
public readonly partial struct Filter
{
    public Filter For<Component1, Component2, Component3>(Iterator<Component1, Component2, Component3> iterator)
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent
        where Component3 : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        componentMask.IncludeComponent(ComponentInfo<Component2>.id);
        componentMask.IncludeComponent(ComponentInfo<Component3>.id);
        var rows = new DelegateRowIterator<Component1, Component2, Component3>(iterator);
        Walk<RowWalk<DelegateRowIterator<Component1, Component2, Component3>, Component1, Component2, Component3>, DelegateRowIterator<Component1, Component2, Component3>>(ref rows);
        return this;
    }

    public Filter For<Component1, Component2, Component3>(IteratorWithEntity<Component1, Component2, Component3> iterator)
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent
        where Component3 : struct, IComponent
    {
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        componentMask.IncludeComponent(ComponentInfo<Component2>.id);
        componentMask.IncludeComponent(ComponentInfo<Component3>.id);
        // EntityRowWalk pairs slot s of a chunk with entity first + s: with chunks of 4 rows, slot
        // 1 of chunk 2 gets entities[9]. The three columns are cut at the same bounds, so one slot
        // number fits them all.
        Walk<EntityRowWalk<Component1, Component2, Component3>, IteratorWithEntity<Component1, Component2, Component3>>(ref iterator);
        return this;
    }
}
