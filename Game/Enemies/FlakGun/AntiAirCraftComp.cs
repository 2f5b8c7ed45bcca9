using EmberWings.Engine;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Enemies.FlakGun;

/// <summary>An anti-aircraft gun: a turret that tracks the nearest target in range and fires a magazine of bursts, then reloads.</summary>
[Serializable]
public struct AntiAirCraftComp : IComponent
{
    public float range;

    /// <summary>Turns sideways.</summary>
    public Transform? rotationAroundYTransform;

    /// <summary>Elevates.</summary>
    public Transform? rotationAroundXTransform;

    public Transform[] bulletSpawnPositions;

    public Template? bulletEntityTemplate;

    /// <summary>From its pool, once per shot.</summary>
    public Template? bulletSoundEntityTemplate;

    public AntiAirCraftAimType aimType;

    /// <summary>One shot's damage, shared by the muzzles.</summary>
    public long damage;

    public float bulletSpeed;

    /// <summary>What the gun looks for and what its bullets strike.</summary>
    public int targetMask;

    /// <summary>Its duration is the time between shots.</summary>
    public Timer shootingTimer;

    public Timer reloadTimer;
    public int maxAmmo;

    /// <summary>Shots left in the magazine.</summary>
    public int ammo;

    /// <summary>Degrees per second, for both axes.</summary>
    public float rotationSpeed;

    /// <summary>Present elevation, degrees.</summary>
    public float rotationAroundX;

    /// <summary>Present yaw, degrees.</summary>
    public float rotationAroundY;

    public Transform? deathParticleSpawnPos;

    /// <summary>Copied outside any pool.</summary>
    public Template? deathExplosionEntityTemplate;
}
