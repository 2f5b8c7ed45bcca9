using System.Numerics;
using Korin.Ecs;

namespace Game.Enemies.Fighter;

/// <summary>An enemy plane's flight: it turns toward <see cref="targetPos"/> at its rate and flies on at its speed.</summary>
[Serializable]
public struct EnemyPlaneFlyComp : IComponent
{
    /// <summary>World units per second.</summary>
    public float speed;

    /// <summary>Set by patrol and chase (slower while unseen); flight and aim use <see cref="speed"/> alone.</summary>
    public float speedMultiplier;

    /// <summary>Degrees per second.</summary>
    public float rotationSpeed;

    /// <summary>What the plane dodges.</summary>
    public int obstacleMask;

    public Vector3 targetPos;
}
