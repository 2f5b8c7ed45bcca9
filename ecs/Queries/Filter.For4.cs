/*
 * Requires four components through the shared mask, then walks the matching rows; unlike the
 * entity-less forms for 1 to 3 components, it gives Walk the delegate itself, with no
 * DelegateRowIterator around it.
 */
namespace Korin.Ecs;

/// <summary>Walks handing over 4 components by reference, chunk array by chunk array.</summary>
public readonly partial struct Filter
{
    public Filter For<Component1, Component2, Component3, Component4>(Iterator<Component1, Component2, Component3, Component4> iterator)
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent
        where Component3 : struct, IComponent
        where Component4 : struct, IComponent
    {
        // The mask must hold all four types before Walk runs, since it decides which archetypes
        // match.
        componentMask.IncludeComponent(ComponentInfo<Component1>.id);
        componentMask.IncludeComponent(ComponentInfo<Component2>.id);
        componentMask.IncludeComponent(ComponentInfo<Component3>.id);
        componentMask.IncludeComponent(ComponentInfo<Component4>.id);
        Walk<DelegateRowWalk<Component1, Component2, Component3, Component4>, Iterator<Component1, Component2, Component3, Component4>>(ref iterator);
        return this;
    }
}
