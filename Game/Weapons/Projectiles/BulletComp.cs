using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Weapons.Projectiles;

/// <summary>A straight projectile; the shooter overwrites damage, speed and target layers on each new bullet.</summary>
[Serializable]
public struct BulletComp : IComponent
{
    public long damage;
    public TrailRenderer? trailRenderer;
    public int targetMask;

    /// <summary>World units per second along the bullet's forward axis.</summary>
    public float speed;

    public Template? shootingSoundTemplate;

    /// <summary>Copied where the bullet strikes something that is an entity.</summary>
    public Template? objectHitEffectEntityTemplate;

    /// <summary>Copied where the bullet strikes scenery: terrain, rocks.</summary>
    public Template? groundHitEffectEntityTemplate;
}
