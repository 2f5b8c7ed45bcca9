/*
 * Drives one World through creating, moving and destroying entities, and checks the rows, handles
 * and hook calls that result. Entities with the same component set share an archetype, whose
 * entity list and component pools must keep the same row order. Tests therefore read back both the
 * archetype's storage and the world's own lookup from entity to row. The Reset and Assign hooks
 * are static per component type, so tests that count calls install them only after creating their
 * entities.
 */
using Ecs.Tests.Components;
using Korin.Ecs;

namespace Ecs.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because the hooks are
/// shared by the whole process.
/// </summary>
[Collection(EcsCollection.Name)]
public sealed class WorldTests
{
    private readonly World world = new();

    public WorldTests(EcsFixture fixture)
    {
        _ = fixture;
        // xUnit constructs the class anew for each test case, so each one gets a fresh world. The
        // static hooks would outlive that world, hence this call before the test body.
        EcsFixture.ResetHooks();
    }

    [Fact]
    public void NewWorldHoldsNothingAndItsFirstEntityHasNoArchetype()
    {
        Assert.Empty(world.archetypeMap.archetypes);
        Assert.Empty(world.queries);

        var entity = world.CreateEntity();

        Assert.Equal((0, 0), (entity.id.idx, entity.id.generationId));
        Assert.Null(world.ArchetypeOf(entity));
        Assert.Empty(world.archetypeMap.archetypes);
    }

    [Fact]
    public void DestroyingARowMovesTheLastRowIntoTheHole()
    {
        var entities = Enumerable.Range(0, 3).Select(i => world.Create(new Position { x = i })).ToArray();
        var archetype = world.ArchetypeOf(entities[0])!;

        // Rows 0, 1 and 2 hold x = 0, 1 and 2. Removing row 0 brings the last entity and its x = 2
        // into row 0, while row 1 stays put.
        entities[0].Destroy();

        Assert.Equal(2, archetype.entities.numberOfItems);
        Assert.Equal(entities[2], archetype.entities[0]);
        Assert.Equal(0, world.RowOf(entities[2]));
        Assert.Equal(2, world.Get<Position>(entities[2]).x);
        Assert.Equal(1, world.Get<Position>(entities[1]).x);

        // This time the hole is the last row itself, so nothing has to move and the survivor keeps
        // row 0.
        entities[1].Destroy();

        Assert.Equal(0, world.RowOf(entities[2]));
        Assert.Equal(2, world.Get<Position>(entities[2]).x);
        // Slot 1 lies past the one remaining row, yet it must read as default and not keep the old
        // x = 1.
        Assert.Equal(0, archetype.GetComponentPool<Position>()![1].x);
    }

    [Fact]
    public void MoveCopiesKeptComponentsResetsDroppedOnesAndLeavesGainedRowsForTheCaller()
    {
        var moving = NewEntity(1, 7, 3);
        var staying = NewEntity(2, 8, 4);
        var old = world.ArchetypeOf(moving)!;
        var resets = new List<string>();
        var assigns = 0;
        ComponentPool<Linked>.Reset = (ref Linked c) => resets.Add("Linked " + c.handle);
        ComponentPool<Popup>.Reset = (ref Popup c) => resets.Add("Popup " + c.order);
        ComponentPool<Popup>.Assign = (ref Popup _, Popup _) => assigns++;

        // Taken by reference, so the two edits change the entity's stored bit set, which then also
        // selects the target archetype.
        ref var bits = ref world.entityDataList[moving.id.idx].componentBitSet;
        bits.ClearBit(ComponentInfo<Linked>.id);
        bits.SetBit(ComponentInfo<Velocity>.id);
        var target = world.CreateArchetype(bits);
        world.ChangeArchetype(moving.id, target);

        // Only the dropped Linked is reset. Popup exists on both sides, so it is carried over
        // without calling either hook.
        Assert.Equal(["Linked 7"], resets);
        Assert.Equal(0, assigns);
        Assert.Same(target, world.ArchetypeOf(moving));
        Assert.Equal(new Position { x = 1 }, world.Get<Position>(moving));
        Assert.Equal(3, world.Get<Popup>(moving).order);
        // No value was given for the gained component, so its row still reads as default here.
        Assert.Equal(0, world.Get<Velocity>(moving).dx);
        Assert.Equal(1, old.entities.numberOfItems);
        // The moved entity left row 0 of the old archetype, so the other one was pulled into it,
        // with all three of its components.
        Assert.Equal(staying, old.entities[0]);
        Assert.Equal(0, world.RowOf(staying));
        Assert.Equal((2, 8, 4), (world.Get<Position>(staying).x, world.Get<Linked>(staying).handle, world.Get<Popup>(staying).order));
    }

    [Fact]
    public void DestroyRunsEachResetHookOnceInIdOrderAndARemovalOnlyItsOwn()
    {
        var resets = new List<string>();
        var removed = NewEntity(1, 5, 6);
        var destroyed = NewEntity(2, 7, 8);
        ComponentPool<Linked>.Reset = (ref Linked c) => resets.Add("Linked " + c.handle);
        ComponentPool<Popup>.Reset = (ref Popup c) => resets.Add("Popup " + c.order);

        world.Remove<Popup>(removed);
        Assert.Equal(["Popup 6"], resets);

        resets.Clear();
        destroyed.Destroy();
        Assert.Equal(["Linked 7", "Popup 8"], resets);
    }

    [Fact]
    public void DestroyingADeadHandleAgainSparesTheSlotsNextEntity()
    {
        var first = world.Create(new Position { x = 1 });
        first.Destroy();
        var second = world.Create(new Position { x = 2 });

        first.Destroy();

        // The slot index is reused, so only the generation tells the two handles apart. Without
        // that check the second Destroy would have hit the new entity.
        Assert.Equal(first.id.idx, second.id.idx);
        Assert.True(second.IsAlive());
        Assert.Equal(2, world.Get<Position>(second).x);
        Assert.Equal(1, world.ArchetypeOf(second)!.entities.numberOfItems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyingAnEntityFromItsOwnResetHookDoesNothingMore(bool whileLocked)
    {
        var doomed = world.Create(new Linked { handle = 1 });
        var others = new[] { world.Create(new Linked { handle = 2 }), world.Create(new Linked { handle = 3 }) };
        var archetype = world.ArchetypeOf(doomed)!;
        var aliveInHook = new List<bool>();
        ComponentPool<Linked>.Reset = (ref Linked c) =>
        {
            if (c.handle == 1)
            {
                // The entity must already count as dead when its hook runs; that is what turns the
                // nested Destroy into a no-op, not a second removal.
                aliveInHook.Add(doomed.IsAlive());
                doomed.Destroy();
            }
        };

        if (whileLocked)
        {
            world.LockComponentOperations();
        }

        doomed.Destroy();
        if (whileLocked)
        {
            world.UnlockComponentOperation();
        }

        // One entry shows that the hook ran once for this entity, and false that it was dead by
        // then, with or without the lock.
        Assert.Equal([false], aliveInHook);
        Assert.Equal(2, archetype.entities.numberOfItems);
        Assert.Equal(2, archetype.GetComponentPool<Linked>()!.components.numberOfItems);
        foreach (var other in others)
        {
            Assert.True(other.IsAlive());
            Assert.Equal(other, archetype.entities[world.RowOf(other)]);
        }

        // Handle 3 was in the last row and filled row 0, while handle 2 kept row 1. A second
        // removal would have disturbed this order.
        Assert.Equal([3, 2], [world.Get<Linked>(archetype.entities[0]).handle, world.Get<Linked>(archetype.entities[1]).handle]);
        Assert.Equal(1, world.entityDataList.freeIndices.numberOfItems);
        // The tuple is evaluated left to right, so the generation is read after CreateEntity has
        // taken slot 0 again.
        Assert.Equal((0, 1), (world.CreateEntity().id.idx, world.entityDataList[0].generationId));
        // Slots 0, 1 and 2 are in use, so the next index is 3. Had slot 0 been freed twice, it
        // would be handed out again here.
        Assert.Equal(3, world.CreateEntity().id.idx);
    }

    [Fact]
    public void MovingAnEntityOntoTheArchetypeItIsInFails()
    {
        var entity = world.Create(new Position { x = 4 });
        var archetype = world.ArchetypeOf(entity)!;

        // The refusal must come before any row is added or removed, so the counts, the row and the
        // value below are all unchanged.
        Assert.Throws<InvalidOperationException>(() => world.ChangeArchetype(entity.id, archetype));

        Assert.Equal(1, archetype.entities.numberOfItems);
        Assert.Equal(1, archetype.GetComponentPool<Position>()!.components.numberOfItems);
        Assert.Equal(0, world.RowOf(entity));
        Assert.Equal(4, world.Get<Position>(entity).x);
    }

    [Fact]
    public void UnlockWithoutALockFailsAndLeavesTheWorldUnlocked()
    {
        Assert.Throws<InvalidOperationException>(world.UnlockComponentOperation);
        // The failed unlock must leave the counter at 0, not at -1, so that the Destroy below
        // takes effect at once.
        Assert.Equal(0, world.componentOperationLock);

        var entity = world.CreateEntity();
        entity.Destroy();
        Assert.False(entity.IsAlive());
    }

    [Fact]
    public void EntityWhoseLastComponentIsRemovedStaysInTheEmptyArchetype()
    {
        var emptied = world.Create(new Position());
        var bare = world.CreateEntity();

        world.Remove<Position>(emptied);

        var empty = world.ArchetypeOf(emptied)!;
        Assert.True(emptied.IsAlive());
        Assert.Empty(empty.componentIds);
        var everything = world.GetQuery(new ComponentMask());
        Assert.Contains(empty, everything.archetypes);
        // An empty mask matches the archetype without components too. The sum is 1 because the
        // emptied entity still has a row there, while the bare one has no archetype to be counted
        // in.
        Assert.Equal(1, everything.archetypes.Sum(a => a.entities.numberOfItems));
        Assert.Null(world.ArchetypeOf(bare));
    }

    /// <summary>
    /// Adds the components one by one, so entities built here end in the same archetype, in the
    /// order they were created.
    /// </summary>
    private Entity NewEntity(int x, int handle, int order)
    {
        var entity = world.Create(new Position { x = x });
        world.Add(entity, new Linked { handle = handle });
        world.Add(entity, new Popup { order = order });
        return entity;
    }
}
