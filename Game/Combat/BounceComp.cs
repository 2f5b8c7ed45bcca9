using System.Numerics;
using Korin.Ecs;

namespace Game.Combat;

/// <summary>A plane knocked back by a collision: it holds the reflected heading for a moment, the stick ignored.</summary>
public struct BounceComp : IComponent
{
    public Vector3 normal;

    /// <summary>Seconds since the bounce began.</summary>
    public float timer;

    /// <summary>All zero until the flight step fills it with the reflected heading.</summary>
    public Quaternion rotationAfterBounce;
}
