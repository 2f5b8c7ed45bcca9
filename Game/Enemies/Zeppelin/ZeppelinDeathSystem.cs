/*
 * Writes the dissolve amount into the hull's material for zeppelins that carry damage and health
 * components, then handles those marked with KilledComp. Death hands the loose part over to an
 * entity of its own, and the ZeppelinFallComp added there is what the fixed-update query finds to
 * push the part down. That entity is destroyed on a collision, with DestroyLaterComp as the
 * fallback when nothing is hit.
 */
using EmberWings.Engine;
using Game.Combat;
using Game.Effects;
using Game.Enemies.Death;
using Game.Player.Aim;
using Game.Weapons.Projectiles;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Misc;

namespace Game.Enemies.Zeppelin;

/// <summary>
/// Dissolves a zeppelin's hull as its last health goes, and when it is shot down bursts it and lets its falling
/// part sink at half gravity until it touches something.
/// </summary>
public sealed class ZeppelinDeathSystem : SystemBase
{
    private readonly Filter.Iterator<TakeDamageComp, HealthComp, ZeppelinDeathComp> dissolve;
    private readonly Filter.IteratorWithEntity<ZeppelinDeathComp> death;
    private readonly Filter.Iterator<ZeppelinFallComp> fall;

    public ZeppelinDeathSystem()
    {
        dissolve = Dissolve;
        death = Death;
        fall = Fall;
    }

    public void OnUpdate()
    {
        Q().For(dissolve);
        Q().Include<KilledComp>().For(death);
    }

    public void OnFixedUpdate() => Q().For(fall);

    /// <summary>The hull's dissolve amount at <paramref name="normalizedHealth"/>, or null while it is still above the start.</summary>
    public static float? DissolveAmount(float normalizedHealth, in ZeppelinDeathComp zeppelin)
    {
        if (normalizedHealth > zeppelin.deathStartNormalizedHealth)
        {
            return null;
        }

        var start = zeppelin.deathStartNormalizedHealth;
        // With a start of 0.4 and health at 0.1 the fraction is 0.25, so a start value of 0.8
        // gives 0.2, raised to minDissolveValue if that is higher. A start of 0 would divide by
        // zero, so it counts as fully drained.
        var fraction = start > 0f ? Math.Clamp(normalizedHealth / start, 0f, 1f) : 0f;
        // The lower bound is capped at 1 because Math.Clamp throws when its minimum exceeds its
        // maximum.
        return Math.Clamp(fraction * zeppelin.deathStartDissolveValue, MathF.Min(zeppelin.minDissolveValue, 1f), 1f);
    }

    private static void Dissolve(ref TakeDamageComp takeDamage, ref HealthComp health, ref ZeppelinDeathComp zeppelin)
    {
        if (DissolveAmount(health.NormalizedHealth(), in zeppelin) is { } amount && zeppelin.dissolveMeshRenderer is { } renderer)
        {
            renderer.Material.SetFloat(ShaderC.DissolveAmount_Range, amount);
        }
    }

    private void Death(Entity entity, ref ZeppelinDeathComp zeppelin)
    {
        var at = (zeppelin.deathExplosionSpawnPos ?? entity.GetTransform()).Position;
        EffectSpawn.SpawnPooled(world, zeppelin.deathExplosionParticleEntity, at);
        if (zeppelin.fallenPart is not { IsDestroyed: false } part)
        {
            return;
        }

        // Keeping the world pose stops the part from jumping as it leaves the hull.
        part.Transform.SetParent(null, keepWorldPose: true);
        part.KorSetLayerApplyToChildren(LayerC.KilledLayer);
        var body = part.GetBehaviour<RigidbodyBehaviour>() ?? part.AddBehaviour<RigidbodyBehaviour>();
        body.IsKinematic = false;
        // Fall supplies the downward force; engine gravity left on would add to it.
        body.UseGravity = false;
        var falling = SceneObjectEntityCreation.BindToEntity(part, world);
        if (falling.IsAlive())
        {
            falling.AddComponent(new ZeppelinFallComp { rigidbody = body });
            falling.AddComponent(new DestroyLaterComp { lifeTime = PlaneDeathSystem.WreckFallbackLifetime });
        }

        // The part starts with the zeppelin's own velocity, so it carries on along the flight path
        // instead of dropping straight down.
        if (entity.HasComponent<PredictionHelperStateComp>())
        {
            body.Velocity = entity.GetComponent<PredictionHelperStateComp>().velocity;
        }

        part.KorAddCollisionEnterListener(_ =>
        {
            // An earlier contact or the lifetime may already have ended the entity.
            if (falling.IsAlive())
            {
                falling.Destroy();
            }
        });
    }

    private static void Fall(ref ZeppelinFallComp falling)
    {
        if (falling.rigidbody is { IsDestroyed: false } body)
        {
            body.AddForce(Physics.Gravity * 0.5f);
        }
    }
}
