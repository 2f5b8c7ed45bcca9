/*
 * Checks operations that act on a whole query result: RemoveComponentAll, DestroyAll and
 * AddComponentAll. Called outside a walk, they have finished by the time they return. Called
 * inside another walk, they are queued and take effect when the outer walk ends, so the world
 * looks unchanged until then.
 */
using Ecs.Tests.Components;
using Korin.Ecs;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class BulkOperationTests
{
    private readonly World world = new();

    public BulkOperationTests(EcsFixture fixture)
    {
        _ = fixture;
        EcsFixture.ResetHooks();
    }

    [Fact]
    public void RemoveAllOutsideAWalkIsCompleteOnReturnAndLeavesEntitiesWithoutTheTypeAlone()
    {
        var marked = Enumerable.Range(0, 3).Select(i => world.CreateEntity(new Position { x = i }, new Velocity())).ToArray();
        var unmarked = world.CreateEntity(new Position { x = 9 });
        var unmarkedArchetype = world.ArchetypeOf(unmarked);

        // The filter also matches the unmarked entity, which has no Velocity; the removal must
        // pass over it and leave it in its archetype.
        world.Q().Include<Position>().RemoveComponentAll<Velocity>();

        Assert.All(marked, e => Assert.False(e.HasComponent<Velocity>()));
        Assert.Equal([0, 1, 2], marked.Select(e => e.GetComponent<Position>().x));
        Assert.Same(unmarkedArchetype, world.ArchetypeOf(unmarked));
        Assert.Equal(0, world.Q().Include<Velocity>().NumberOfEntities());
    }

    [Fact]
    public void DestroyAllInsideAnotherWalkWaitsForItsEnd()
    {
        var doomed = Enumerable.Range(0, 3).Select(_ => world.CreateEntity(new Health())).ToArray();
        world.CreateEntity(new Position());
        // Starts at -1 so that a walk that never ran cannot be mistaken for a count.
        var countedInside = -1;

        world.Q().For((ref Position _) =>
        {
            // The outer walk holds the lock, so the three entities are still counted on the next
            // line and die only after the walk.
            world.Q().Include<Health>().DestroyAll();
            countedInside = world.Q().Include<Health>().NumberOfEntities();
        });

        Assert.Equal(3, countedInside);
        Assert.All(doomed, e => Assert.False(e.IsAlive()));
    }

    [Fact]
    public void AddAllOverwritesOrAddsTheSameValueAndOnAnEmptyFilterQueuesNothing()
    {
        var has = world.CreateEntity(new Position(), new Velocity { dx = 1 });
        var lacks = world.CreateEntity(new Position());
        var assigns = 0;
        // Counts the calls and copies the value itself. Both Position entities lack Popup, so two
        // calls are expected.
        ComponentPool<Popup>.Assign = (ref Popup c, Popup value) =>
        {
            assigns++;
            c = value;
        };

        world.Q().Include<Position>().AddComponentAll(new Velocity { dx = 7 });
        world.Q().Include<Position>().AddComponentAll(new Popup { order = 3 });
        // No entity has Health, so this matches nothing and the Velocity values must stay at 7.
        world.Q().Include<Health>().AddComponentAll(new Velocity { dx = 8 });

        // One entity had its value 1 overwritten and the other gained the component, with the same
        // result.
        Assert.Equal((7, 7), (has.GetComponent<Velocity>().dx, lacks.GetComponent<Velocity>().dx));
        Assert.Equal((3, 3, 2), (has.GetComponent<Popup>().order, lacks.GetComponent<Popup>().order, assigns));
        Assert.Null(world.entityCommandBuffer.addOperationPoolMap[ComponentInfo<Health>.id]);
        Assert.Equal(0, world.Q().Include<Health>().NumberOfEntities());
    }
}
