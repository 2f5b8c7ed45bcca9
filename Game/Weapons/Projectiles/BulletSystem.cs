using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Weapons.Projectiles;

/// <summary>Moves every bullet its step and turns what it strikes into an effect and, for live entities, queued hits.</summary>
public sealed class BulletSystem : SystemBase
{
    public const float CastRadius = 0.3f;

    private readonly Filter.IteratorWithEntity<TransformComp, BulletComp> step;
    private HitManager? hitManager;
    private PlayerHitManager? playerHitManager;
    private float dt;

    public BulletSystem() => step = Step;

    public void OnUpdate()
    {
        hitManager = GetInjection<HitManager>();
        playerHitManager = GetInjection<PlayerHitManager>();
        dt = Time.DeltaTime;
        Q().For(step);
    }

    private void Step(Entity entity, ref TransformComp transformComp, ref BulletComp bullet)
    {
        var transform = transformComp.transform;
        var position = transform.Position;
        var forward = transform.Forward;
        var distance = bullet.speed * dt;
        var result = ProjectileUtils.SphereCast(position, forward, CastRadius, distance, bullet.targetMask);

        // The whole step, hit or not: the strike's effect sits at the hit point, not the bullet.
        transform.Position = position + (forward * distance);
        if (!result.hasResult)
        {
            return;
        }

        // Deferred until the walk ends, so the bullet's components stay readable below.
        entity.Destroy();
        var effect = result.hitEntity.IsNull() ? bullet.groundHitEffectEntityTemplate : bullet.objectHitEffectEntityTemplate;
        if (effect is not null)
        {
            SceneObjectEntityCreation.InstantiatePooled(world, effect, result.hitPoint, Quaternion.Identity);
        }

        QueueStrike(entity, result, bullet.damage, hitManager, playerHitManager);
    }

    /// <summary>Queues a strike on a live entity: always as damage, and as a floating number when the player fired it.</summary>
    internal static void QueueStrike(Entity projectile, SphereCastResult result, long damage, HitManager? hits, PlayerHitManager? playerHits)
    {
        if (!result.hitEntity.IsAlive())
        {
            return;
        }

        if (projectile.HasComponent<PlayerOwnsComp>())
        {
            playerHits?.hits.Add(new PlayerHit { damage = damage, hitPoint = result.hitPoint, hitEntity = result.hitEntity });
        }

        hits?.hits.Add(new Hit { entity = result.hitEntity, damageInfo = new DamageInfo { damage = damage, hitPoint = result.hitPoint } });
    }
}
