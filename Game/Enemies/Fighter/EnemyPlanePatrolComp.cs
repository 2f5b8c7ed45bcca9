using Korin.Ecs;

namespace Game.Enemies.Fighter;

/// <summary>A patrolling plane and the patrol point it is flying to.</summary>
public struct EnemyPlanePatrolComp : IComponent
{
    public bool patrolPointAssigned;
    public int patrolPointIdx;
}
