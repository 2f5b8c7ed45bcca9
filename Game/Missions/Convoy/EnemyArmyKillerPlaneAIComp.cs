using EmberWings.Engine;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Missions.Convoy;

/// <summary>An enemy plane that dives on convoy units and strafes them, patrolling between dives.</summary>
[Serializable]
public struct EnemyArmyKillerPlaneAIComp : IComponent
{
    /// <summary>A dive ends within this distance of its unit, or with ground this close below.</summary>
    public float diveStopRange;

    /// <summary>A dive also ends this close to its unit; the next one waits until the plane has climbed this high again.</summary>
    public float minDistanceToGroundToDive;

    /// <summary>The pause between dives.</summary>
    public Timer diveAgainTimer;

    /// <summary>The unit being dived at; none while idle.</summary>
    [NonSerialized]
    public Transform? target;

    /// <summary>Set when a dive ended close to the unit or the ground.</summary>
    public bool diveDistanceReached;

    public Template? bulletEntityTemplate;

    /// <summary>Played once per volley.</summary>
    public Template? bulletSoundEntityTemplate;

    public Transform[]? shootingPositions;
    public int targetMask;
    public float bulletSpeed;

    /// <summary>One volley's damage, shared out over the muzzles.</summary>
    public long damage;

    /// <summary>The interval between volleys.</summary>
    public Timer shootingTimer;

    /// <summary>Largest angle in degrees between the plane's nose and the unit for a volley.</summary>
    public float shootingAngle;

    public float shootingRange;
}
