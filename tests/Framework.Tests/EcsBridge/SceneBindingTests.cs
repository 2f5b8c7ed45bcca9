/*
 * Follows objects placed in a scene through their life as entities. On load, active objects with a
 * SceneObjectEntity enter the spawnedEntities list, and BindNewSceneObjectsToEntities turns that
 * list into entities with transform, link and authored components. From then on entity and object
 * end together, with the object going at the end of the frame, unless UnBindSceneObject separates
 * them first. The tests load the "Placed" scene, bind it and then change one thing, finding
 * objects by name through Find and Entity.
 */
using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Framework.Tests.EcsBridge;

public sealed class SceneBindingTests : IDisposable
{
    private readonly BridgeHost bridge = new();

    public SceneBindingTests()
    {
        // Builds a chain plane > wing > tip, with an unbound decal under the plane, and the roots
        // tower, sleeper and held. Of the six objects with a SceneObjectEntity only four register
        // on load, and the counts in the tests rest on that. Names must stay unique, because Find
        // looks objects up by name.
        Scenes.Register("Placed", "Scenes/Placed.scene", scene =>
        {
            var plane = BridgeHost.Bound("plane");
            BridgeHost.With<HealthSerialized>(plane, h => h.component.max = 100);
            BridgeHost.With<TagSerialized>(plane, t => t.tagName = "enemy");
            var wing = BridgeHost.Bound("wing", plane.Transform);
            // The link is authored as a reference to another object's SceneObjectEntity, as no
            // entity exists yet while the scene is being built.
            BridgeHost.With<LinkSerialized>(wing, l => l.target = plane.GetBehaviour<SceneObjectEntity>());
            var tip = BridgeHost.Bound("tip", wing.Transform);
            BridgeHost.With<ValuesSerialized>(tip, v => v.component.values = [1, 2]);
            var decal = new SceneObject("decal", plane.Transform);
            var tower = BridgeHost.Bound("tower");
            BridgeHost.With<TagSerialized>(tower, t => t.tagName = "enemy");
            var sleeper = BridgeHost.Bound("sleeper");
            BridgeHost.With<HealthSerialized>(sleeper, h => h.component.max = 5);
            // Switched off while the scene is still being built, so it does not register on load
            // and waits until it is activated.
            sleeper.SetActive(false);
            var held = BridgeHost.Bound("held");
            held.GetBehaviour<SceneObjectEntity>()!.spawnOnAwake = false;
        });
        Scenes.Register("Empty", "Scenes/Empty.scene", _ => { });
    }

    public void Dispose() => bridge.Dispose();

    [Fact]
    public void EveryActivePlacedObjectBecomesOneEntityWithItsTransformLinkAndAuthoredComponents()
    {
        bridge.Host.LoadScene("Placed");
        var world = bridge.World;

        // Plane, wing, tip and tower. The bind returns how many it handled and empties the list,
        // so a second bind does not take them again.
        Assert.Equal(4, SceneObjectEntity.spawnedEntities.Count);
        Assert.Equal(4, SceneObjectEntityCreation.BindNewSceneObjectsToEntities(world));
        Assert.Empty(SceneObjectEntity.spawnedEntities);

        var plane = Entity("plane");
        var wing = Entity("wing");
        var tip = Entity("tip");
        var tower = Entity("tower");
        foreach (var name in new[] { "plane", "wing", "tip", "tower" })
        {
            var obj = Find(name);
            var entity = Entity(name);
            Assert.True(entity.IsAlive());
            Assert.Same(obj.Transform, entity.GetTransform());
            Assert.Same(obj, entity.GetSceneObject());
        }

        // Only max was authored; current is filled from it during the bind.
        Assert.Equal(new HealthComp { max = 100, current = 100 }, plane.GetComponent<HealthComp>());
        Assert.Equal(plane, wing.GetComponent<LinkComp>().other);
        // The plane's entity was already alive when the wing's link was written, so code that
        // writes components may use the entity it links to.
        Assert.True(wing.GetComponent<LinkComp>().otherAliveWhenWritten);
        Assert.Equal([1, 2], tip.GetComponent<ValuesComp>().values);
        Assert.Equal(plane.GetComponent<TagComp>().tagHash, tower.GetComponent<TagComp>().tagHash);
        Assert.Equal(2, world.Q(Tag.Hash("enemy")).NumberOfEntities());
        // Both components on the same four entities: the decal, the sleeper and the held object
        // add nothing.
        Assert.Equal(4, world.Q().Include<TransformComp>().Include<SceneObjectEntityComp>().NumberOfEntities());

        // Not yet bound: the inactive object never ran its creation step, the held one waits for Spawn.
        Assert.False(Find("sleeper").GetBehaviour<SceneObjectEntity>()!.entity.IsAlive());
        Assert.False(Find("held").GetBehaviour<SceneObjectEntity>()!.entity.IsAlive());

        // Authoring behaviours stay readable for the rest of the frame and are gone after it.
        Assert.NotNull(Find("plane").GetBehaviour<HealthSerialized>());
        bridge.Frames();
        foreach (var name in new[] { "plane", "wing", "tip", "tower" })
        {
            // Only the link back to the entity stays on the object. Code that needs authored
            // values after this frame must read them from the entity's components.
            Assert.IsType<SceneObjectEntity>(Assert.Single(Find(name).Behaviours));
        }

        // The component does not depend on the authoring behaviour that filled it.
        Assert.Equal(100, plane.GetComponent<HealthComp>().current);
    }

    [Fact]
    public void InactiveAndHeldObjectsAreBoundByTheNextBindAfterTheyRegister()
    {
        bridge.Host.LoadScene("Placed");
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(bridge.World);

        // Activating the one and calling Spawn on the other only registers them. Neither has an
        // entity until the next bind, which finds exactly these two.
        Find("sleeper").SetActive(true);
        var held = Find("held").GetBehaviour<SceneObjectEntity>()!;
        held.Spawn();
        Assert.Equal(2, SceneObjectEntityCreation.BindNewSceneObjectsToEntities(bridge.World));

        Assert.Equal(5, Entity("sleeper").GetComponent<HealthComp>().current);
        Assert.True(held.entity.IsAlive());
        Assert.True(held.enabled);
    }

    /// <summary>
    /// The three ways in which a bound pair can end: from the entity, from the link component or
    /// from the object.
    /// </summary>
    public enum Ending
    {
        DestroyEntity,
        RemoveLink,
        DestroyObject,
    }

    [Theory]
    [InlineData(Ending.DestroyEntity)]
    [InlineData(Ending.RemoveLink)]
    [InlineData(Ending.DestroyObject)]
    public void EntityAndObjectEndTogetherAtTheEndOfTheFrame(Ending ending)
    {
        bridge.Host.LoadScene("Placed");
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(bridge.World);
        var tower = Find("tower");
        var entity = Entity("tower");
        // Counts the bound entities other than the tower, here three, to show later that no other
        // entity was lost.
        var others = bridge.World.Q().Include<TransformComp>().NumberOfEntities() - 1;

        switch (ending)
        {
            case Ending.DestroyEntity: entity.Destroy(); break;
            case Ending.RemoveLink: entity.RemoveComponent<SceneObjectEntityComp>(); break;
            case Ending.DestroyObject: tower.Destroy(); break;
        }

        // Whichever side started it, the object survives until the frame ends, so code running
        // later in the same frame can still reach it.
        Assert.False(tower.IsDestroyed);
        bridge.Frames();

        Assert.True(tower.IsDestroyed);
        Assert.DoesNotContain(tower, Scenes.Active.RootObjects);
        // An entity that lost its link still belongs to the dying object, which takes it along.
        Assert.False(entity.IsAlive());
        Assert.Equal(others, bridge.World.Q().Include<TransformComp>().NumberOfEntities());
        Assert.True(Entity("plane").IsAlive());
    }

    [Fact]
    public void DestroyingAParentObjectEndsTheEntitiesOfItsChildren()
    {
        bridge.Host.LoadScene("Placed");
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(bridge.World);
        var wing = Entity("wing");
        var tip = Entity("tip");

        // The end travels in steps: the plane's entity takes its object, the object takes its
        // children, and these take their own entities. The wing and the tip are never destroyed
        // directly. The tower is a separate root and stays.
        Entity("plane").Destroy();
        bridge.Frames();

        Assert.False(wing.IsAlive());
        Assert.False(tip.IsAlive());
        Assert.True(Entity("tower").IsAlive());
    }

    [Fact]
    public void AnObjectDestroyedWhileAWalkRunsEndsItsEntityWhenTheWalkEnds()
    {
        bridge.Host.LoadScene("Placed");
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(bridge.World);
        var tower = Entity("tower");
        var visited = 0;

        // This only marks the object. Its entity is ended by the end of frame, which the walk
        // below triggers while it stands on that very entity.
        Find("tower").Destroy();
        bridge.World.Q().Include<TransformComp>().For((Entity e, ref TransformComp t) =>
        {
            visited++;
            if (e == tower)
            {
                // The engine's end of frame runs inside a walk only in tests; the world defers the destroy.
                bridge.Frames();
                Assert.True(tower.IsAlive());
            }
        });

        // The walk still visits all four entities, and the tower's destroy is carried out once the
        // walk is over.
        Assert.Equal(4, visited);
        Assert.False(tower.IsAlive());
    }

    [Fact]
    public void UnbindingKeepsTheObjectAndALaterBindTakesItAgain()
    {
        bridge.Host.LoadScene("Placed");
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(bridge.World);
        var tower = Find("tower");
        var entity = Entity("tower");
        tower.Transform.Position = new System.Numerics.Vector3(3, 4, 5);

        SceneObjectEntityCreation.UnBindSceneObject(entity);
        Assert.False(entity.IsAlive());
        // Within the frame of the unbind a new bind is refused with Entity.Null; after the frame
        // the object has no behaviours left and can be bound again. The full type name is needed
        // because this class has a method called Entity, which hides the type in an expression.
        Assert.Equal(Korin.Ecs.Entity.Null, SceneObjectEntityCreation.BindToEntity(tower, bridge.World));
        bridge.Frames();

        Assert.False(tower.IsDestroyed);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 5), tower.Transform.Position);
        Assert.Empty(tower.Behaviours);
        // A direct bind works on an object without a SceneObjectEntity and does not go through the
        // waiting list.
        var again = SceneObjectEntityCreation.BindToEntity(tower, bridge.World);
        Assert.True(again.IsAlive());
        Assert.Same(tower, again.GetSceneObject());
        Assert.Empty(SceneObjectEntity.spawnedEntities);
    }

    [Fact]
    public void BindingInsideAWalkIsImmediateAndTheWalkDoesNotVisitTheNewEntity()
    {
        bridge.Host.LoadScene("Placed");
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(bridge.World);
        var visited = 0;
        Entity bound = default;

        bridge.World.Q().Include<TransformComp>().For((ref TransformComp t) =>
        {
            visited++;
            if (visited == 1)
            {
                // The new entity is complete as soon as the call returns, even in the middle of a
                // walk over the same component. The walk keeps to the four entities it began with,
                // while a query made afterwards counts five.
                bound = SceneObjectEntityCreation.BindToEntity(new SceneObject("late"), bridge.World);
                Assert.True(bound.HasComponent<TransformComp>());
            }
        });

        Assert.Equal(4, visited);
        Assert.Equal(5, bridge.World.Q().Include<TransformComp>().NumberOfEntities());
        Assert.Equal("late", bound.GetSceneObject().Name);
    }

    /// <summary>
    /// Searches the active scene depth first with a stack, inactive objects included. It returns
    /// the first match and throws the name if there is none, so a misspelt name fails here and not
    /// as a null further on.
    /// </summary>
    private static SceneObject Find(string name)
    {
        var roots = Scenes.Active.RootObjects;
        var stack = new Stack<Transform>(roots.Select(r => r.Transform));
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t.SceneObject.Name == name)
            {
                return t.SceneObject;
            }

            for (var i = 0; i < t.ChildCount; i++)
            {
                stack.Push(t.GetChild(i));
            }
        }

        throw new InvalidOperationException(name);
    }

    /// <summary>
    /// Reads the entity from the object at the time of the call. It may be dead or not yet made, so
    /// tests that need it after the object is gone fetch it beforehand.
    /// </summary>
    private static Entity Entity(string name) => Find(name).GetBehaviour<SceneObjectEntity>()!.entity;
}
