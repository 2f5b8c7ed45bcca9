using System.Numerics;

namespace EmberWings.Engine;

/// <summary>Where and how two colliders touch. The normal points from collider B towards collider A.</summary>
public readonly struct ContactPoint
{
    public ContactPoint(Vector3 point, Vector3 normal, Vector3 relativeVelocity, float separation)
    {
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        Separation = separation;
    }

    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    /// <summary>Velocity of A minus velocity of B before the step resolved the contact.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>Distance between the surfaces; negative while they overlap.</summary>
    public float Separation { get; }
}
