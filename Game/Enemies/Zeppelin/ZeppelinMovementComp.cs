using System.Numerics;
using Korin.Ecs;

namespace Game.Enemies.Zeppelin;

/// <summary>A zeppelin circling a fixed centre, clockwise seen from above for a positive speed.</summary>
[Serializable]
public struct ZeppelinMovementComp : IComponent
{
    /// <summary>World units per second along the circle.</summary>
    public float speed;

    public float radius;

    /// <summary>The authored position of the zeppelin, taken at binding.</summary>
    public Vector3 center;

    /// <summary>Degrees about world up; 0 is the centre's world-forward side.</summary>
    public float currentAngle;
}
