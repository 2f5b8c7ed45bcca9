/*
 * Drives the bullet, rocket and hit number systems one frame at a time in a small combat world.
 * Strikes are read from two queues: Hits carries the damage to deal, and PlayerHits carries the
 * player's strikes to be shown as numbers. The bullet and rocket tests place a target, fire a
 * projectile, step once or more and then look at the queues and the effects spawned. The number
 * tests skip the projectiles and fill PlayerHits by hand, because HitEffectSystem takes its input
 * from there.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Tests.Support;
using Game.Weapons.Projectiles;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Misc;

namespace Game.Tests.Weapons.Projectiles;

public sealed class ProjectileTests : IDisposable
{
    /// <summary>
    /// Leaves out Layers.Water, which the closeness test uses for a target that no cast can find.
    /// </summary>
    private const int Targets = (1 << Layers.Enemy) | (1 << Layers.Default);

    private readonly CombatWorld combat = new();
    /// <summary>
    /// The two effects differ by name, which is how EffectsSpawned tells a spark from ground dust.
    /// </summary>
    private readonly Template objectEffect = Effect("object effect");
    private readonly Template groundEffect = Effect("ground effect");

    public void Dispose() => combat.Dispose();

    [Fact]
    public void ABulletStartingInsideATargetStrikesItAtItsOwnPosition()
    {
        // The box reaches to x = 2 and the bullet starts at 0.5, already inside. The hit point
        // must be the bullet's own position, not a face of the box.
        var target = combat.Target(Vector3.Zero, halfSize: 2f);
        var bullet = Bullet(new Vector3(0.5f, 0f, 0f), Vector3.UnitX, speed: 100f, player: true);

        Step();

        Assert.False(bullet.IsAlive());
        Assert.Equal(target, Assert.Single(combat.Hits.hits).entity);
        Assert.Equal(new Vector3(0.5f, 0f, 0f), combat.Hits.hits[0].damageInfo.hitPoint);
        Assert.Single(Live<DestroyLaterComp>());
    }

    [Fact]
    public void ABulletMovesItsWholeStepAndStrikesWhatLiesOnIt()
    {
        var target = combat.Target(new Vector3(0, 0, 1f));
        // At 60 frames a second a speed of 120 makes a step of 2 units, from z = -2 to z = 0.
        var bullet = Bullet(new Vector3(0, 0, -2f), Vector3.UnitZ, speed: 120f, player: false, out var obj);

        Step();

        // The deferred destroy lands at the end of the frame; the object is still where the step left it.
        Assert.Equal(-2f + (120f * CombatWorld.Dt), obj.Transform.Position.Z, 3);
        Assert.False(bullet.IsAlive());
        Assert.Equal(target, Assert.Single(combat.Hits.hits).entity);
        // The bullet has no PlayerOwnsComp, so its damage is queued but no number is.
        Assert.Empty(combat.PlayerHits.hits);
        Assert.Equal(objectEffect.Name, Assert.Single(EffectsSpawned()));
    }

    [Fact]
    public void AGroundStrikeShowsDustAndQueuesNothing()
    {
        // A plain object without an entity: there is nothing to damage, so the strike may only
        // show its effect.
        CombatWorld.WithBox(new SceneObject("ground") { Layer = Layers.Default }, 2f).Transform.Position = new Vector3(0, 0, 1.5f);
        Bullet(new Vector3(0, 0, -1f), Vector3.UnitZ, speed: 120f, player: true);
        combat.Frame();

        Step();

        Assert.Empty(combat.Hits.hits);
        Assert.Empty(combat.PlayerHits.hits);
        Assert.Equal(groundEffect.Name, Assert.Single(EffectsSpawned()));
    }

    [Fact]
    public void AStrikeOnAnEntityDestroyedEarlierShowsTheSparkAndQueuesNothing()
    {
        // The collider still answers while its entity is already gone, as within the frame that killed it.
        var obj = CombatWorld.WithBox(CombatWorld.Place("dying", new Vector3(0, 0, 1f), Layers.Enemy), 1f);
        combat.Bind();
        var dead = combat.World.CreateEntity();
        dead.Destroy();
        // Done after Bind, so that the object points at the dead entity when the bullet strikes.
        // Unlike the ground it still counts as an object, hence the spark and not the dust.
        obj.GetBehaviour<SceneObjectEntity>()!.entity = dead;
        Bullet(new Vector3(0, 0, -1f), Vector3.UnitZ, speed: 120f, player: true);

        Step();

        Assert.Empty(combat.Hits.hits);
        Assert.Equal(objectEffect.Name, Assert.Single(EffectsSpawned()));
    }

    [Fact]
    public void TheEnemysBulletOnThePlayerQueuesDamageButNoNumber()
    {
        combat.Target(Vector3.Zero);
        Bullet(Vector3.Zero, Vector3.UnitZ, speed: 10f, player: false);

        Step();

        Assert.Single(combat.Hits.hits);
        Assert.Empty(combat.PlayerHits.hits);
    }

    [Fact]
    public void WithNoFrameTimeNothingMovesButAnOverlapStillStrikes()
    {
        combat.Target(Vector3.Zero);
        Bullet(Vector3.Zero, Vector3.UnitZ, speed: 10f, player: true, out var obj);

        // Calls the system directly instead of through combat.Frame, so no frame time has passed
        // and the step is zero units long.
        combat.Systems.Get<BulletSystem>().OnUpdate();

        Assert.Equal(Vector3.Zero, obj.Transform.Position);
        Assert.Single(combat.Hits.hits);
    }

    [Fact]
    public void ARocketWhoseTargetIsGoneEndsWithoutABang()
    {
        var target = combat.Target(new Vector3(0, 0, 50));
        var rocket = Rocket(Vector3.Zero, target, speed: 20f);
        // Destroyed after the rocket has taken it as its target and before the first step, so the
        // rocket meets a dead target at once.
        target.Destroy();

        StepRockets();

        Assert.False(rocket.IsAlive());
        // The explosion template would show up here, as it carries DestroyLaterComp like the other
        // effects.
        Assert.Empty(EffectsSpawned());
        Assert.Empty(combat.Hits.hits);
    }

    [Fact]
    public void ARocketWithinReachOfItsAimStrikesTheTargetThere()
    {
        // A target without a collider on the rocket's layers: only the closeness ends the flight.
        var obj = CombatWorld.Place("marker", new Vector3(0, 0, 0.2f), Layers.Water);
        var target = combat.Bind();
        // At speed 1 a frame covers about 0.017 units of the 0.2 to the target, so the movement
        // alone cannot bring the rocket there.
        var rocket = Rocket(Vector3.Zero, target, speed: 1f);

        StepRockets();

        Assert.False(rocket.IsAlive());
        var hit = Assert.Single(combat.Hits.hits);
        Assert.Equal(target, hit.entity);
        // The strike is placed at the target's position, not where the rocket was when it came
        // within reach.
        Assert.Equal(obj.Transform.Position, hit.damageInfo.hitPoint);
        Assert.Single(combat.PlayerHits.hits);
    }

    [Fact]
    public void ARocketStartsAtItsFloorAndGainsTenEverySecond()
    {
        // Far enough that the rocket is still flying at the end: about two seconds at no more than
        // 50 units a second cover roughly 100 of the 2000.
        var target = combat.Target(new Vector3(0, 0, 2000));
        var rocket = Rocket(Vector3.Zero, target, speed: 30f);

        StepRockets();
        // The first step must not add its share of the gain yet, or the speed would read 30.17.
        Assert.Equal(30f, rocket.GetComponent<RocketComp>().currentSpeed, 3);
        for (var i = 0; i < 120; i++)
        {
            StepRockets();
        }

        // 120 further frames are two seconds, so the speed is 30 + 20 = 50.
        Assert.Equal(30f + (10f * 2f), rocket.GetComponent<RocketComp>().currentSpeed, 1);
    }

    /// <summary>
    /// The time of flight is distance over speed: 10 / 20 = 0.5 s gives 0, 15 / 20 = 0.75 s gives
    /// 0.5, and 40 / 20 = 2 s is capped at 1. The two rows with speed 0 must give the full lead;
    /// the first of them would be 0 / 0, which is NaN in floating point.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(5f, 0f, 1f)]
    [InlineData(10f, 20f, 0f)]
    [InlineData(15f, 20f, 0.5f)]
    [InlineData(40f, 20f, 1f)]
    public void TheLeadGrowsFromHalfASecondToASecondOfFlight(float distance, float speed, float expected)
    {
        var factor = RocketSystem.LeadFactor(distance, speed);

        Assert.False(float.IsNaN(factor));
        Assert.Equal(expected, factor, 4);
    }

    [Fact]
    public void ARocketThatHasNotMovedKeepsItsHeading()
    {
        var target = combat.Target(new Vector3(0, 0, 50));
        var rocket = Rocket(Vector3.Zero, target, speed: 20f);
        var obj = rocket.GetTransform();
        // Turned away from the target, which lies straight ahead on z, so a heading that was
        // recomputed would differ from this one.
        obj.Rotation = Rotations.Euler(0, 30, 0);

        // Without frame time the rocket covers no distance. A direction taken from that zero
        // movement would be NaN, which the asserts look for.
        combat.Systems.Get<RocketSystem>().OnUpdate();

        Assert.True(Rotations.Approximately(Rotations.Euler(0, 30, 0), obj.Rotation));
        Assert.False(float.IsNaN(obj.Position.X));
    }

    [Fact]
    public void StrikesOnOneTargetAddUpInItsFreshNumberAndALaterNumberStartsBesideIt()
    {
        var ui = NumbersUi();
        var target = combat.Target(Vector3.Zero);
        var other = combat.Target(new Vector3(5f, 0f, 0f));
        var effects = combat.Systems.Get<HitEffectSystem>();
        // Three strikes of 12 in one frame must make one number, 36, while the other target's 5
        // stays separate.
        for (var i = 0; i < 3; i++)
        {
            combat.PlayerHits.hits.Add(new PlayerHit { damage = 12, hitPoint = Vector3.Zero, hitEntity = target });
        }

        combat.PlayerHits.hits.Add(new PlayerHit { damage = 5, hitPoint = Vector3.Zero, hitEntity = other });
        combat.Frame(effects.OnUpdate);
        // The order is by character, so "36" comes before "5".
        Assert.Equal(["36", "5"], Numbers(ui).Select(n => n.SceneObject.GetBehaviour<TextLabel>()!.Text).Order(StringComparer.Ordinal).ToArray());
        Assert.Empty(combat.PlayerHits.hits);

        // A strike while the number is fresh adds to it, and it pops.
        combat.PlayerHits.hits.Add(new PlayerHit { damage = 7, hitPoint = Vector3.Zero, hitEntity = target });
        combat.Frame(effects.OnUpdate);
        // 36 + 7 = 43, in the same number: the count below stays at two.
        var merged = Assert.Single(Numbers(ui), n => n.SceneObject.GetBehaviour<TextLabel>()!.Text == "43");
        Assert.True(merged.LocalScale.X > 1.2f);
        Assert.Equal(2, Numbers(ui).Count());

        // Once it has risen a while, the next strike gets a number of its own, off to the other side.
        for (var i = 0; i < 30; i++)
        {
            combat.Frame(effects.OnUpdate);
        }

        combat.PlayerHits.hits.Add(new PlayerHit { damage = 7, hitPoint = Vector3.Zero, hitEntity = target });
        combat.Frame(effects.OnUpdate);
        var later = Assert.Single(Numbers(ui), n => n.SceneObject.GetBehaviour<TextLabel>()!.Text == "7");
        Assert.True(MathF.Sign(later.AnchoredPosition.X) != MathF.Sign(merged.AnchoredPosition.X), "the later number sits on the same side");
        // Opposite sides alone could still overlap near the middle, so a minimum gap is checked as
        // well.
        Assert.True(MathF.Abs(later.AnchoredPosition.X - merged.AnchoredPosition.X) >= 16f);
    }

    [Fact]
    public void NumbersRiseAndFadeOutInASecond()
    {
        NumbersUi();
        var target = combat.Target(Vector3.Zero);
        combat.PlayerHits.hits.Add(new PlayerHit { damage = 12, hitPoint = Vector3.Zero, hitEntity = target });
        var effects = combat.Systems.Get<HitEffectSystem>();
        combat.Frame(effects.OnUpdate);
        var number = combat.World.Q().Singleton<HitEffectComp>().ref1;
        // The strike was at height 0, so the number has to start above it.
        Assert.True(number.hitWorldPos.Y > 0f);

        // Starts at 1 for the frame already run above. One second is 60 frames, and the limit of
        // 200 ends the loop if the number never fades.
        var frames = 1;
        while (!combat.World.Q().Include<HitEffectComp>().IsEmpty() && frames < 200)
        {
            combat.Frame(effects.OnUpdate);
            frames++;
        }

        Assert.InRange(frames, 55, 65);
    }

    [Fact]
    public void WithoutAnInterfaceThePlayersStrikesAreStillDrained()
    {
        // No interface has been built, so nothing can show the strike. It must leave the queue all
        // the same, or strikes would pile up there.
        combat.PlayerHits.hits.Add(new PlayerHit { damage = 12 });

        combat.Systems.Get<HitEffectSystem>().OnUpdate();

        Assert.Empty(combat.PlayerHits.hits);
    }

    private static Template Effect(string name)
    {
        var template = new Template(name);
        template.Root.AddBehaviour<SceneObjectEntity>();
        // Five seconds outlast the few frames a test runs, so a spawned effect is still there to
        // be counted.
        template.Root.AddBehaviour<DestroyLaterSerialized>().component = new DestroyLaterComp { lifeTime = 5f };
        return template;
    }

    private Entity Bullet(Vector3 position, Vector3 forward, float speed, bool player) => Bullet(position, forward, speed, player, out _);

    private Entity Bullet(Vector3 position, Vector3 forward, float speed, bool player, out SceneObject obj)
    {
        obj = CombatWorld.Place("bullet", position);
        // A bullet flies along its transform's forward, so the direction is given as a rotation.
        obj.Transform.Rotation = Rotations.LookRotation(forward);
        CombatWorld.Author<BulletSerialized, BulletComp>(obj, new BulletComp
        {
            damage = 9,
            speed = speed,
            targetMask = Targets,
            objectHitEffectEntityTemplate = objectEffect,
            groundHitEffectEntityTemplate = groundEffect,
        });
        var bullet = combat.Bind();
        if (player)
        {
            // Marks the shot as the player's, which decides whether a strike is also queued in
            // PlayerHits.
            bullet.AddComponent<PlayerOwnsComp>();
        }

        return bullet;
    }

    /// <summary>
    /// Makes a rocket that belongs to the player. The target must already be bound, since its
    /// entity is stored in the component.
    /// </summary>
    private Entity Rocket(Vector3 position, Entity target, float speed)
    {
        var obj = CombatWorld.Place("rocket", position);
        CombatWorld.Author<RocketSerialized, RocketComp>(obj, new RocketComp { targetEntity = target, speed = speed, damage = 50, targetMask = Targets, explosionParticleTemplate = objectEffect });
        var rocket = combat.Bind();
        rocket.AddComponent<PlayerOwnsComp>();
        return rocket;
    }

    /// <summary>
    /// Builds what the hit numbers need: a main camera to bring world points to the screen, a
    /// canvas to hold them and the number's template. Returns the canvas so that Numbers can search
    /// it.
    /// </summary>
    private RectTransform NumbersUi()
    {
        new SceneObject("camera").AddBehaviour<Camera>().IsMain = true;
        var canvas = Canvas.Create("canvas");
        var template = new Template("number");
        var rect = template.Root.AddBehaviour<RectTransform>();
        var text = RectTransform.Create("text", rect).SceneObject.AddBehaviour<TextLabel>();
        template.Root.AddBehaviour<SceneObjectEntity>();
        template.Root.AddBehaviour<HitEffectSerialized>().component = new HitEffectComp { rectTransform = rect, damageText = text };
        var ui = CombatWorld.Place("numbers", Vector3.Zero);
        CombatWorld.Author<HitEffectUISerialized, HitEffectUIComp>(ui, new HitEffectUIComp { hitEffectTemplate = template, hitEffectContainer = canvas.RectTransform });
        combat.Bind();
        return canvas.RectTransform;
    }

    /// <summary>
    /// Returns the transforms of the text labels, which are children of the number's own rect. The
    /// scale and position that the tests read are therefore the label's.
    /// </summary>
    private static IEnumerable<RectTransform> Numbers(RectTransform container)
    {
        var texts = new List<TextLabel>();
        container.SceneObject.GetBehavioursInChildren(texts);
        return texts.Select(t => t.SceneObject.GetBehaviour<RectTransform>()!);
    }

    private List<string> EffectsSpawned()
    {
        var names = new List<string>();
        // Finds effects by DestroyLaterComp, which the bullets and rockets made here do not carry.
        combat.World.Q().Include<DestroyLaterComp>().For((ref TransformComp t) => names.Add(t.transform.SceneObject.Name));
        return names;
    }

    private List<Entity> Live<T>()
        where T : struct, IComponent
    {
        var found = new List<Entity>();
        combat.World.Q().Include<T>().For((Entity e, ref TransformComp _) => found.Add(e));
        return found;
    }

    /// <summary>
    /// Runs the system inside a full frame, so time passes and the deferred destroys have landed
    /// when it returns.
    /// </summary>
    private void Step() => combat.Frame(combat.Systems.Get<BulletSystem>().OnUpdate);

    private void StepRockets() => combat.Frame(combat.Systems.Get<RocketSystem>().OnUpdate);
}
