/*
 * Adapts a callback taking an entity and its component to the constructor interface an archetype
 * runs.
 */
namespace Korin.Ecs;

/// <summary>Like <see cref="EntityConstructor{Component1}"/>, also handing over the created entity.</summary>
public sealed class EntityConstructorWithEntity<Component1> : IEntityConstructor
    where Component1 : struct, IComponent
{
    private readonly Filter.IteratorWithEntity<Component1> iterator;

    public EntityConstructorWithEntity(Filter.IteratorWithEntity<Component1> iterator)
    {
        this.iterator = iterator;
    }

    public void Construct(Archetype archetype, int entryIdx)
    {
        var pool = archetype.GetComponentPool<Component1>()!;
        // Entities and pool rows run in parallel, so entryIdx selects both; the ref lets the
        // callback change the stored component.
        var entity = archetype.entities[entryIdx];
        iterator(entity, ref pool[entryIdx]);
    }
}
