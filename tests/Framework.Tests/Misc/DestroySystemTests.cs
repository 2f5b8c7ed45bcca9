/*
 * Steps a world and checks when entities end by lifetime, by the end of a partner, or by leaving
 * the main camera's view. Later, Together and OutOfScreen each make an entity with one of these
 * components; the first two make bare entities, the last one a bound object with a box.
 * LifetimeScene owns the world and advances it by Step, and StepsUntilGone gives the number of the
 * step in which an entity died.
 */
using System.Numerics;
using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Misc;

namespace Framework.Tests.Misc;

public sealed class DestroySystemTests : IDisposable
{
    private readonly LifetimeScene scene = new();

    public void Dispose() => scene.Dispose();

    private Entity Later(float lifeTime)
    {
        var entity = scene.World.CreateEntity();
        entity.AddComponent(new DestroyLaterComp { lifeTime = lifeTime });
        return entity;
    }

    private Entity Together(Entity partner)
    {
        var entity = scene.World.CreateEntity();
        entity.AddComponent(new DestroyTogetherComp { entity = partner });
        return entity;
    }

    /// <summary>
    /// A step first looks for lifetimes already at or below zero and only then takes off the frame
    /// time. With 1 and frames of 0.5 the value goes to 0.5, then 0, and the third step destroys.
    /// With 0.75 it goes to 0.25, then -0.25, which also takes three. Zero or less goes in the
    /// first step.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 3)]
    [InlineData(0.75f, 0.5f, 3)]
    [InlineData(0.5f, 0.5f, 2)]
    [InlineData(0f, 0.5f, 1)]
    [InlineData(-1f, 0.5f, 1)]
    public void ALifetimeEndsOneStepAfterTheStepThatUsedItUp(float lifeTime, float frame, int goneInStep)
    {
        Assert.Equal(goneInStep, scene.StepsUntilGone(Later(lifeTime), frame));
    }

    [Fact]
    public void LifetimeCountsScaledTime()
    {
        var entity = Later(0.25f);
        // With a time scale of 0 the steps still run but take nothing off. Once time runs again,
        // 0.25 falls to -0.25 in one step and the entity goes in the next.
        Time.TimeScale = 0f;
        scene.Step(0.5f);
        scene.Step(0.5f);
        Assert.Equal(0.25f, entity.GetComponent<DestroyLaterComp>().lifeTime);

        Time.TimeScale = 1f;
        Assert.Equal(2, scene.StepsUntilGone(entity, 0.5f));
    }

    [Fact]
    public void APartnerRunningOutOfLifetimeTakesItsDependantInTheSameStepAndAChainShortensOneLinkPerStep()
    {
        var partner = Later(0.5f);
        var dependant = Together(partner);
        var second = Together(dependant);
        var third = Together(second);
        var unrelated = Together(Later(100f));

        // The first step only uses up the partner's lifetime. The second destroys the partner and,
        // as lifetimes are handled before partners, its dependant too. A dependant destroyed in a
        // step is noticed by the next link one step later, so the second link goes in step three
        // and the third in step four.
        scene.Step(0.5f);
        Assert.True(partner.IsAlive());
        Assert.True(dependant.IsAlive());

        scene.Step(0.5f);
        Assert.False(partner.IsAlive());
        Assert.False(dependant.IsAlive());
        Assert.True(second.IsAlive());

        scene.Step(0.5f);
        Assert.False(second.IsAlive());
        Assert.True(third.IsAlive());

        scene.Step(0.5f);
        Assert.False(third.IsAlive());
        Assert.True(unrelated.IsAlive());
    }

    [Fact]
    public void ADependantOfAnEntityDestroyedElsewhereOrOfNoEntityGoesInTheNextStep()
    {
        var partner = scene.World.CreateEntity();
        var dependant = Together(partner);
        // Entity.Null counts as a partner that is not alive, so a dependant that was never given a
        // partner does not linger.
        var orphan = Together(Entity.Null);
        partner.Destroy();

        scene.Step();

        Assert.False(dependant.IsAlive());
        Assert.False(orphan.IsAlive());
    }

    [Fact]
    public void AnAuthoredPartnerBecomesThatObjectsEntityAndItsObjectGoesWithTheEntity()
    {
        var leader = BridgeHost.Bound("leader");
        BridgeHost.With<DestroyLaterSerialized>(leader, d => d.component.lifeTime = 0.5f);
        var wingman = BridgeHost.Bound("wingman");
        // The partner is authored as the other object's SceneObjectEntity and becomes its entity
        // in the bind.
        BridgeHost.With<DestroyTogetherSerialized>(wingman, d => d.entity = leader.GetBehaviour<SceneObjectEntity>());
        scene.Bind();

        var leaderEntity = leader.GetBehaviour<SceneObjectEntity>()!.entity;
        var wingmanEntity = wingman.GetBehaviour<SceneObjectEntity>()!.entity;
        Assert.Equal(0.5f, leaderEntity.GetComponent<DestroyLaterComp>().lifeTime);
        Assert.Equal(leaderEntity, wingmanEntity.GetComponent<DestroyTogetherComp>().entity);

        // The first step brings 0.5 down to 0 and the second ends both entities. Their objects are
        // gone by then as well.
        Assert.Equal(2, scene.StepsUntilGone(wingmanEntity, 0.5f));
        Assert.False(leaderEntity.IsAlive());
        Assert.True(leader.IsDestroyed);
        Assert.True(wingman.IsDestroyed);
    }

    // The main camera sees 60 degrees vertically on a 540 x 960 screen: at a depth of 10 the view reaches
    // about 3.25 to either side and 5.77 up and down.
    [Theory]
    [InlineData(0f, 0f, 10f, 2f, true)]
    [InlineData(3.5f, 0f, 10f, 2f, true)]
    [InlineData(0f, 6.5f, 10f, 2f, true)]
    [InlineData(5f, 0f, 10f, 2f, false)]
    [InlineData(3.5f, 0f, 10f, 0.2f, false)]
    [InlineData(0f, 0f, -5f, 2f, false)]
    [InlineData(0f, 0f, 1200f, 2f, false)]
    public void ABoxIsKeptWhileAnyPartOfItOverlapsTheView(float x, float y, float z, float size, bool kept)
    {
        // A box of size 2 at x 3.5 spans 2.5 to 4.5 and still reaches into the 3.25, while one of
        // size 0.2 starts at 3.4 and is outside. At y 6.5 the lower edge is 5.5, inside 5.77. The
        // last two cases lie behind the camera and beyond its far end.
        LifetimeScene.MainCamera();
        var entity = OutOfScreen(new Vector3(x, y, z), new Vector3(size));

        scene.Step();

        Assert.Equal(kept, entity.IsAlive());
    }

    [Fact]
    public void AnObjectLeavingTheViewGoesInTheFirstStepItsWholeBoxIsOutside()
    {
        LifetimeScene.MainCamera();
        var entity = OutOfScreen(new Vector3(0f, 0f, 10f), new Vector3(2f));
        var transform = entity.GetTransform();

        var x = 0f;
        while (entity.IsAlive())
        {
            // Steps of 0.25 are exact in a float, so the final comparison needs no tolerance. At
            // 4.5 the box is still partly in view; 4.75 is the first position past the limit.
            x += 0.25f;
            transform.Position = new Vector3(x, 0f, 10f);
            scene.Step();
        }

        // The box's inner edge (x - 1) on its far face (depth 11) is the last of it in view, up to x of about 4.57.
        Assert.Equal(4.75f, x);
    }

    [Fact]
    public void WithoutAMainCameraNothingIsJudgedOutOfView()
    {
        var entity = OutOfScreen(new Vector3(0f, 0f, -50f), Vector3.One);
        // Its lifetime is already used up, so its end proves that the step did run and that only
        // the view check was left out.
        var later = Later(0f);

        scene.Step();

        Assert.True(entity.IsAlive());
        Assert.False(later.IsAlive());
    }

    private Entity OutOfScreen(Vector3 position, Vector3 boundSize)
    {
        var obj = BridgeHost.Bound("shot");
        // Position and box size are set before the bind, which copies the authored size into the
        // component. The entity can only be read after it.
        obj.Transform.Position = position;
        BridgeHost.With<DestroyOutOfScreenCompSerialized>(obj, d => d.component.boundSize = boundSize);
        scene.Bind();
        return obj.GetBehaviour<SceneObjectEntity>()!.entity;
    }
}
