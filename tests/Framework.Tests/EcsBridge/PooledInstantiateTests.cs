/*
 * Covers pooled spawning: InstantiatePooled takes a released object from the template's pool or
 * makes a new one, and gives it a new entity. Destroying the entity switches the object off and
 * parks it for reuse, while destroying the object itself takes it out of circulation. The tests
 * follow objects through spawn, release and reuse, and watch which state is reset, which is shared
 * and when a pool ends. They share one template, built in the constructor after the BridgeHost.
 */
using System.Numerics;
using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Framework.Tests.EcsBridge;

public sealed class PooledInstantiateTests : IDisposable
{
    private readonly BridgeHost bridge = new();
    private readonly Template bullet;

    public PooledInstantiateTests()
    {
        Scenes.Register("Next", "Scenes/Next.scene", scene => { });
        bullet = new Template("bullet");
        bullet.Root.AddBehaviour<SceneObjectEntity>();
        BridgeHost.With<HealthSerialized>(bullet.Root, h => h.component.max = 3);
        BridgeHost.With<ValuesSerialized>(bullet.Root, v => v.component.values = [1]);
        BridgeHost.With<CountingInitializer>(bullet.Root);
        // A plain child without a SceneObjectEntity is allowed in a pooled template; only a second
        // SceneObjectEntity below the root is rejected.
        _ = new SceneObject("trail", bullet.Root.Transform);
    }

    public void Dispose() => bridge.Dispose();

    private Entity Spawn() => SceneObjectEntityCreation.InstantiatePooled(bridge.World, bullet);

    [Fact]
    public void ReleasedObjectsComeBackLastInFirstOutWithNewEntitiesAndFreshAuthoredValues()
    {
        var first = Spawn();
        var second = Spawn();
        var firstObject = first.GetSceneObject();
        var secondObject = second.GetSceneObject();
        // Both values are moved off the authored 3, and differ from each other, so that the later
        // checks for 3 prove a reset and not a leftover.
        first.GetComponent<HealthComp>().current = 0;
        second.GetComponent<HealthComp>().current = 1;

        first.Destroy();
        second.Destroy();
        // The release takes effect within the Destroy call: the object is inactive and its link is
        // cleared before any frame has run. The frame that follows shows that the object is not
        // destroyed at the end of it either.
        Assert.False(firstObject.ActiveSelf);
        Assert.Equal(Entity.Null, firstObject.GetBehaviour<SceneObjectEntity>()!.entity);
        bridge.Frames();
        Assert.False(firstObject.IsDestroyed);

        var again = SceneObjectEntityCreation.InstantiatePooled(bridge.World, bullet, new Vector3(0, 5, 0), Quaternion.Identity);
        var andAgain = Spawn();

        // The second object was released last, so it comes back first. The object is the same but
        // its entity is not, so a stored handle to the old entity does not match the new one.
        Assert.Same(secondObject, again.GetSceneObject());
        Assert.Same(firstObject, andAgain.GetSceneObject());
        Assert.NotEqual(second, again);
        Assert.True(again.GetSceneObject().ActiveSelf);
        Assert.Equal(new Vector3(0, 5, 0), again.GetTransform().Position);
        Assert.Equal(3, again.GetComponent<HealthComp>().current);
        Assert.Equal(3, andAgain.GetComponent<HealthComp>().current);

        // Pooled objects keep their authoring behaviours and initializers, which run again at every reuse.
        bridge.Frames();
        // One call belongs to the first spawn and one to the reuse.
        Assert.Equal(2, firstObject.GetBehaviour<CountingInitializer>()!.calls);
        // InstantiatePooled binds by itself, so a pooled spawn leaves nothing waiting for
        // BindNewSceneObjectsToEntities.
        Assert.Empty(SceneObjectEntity.spawnedEntities);
    }

    [Fact]
    public void ArrayMembersAreSharedWithTheAuthoredValueButAReplacedArrayIsNot()
    {
        var shot = Spawn();
        // The write goes into the array that the authored value also refers to, so 42 replaces the
        // authored 1 and is still there after the reuse.
        shot.GetComponent<ValuesComp>().values[0] = 42;
        shot.Destroy();
        shot = Spawn();
        Assert.Equal([42], shot.GetComponent<ValuesComp>().values);

        // Here only the component's reference changes. The authored value still refers to the
        // array holding 42, and the next spawn takes that one again.
        shot.GetComponent<ValuesComp>().values = [9];
        shot.Destroy();
        shot = Spawn();
        Assert.Equal([42], shot.GetComponent<ValuesComp>().values);
    }

    [Fact]
    public void APooledObjectDestroyedForRealNeverGoesBackIntoItsPool()
    {
        // Destroyed by game code while bound: the entity dies, the object is not released.
        var shot = Spawn();
        var dying = shot.GetSceneObject();
        // Destroying the object directly bypasses the release. Its entity ends with it by the end
        // of the frame, so the check comes after Frames.
        dying.Destroy();
        bridge.Frames();
        Assert.False(shot.IsAlive());

        // Destroyed while waiting in the pool.
        var parked = Spawn();
        var parkedObject = parked.GetSceneObject();
        parked.Destroy();
        // At this point the object is already parked, so the pool may hold an entry for something
        // about to be destroyed. The next spawn must pass over it and leave no dead entry behind.
        parkedObject.Destroy();
        bridge.Frames();

        var next = Spawn();
        Assert.NotSame(dying, next.GetSceneObject());
        Assert.NotSame(parkedObject, next.GetSceneObject());
        Assert.False(next.GetSceneObject().IsDestroyed);
        Assert.Empty(PoolManager.Instance.GetPool(bullet).availableViews);
    }

    [Fact]
    public void AScenesPooledObjectsEndWithItAndTheNextSceneStartsWithNewPools()
    {
        var shot = Spawn();
        // Keeps a reference to the old scene's pool, since after the load GetPool returns a
        // different one for the same template.
        var pool = PoolManager.Instance.GetPool(bullet);
        var released = shot.GetSceneObject();
        shot.Destroy();
        var live = Spawn();

        bridge.Host.LoadScene("Next");

        // Parked and live objects both end with the scene, and the old pool is emptied, so a spawn
        // in the next scene cannot pick up a destroyed object.
        Assert.True(released.IsDestroyed);
        Assert.False(live.IsAlive());
        Assert.NotSame(pool, PoolManager.Instance.GetPool(bullet));
        Assert.Empty(pool.availableViews);
        var fresh = Spawn();
        Assert.Same(Scenes.Active, fresh.GetSceneObject().Scene);
    }

    [Fact]
    public void APooledTemplateMustCarryItsSceneObjectEntityOnTheRootOnly()
    {
        var nested = new Template("nested");
        nested.Root.AddBehaviour<SceneObjectEntity>();
        // The second SceneObjectEntity sits two levels down, under a plain mount, so looking at
        // the root's direct children alone would miss it. The error names the offending object.
        BridgeHost.Bound("turret", new SceneObject("mount", nested.Root.Transform).Transform);
        var bare = new Template("bare");

        var below = Assert.Throws<ArgumentException>(() => SceneObjectEntityCreation.InstantiatePooled(bridge.World, nested));
        Assert.Contains("turret", below.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => SceneObjectEntityCreation.InstantiatePooled(bridge.World, bare));
        // The rejected templates must leave nothing half made that a later bind would pick up.
        Assert.Empty(SceneObjectEntity.spawnedEntities);
    }

    [Fact]
    public void AReusedObjectRunsItsAccumulatingSceneEffectsOnce()
    {
        var button = new Template("button");
        button.Root.AddBehaviour<SceneObjectEntity>();
        button.Root.AddBehaviour<Button>();
        BridgeHost.With<ClickMarkSerialized>(button.Root);

        Entity entity = default;
        // Three rounds of spawn and release reuse one object. If each round added its listener
        // again, the fourth spawn would have four listeners and one click would count four times.
        for (var i = 0; i < 3; i++)
        {
            entity = SceneObjectEntityCreation.InstantiatePooled(bridge.World, button);
            entity.Destroy();
        }

        var obj = SceneObjectEntityCreation.InstantiatePooled(bridge.World, button).GetSceneObject();
        Assert.Equal(1, obj.GetBehaviour<Button>()!.ListenerCount);
        obj.GetBehaviour<Button>()!.Click();
        Assert.Equal(1, obj.GetBehaviour<ClickMarkSerialized>()!.clicks);
    }
}
