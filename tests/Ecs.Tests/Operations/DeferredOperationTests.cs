/*
 * Checks how component changes requested while the world is locked are merged and played back at
 * the unlock. Each test locks the world, queues adds, removals or destroys on entity handles,
 * unlocks, and then inspects the entities, the hook calls and the command buffer. Several requests
 * for one entity must end in its net state with at most one archetype move. The stored values and
 * the buffer's counters must come out right as well.
 */
using Ecs.Tests.Components;
using Korin.Ecs;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class DeferredOperationTests
{
    private readonly World world = new();
    /// <summary>
    /// Counted by the hooks; they start at zero because xUnit makes a new instance for each case.
    /// </summary>
    private int assigns;
    private int resets;

    public DeferredOperationTests(EcsFixture fixture)
    {
        _ = fixture;
        EcsFixture.ResetHooks();
    }

    /// <summary>
    /// Requests queued in one locked period on an entity with Position (and, per case, Popup 7 and Velocity):
    /// "+n" adds Popup n, "-" removes Popup, "-V" removes Velocity.
    /// </summary>
    [Theory]
    [InlineData(false, false, "+1 +2", true, 2, 1, 0, true, 1)]
    [InlineData(true, false, "+2", true, 2, 0, 0, false, 0)]
    [InlineData(false, false, "+1 -", false, 0, 0, 0, false, 0)]
    [InlineData(true, false, "+1 -", false, 0, 0, 1, true, 1)]
    [InlineData(true, false, "- +2", true, 2, 1, 0, false, 0)]
    [InlineData(false, false, "- +2", true, 2, 1, 0, true, 1)]
    [InlineData(false, false, "+1 - +3", true, 3, 2, 0, true, 1)]
    [InlineData(true, false, "- -", false, 0, 0, 1, true, 1)]
    [InlineData(false, true, "+1 -V", true, 1, 1, 0, true, 1)]
    public void QueuedRequestsResolveToTheirNetResultWithOneMove(
        bool withPopup, bool withVelocity, string requests, bool hasPopup, int order, int expectedAssigns, int expectedResets, bool moved, int newArchetypes)
    {
        // Popup is tested first, so it would win if both flags were set; no case sets both.
        var entity = (withPopup, withVelocity) switch
        {
            (true, _) => world.CreateEntity(new Position { x = 5 }, new Popup { order = 7 }),
            (_, true) => world.CreateEntity(new Position { x = 5 }, new Velocity { dx = 3 }),
            _ => world.CreateEntity(new Position { x = 5 }),
        };
        // Taken before the lock, so the later comparisons see only what the playback did.
        var archetypeBefore = world.ArchetypeOf(entity);
        var archetypesBefore = world.archetypeMap.archetypes.Count;
        ComponentPool<Popup>.Assign = (ref Popup c, Popup value) =>
        {
            assigns++;
            c = value;
        };
        // The stored Popup has order 7 and the queued ones have other values, so this fails if a
        // cancelled add is ever passed to Reset. For "+1 -" without a Popup neither hook runs,
        // while with one the stored 7 is reset once.
        ComponentPool<Popup>.Reset = (ref Popup c) =>
        {
            Assert.Equal(7, c.order);
            resets++;
        };

        world.LockComponentOperations();
        foreach (var request in requests.Split(' '))
        {
            switch (request)
            {
                case "-":
                    entity.RemoveComponent<Popup>();
                    break;
                case "-V":
                    entity.RemoveComponent<Velocity>();
                    break;
                default:
                    // Drops the plus sign, so "+2" queues a Popup with order 2.
                    entity.AddComponent(new Popup { order = int.Parse(request[1..]) });
                    break;
            }
        }

        // Requests stay invisible while the lock is held, so the entity still reports what it had
        // at the start.
        Assert.Equal(withPopup, entity.HasComponent<Popup>());
        world.UnlockComponentOperation();

        Assert.Equal(hasPopup, entity.HasComponent<Popup>());
        if (hasPopup)
        {
            Assert.Equal(order, entity.GetComponent<Popup>().order);
        }

        Assert.False(entity.HasComponent<Velocity>());
        Assert.Equal(5, entity.GetComponent<Position>().x);
        // Replacing a Popup differs by request: "+2" on an existing one overwrites it with no
        // hook, while "- +2" calls Assign once. Neither calls Reset, since the component is never
        // absent in the net result.
        Assert.Equal((expectedAssigns, expectedResets), (assigns, resets));
        Assert.Equal(moved, !ReferenceEquals(archetypeBefore, world.ArchetypeOf(entity)));
        // Counts archetypes made on the way. For "+1 -V" the entity goes from Position and
        // Velocity straight to Position and Popup, so one appears; a move per request would make
        // two.
        Assert.Equal(newArchetypes, world.archetypeMap.archetypes.Count - archetypesBefore);
    }

    [Fact]
    public void RequestsForAnEntityDestroyedInTheSamePeriodOrAlreadyDeadDoNothing()
    {
        // This entity has no components, so the dead one's Position archetype is the only one in
        // the world.
        var doomed = world.CreateEntity();
        var dead = world.CreateEntity(new Position());
        dead.Destroy();

        world.LockComponentOperations();
        doomed.AddComponent(new Velocity { dx = 1 });
        doomed.Destroy();
        dead.AddComponent(new Velocity { dx = 2 });
        dead.RemoveComponent<Position>();
        world.UnlockComponentOperation();

        Assert.False(doomed.IsAlive());
        // Had the Velocity request been carried out for the doomed entity, a second archetype
        // would exist.
        Assert.Single(world.archetypeMap.archetypes);
        Assert.Equal(0, world.entityCommandBuffer.componentOperations.numberOfItems);
    }

    [Fact]
    public void MoreRequestsThanAPoolHoldsAreAllPlayedBackAndThePoolStartsAgainAtZero()
    {
        // Forty requests of one type outgrow the pool, and each must keep its own value through
        // that growth.
        var entities = Enumerable.Range(0, 40).Select(_ => world.CreateEntity(new Position())).ToArray();

        world.LockComponentOperations();
        for (var i = 0; i < entities.Length; i++)
        {
            entities[i].AddComponent(new Velocity { dx = i });
        }

        world.UnlockComponentOperation();

        Assert.Equal(Enumerable.Range(0, 40), entities.Select(e => e.GetComponent<Velocity>().dx));
        var pool = (AddOperationPool<Velocity>)world.entityCommandBuffer.addOperationPoolMap[ComponentInfo<Velocity>.id]!;
        // Playback sets the count back to zero but keeps the 64 slots for the next period.
        Assert.Equal((0, 64), (pool.operations.numberOfItems, pool.operations.items.Length));

        world.LockComponentOperations();
        entities[0].AddComponent(new Velocity { dx = 99 });
        // Index 0 shows that new values are written from the start of the pool, not after the
        // earlier forty.
        Assert.Equal(0, world.entityCommandBuffer.componentOperations[0].dataIdx);
        world.UnlockComponentOperation();
        Assert.Equal(99, entities[0].GetComponent<Velocity>().dx);
    }

    [Fact]
    public void AddsOfDifferentTypesStoreTheirValuesInRequestOrder()
    {
        var log = new List<string>();
        var first = world.CreateEntity(new Velocity());
        var second = world.CreateEntity(new Velocity());
        // These hooks only log, which exposes the order in which values are stored.
        ComponentPool<Popup>.Assign = (ref Popup c, Popup value) => log.Add("Popup " + value.order);
        ComponentPool<Position>.Assign = (ref Position c, Position value) => log.Add("Position " + value.x);

        world.LockComponentOperations();
        first.AddComponent(new Popup { order = 1 });
        second.AddComponent(new Position { x = 2 });
        second.AddComponent(new Popup { order = 3 });
        world.UnlockComponentOperation();

        // Each type has its own pool, so playing back pool by pool would give Popup 1, Popup 3,
        // Position 2; the shared list of operations keeps the request order.
        Assert.Equal(["Popup 1", "Position 2", "Popup 3"], log);
    }
}
