using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Enemies.Fighter;

/// <summary>An enemy fighter's mind: patrolling or chasing the player, and how long and how hard it attacks.</summary>
[Serializable]
public struct EnemyPlaneAIComp : IComponent
{
    public State state;

    /// <summary>A patrolling plane attacks a player nearer than this.</summary>
    public float radarRadius;

    /// <summary>Shots per volley, the maximum excluded.</summary>
    public int chaseShotCountPerAttackMin;

    public int chaseShotCountPerAttackMax;

    /// <summary>Volleys per chase, the maximum excluded.</summary>
    public int chaseNumberOfAttacksMin;

    public int chaseNumberOfAttacksMax;

    /// <summary>After an attack the plane ignores the player until this reports done.</summary>
    public Timer patrolLookDelayTimer;

    public enum State
    {
        Patrol = 0,
        ChaseAndShoot = 1,
    }
}
