using Korin.Ecs;

namespace Game.Combat;

/// <summary>Health, never clamped: damage may leave it below zero, and at or below zero the entity is killed.</summary>
[Serializable]
public struct HealthComp : IComponent
{
    public long maxHealth;

    /// <summary>The maximum before the equipment bonus.</summary>
    public long maxHealthWithoutBonus;

    public long currentHealth;
}
