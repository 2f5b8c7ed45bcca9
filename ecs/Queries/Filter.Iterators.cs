/*
 * Declares the delegate shapes that walks accept, from no components up to four, with an
 * entity-taking variant for up to three. A row loop calls the delegate once per selected row and
 * passes references into the chunk arrays, so assigning to a ref parameter changes the stored
 * component with no copy back.
 */
namespace Korin.Ecs;

/// <summary>The callbacks of a walk: components arrive by reference in type-argument order, the entity by value.</summary>
public readonly partial struct Filter
{
    public delegate void Iterator();

    /// <summary>
    /// With no component column to slice, EntityRowWalk steps by the TagComp pool's chunk size,
    /// which keeps its slots in line with the tag column that TaggedRows tests.
    /// </summary>
    public delegate void IteratorWithEntity(Entity entity);

    public delegate void Iterator<Component1>(ref Component1 component1)
        where Component1 : struct, IComponent;

    public delegate void IteratorWithEntity<Component1>(Entity entity, ref Component1 component1)
        where Component1 : struct, IComponent;

    /// <summary>
    /// Naming one type twice hands both parameters the same slot, so a write through one is seen
    /// through the other.
    /// </summary>
    public delegate void Iterator<Component1, Component2>(ref Component1 component1, ref Component2 component2)
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent;

    public delegate void IteratorWithEntity<Component1, Component2>(Entity entity, ref Component1 component1, ref Component2 component2)
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent;

    public delegate void Iterator<Component1, Component2, Component3>(ref Component1 component1, ref Component2 component2, ref Component3 component3)
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent
        where Component3 : struct, IComponent;

    public delegate void IteratorWithEntity<Component1, Component2, Component3>(Entity entity, ref Component1 component1, ref Component2 component2, ref Component3 component3)
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent
        where Component3 : struct, IComponent;

    public delegate void Iterator<Component1, Component2, Component3, Component4>(ref Component1 component1, ref Component2 component2, ref Component3 component3, ref Component4 component4)
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent
        where Component3 : struct, IComponent
        where Component4 : struct, IComponent;
}
