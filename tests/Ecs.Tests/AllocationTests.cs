/*
 * Checks that common world operations stop allocating once they have run. Each test performs its
 * work once, so pools, queries and cached delegates exist, then repeats it under
 * Allocations.AssertNone and checks a result that proves the work happened. Churn and
 * DeferredRound end without the entities or components they added, which lets them repeat from the
 * same state. Walks keeps its entities and only raises their counters.
 */
using Ecs.Tests.Components;
using Korin.Ecs;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class AllocationTests
{
    /// <summary>
    /// Large enough that a pool holding one row per entity spans four chunks of 64 rows.
    /// </summary>
    private const int Entities = 200;

    private readonly World world = new();
    private readonly Entity[] entities = new Entity[Entities];
    private readonly ComponentMask positions = TestWorld.Mask([1]);

    public AllocationTests(EcsFixture fixture)
    {
        // The fixture is taken only so that component registration precedes the test. ResetHooks
        // runs per test because xUnit builds a new instance for each one.
        _ = fixture;
        EcsFixture.ResetHooks();
    }

    [Fact]
    public void WarmedUpCreateMoveAndDestroyAllocateNothing()
    {
        Churn();

        Allocations.AssertNone(Churn);

        // Churn has destroyed its entities by now, so archetypes matched by the first query, the
        // one for Position, must be empty.
        Assert.Equal(0, world.queries[0].archetypes.Sum(a => a.entities.numberOfItems));
    }

    [Fact]
    public void WarmedUpWalksOfEveryFormAllocateNothing()
    {
        for (var i = 0; i < Entities; i++)
        {
            // Half of the 400 entities carry Linked, so the walks cross two archetypes and the
            // four-component form has rows to visit.
            world.Add(world.CreateEntity(new Position { x = i }, new Velocity(), new Health()), new Linked());
            world.CreateEntity(new Position { x = i }, new Velocity(), new Health());
        }

        Walks();
        // Counted here because the check below should not depend on how often AssertNone runs its
        // action.
        var passes = 1;

        Allocations.AssertNone(() =>
        {
            Walks();
            passes++;
        });

        // Seven forms touch every entity without Linked once a pass.
        Assert.Equal(passes * 7, world.Q().Exclude<Linked>().Singleton<Position>().ref1.y);
    }

    [Fact]
    public void WarmedUpDeferredAddAndRemoveRoundAllocatesNothing()
    {
        for (var i = 0; i < Entities; i++)
        {
            world.CreateEntity(new Position { x = i });
        }

        DeferredRound();

        Allocations.AssertNone(DeferredRound);

        Assert.Equal(0, world.Q().Include<Velocity>().NumberOfEntities());
    }

    [Fact]
    public void FetchingAnExistingSystemOrAnInjectionAllocatesNothing()
    {
        var systems = new SystemManager(world);
        world.Inject(new List<int>());
        systems.Get<SystemTests.OuterSystem>();
        world.GetInjection<List<int>>();

        // Assigned inside the measured action, so the later null check shows that the lookup
        // really ran.
        List<int>? injected = null;
        Allocations.AssertNone(() => injected = systems.Get<SystemTests.OuterSystem>().GetInjection<List<int>>());

        Assert.NotNull(injected);
    }

    /// <summary>
    /// Static lambdas capture nothing, so their delegates are cached after the first pass. The
    /// empty form and CountRows leave y alone, and the Linked form reaches only the other half,
    /// whose y therefore rises by eight per pass.
    /// </summary>
    private void Walks()
    {
        world.Q().Include<Position>().For(static () => { });
        world.Q().Include<Position>().For(static e => e.GetComponent<Position>().y++);
        world.Q().For(static (ref Position p) => p.y++);
        world.Q().For(static (Entity _, ref Position p) => p.y++);
        world.Q().For(static (ref Position p, ref Velocity _) => p.y++);
        world.Q().For(static (Entity _, ref Position p, ref Velocity _) => p.y++);
        world.Q().For(static (ref Position p, ref Velocity _, ref Health _) => p.y++);
        world.Q().For(static (Entity _, ref Position p, ref Velocity _, ref Health _) => p.y++);
        world.Q().For(static (ref Position p, ref Velocity _, ref Health _, ref Linked _) => p.y++);
        var count = default(CountRows);
        world.Q().For<CountRows, Position, Velocity>(ref count);
    }

    /// <summary>
    /// Both walks request a structural change on the entity being visited. The additions must be
    /// applied before the second walk starts, or it would find no Velocity to remove and the final
    /// count would not be zero.
    /// </summary>
    private void DeferredRound()
    {
        world.Q().For(static (Entity e, ref Position p) => e.AddComponent(new Velocity { dx = p.x }));
        world.Q().For(static (Entity e, ref Velocity _) => e.RemoveComponent<Velocity>());
    }

    private void Churn()
    {
        for (var i = 0; i < Entities; i++)
        {
            var entity = world.Create(new Position { x = i });
            world.Add(entity, new Velocity { dx = i });
            world.Get<Position>(entity).y = i;
            // Even entities end with Velocity and Health, odd ones with Position and Velocity, so
            // rows move between several archetypes.
            if (i % 2 == 0)
            {
                world.Remove<Position>(entity);
                world.Add(entity, new Health { hp = i });
            }

            entities[i] = entity;
        }

        world.GetQuery(positions);
        // Even entities are destroyed while component operations are locked and odd ones after the
        // unlock, which covers both ways of destroying.
        world.LockComponentOperations();
        for (var i = 0; i < Entities; i += 2)
        {
            entities[i].Destroy();
        }

        world.UnlockComponentOperation();
        for (var i = 1; i < Entities; i += 2)
        {
            entities[i].Destroy();
        }
    }

    /// <summary>
    /// A struct passed by ref through a generic parameter needs neither a delegate nor boxing.
    /// </summary>
    private struct CountRows : IRowIterator<Position, Velocity>
    {
        public int rows;

        public void Visit(ref Position position, ref Velocity velocity) => rows++;
    }
}
