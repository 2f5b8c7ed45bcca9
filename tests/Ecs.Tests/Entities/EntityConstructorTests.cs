/*
 * Checks the callbacks registered through world.C(), which run when an entity is created with the
 * component types they ask for. Each test registers constructors that write to a log or a list,
 * creates entities, and compares what ran and in which order. Gaining the type later through
 * AddComponent does not count as creation.
 */
using Ecs.Tests.Components;
using Korin.Ecs;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class EntityConstructorTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the world and log start empty.
    /// </summary>
    private readonly World world = new();
    private readonly List<string> log = [];

    public EntityConstructorTests(EcsFixture fixture)
    {
        _ = fixture;
        EcsFixture.ResetHooks();
    }

    [Fact]
    public void ConstructorRunsOnEntitiesCreatedWithItsTypeInArchetypesMadeBeforeAndAfterRegistration()
    {
        // Makes the Position archetype before any constructor exists; registering one later must
        // not run it for this entity.
        var existing = world.CreateEntity(new Position { x = 1 });
        world.CreateEntity(new Health());

        world.C().For((ref Position p) => log.Add("first " + p.x));
        world.C().For((ref Position p) => log.Add("second " + p.x));
        Assert.Empty(log);

        world.CreateEntity(new Position { x = 2 });
        world.CreateEntity(new Position { x = 3 }, new Velocity());
        // Neither line runs a constructor: the first entity was created without Position, and the
        // second already had it.
        world.CreateEntity(new Health()).AddComponent(new Position { x = 4 });
        existing.AddComponent(new Velocity());

        Assert.Equal(["first 2", "second 2", "first 3", "second 3"], log);
    }

    [Fact]
    public void IncludedTypesNarrowTheConstructorAndTheEntityFormGetsTheCreatedHandle()
    {
        var handles = new List<Entity>();
        world.C().Include<Health>().For((Entity e, ref Position p) =>
        {
            handles.Add(e);
            p.x = 42;
        });

        world.CreateEntity(new Position());
        var both = world.CreateEntity(new Health(), new Position());

        Assert.Equal([both], handles);
        Assert.Equal(both.id.generationId, handles[0].id.generationId);
        Assert.Equal(42, both.GetComponent<Position>().x);
    }

    [Fact]
    public void ConstructorRunsAtOnceInsideAWalkAndMayCreateFurtherEntities()
    {
        world.CreateEntity(new Health { hp = 1 });
        world.C().For((ref Velocity v) => log.Add("velocity " + v.dx));
        world.C().For((Entity e, ref Position p) =>
        {
            log.Add("position " + p.x);
            world.CreateEntity(new Velocity { dx = p.x });
            e.AddComponent(new Linked());
        });

        // The walk defers structural changes to existing entities, yet creation and its
        // constructors run at once. The Position constructor creates a Velocity entity, so
        // "velocity 5" is logged before the outer CreateEntity returns. The added Linked is
        // counted only after the walk.
        world.Q().For((ref Health h) =>
        {
            world.CreateEntity(new Position { x = 5 });
            log.Add("after create");
        });

        Assert.Equal(["position 5", "velocity 5", "after create"], log);
        Assert.Equal(1, world.Q().Include<Linked>().NumberOfEntities());
    }

    [Fact]
    public void OnALaterArchetypeTheOlderQuerysConstructorsComeFirst()
    {
        // Both Velocity registrations share one query, which is older than the Position query, so
        // "velocity again" runs second although it was registered last.
        world.C().For((ref Velocity _) => log.Add("velocity"));
        world.C().For((ref Position _) => log.Add("position"));
        world.C().For((ref Velocity _) => log.Add("velocity again"));

        world.CreateEntity(new Position(), new Velocity());

        Assert.Equal(["velocity", "velocity again", "position"], log);
    }
}
