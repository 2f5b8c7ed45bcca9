namespace Korin.Ecs;

/// <summary>Runs a callback on the Component1 of every entity created in the archetypes it is attached to.</summary>
public sealed class EntityConstructor<Component1> : IEntityConstructor
    where Component1 : struct, IComponent
{
    private readonly Filter.Iterator<Component1> iterator;

    public EntityConstructor(Filter.Iterator<Component1> iterator)
    {
        this.iterator = iterator;
    }

    public void Construct(Archetype archetype, int entryIdx) =>
        iterator(ref archetype.GetComponentPool<Component1>()![entryIdx]);
}
