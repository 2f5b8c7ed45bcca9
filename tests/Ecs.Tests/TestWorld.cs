/*
 * Gives tests direct access to an entity's stored data, and builds bit sets and masks from plain
 * ids. The changing helpers bypass the command queue, so they take effect at once, even inside a
 * walk. Entities are looked up by index alone, without a check of the generation or of being
 * alive, so a stale handle would reach whatever entity now uses the slot.
 */
using Korin.Ecs;

namespace Ecs.Tests;

/// <summary>Immediate component changes the way the scene-object binding makes them: edit the bits, then move.</summary>
internal static class TestWorld
{
    public static Entity Create<T>(this World world, T value)
        where T : struct, IComponent
    {
        var entity = world.CreateEntity();
        world.Add(entity, value);
        return entity;
    }

    public static void Add<T>(this World world, Entity entity, T value)
        where T : struct, IComponent
    {
        ref var data = ref world.entityDataList[entity.id.idx];
        // A component that is already there is overwritten in its row, with no move and no
        // SetNewComponent call.
        if (data.componentBitSet.IsBitSet(ComponentInfo<T>.id))
        {
            data.archetype!.GetComponentPool<T>()![data.archetypeIdx] = value;
            return;
        }

        data.componentBitSet.SetBit(ComponentInfo<T>.id);
        var archetype = world.CreateArchetype(data.componentBitSet);
        world.ChangeArchetype(entity.id, archetype);
        // The row is read after the move, since the earlier archetypeIdx belonged to the previous
        // archetype. The move leaves the new component's value to be filled in here.
        archetype.GetComponentPool<T>()!.SetNewComponent(world.entityDataList[entity.id.idx].archetypeIdx, value);
    }

    public static void Remove<T>(this World world, Entity entity)
        where T : struct, IComponent
    {
        ref var data = ref world.entityDataList[entity.id.idx];
        // Presence is not checked: for an absent type the bits stay as they are and the entity is
        // still passed to ChangeArchetype.
        data.componentBitSet.ClearBit(ComponentInfo<T>.id);
        world.ChangeArchetype(entity.id, world.CreateArchetype(data.componentBitSet));
    }

    public static ref T Get<T>(this World world, Entity entity)
        where T : struct, IComponent
    {
        ref var data = ref world.entityDataList[entity.id.idx];
        // Needs a placed entity that has T. The reference points at the present row, so take it
        // again after the entity moves.
        return ref data.archetype!.GetComponentPool<T>()![data.archetypeIdx];
    }

    /// <summary>Creation with three components, the way the scene-object binding places an entity.</summary>
    public static Entity CreateEntity<T1, T2, T3>(this World world, T1 value1, T2 value2, T3 value3)
        where T1 : struct, IComponent
        where T2 : struct, IComponent
        where T3 : struct, IComponent
    {
        var entity = world.CreateEntity(value1, value2);
        // This is a second move, so the archetype of T1 and T2 alone comes into being too; tests
        // that count or order archetypes must allow for it.
        world.Add(entity, value3);
        return entity;
    }

    /// <summary>
    /// Null until the entity is first placed.
    /// </summary>
    public static Archetype? ArchetypeOf(this World world, Entity entity) => world.entityDataList[entity.id.idx].archetype;

    public static int RowOf(this World world, Entity entity) => world.entityDataList[entity.id.idx].archetypeIdx;

    public static BitSet Set(params int[] ids)
    {
        var set = BitSetFactory.CreateComponentBitSet();
        foreach (var id in ids)
        {
            set.SetBit(id);
        }

        return set;
    }

    public static ComponentMask Mask(int[] include, int[]? exclude = null)
    {
        var mask = new ComponentMask();
        foreach (var id in include)
        {
            mask.IncludeComponent(id);
        }

        // A null exclude list means that nothing is excluded.
        foreach (var id in exclude ?? [])
        {
            mask.ExcludeComponent(id);
        }

        return mask;
    }
}
