using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Weapons;

/// <summary>A mountable gun or launcher.</summary>
[Serializable]
public struct WeaponComp : IComponent
{
    /// <summary>Damage per projectile.</summary>
    public long damage;

    /// <summary>Projectile speed, also used for aiming.</summary>
    public float bulletSpeed;

    /// <summary>The muzzle.</summary>
    public Transform? bulletSpawnPos;

    /// <summary>A bullet (<see cref="BulletComp"/>) or a rocket (<see cref="RocketComp"/>).</summary>
    public Template? bulletTemplate;

    /// <summary>Fires on every attackRate-th tick of the plane's shot timer; at least 1.</summary>
    public int attackRate;

    /// <summary>Fires only at targets at most this far from the plane.</summary>
    public float range;
}
