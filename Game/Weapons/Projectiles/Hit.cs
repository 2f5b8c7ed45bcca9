using Korin.Ecs;

namespace Game.Weapons.Projectiles;

/// <summary>A strike waiting to become damage on the struck entity.</summary>
public struct Hit
{
    public Entity entity;
    public DamageInfo damageInfo;
}
