/*
 * Checks that binding scene objects to entities, running frames and cycling pooled objects
 * allocate nothing once warm. Each test first runs its workload unmeasured, so that buffers and
 * pools reach their working size, and then repeats it inside Allocations.AssertNone. Work that has
 * to allocate, such as creating the scene objects, is kept in the prepare step.
 */
using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Framework.Tests.EcsBridge;

public sealed class BindingAllocationTests : IDisposable
{
    private const int Objects = 1000;

    private readonly BridgeHost bridge = new();

    public void Dispose() => bridge.Dispose();

    [Fact]
    public void BindingAThousandObjectsAndTheFramesAfterAllocateNothingOnceWarm()
    {
        var world = new World(Objects + 64);

        // The first round sizes the world's slots and columns and the engine's destroy queue.
        Place();
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(world);
        bridge.Frames(2);
        world.Q().Include<SceneObjectEntityComp>().DestroyAll();
        bridge.Frames(2);

        var bound = 0;
        Allocations.AssertNone(
            prepare: () =>
            {
                // Clears the previous round's entities and gives their objects frames to disappear
                // before 1000 new ones are placed, so the world stays within the size the warm-up
                // reached.
                world.Q().Include<SceneObjectEntityComp>().DestroyAll();
                bridge.Frames(2);
                Place();
            },
            round: () => bound = SceneObjectEntityCreation.BindNewSceneObjectsToEntities(world));
        bridge.Frames(2);
        Allocations.AssertNone(() => bridge.Frames(10));

        // Shows that the measured round really bound all 1000 objects; an idle round would also
        // allocate nothing.
        Assert.Equal(Objects, bound);
    }

    [Fact]
    public void SpawningAndReleasingPooledObjectsAllocatesNothingOnceWarm()
    {
        var shot = new Template("shot");
        shot.Root.AddBehaviour<SceneObjectEntity>();
        BridgeHost.With<HealthSerialized>(shot.Root, h => h.component.max = 2);
        var live = new Entity[16];

        // One full cycle: 16 spawns, a frame, 16 destroyed entities, a frame. The last frame
        // matters, because the objects have to be back in the pool before the next cycle asks for
        // them.
        void Round()
        {
            for (var i = 0; i < live.Length; i++)
            {
                live[i] = SceneObjectEntityCreation.InstantiatePooled(bridge.World, shot);
            }

            bridge.Frames();
            for (var i = 0; i < live.Length; i++)
            {
                live[i].Destroy();
            }

            bridge.Frames();
        }

        Round();
        Round();
        Allocations.AssertNone(() =>
        {
            for (var r = 0; r < 20; r++)
            {
                Round();
            }
        });
        // After 22 cycles the pool still holds just 16 views, so each cycle reused the same
        // objects instead of adding copies.
        Assert.Equal(16, PoolManager.Instance.GetPool(shot).availableViews.Count);
    }

    private static void Place()
    {
        for (var i = 0; i < Objects; i++)
        {
            var obj = BridgeHost.Bound("unit" + i);
            obj.AddBehaviour<HealthSerialized>().component.max = i;
        }
    }
}
