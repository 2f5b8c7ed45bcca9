namespace Game.Combat;

/// <summary>Health read as a fraction and as a stage index, for bars and staged damage looks.</summary>
public static class HealthExtensions
{
    /// <summary>Current over maximum, clamped to 0..1; 0 when the maximum is not positive, where the fraction means nothing.</summary>
    public static float NormalizedHealth(this in HealthComp health) =>
        health.maxHealth <= 0 ? 0f : Math.Clamp((float)health.currentHealth / health.maxHealth, 0f, 1f);

    /// <summary>For <paramref name="n"/> stages: n - 1 at full health down to 0 below the first stage.</summary>
    public static int HealthIdxDecreasing(this in HealthComp health, int n) => Math.Clamp((int)(health.NormalizedHealth() * n), 0, Math.Max(0, n - 1));

    /// <summary>For <paramref name="n"/> stages: 0 at full health, rising as health falls.</summary>
    public static int HealthIdxIncreasing(this in HealthComp health, int n) => n - 1 - health.HealthIdxDecreasing(n);
}
