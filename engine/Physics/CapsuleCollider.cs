/*
 * Keeps a capsule in local space and reduces it to a world segment plus radius, rebuilt by
 * BuildShape when Shape is next read after a setter or pose change.
 */
using System.Numerics;

namespace EmberWings.Engine;

public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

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

    public float Radius
    {
        get => radius;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>Full length from tip to tip, caps included; never shorter than the diameter in effect.</summary>
    public float Height
    {
        get => height;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            height = value;
            ShapeChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShapeChanged();
        }
    }

    internal override void BuildShape(ref WorldShape worldShape)
    {
        var s = Vector3.Abs(Scale);
        // A capsule's cross-section must stay round, so the larger of the two sideways scales
        // drives the radius: scale (1, 2, 3) along Y gives 3.
        var (axis, axisScale, sideScale) = direction switch
        {
            CapsuleDirection.X => (Vector3.UnitX, s.X, MathF.Max(s.Y, s.Z)),
            CapsuleDirection.Z => (Vector3.UnitZ, s.Z, MathF.Max(s.X, s.Y)),
            _ => (Vector3.UnitY, s.Y, MathF.Max(s.X, s.Z)),
        };
        var worldRadius = radius * sideScale;
        // Each cap takes one radius off the half height: the defaults at unit scale give 1 - 0.5 =
        // 0.5. Below the diameter the clamp gives 0, so both ends coincide and the capsule becomes
        // a sphere.
        var halfSegment = MathF.Max(0f, (height * axisScale * 0.5f) - worldRadius);
        var worldCenter = ToWorld(center);
        var worldAxis = Vector3.Transform(axis, Rotation) * halfSegment;
        worldShape = WorldShape.Capsule(worldCenter - worldAxis, worldCenter + worldAxis, worldRadius);
    }
}
