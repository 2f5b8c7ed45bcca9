/*
 * Each update runs three passes in a fixed order over delegates stored by the constructor, then
 * removes the dead. The staged pass takes any entity with health and damage data, killed or not,
 * while the other two take only killed ones. Removal must come last, because those passes still
 * read the components and transforms of the entities it destroys.
 */
using EmberWings.Engine;
using Game.Combat;
using Game.Effects;
using Game.Weapons.Projectiles;
using Korin.Animation;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Misc;

namespace Game.Enemies.Death;

/// <summary>
/// The last of the death steps: damage explosions as targets lose health stage by stage, death animations that
/// outlive their targets, death explosions, and then the removal of every killed entity but the player's plane.
/// </summary>
public sealed class DeathAndExplosionSystem : SystemBase
{
    public const string DeathStateName = "Death";

    public readonly int AnimatedDeathDeathAnimationName = Animator.StringToHash(DeathStateName);

    private readonly Filter.Iterator<StagedExplosionComp, HealthComp, TakeDamageComp> staged;
    private readonly Filter.Iterator<DestroyWithAnimationComp, AnimatorComp> animated;
    private readonly Filter.IteratorWithEntity<DestroyWithExplosionComp> exploded;

    public DeathAndExplosionSystem()
    {
        staged = Staged;
        animated = Animated;
        exploded = Exploded;
    }

    public void OnUpdate()
    {
        StagedExplosions();
        Q().Include<KilledComp>().For(animated);
        Q().Include<KilledComp>().For(exploded);

        // Deferred to the end of the walk: every killed entity goes at once.
        Q().Include<KilledComp>().Exclude<PlayerComp>().DestroyAll();
    }

    public void StagedExplosions() => Q().For(staged);

    private void Staged(ref StagedExplosionComp stages, ref HealthComp health, ref TakeDamageComp takeDamage)
    {
        // With a start stage of 1, health index 1 gives 0 and no explosion, while index 3 gives 2.
        var k = health.HealthIdxIncreasing(stages.nStages) - stages.explosionStartStageIdx;
        if (k <= 0 || k == stages.lastStageIdx)
        {
            return;
        }

        // Recorded even when no hit is listed, so that stage passes without an explosion.
        stages.lastStageIdx = k;
        var hits = takeDamage.damageList;
        if (hits is { Count: > 0 })
        {
            EffectSpawn.SpawnPooled(world, stages.hitParticleEntity, hits[^1].hitPoint);
        }
    }

    private void Animated(ref DestroyWithAnimationComp death, ref AnimatorComp animatorComp)
    {
        if (animatorComp.animator is not { } animator)
        {
            return;
        }

        // Detached before the killed entity is removed, so the model isn't destroyed along with
        // its parent.
        death.detachedTransform?.SetParent(null, keepWorldPose: true);
        var model = SceneObjectEntityCreation.BindToEntity(animator.SceneObject, world);
        animator.Play(AnimatedDeathDeathAnimationName, 0);
        animator.KorAddListener(AnimatedDeathDeathAnimationName, 1f, () =>
        {
            // The model goes through its own entity while that lives; otherwise its scene object
            // is destroyed directly, unless already gone.
            if (model.IsAlive())
            {
                model.Destroy();
            }
            else if (!animator.SceneObject.IsDestroyed)
            {
                animator.SceneObject.Destroy();
            }
        }, looped: false, layer: 0);
    }

    private void Exploded(Entity entity, ref DestroyWithExplosionComp death)
    {
        // Without a spawn point, the blast falls back to the entity's own position.
        var at = (death.explosionSpawnPos ?? entity.GetTransform()).Position;
        EffectSpawn.Spawn(world, death.explosionParticleEntity, at);
    }
}
