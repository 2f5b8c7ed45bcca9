namespace Korin.Ecs;

/// <summary>An on-create callback holder that an archetype runs for each entity created in it.</summary>
public interface IEntityConstructor
{
    void Construct(Archetype archetype, int entryIdx);
}
