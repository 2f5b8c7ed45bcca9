using Game.Combat;
using Game.Effects;
using Game.Weapons.Projectiles;
using Korin.Ecs;

namespace Game.Enemies.GroundTarget;

/// <summary>
/// Hides a ground target's units as it is hit: health is cut into one stage more than there are units, each stage
/// lost takes one more unit, the last unit stands while the target lives, and its death takes all that are left.
/// </summary>
public sealed class GroundTargetDeathSystem : SystemBase
{
    public const int DestructionStartIdx = 1;

    private readonly Filter.Iterator<TakeDamageComp, GroundTargetComp, HealthComp> step;

    public GroundTargetDeathSystem() => step = Step;

    public void OnUpdate() => Q().For(step);

    /// <summary>The last unit index that should be gone at this health, or -1 for none.</summary>
    public static int LastHiddenUnit(in HealthComp health, int n)
    {
        var k = health.HealthIdxIncreasing(n + 1) - DestructionStartIdx;
        if (k < 0)
        {
            return -1;
        }

        return health.currentHealth <= 0 ? n - 1 : Math.Min(k, n - 2);
    }

    private void Step(ref TakeDamageComp takeDamage, ref GroundTargetComp target, ref HealthComp health)
    {
        var units = target.units;
        if (units is null)
        {
            return;
        }

        var last = LastHiddenUnit(in health, units.Length);
        for (var i = 0; i <= last; i++)
        {
            var unit = units[i];
            if (unit is { ActiveSelf: true, IsDestroyed: false })
            {
                unit.SetActive(false);
                EffectSpawn.Spawn(world, target.unitExplosionParticleEntity, unit.Transform.Position);
            }
        }
    }
}
