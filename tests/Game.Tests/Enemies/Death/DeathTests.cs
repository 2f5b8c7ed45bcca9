/*
 * Checks what is left when planes and ground targets die: explosions, smoke, falling wrecks, death
 * animations and the entities themselves. Each test builds its object by hand, binds it to an
 * entity in an EnemyScene, marks it with KilledComp or lowers its health, and then calls the death
 * systems itself. Plane deaths go through PlaneDeathSystem before DeathAndExplosionSystem, an
 * order RunDeaths keeps. Effects are counted by template name, and EnemyScene clears those counts
 * when it is disposed.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Enemies.Death;
using Game.Missions.Common;
using Game.Player.Aim;
using Game.Weapons.Projectiles;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Misc;

namespace Game.Tests.Enemies.Death;

public sealed class DeathTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the scene and its host exist before the effect
    /// templates below are made. Keep it first.
    /// </summary>
    private readonly EnemyScene scene = new();
    private readonly Template explosion = EnemyScene.Effect("Explosion");
    private readonly Template smoke = EnemyScene.Effect("Smoke");
    private readonly Template groundHit = EnemyScene.Effect("GroundHit");

    public void Dispose() => scene.Dispose();

    [Fact]
    public void AKilledFighterExplodesOnceAndItsWreckFallsOnWithItsVelocityAndSpinUntilItHitsTheGround()
    {
        EnemyScene.Ground(0f);
        var velocity = new Vector3(0f, 0f, 40f);
        var (plane, wreck, tail) = Fighter(new Vector3(0f, 12f, 0f), velocity);
        // The mark is added after binding, as it would be on a living plane; the systems act on it
        // in the next call.
        plane.AddComponent<KilledComp>();

        RunDeaths();

        Assert.Equal(1, EnemyScene.Count("Explosion"));
        Assert.Equal(1, EnemyScene.Count("Smoke"));
        // The smoke has to hang on the tail itself. If no such child exists the left side is null
        // and the assertion fails.
        Assert.Equal(tail, FindChild(tail, "Smoke")?.Parent);
        Assert.False(plane.IsAlive());
        // The wreck was a child of the plane, so it has to be detached or it would go when the
        // plane's object is destroyed.
        Assert.Null(wreck.Transform.Parent);
        Assert.Equal(Layers.Killed, wreck.Layer);
        // The tail was made without the enemy layer, so this shows that the new layer reaches the
        // wreck's children too.
        Assert.Equal(Layers.Killed, tail.SceneObject.Layer);
        var body = wreck.GetBehaviour<RigidbodyBehaviour>()!;
        Assert.False(body.IsKinematic);
        Assert.Equal(velocity, body.Velocity);
        // The spin is about the wreck's own forward axis, which the fighter's yaw keeps apart from
        // the direction of flight.
        Assert.Equal(wreck.Transform.Forward * PlaneDeathSystem.WreckSpin, body.AngularVelocity);

        // A wreck that never lands is cleared in the end; this one lands well before.
        var wreckEntity = wreck.GetBehaviour<SceneObjectEntity>()!.entity;
        Assert.Equal(PlaneDeathSystem.WreckFallbackLifetime, wreckEntity.GetComponent<DestroyLaterComp>().lifeTime);

        // The wreck's centre starts at 12 with a radius of 1, so it falls 11 units before it
        // touches the ground. The loop stops at the landing, or after 120 frames if there is none.
        for (var i = 0; i < 120 && !wreck.IsDestroyed; i++)
        {
            scene.Step();
        }

        Assert.True(wreck.IsDestroyed);
        Assert.Equal(1, EnemyScene.Count("GroundHit"));
    }

    [Fact]
    public void TheKilledPlayerPlaneFallsWholeOnceAndItsEntityStaysMarked()
    {
        var obj = new SceneObject("Player plane") { Layer = Layers.Player };
        obj.Transform.Position = new Vector3(0f, 50f, 0f);
        obj.AddBehaviour<SphereColliderBehaviour>().Radius = 2f;
        var body = obj.AddBehaviour<RigidbodyBehaviour>();
        // Starts kinematic, so that the change to a falling body can be seen.
        body.IsKinematic = true;
        // No fallenPart is given, so the plane falls as a whole, and the body and layer checked
        // below are its own.
        obj.AddBehaviour<PlaneDeathSerialized>().component = new PlaneDeathComp { deathExplosionParticleEntity = explosion, fallSmokeParticleEntity = smoke, fallSmokeParticleSpawnParent = obj.Transform };
        obj.AddBehaviour<PredictionHelperStateSerialized>().component = new PredictionHelperStateComp { velocity = new Vector3(0f, 0f, 30f) };
        var player = scene.Bind(obj);
        player.AddComponent<PlayerComp>();
        player.AddComponent<KilledComp>();

        // The steps of RunDeaths are spelled out here so that the body can be checked before a
        // frame of physics changes its velocity.
        scene.Systems.Get<PlaneDeathSystem>().HandleKilledPlanes();
        Assert.False(body.IsKinematic);
        Assert.Equal(new Vector3(0f, 0f, 30f), body.Velocity);
        Assert.Equal(Layers.Killed, obj.Layer);
        scene.Systems.Get<DeathAndExplosionSystem>().OnUpdate();
        scene.Step();
        // The player's entity is still alive and still marked, so this second pass meets the same
        // killed plane. It must not explode again.
        RunDeaths();

        Assert.Equal(1, EnemyScene.Count("Explosion"));
        Assert.True(player.IsAlive());
        Assert.True(player.HasComponent<KilledComp>());
    }

    [Fact]
    public void StagedExplosionsComeOncePerStageCrossedAboveTheStartStage()
    {
        // Made with an entity on its root, which lets its copies be pooled; the counter includes
        // reused copies.
        var staged = EnemyScene.Effect("Stage", entity: true);
        var obj = new SceneObject("Warship");
        obj.AddBehaviour<HealthSerialized>().component = new HealthComp { maxHealth = 100 };
        obj.AddBehaviour<StagedExplosionSerialized>().component = new StagedExplosionComp { hitParticleEntity = staged, nStages = 4, explosionStartStageIdx = 1 };
        var target = scene.Bind(obj);

        // 70 is still the start stage; 40 enters the next; 35 stays in it; 10 jumps two stages with one explosion.
        int[] expected = [0, 1, 1, 2];
        // Both arrays are read by the same index, and the counts add up: 70 leaves 0, 40 makes it
        // 1, 35 keeps 1, and 10 makes it 2.
        long[] healths = [70, 40, 35, 10];
        for (var i = 0; i < healths.Length; i++)
        {
            Hit(target, healths[i], new Vector3(i, 0f, 0f));
            Assert.Equal(expected[i], EnemyScene.Count("Stage"));
        }
    }

    [Fact]
    public void ATargetWithBothDeathsExplodesAndLeavesItsModelPlayingDeathAndNoKilledTargetRemains()
    {
        var obj = new SceneObject("Camp");
        var model = new SceneObject("Model", obj.Transform);
        var animator = model.AddBehaviour<Animator>();
        animator.Controller = DeathController();
        obj.AddBehaviour<AnimatorSerialized>().component = new AnimatorComp { animator = animator };
        // The model is a child that has to outlive its parent, so it is named here as the part to
        // detach.
        obj.AddBehaviour<DestroyWithAnimationSerialized>().component = new DestroyWithAnimationComp { detachedTransform = model.Transform };
        obj.AddBehaviour<DestroyWithExplosionSerialized>().component = new DestroyWithExplosionComp { explosionParticleEntity = explosion };
        obj.AddBehaviour<TargetSerialized>().component = new TargetComp { targetType = TargetType.MilitaryCamp };
        var target = scene.Bind(obj);
        target.AddComponent<KilledComp>();

        scene.Systems.Get<DeathAndExplosionSystem>().OnUpdate();
        scene.Step();

        Assert.Equal(1, EnemyScene.Count("Explosion"));
        Assert.False(target.IsAlive());
        // Counts over the whole world, so a killed entity left behind by either kind of death
        // would show.
        Assert.Equal(0, scene.World.Q().Include<KilledComp>().NumberOfEntities());
        Assert.False(model.IsDestroyed);
        Assert.Null(model.Transform.Parent);
        Assert.True(animator.GetCurrentStateInfo(0).IsName(DeathAndExplosionSystem.DeathStateName));

        // Detached, the model no longer goes with its parent and must be cleared on its own. Its
        // Death clip lasts one second, and it has to be gone within these ninety frames.
        for (var i = 0; i < 90; i++)
        {
            scene.Step();
        }

        Assert.True(model.IsDestroyed);
    }

    private static AnimatorController DeathController()
    {
        var controller = new AnimatorController("Target");
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        // Named through the system's own constant, so that the system, this controller and the
        // assertion agree on the state.
        controller.AddState(DeathAndExplosionSystem.DeathStateName, new AnimationClip("Death", 1f));
        return controller;
    }

    /// <summary>
    /// Looks at direct children only and gives null when none has the name.
    /// </summary>
    private static Transform? FindChild(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).SceneObject.Name == name)
            {
                return parent.GetChild(i);
            }
        }

        return null;
    }

    private (Entity Plane, SceneObject Wreck, Transform Tail) Fighter(Vector3 position, Vector3 velocity)
    {
        var obj = new SceneObject("Fighter") { Layer = Layers.Enemy };
        // The 30 degree yaw keeps the plane's forward axis off the test's velocity along Z, so a
        // wreck that took its speed or spin from the wrong one would fail.
        obj.Transform.SetPositionAndRotation(position, Rotations.Euler(0f, 30f, 0f));
        var wreck = new SceneObject("Fuselage", obj.Transform) { Layer = Layers.Enemy };
        wreck.AddBehaviour<SphereColliderBehaviour>().Radius = 1f;
        var tail = new SceneObject("Tail", wreck.Transform).Transform;
        tail.LocalPosition = new Vector3(0f, 0f, -2f);
        obj.AddBehaviour<PlaneDeathSerialized>().component = new PlaneDeathComp
        {
            deathExplosionParticleEntity = explosion,
            groundHitExplosionParticleEntity = groundHit,
            fallSmokeParticleEntity = smoke,
            explosionParticleSpawnPos = obj.Transform,
            fallSmokeParticleSpawnParent = tail,
            fallenPart = wreck,
        };
        obj.AddBehaviour<PredictionHelperStateSerialized>().component = new PredictionHelperStateComp { velocity = velocity };
        // Binding comes last, when all the authoring behaviours are on the object.
        return (scene.Bind(obj), wreck, tail);
    }

    /// <summary>
    /// One frame of dying. The plane system goes first, so that it handles killed planes before the
    /// general system runs; the frame step afterwards moves the world on.
    /// </summary>
    private void RunDeaths()
    {
        scene.Systems.Get<PlaneDeathSystem>().HandleKilledPlanes();
        scene.Systems.Get<DeathAndExplosionSystem>().OnUpdate();
        scene.Step();
    }

    private void Hit(Entity target, long health, Vector3 point)
    {
        // Clears the previous hit first, so that only this one is there when the stages are looked
        // at.
        scene.Systems.Get<HealthSystem>().RemoveDamageTakenComponents();
        var before = target.GetComponent<HealthComp>().currentHealth;

        // Adding the damage moves the entity between archetypes, so its health is reached again afterwards.
        TakeDamageComp.AddDamage(target, new DamageInfo { damage = before - health, hitPoint = point });
        // HealthSystem does not apply the damage here, so the health is written by hand to match
        // it: from 70 to 40 goes with a damage of 30.
        target.GetComponent<HealthComp>().currentHealth = health;
        scene.Systems.Get<DeathAndExplosionSystem>().StagedExplosions();
        scene.Step();
    }
}
