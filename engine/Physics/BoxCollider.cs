/*
 * Keeps a box in local space and derives its world shape lazily: setters call ShapeChanged to mark
 * the cached shape stale, and the base class's Shape getter runs BuildShape on the next read.
 */
using System.Numerics;

namespace EmberWings.Engine;

public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 halfExtents = new(0.5f);

    /// <summary>Centre in the collider's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>Half the box's size along each local axis, before scale.</summary>
    public Vector3 HalfExtents
    {
        get => halfExtents;
        set
        {
            if (value.X < 0f || value.Y < 0f || value.Z < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Half-extents cannot be negative.");
            }

            halfExtents = value;
            ShapeChanged();
        }
    }

    internal override void BuildShape(ref WorldShape worldShape)
    {
        // Abs keeps extents non-negative under a mirroring scale (0.5 at scale -2 gives 1), while
        // ToWorld keeps the sign so the centre mirrors.
        worldShape = new WorldShape
        {
            Kind = CoreKind.Box,
            P0 = ToWorld(center),
            Rotation = Rotation,
            HalfExtents = halfExtents * Vector3.Abs(Scale),
        };
    }
}
