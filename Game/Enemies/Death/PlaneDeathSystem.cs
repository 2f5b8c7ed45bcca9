using EmberWings.Engine;
using Game.Combat;
using Game.Effects;
using Game.Player.Aim;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Misc;

namespace Game.Enemies.Death;

/// <summary>
/// Turns a killed plane into a burning wreck that falls on with the plane's last velocity, spinning about its
/// nose, and explodes where it first touches something. An enemy drops the falling part of its model and its
/// entity is removed later in the update; the player's plane falls whole and its entity stays, marked killed.
/// </summary>
public sealed class PlaneDeathSystem : SystemBase
{
    /// <summary>Spin of a wreck about its nose, radians per second.</summary>
    public const float WreckSpin = 30f;

    /// <summary>A wreck that never lands (over the sea edge, through a gap) is cleared after this many seconds.</summary>
    public const float WreckFallbackLifetime = 15f;

    private readonly Filter.IteratorWithEntity<PlaneDeathComp> enemyBranch;
    private readonly Filter.IteratorWithEntity<PlaneDeathComp> playerBranch;

    public PlaneDeathSystem()
    {
        enemyBranch = EnemyDeath;
        playerBranch = PlayerDeath;
    }

    public void HandleKilledPlanes()
    {
        Q().Include<KilledComp>().Exclude<PlayerComp>().For(enemyBranch);
        Q().Include<KilledComp>().Include<PlayerComp>().Exclude<PlayerWreckedComp>().For(playerBranch);
    }

    private void EnemyDeath(Entity entity, ref PlaneDeathComp death)
    {
        SpawnExplosionAndSmoke(entity, in death);
        if (death.fallenPart is not { IsDestroyed: false } part)
        {
            return;
        }

        part.Transform.SetParent(null, keepWorldPose: true);
        part.KorSetLayerApplyToChildren(LayerC.KilledLayer);
        var body = part.GetBehaviour<RigidbodyBehaviour>() ?? part.AddBehaviour<RigidbodyBehaviour>();
        Launch(body, entity, part.Transform);
        InstallImpact(part, death.groundHitExplosionParticleEntity);

        var wreck = SceneObjectEntityCreation.BindToEntity(part, world);
        if (wreck.IsAlive())
        {
            wreck.AddComponent(new DestroyLaterComp { lifeTime = WreckFallbackLifetime });
        }
    }

    private void PlayerDeath(Entity entity, ref PlaneDeathComp death)
    {
        entity.AddComponent<PlayerWreckedComp>();
        var plane = entity.GetSceneObject();

        // The plane's colliders are simple shapes, none shaped to its mesh, so all of them stay to land on.
        SpawnExplosionAndSmoke(entity, in death);
        plane.KorSetLayerApplyToChildren(LayerC.KilledLayer);
        var body = plane.GetBehaviour<RigidbodyBehaviour>() ?? plane.AddBehaviour<RigidbodyBehaviour>();
        Launch(body, entity, plane.Transform);
        InstallImpact(plane, death.groundHitExplosionParticleEntity);
    }

    private void SpawnExplosionAndSmoke(Entity entity, in PlaneDeathComp death)
    {
        var at = (death.explosionParticleSpawnPos ?? entity.GetTransform()).Position;
        EffectSpawn.Spawn(world, death.deathExplosionParticleEntity, at);
        EffectSpawn.SpawnAttached(world, death.fallSmokeParticleEntity, death.fallSmokeParticleSpawnParent);
    }

    private static void Launch(RigidbodyBehaviour body, Entity plane, Transform wreck)
    {
        body.IsKinematic = false;
        body.UseGravity = true;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        if (plane.HasComponent<PredictionHelperStateComp>())
        {
            body.Velocity = plane.GetComponent<PredictionHelperStateComp>().velocity;
            body.AngularVelocity = wreck.Forward * WreckSpin;
        }
    }

    private void InstallImpact(SceneObject wreck, Template? groundExplosion)
    {
        var ecs = world;
        var landed = false;
        wreck.KorAddCollisionEnterListener(_ =>
        {
            // Contacts can begin on several colliders in one step; the wreck explodes once.
            if (landed || wreck.IsDestroyed)
            {
                return;
            }

            landed = true;
            EffectSpawn.Spawn(ecs, groundExplosion, wreck.Transform.Position);
            wreck.Destroy();
        });
    }
}
