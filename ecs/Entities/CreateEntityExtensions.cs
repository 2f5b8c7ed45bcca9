/*
 * Builds an entity by marking its component ids in its bit set, then moving it to the archetype
 * for that set. The values go straight into the pool row the move gave it, and the archetype's
 * constructors run last. The component types must be numbered beforehand, because an unnumbered
 * type still has id 0.
 */
namespace Korin.Ecs;

/// <summary>Creation with components: never deferred, one move, constructors run with the values in place.</summary>
public static class CreateEntityExtensions
{
    public static Entity CreateEntity<Component1>(this World world, Component1 component1)
        where Component1 : struct, IComponent
    {
        var entity = world.CreateEntity();
        var bits = world.entityDataList[entity.id.idx].componentBitSet;
        bits.SetBit(ComponentInfo<Component1>.id);
        var archetype = world.CreateArchetype(bits);
        world.ChangeArchetype(entity.id, archetype);
        var row = world.entityDataList[entity.id.idx].archetypeIdx;
        archetype.GetComponentPool<Component1>()![row] = component1;
        archetype.ConstructNewEntity(row);
        return entity;
    }

    public static Entity CreateEntity<Component1, Component2>(this World world, Component1 component1, Component2 component2)
        where Component1 : struct, IComponent
        where Component2 : struct, IComponent
    {
        var entity = world.CreateEntity();
        var bits = world.entityDataList[entity.id.idx].componentBitSet;
        // With ids 2 and 5, both bits are set before the archetype is requested, so the entity
        // skips an archetype holding Component1 alone.
        bits.SetBit(ComponentInfo<Component1>.id);
        bits.SetBit(ComponentInfo<Component2>.id);
        var archetype = world.CreateArchetype(bits);
        world.ChangeArchetype(entity.id, archetype);
        // Read after the move, since archetypeIdx is a row of the current archetype.
        var row = world.entityDataList[entity.id.idx].archetypeIdx;
        archetype.GetComponentPool<Component1>()![row] = component1;
        archetype.GetComponentPool<Component2>()![row] = component2;
        archetype.ConstructNewEntity(row);
        return entity;
    }
}
