/*
 * Pins the order of a playback: the destroys, then the bit changes of each queued operation, then
 * one archetype move per entity, then the values. Locks nest, and only the outermost unlock starts
 * a playback. Operation pools and hooks write to a shared log, so the tests compare the exact
 * sequence of steps. Requests made by a hook during playback are handled in a later round before
 * that same unlock returns, and a hook that throws must still leave the world unlocked.
 */
using Ecs.Tests.Components;
using Korin.Ecs;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class PlaybackTests
{
    private readonly World world = new();
    private readonly List<string> log = [];

    public PlaybackTests(EcsFixture fixture)
    {
        _ = fixture;
        EcsFixture.ResetHooks();
    }

    [Fact]
    public void DestroyRequestedWhileLockedWaitsForTheOutermostUnlock()
    {
        var entity = world.Create(new Position { x = 1 });
        // Two locks need two unlocks; the first only lowers the depth and must change nothing.
        world.LockComponentOperations();
        world.LockComponentOperations();
        entity.Destroy();
        // Asking twice must free the slot once. A slot listed twice as free would later be given
        // to two entities.
        entity.Destroy();

        world.UnlockComponentOperation();
        Assert.True(entity.IsAlive());
        Assert.Equal(0, world.RowOf(entity));

        world.UnlockComponentOperation();
        Assert.False(entity.IsAlive());
        Assert.Equal(1, world.entityDataList.freeIndices.numberOfItems);

        var reuser = world.Create(new Position { x = 2 });
        world.LockComponentOperations();
        // The handle is stale: its slot now belongs to the new entity under another generation, so
        // the request must be ignored.
        entity.Destroy();
        world.UnlockComponentOperation();
        Assert.True(reuser.IsAlive());
        Assert.Equal(0, world.entityDataList.freeIndices.numberOfItems);
    }

    [Fact]
    public void PlaybackRunsDestroysThenBitsThenOneMovePerEntityThenValues()
    {
        var kept = world.Create(new Position { x = 1 });
        var doomed = world.Create(new Linked { handle = 2 });
        var addVelocity = new TestOperationPool<Velocity>(true, log);
        var addHealth = new TestOperationPool<Health>(true, log);
        ComponentPool<Linked>.Reset = (ref Linked _) => log.Add("reset Linked");
        // Uses an empty mask, so the log also shows the moment when the new archetype is made,
        // between the bit changes and the values.
        world.GetQuery(new ComponentMask()).OnNewArchetype += archetype => log.Add("new " + archetype);
        var archetypesBefore = world.archetypeMap.archetypes.Count;

        world.LockComponentOperations();
        addVelocity.Queue(world, kept, new Velocity { dx = 5 });
        doomed.Destroy();
        addHealth.Queue(world, kept, new Health { hp = 9 });
        // This entity is destroyed before the operations are played back, yet the pool is still
        // called for it, which is why the log has a second Velocity entry.
        addVelocity.Queue(world, doomed, new Velocity { dx = 6 });
        Assert.Empty(log);
        world.UnlockComponentOperation();

        Assert.Equal(
            [
                "reset Linked",
                "bits Velocity 0", "bits Health 0", "bits Velocity 1",
                "new Position,Velocity,Health",
                "exec Velocity 0", "exec Health 0", "exec Velocity 1",
            ],
            log);
        // Velocity and Health are added in a single move, so no archetype holding only Position
        // and Velocity is left behind.
        Assert.Equal(archetypesBefore + 1, world.archetypeMap.archetypes.Count);
        Assert.Equal((1, 5, 9), (world.Get<Position>(kept).x, world.Get<Velocity>(kept).dx, world.Get<Health>(kept).hp));
        Assert.False(doomed.IsAlive());
        Assert.Equal((1, 1), (addVelocity.ResetCalls, addHealth.ResetCalls));
        var buffer = world.entityCommandBuffer;
        // A leftover entry in any of these lists would be played back again at the next unlock.
        Assert.Equal((0, 0, 0), (buffer.componentOperations.numberOfItems, buffer.changedEntities.numberOfItems, buffer.destroyedEntities.numberOfItems));
    }

    [Fact]
    public void ChangesRequestedDuringPlaybackWaitForALaterRoundOfTheSamePlayback()
    {
        var moving = world.Create(new Position { x = 1 });
        world.Add(moving, new Linked { handle = 1 });
        var destroyedByWalk = world.Create(new Position { x = 2 });
        var destroyedDirectly = world.Create(new Position { x = 3 });
        var removeLinked = new TestOperationPool<Linked>(false, log);
        var addHealth = new TestOperationPool<Health>(true, log);
        var seenInHook = new List<bool>();
        // Runs in the middle of the move that takes Linked away, when the world is already playing
        // back.
        ComponentPool<Linked>.Reset = (ref Linked _) =>
        {
            // What a hook running a walk does: its unlock must not start a playback inside this move.
            world.LockComponentOperations();
            destroyedByWalk.Destroy();
            addHealth.Queue(world, moving, new Health { hp = 4 });
            world.UnlockComponentOperation();
            // Requested without a lock of its own, yet it must also wait, because the playback in
            // progress still holds the world.
            destroyedDirectly.Destroy();
            seenInHook.Add(destroyedByWalk.IsAlive());
            seenInHook.Add(destroyedDirectly.IsAlive());
            log.Add("reset Linked");
        };

        world.LockComponentOperations();
        removeLinked.Queue(world, moving);
        world.UnlockComponentOperation();

        Assert.Equal([true, true], seenInHook);
        // The Health steps come after the Linked ones have finished, so the hook's request forms a
        // second round within one unlock.
        Assert.Equal(["bits Linked 0", "reset Linked", "exec Linked 0", "bits Health 0", "exec Health 0"], log);
        Assert.False(destroyedByWalk.IsAlive());
        Assert.False(destroyedDirectly.IsAlive());
        Assert.Equal(0, world.componentOperationLock);
        // The ids are Position 1 and Health 3; Linked, id 4, is gone.
        Assert.Equal([1, 3], world.ArchetypeOf(moving)!.componentIds);
        Assert.Equal((1, 4), (world.Get<Position>(moving).x, world.Get<Health>(moving).hp));
        // The archetype with Position alone must be empty, as two of its entities were destroyed
        // and the third moved on.
        Assert.Equal(0, world.CreateArchetype(TestWorld.Set(1)).entities.numberOfItems);
    }

    [Fact]
    public void HookThatFailsDuringPlaybackLeavesTheWorldUnlocked()
    {
        var entity = world.Create(new Linked());
        var other = world.Create(new Position());
        ComponentPool<Linked>.Reset = (ref Linked _) => throw new InvalidOperationException("hook failed");

        world.LockComponentOperations();
        entity.Destroy();
        // The hook's exception reaches the caller of the unlock unchanged.
        Assert.Throws<InvalidOperationException>(world.UnlockComponentOperation);

        Assert.Equal(0, world.componentOperationLock);
        // If the lock were still held, this destroy would only be queued and the entity would stay
        // alive.
        other.Destroy();
        Assert.False(other.IsAlive());
    }
}
