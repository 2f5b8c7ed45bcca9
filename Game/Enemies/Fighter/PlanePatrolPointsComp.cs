using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Enemies.Fighter;

/// <summary>The scene's patrol points; with a follow target they travel along with it.</summary>
[Serializable]
public struct PlanePatrolPointsComp : IComponent
{
    public Transform? followTarget;
    public Transform[] patrolPoints;
}
