using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// A collider's shape in world space. Spheres and capsules are a point or a segment with a radius, a box is
/// an oriented box with no radius, so every pair test reduces to a distance between cores.
/// </summary>
internal struct WorldShape
{
    public CoreKind Kind;

    /// <summary>Sphere centre, first segment end, or box centre.</summary>
    public Vector3 P0;

    /// <summary>Second segment end.</summary>
    public Vector3 P1;

    public float Radius;

    public Quaternion Rotation;

    public Vector3 HalfExtents;

    public HeightField? Terrain;

    public static WorldShape Sphere(Vector3 center, float radius) => new() { Kind = CoreKind.Point, P0 = center, Radius = radius, Rotation = Quaternion.Identity };

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) => new() { Kind = CoreKind.Segment, P0 = a, P1 = b, Radius = radius, Rotation = Quaternion.Identity };

    public readonly Aabb Bounds()
    {
        switch (Kind)
        {
            case CoreKind.Point:
                return new Aabb(P0 - new Vector3(Radius), P0 + new Vector3(Radius));
            case CoreKind.Segment:
                return new Aabb(Vector3.Min(P0, P1) - new Vector3(Radius), Vector3.Max(P0, P1) + new Vector3(Radius));
            case CoreKind.Box:
                var ax = Vector3.Abs(Vector3.Transform(Vector3.UnitX, Rotation)) * HalfExtents.X;
                var ay = Vector3.Abs(Vector3.Transform(Vector3.UnitY, Rotation)) * HalfExtents.Y;
                var az = Vector3.Abs(Vector3.Transform(Vector3.UnitZ, Rotation)) * HalfExtents.Z;
                var extent = ax + ay + az;
                return new Aabb(P0 - extent, P0 + extent);
            default:
                var field = Terrain!;
                return new Aabb(
                    new Vector3(field.Origin.X, field.Origin.Y + field.MinHeight, field.Origin.Z),
                    new Vector3(field.Origin.X + field.Size, field.Origin.Y + field.MaxHeight, field.Origin.Z + field.Size));
        }
    }
}
