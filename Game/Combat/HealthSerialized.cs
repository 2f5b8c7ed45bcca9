using Korin.EcsBridge;

namespace Game.Combat;

/// <summary>Authors only the maximum; every entity starts at full health.</summary>
public sealed class HealthSerialized : SerializedComponent<HealthComp>
{
    public override HealthComp GetComponent()
    {
        var value = component;
        value.maxHealthWithoutBonus = value.maxHealth;
        value.currentHealth = value.maxHealth;
        return value;
    }
}
