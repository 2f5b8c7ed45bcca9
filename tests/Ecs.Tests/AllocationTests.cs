using Ecs.Tests.Components;
using Korin.Ecs;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class AllocationTests
{
    private const int Entities = 200;

    private readonly World world = new();
    private readonly Entity[] entities = new Entity[Entities];
    private readonly ComponentMask positions = TestWorld.Mask([1]);

    public AllocationTests(EcsFixture fixture)
    {
        _ = fixture;
        EcsFixture.ResetHooks();
    }

    [Fact]
    public void WarmedUpCreateMoveAndDestroyAllocateNothing()
    {
        Churn();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Churn();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(0, world.queries[0].archetypes.Sum(a => a.entities.numberOfItems));
    }

    private void Churn()
    {
        for (var i = 0; i < Entities; i++)
        {
            var entity = world.Create(new Position { x = i });
            world.Add(entity, new Velocity { dx = i });
            world.Get<Position>(entity).y = i;
            if (i % 2 == 0)
            {
                world.Remove<Position>(entity);
                world.Add(entity, new Health { hp = i });
            }

            entities[i] = entity;
        }

        world.GetQuery(positions);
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
}
