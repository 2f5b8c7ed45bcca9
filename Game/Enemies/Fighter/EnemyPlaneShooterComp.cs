using EmberWings.Engine;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Enemies.Fighter;

/// <summary>An enemy fighter's guns: volleys of intercept-aimed bullets at what it chases, while it is in range and on the nose.</summary>
[Serializable]
public struct EnemyPlaneShooterComp : IComponent
{
    public Template? bulletEntityTemplate;

    /// <summary>Played once per shot at the plane, not per muzzle.</summary>
    public Template? bulletSoundEntityTemplate;

    public Transform[] shootingPositions;

    /// <summary>What its bullets strike.</summary>
    public int targetMask;

    public float bulletSpeed;

    /// <summary>One shot's damage, shared evenly (whole numbers) by the muzzles.</summary>
    public long damage;

    /// <summary>Its duration is the time between shots.</summary>
    public Timer shootingTimer;

    /// <summary>Degrees off the nose within which the plane fires.</summary>
    public float shootingAngle;

    public float shootingRange;
}
