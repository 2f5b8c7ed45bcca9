/*
 * Checks SceneObjectEntityCreation.Instantiate, which copies a template into the scene and binds
 * the copy's objects to entities in the same call. The constructor builds the shared squad
 * template: a root with health, two bound children and one plain child. Tests copy it and inspect
 * the entities, components and references, some before and some after bridge.Frames, because the
 * removal of authoring behaviours and of destroyed objects waits for the frame. Constructors,
 * initializers and the Assign hook are the places where other code can step into a binding.
 */
using System.Numerics;
using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Framework.Tests.EcsBridge;

public sealed class InstantiateTests : IDisposable
{
    private readonly BridgeHost bridge = new();
    private readonly Template squad;

    public InstantiateTests()
    {
        // A root and two children, the second pointing at the first, as a copy's authored references do.
        squad = new Template("squad");
        squad.Root.AddBehaviour<SceneObjectEntity>();
        BridgeHost.With<HealthSerialized>(squad.Root, h => h.component.max = 30);
        var left = BridgeHost.Bound("left", squad.Root.Transform);
        var right = BridgeHost.Bound("right", squad.Root.Transform);
        // The target is the template's own left child. In a copy it has to lead to the copied left
        // child's entity instead.
        BridgeHost.With<LinkSerialized>(right, l => l.target = left.GetBehaviour<SceneObjectEntity>());
        // Has no SceneObjectEntity, so it is copied but gets no entity. That is why the counts
        // below are 3 and not 4.
        _ = new SceneObject("plain", squad.Root.Transform);
    }

    public void Dispose() => bridge.Dispose();

    [Fact]
    public void ACopyBindsEachOfItsObjectsAndReturnsTheRootsEntity()
    {
        // Registered before the call, to show that Instantiate binds just its own copy and doesn't
        // sweep up everything that is waiting.
        var waiting = BridgeHost.Bound("waiting");
        Assert.Single(SceneObjectEntity.spawnedEntities);

        var root = SceneObjectEntityCreation.Instantiate(bridge.World, squad, new Vector3(1, 2, 3), Quaternion.Identity);

        Assert.Equal("squad", root.GetSceneObject().Name);
        Assert.Equal(new Vector3(1, 2, 3), root.GetTransform().Position);
        Assert.Equal(30, root.GetComponent<HealthComp>().current);
        Assert.Equal(3, bridge.World.Q().Include<SceneObjectEntityComp>().NumberOfEntities());

        // The other copy's entity existed (alive, though without components) when the reference was written.
        var right = root.GetTransform().GetChild(1).SceneObject.GetBehaviour<SceneObjectEntity>()!.entity;
        var left = root.GetTransform().GetChild(0).SceneObject.GetBehaviour<SceneObjectEntity>()!.entity;
        // The reference resolves inside the copy. This works because all the copy's entities are
        // made before component values are written, so a link may point to any object in it,
        // whatever the order.
        Assert.Equal(left, right.GetComponent<LinkComp>().other);
        Assert.True(right.GetComponent<LinkComp>().otherAliveWhenWritten);

        // The object registered before the call is left for the scene-wide bind.
        Assert.Same(waiting.GetBehaviour<SceneObjectEntity>(), Assert.Single(SceneObjectEntity.spawnedEntities));

        bridge.Frames();
        Assert.IsType<SceneObjectEntity>(Assert.Single(root.GetSceneObject().Behaviours));
    }

    [Fact]
    public void TheBufferFormFillsWhatFitsAndCountsEverything()
    {
        var buffer = new Entity[1];
        // The return value is the full count of 3 although one entity fits, so a caller can tell
        // that its buffer was too short. The root comes first.
        Assert.Equal(3, SceneObjectEntityCreation.Instantiate(bridge.World, squad, buffer));
        Assert.Equal("squad", buffer[0].GetSceneObject().Name);
    }

    [Fact]
    public void ATemplateWithoutASceneObjectEntityIsCopiedAndBindsNothing()
    {
        var scenery = new Template("scenery");
        // Entity.Null means that nothing was bound, not that nothing was made; the caller has no
        // entity through which to remove the copy.
        Assert.Equal(Entity.Null, SceneObjectEntityCreation.Instantiate(bridge.World, scenery));
        Assert.Contains(Scenes.Active.RootObjects, o => o.Name == "scenery");
    }

    [Fact]
    public void ConstructorsAndInitializersSeeTheAuthoredValuesAndInitializersAreRemovedAfterwards()
    {
        var seen = new List<int>();
        // Adding 1000 records whether TransformComp was already present. The result 1030 therefore
        // proves both that the authored 30 had been applied and that the transform came before the
        // constructor ran.
        new EntityConstructorFactory(bridge.World).For((Entity e, ref HealthComp h) => seen.Add(h.current + (e.HasComponent<TransformComp>() ? 1000 : 0)));
        var initializer = squad.Root.AddBehaviour<CountingInitializer>();

        var root = SceneObjectEntityCreation.Instantiate(bridge.World, squad);

        Assert.Equal([1030], seen);
        // Fetched before the frame, while the initializer is still on the copy; after the frame
        // the same lookup gives null.
        var copy = root.GetSceneObject().GetBehaviour<CountingInitializer>()!;
        Assert.Equal(1, copy.calls);
        Assert.Equal(root, copy.lastEntity);
        Assert.True(copy.hadHealth);
        Assert.Equal(0, initializer.calls);
        bridge.Frames();
        Assert.Null(root.GetSceneObject().GetBehaviour<CountingInitializer>());
    }

    [Fact]
    public void AnAssignHookStoresAnAuthoredValueAsItWouldOneAddedInCode()
    {
        var joined = new List<int>();
        var armoured = new Template("armoured");
        armoured.Root.AddBehaviour<SceneObjectEntity>();
        BridgeHost.With<ArmourSerialized>(armoured.Root, a => a.component.max = 30);
        // The hook replaces the plain store, so it has to write the row itself. It receives the
        // authored 30 and stores 31, which shows that binding goes through the hook, and once
        // only.
        ComponentPool<ArmourComp>.Assign = (ref ArmourComp row, ArmourComp value) =>
        {
            joined.Add(value.max);
            row = value;
            row.max++;
        };

        try
        {
            var root = SceneObjectEntityCreation.Instantiate(bridge.World, armoured);

            Assert.Equal([30], joined);
            Assert.Equal(31, root.GetComponent<ArmourComp>().max);
        }
        finally
        {
            // The hook is static and would otherwise act on ArmourComp in later tests, so it is
            // cleared even when an assertion fails.
            ComponentPool<ArmourComp>.Assign = null;
        }
    }

    [Fact]
    public void DestroyingACopysEntityRemovesItsObjectsAtTheEndOfTheFrameAndNothingMoreHappens()
    {
        var root = SceneObjectEntityCreation.Instantiate(bridge.World, squad);
        var obj = root.GetSceneObject();
        // A second copy, there to show that destroying one leaves the other's entities alone.
        var spare = SceneObjectEntityCreation.Instantiate(bridge.World, squad);

        root.Destroy();
        // Destroying the entity doesn't remove the object at once; code later in the same frame
        // can still reach it.
        Assert.False(obj.IsDestroyed);
        bridge.Frames();

        Assert.True(obj.IsDestroyed);
        // Two copies made 6 entities. Destroying the root's entity also ended those of its two
        // children, which leaves the spare's 3.
        Assert.Equal(3, bridge.World.Q().Include<SceneObjectEntityComp>().NumberOfEntities());
        Assert.True(spare.IsAlive());
    }
}
