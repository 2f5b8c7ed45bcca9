using EmberWings.Engine;
using Game.Combat;
using Game.Enemies.Fighter;
using Game.Services;
using Korin.Ecs;

namespace Game.Missions.Common;

/// <summary>
/// Scales the targets placed in a mission by the remote multipliers, once at start-up: money, health, and the
/// damage of enemy guns. What is spawned later (the player's plane, reinforcements) keeps its authored values.
/// </summary>
public sealed class RemoteConfigSystem : SystemBase
{
    private readonly Filter.Iterator<TargetComp> money;
    private readonly Filter.Iterator<TargetComp, HealthComp> health;
    private readonly Filter.Iterator<TargetComp, EnemyPlaneShooterComp> damage;
    private float incomeMultiplier;
    private float healthMultiplier;
    private float damageMultiplier;

    public RemoteConfigSystem()
    {
        money = Money;
        health = Health;
        damage = Damage;
    }

    /// <summary>
    /// <paramref name="multiplier"/> x <paramref name="value"/> in single precision, truncated toward zero and held
    /// to the 32-bit range, so a huge remote value saturates instead of wrapping round to a negative number.
    /// </summary>
    public static int Scale(float multiplier, long value)
    {
        var product = multiplier * value;
        if (float.IsNaN(product))
        {
            return 0;
        }

        return product >= int.MaxValue ? int.MaxValue : product <= int.MinValue ? int.MinValue : (int)product;
    }

    public void OnStart()
    {
        var remote = GameServices.Current.Remote;
        incomeMultiplier = Checked(remote.incomeMultiplier, "income_multiplier");
        healthMultiplier = Checked(remote.enemyHealthMultiplier, "enemy_health_m");
        damageMultiplier = Checked(remote.enemyDamageMultiplier, "enemy_damage_m");
        Q().For(money);
        Q().For(health);
        Q().For(damage);
    }

    // A remote value that is no number would zero every reward or enemy; the authored values are the safe side.
    private static float Checked(float multiplier, string key)
    {
        if (float.IsFinite(multiplier))
        {
            return multiplier;
        }

        Log.Error($"[RemoteConfigSystem] The remote value {key} is {multiplier}; using 1");
        return 1f;
    }

    private void Money(ref TargetComp target) => target.money = Scale(incomeMultiplier, target.money);

    private void Health(ref TargetComp target, ref HealthComp health)
    {
        health.maxHealth = Scale(healthMultiplier, health.maxHealth);
        health.currentHealth = health.maxHealth;
    }

    private void Damage(ref TargetComp target, ref EnemyPlaneShooterComp shooter) => shooter.damage = Scale(damageMultiplier, shooter.damage);
}
