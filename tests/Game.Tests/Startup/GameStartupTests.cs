/*
 * Pins the component numbering that GameStartup.Run establishes, and what a second Run clears or
 * restores. Ids, the tag registry and pool hooks are static and outlive a single test, so both
 * tests call Run before they build a World.
 */
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Input;
using Korin.KorinEcsBridgeIntegration.PhysicsIntegration;
using Korin.KorinEcsBridgeIntegration.SerializedComponents;
using Korin.Misc;
using Korin.Tween;

namespace Game.Tests.Startup;

[Collection(ProgramLoadCollection.Name)]
public sealed class GameStartupTests : IDisposable
{
    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    [Fact]
    public void TheTableNumbersEveryComponentTypeInItsFixedOrder()
    {
        GameStartup.Run();
        _ = new World(64);

        // Ids start at 1 and NumberOfComponents counts one more than the types in use: 14 - 1 = 13
        // entries here. A type's place in this list is its id, so inserting one in the middle
        // shifts all that follow.
        Assert.Equal(
            [typeof(RigidbodyComp), typeof(ParticleComp), typeof(TagComp), typeof(JoyStickComp), typeof(SceneObjectEntityComp), typeof(TransformComp),
                typeof(AnimatorComp), typeof(RoutineComp), typeof(DestroyLaterComp), typeof(DestroyOutOfScreenComp), typeof(DestroyTogetherComp), typeof(DetachAndFollowParentComp),
                typeof(TweenComp)],
            Enumerable.Range(1, ComponentIdManager.NumberOfComponents - 1).Select(id => ComponentIdManager.GetComponentType(id).Type));
        Assert.Equal(3, ComponentInfo<TagComp>.id);
        Assert.Equal(6, ComponentInfo<TransformComp>.id);
        Assert.Equal("SceneObjectEntityComp,TransformComp", ComponentIdManager.GetComponentNames([5, 6]));
        Assert.Contains("Number of Components:13", log.Lines);
    }

    [Fact]
    public void StartingAgainClearsTheRegistriesAndKeepsTheIds()
    {
        GameStartup.Run();
        using var host = new HeadlessHost();
        // These three lines dirty the static state on purpose: a used tag number, an object
        // waiting to be bound, and a removed pool hook.
        Tag.Hash("first");
        new SceneObject("waiting").AddBehaviour<SceneObjectEntity>();
        ComponentPool<SceneObjectEntityComp>.Reset = null;

        GameStartup.Run();
        var world = new World(64);

        Assert.Empty(SceneObjectEntity.spawnedEntities);
        // A different name receives 1 again, which shows that tag numbering restarted.
        Assert.Equal(1, Tag.Hash("second"));
        Assert.Equal(5, ComponentInfo<SceneObjectEntityComp>.id);

        // The link's removal hook is back: destroying a bound entity takes its object along.
        var obj = new SceneObject("bound");
        var entity = SceneObjectEntityCreation.BindToEntity(obj, world);
        entity.Destroy();
        // One frame runs before the check, so the object need not be gone the moment its entity is
        // destroyed.
        host.Run(1, 0.02f);
        Assert.True(obj.IsDestroyed);
    }
}
