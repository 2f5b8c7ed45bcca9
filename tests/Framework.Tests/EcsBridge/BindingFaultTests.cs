/*
 * Checks binding of scene objects to entities in awkward moments: when a constructor spawns
 * another template halfway through, when an object dies before it is bound, and when one registers
 * twice. Active objects with a SceneObjectEntity wait in the static spawnedEntities list until
 * BindNewSceneObjectsToEntities gives them entities. Instantiate binds its own copy at once and
 * must leave nothing in that list. The constructor registers two scenes that the registry test
 * loads in turn.
 */
using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Framework.Tests.EcsBridge;

public sealed class BindingFaultTests : IDisposable
{
    private readonly BridgeHost bridge = new();

    public BindingFaultTests()
    {
        Scenes.Register("First", "Scenes/First.scene", scene =>
        {
            BridgeHost.Bound("first-a");
            var late = BridgeHost.Bound("first-late");
            // Made inactive while the scene is being built, so the scene-wide bind misses it and
            // its first activation comes later, under the test's control.
            late.SetActive(false);
        });
        Scenes.Register("Second", "Scenes/Second.scene", scene => BridgeHost.Bound("second-a"));
    }

    public void Dispose() => bridge.Dispose();

    [Fact]
    public void AConstructorThatCopiesATemplateDuringABindingLeavesTheOuterBindingWhole()
    {
        // The outer object: health (whose constructor spawns a bar), a mark, an initializer.
        var bar = new Template("bar");
        bar.Root.AddBehaviour<SceneObjectEntity>();
        BridgeHost.With<ValuesSerialized>(bar.Root, v => v.component.values = [7]);
        BridgeHost.With<CountingInitializer>(bar.Root);
        var unit = new Template("unit");
        unit.Root.AddBehaviour<SceneObjectEntity>();
        BridgeHost.With<HealthSerialized>(unit.Root, h => h.component.max = 9);
        BridgeHost.With<CountingInitializer>(unit.Root);
        var child = BridgeHost.Bound("gunner", unit.Root.Transform);
        BridgeHost.With<HealthSerialized>(child, h => h.component.max = 4);

        var bars = new List<Entity>();
        // Runs for each HealthComp that is bound, so the nested Instantiate starts while the
        // unit's own binding is still under way. The unit and its gunner both carry health, which
        // makes two bars.
        new EntityConstructorFactory(bridge.World).For((ref HealthComp h) => bars.Add(SceneObjectEntityCreation.Instantiate(bridge.World, bar)));

        var root = SceneObjectEntityCreation.Instantiate(bridge.World, unit);
        bridge.Frames();

        var unitObject = root.GetSceneObject();
        Assert.Equal(9, root.GetComponent<HealthComp>().current);
        // After the frame the authoring behaviours and the initializer are gone and the
        // SceneObjectEntity is all that remains. A leftover would mean that the nested binding had
        // disturbed the outer one's cleanup.
        Assert.IsType<SceneObjectEntity>(Assert.Single(unitObject.Behaviours));
        var gunner = unitObject.Transform.GetChild(0).SceneObject;
        Assert.Equal(4, gunner.GetBehaviour<SceneObjectEntity>()!.entity.GetComponent<HealthComp>().current);
        Assert.IsType<SceneObjectEntity>(Assert.Single(gunner.Behaviours));

        Assert.Equal(2, bars.Count);
        foreach (var b in bars)
        {
            Assert.Equal([7], b.GetComponent<ValuesComp>().values);
            Assert.IsType<SceneObjectEntity>(Assert.Single(b.GetSceneObject().Behaviours));
        }

        // One unit, one gunner and two bars.
        Assert.Equal(4, bridge.World.Q().Include<SceneObjectEntityComp>().NumberOfEntities());
        Assert.Empty(SceneObjectEntity.spawnedEntities);
    }

    /// <summary>
    /// The nested copy has no initializer of its own, so a call count of 1 with the unit's entity
    /// shows that the interruption neither lost nor repeated the outer object's call.
    /// </summary>
    [Fact]
    public void InitializersRunOnceOnTheOuterObjectWhenAConstructorBindsMeanwhile()
    {
        var bar = new Template("bar");
        bar.Root.AddBehaviour<SceneObjectEntity>();
        var unit = new Template("unit");
        unit.Root.AddBehaviour<SceneObjectEntity>();
        BridgeHost.With<HealthSerialized>(unit.Root);
        var init = BridgeHost.With<CountingInitializer>(unit.Root);
        new EntityConstructorFactory(bridge.World).For((ref HealthComp h) => SceneObjectEntityCreation.Instantiate(bridge.World, bar));

        var root = SceneObjectEntityCreation.Instantiate(bridge.World, unit);

        // Read before any frame runs, because initializers are removed from the copy afterwards.
        // The template's own initializer must stay uncalled, since only copies are bound.
        var copy = root.GetSceneObject().GetBehaviour<CountingInitializer>()!;
        Assert.Equal(1, copy.calls);
        Assert.Equal(root, copy.lastEntity);
        Assert.Equal(0, init.calls);
    }

    [Fact]
    public void ARegisteredObjectThatDiesBeforeItIsBoundLeavesTheRegistry()
    {
        bridge.Host.LoadScene("First");
        // Binds first-a and empties the registry, so the late object is the single entry counted
        // below.
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(bridge.World);

        // Registers on first activation after the scene-wide bind, then dies unbound.
        var late = Scenes.Active.RootObjects.Single(o => o.Name == "first-late");
        late.SetActive(true);
        Assert.Single(SceneObjectEntity.spawnedEntities);
        late.Destroy();
        bridge.Frames();
        Assert.Empty(SceneObjectEntity.spawnedEntities);

        // A scene that ends before it is bound takes its registered objects along.
        bridge.Host.LoadScene("First");
        bridge.Host.LoadScene("Second");
        // A new world has no entities from the binding above, so Singleton can expect exactly one.
        // A count of 2 here would mean that first-a had stayed registered after its scene ended.
        var world = new World(64);
        Assert.Equal(1, SceneObjectEntityCreation.BindNewSceneObjectsToEntities(world));
        Assert.Equal("second-a", world.Q().Include<SceneObjectEntityComp>().Singleton().GetSceneObject().Name);
    }

    [Fact]
    public void AnObjectSpawnedWhileItRegistersIsBoundOnce()
    {
        var held = new SceneObject("held");
        // Deactivated before the behaviour is added, so nothing registers until Spawn activates
        // the object.
        held.SetActive(false);
        var view = held.AddBehaviour<SceneObjectEntity>();

        // Its first activation registers it, and Spawn registers it by hand on top.
        view.Spawn();

        Assert.Single(SceneObjectEntity.spawnedEntities);
        Assert.Equal(1, SceneObjectEntityCreation.BindNewSceneObjectsToEntities(bridge.World));
        Assert.Equal(1, bridge.World.Q().Include<SceneObjectEntityComp>().NumberOfEntities());

        // A bound object spawned again is not bound a second time.
        view.Spawn();
        // The view already has an entity, so the bind must skip it. Binding again would replace
        // that entity while other code still holds it.
        Assert.Equal(0, SceneObjectEntityCreation.BindNewSceneObjectsToEntities(bridge.World));
        Assert.True(view.entity.IsAlive());
    }
}
