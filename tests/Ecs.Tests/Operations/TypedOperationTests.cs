/*
 * Exercises adding, removing, reading and creating through entity handles while no walk is
 * running, so a change has taken effect by the next statement. The component hooks these tests
 * replace are static and would carry over from one test to the next, so the constructor resets
 * them. xUnit builds a new instance per test, which gives every test its own empty world. Expected
 * indexes and archetype counts rely on that fresh start.
 */
using Ecs.Tests.Components;
using Korin.Ecs;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class TypedOperationTests
{
    private readonly World world = new();

    public TypedOperationTests(EcsFixture fixture)
    {
        _ = fixture;
        EcsFixture.ResetHooks();
    }

    [Fact]
    public void AddPlacesTheEntityAndStoresTheValueBeforeQueriesHearOfTheArchetype()
    {
        // The query must exist before the entity is placed, because its event reports only
        // archetypes that arrive after the listener is attached.
        var query = world.GetQuery(TestWorld.Mask([ComponentInfo<Popup>.id]));
        var seen = new List<int>();
        // Reading row 0 inside the callback is the real check: it yields 4 only if the value is
        // stored before the archetype is announced.
        query.OnNewArchetype += archetype => seen.Add(archetype.GetComponentPool<Popup>()![0].order);
        var assigns = 0;
        ComponentPool<Popup>.Assign = (ref Popup c, Popup value) =>
        {
            assigns++;
            c = value;
        };
        var entity = world.CreateEntity();

        entity.AddComponent(new Popup { order = 4 });
        // Popup is already present now, so this add overwrites through Assign and announces
        // nothing; the first add stored 4 without Assign, which leaves assigns at 1.
        entity.AddComponent(new Popup { order = 5 });

        Assert.Equal([4], seen);
        Assert.Equal(1, assigns);
        Assert.Equal(5, entity.GetComponent<Popup>().order);
        Assert.Same(query.archetypes[0], world.ArchetypeOf(entity));
    }

    [Fact]
    public void RemoveRunsTheResetHookOnceAndRemovingTheLastComponentKeepsTheEntityInTheEmptyArchetype()
    {
        var entity = world.CreateEntity(new Position { x = 1 }, new Popup { order = 2 });
        var resets = new List<int>();
        ComponentPool<Popup>.Reset = (ref Popup c) => resets.Add(c.order);
        var archetype = world.ArchetypeOf(entity);

        // The entity has no Velocity, so this request must not move it.
        entity.RemoveComponent<Velocity>();
        Assert.Same(archetype, world.ArchetypeOf(entity));

        entity.RemoveComponent<Popup>();
        entity.RemoveComponent<Position>();

        Assert.Equal([2], resets);
        Assert.True(entity.IsAlive());
        // An entity stripped of its components sits in an archetype with no ids, unlike a newly
        // created one, whose archetype is null.
        Assert.Empty(world.ArchetypeOf(entity)!.componentIds);
        Assert.False(entity.HasComponent<Position>());
        Assert.Equal(1, world.Q().NumberOfEntities());
    }

    [Fact]
    public void RemovingAnAbsentTypeFromAnUnplacedEntityLeavesItUnplaced()
    {
        var entity = world.CreateEntity();

        entity.RemoveComponent<Position>();

        Assert.Null(world.ArchetypeOf(entity));
    }

    [Fact]
    public void StaleHandleAnswersFalseAndIsIgnoredEvenWhenItsSlotIsReused()
    {
        var stale = world.CreateEntity(new Position { x = 1 });
        stale.Destroy();
        var reuser = world.CreateEntity(new Position { x = 2 }, new Velocity());
        // The checks below mean something only if both handles share a slot and differ in
        // generation alone.
        Assert.Equal(stale.id.idx, reuser.id.idx);

        Assert.False(stale.HasComponent<Position>());
        // Matching by index alone would give reuser a Health and take its Velocity, so both calls
        // would show up in the assertions.
        stale.AddComponent(new Health());
        stale.RemoveComponent<Velocity>();

        Assert.True(reuser.HasComponent<Position>());
        Assert.True(reuser.HasComponent<Velocity>());
        Assert.False(reuser.HasComponent<Health>());
    }

    [Fact]
    public void GetComponentOfAHandleThatIsNotAliveFailsNamingTheEntity()
    {
        var stale = world.CreateEntity(new Position { x = 1 });
        stale.Destroy();
        var freed = world.CreateEntity(new Position { x = 3 });
        freed.Destroy();
        // Slot 0 is now in its third use, so both older handles point at a row that holds live
        // data with x = 2.
        var reuser = world.CreateEntity(new Position { x = 2 });

        var error = Assert.Throws<InvalidOperationException>(() => stale.GetComponent<Position>());
        Assert.Contains("Entity 0,0", error.Message);
        Assert.Throws<InvalidOperationException>(() => freed.GetComponent<Position>());
        Assert.Equal(2, reuser.GetComponent<Position>().x);
    }

    [Fact]
    public void CreateWithTwoComponentsMakesOneMoveCopiesWithoutAssignAndConstructsOnce()
    {
        var constructed = new List<(int x, int dx)>();
        world.C().For((ref Position p) => constructed.Add((p.x, 0)));
        // Reading Position from the Velocity callback proves that both values are stored before
        // the constructors run, hence (1, 2) and not (0, 2).
        world.C().For((Entity e, ref Velocity v) => constructed.Add((e.GetComponent<Position>().x, v.dx)));
        ComponentPool<Position>.Assign = (ref Position _, Position _) => throw new InvalidOperationException("no Assign on creation");

        var entity = world.CreateEntity(new Position { x = 1 }, new Velocity { dx = 2 });

        // A single archetype shows that the entity went straight to Position plus Velocity, with
        // no stop at Position alone.
        Assert.Single(world.archetypeMap.archetypes);
        Assert.Equal([(1, 0), (1, 2)], constructed);
        Assert.Equal((1, 2), (entity.GetComponent<Position>().x, entity.GetComponent<Velocity>().dx));
    }
}
