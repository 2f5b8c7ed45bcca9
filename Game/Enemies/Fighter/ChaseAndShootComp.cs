using System.Numerics;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Enemies.Fighter;

/// <summary>An attack under way: a fighter chasing a point behind its target and firing volleys at it.</summary>
public struct ChaseAndShootComp : IComponent
{
    public Entity targetEntity;
    public float followDistance;
    public int shotCountPerAttack;

    /// <summary>Where on the target this chase aims, fixed for the chase.</summary>
    public Vector3 targetOffset;

    /// <summary>Each bullet scatters this far around the aim point.</summary>
    public float targetRandomOffsetMaxDistance;

    /// <summary>Shots fired in the current volley.</summary>
    public int shotCounter;

    /// <summary>Volleys left.</summary>
    public int numberOfAttacks;

    public Timer delayBetweenAttacks;

    /// <summary>Time in range but off the nose, summed over the whole chase; when it runs out the chase is given up.</summary>
    public Timer chaseDurationInRangeCantShoot;

    public Vector3 chaseFollowDir;
    public bool chasFollowDirAssigned;
}
