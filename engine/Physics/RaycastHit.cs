using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// One hit of a ray or sphere cast. A cast that starts already overlapping a collider reports it at
/// distance 0 with the cast origin as point and the reversed cast direction as normal.
/// </summary>
public struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider? Collider { get; set; }

    /// <summary>The point on the struck surface (for sphere casts: where the sphere touched it).</summary>
    public Vector3 Point { get; set; }

    /// <summary>Unit surface normal at <see cref="Point"/>, facing the cast.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>How far the ray origin or the sphere centre travelled before the hit.</summary>
    public float Distance { get; set; }

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
}
