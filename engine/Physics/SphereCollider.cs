using System.Numerics;

namespace EmberWings.Engine;

public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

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

    /// <summary>Radius in local units; the largest axis of the scale grows it.</summary>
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

    internal override void BuildShape(ref WorldShape worldShape)
    {
        var s = Vector3.Abs(Scale);
        worldShape = WorldShape.Sphere(ToWorld(center), radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
