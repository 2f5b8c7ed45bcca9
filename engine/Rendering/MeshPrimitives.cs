using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Low-poly, flat-shaded primitive meshes centred on the origin. Round shapes are built around the Y axis;
/// with a segment count divisible by 4 their bounds reach the full radius along X and Z.
/// </summary>
public static class MeshPrimitives
{
    /// <summary>A box of the given edge lengths.</summary>
    public static Mesh Cube(Vector3 size)
    {
        if (!(size.X > 0f && size.Y > 0f && size.Z > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "Every edge of a cube must be positive.");
        }

        var half = size * 0.5f;
        var builder = new MeshBuilder();

        // For each face normal n, two axes u1 and u2 with cross(u1, u2) = n give the clockwise corner order.
        AddCubeFace(builder, half, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        AddCubeFace(builder, half, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        AddCubeFace(builder, half, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        AddCubeFace(builder, half, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        AddCubeFace(builder, half, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        AddCubeFace(builder, half, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return builder.ToMesh("Cube");
    }

    public static Mesh Cube(float size = 1f) => Cube(new Vector3(size));

    /// <summary>A UV sphere: <paramref name="segments"/> around Y, <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 12, int rings = 8)
    {
        RequirePositive(radius, nameof(radius));
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        var profile = new Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            profile[i] = Arc(radius, MathF.PI * i / rings, 0f);
        }

        return Revolve($"Sphere {segments}x{rings}", profile, segments);
    }

    /// <summary>A closed cylinder of the given radius and total height.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 12)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        var h = height * 0.5f;
        Vector2[] profile = [new(0f, -h), new(radius, -h), new(radius, h), new(0f, h)];
        return Revolve($"Cylinder {segments}", profile, segments);
    }

    /// <summary>A cone with its base at -height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 12)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        var h = height * 0.5f;
        Vector2[] profile = [new(0f, -h), new(radius, -h), new(0f, h)];
        return Revolve($"Cone {segments}", profile, segments);
    }

    /// <summary>A capsule along Y; <paramref name="height"/> is the total length including both caps.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 12, int capRings = 4)
    {
        RequirePositive(radius, nameof(radius));
        ArgumentOutOfRangeException.ThrowIfLessThan(capRings, 1);
        if (!(height >= 2f * radius))
        {
            throw new ArgumentOutOfRangeException(nameof(height), height, "A capsule is at least as long as its two caps.");
        }

        var centre = (height * 0.5f) - radius;
        var profile = new List<Vector2>((capRings * 2) + 2);
        for (var i = 0; i <= capRings; i++)
        {
            profile.Add(Arc(radius, MathF.PI * 0.5f * i / capRings, -centre));
        }

        for (var i = 0; i <= capRings; i++)
        {
            var point = Arc(radius, MathF.PI * 0.5f * (1f + ((float)i / capRings)), centre);
            // Without a straight middle the two equators coincide; skipping one avoids a zero-height band.
            if (i == 0 && centre <= 0f)
            {
                continue;
            }

            profile.Add(point);
        }

        return Revolve($"Capsule {segments}x{capRings}", [.. profile], segments);
    }

    /// <summary>A torus lying in the XZ plane around the Y axis.</summary>
    public static Mesh Torus(float majorRadius = 0.5f, float minorRadius = 0.15f, int segments = 16, int tubeSegments = 8)
    {
        RequirePositive(minorRadius, nameof(minorRadius));
        if (!(majorRadius > minorRadius))
        {
            throw new ArgumentOutOfRangeException(nameof(majorRadius), majorRadius, "A torus needs a hole: the major radius must exceed the tube radius.");
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(tubeSegments, 3);

        // The tube's cross-section runs counter-clockwise in the (radius, height) plane: up the outside first.
        var profile = new Vector2[tubeSegments + 1];
        for (var i = 0; i <= tubeSegments; i++)
        {
            var angle = 2f * MathF.PI * i / tubeSegments;
            profile[i] = new Vector2(majorRadius + (minorRadius * MathF.Cos(angle)), minorRadius * MathF.Sin(angle));
        }

        profile[tubeSegments] = profile[0];
        return Revolve($"Torus {segments}x{tubeSegments}", profile, segments);
    }

    /// <summary>A flat quad in the XZ plane facing +Y, split into a grid of cells.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f, int subdivisions = 1)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(depth, nameof(depth));
        ArgumentOutOfRangeException.ThrowIfLessThan(subdivisions, 1);
        var builder = new MeshBuilder();
        for (var iz = 0; iz < subdivisions; iz++)
        {
            for (var ix = 0; ix < subdivisions; ix++)
            {
                var x0 = width * (((float)ix / subdivisions) - 0.5f);
                var x1 = width * (((float)(ix + 1) / subdivisions) - 0.5f);
                var z0 = depth * (((float)iz / subdivisions) - 0.5f);
                var z1 = depth * (((float)(iz + 1) / subdivisions) - 0.5f);
                builder.AddQuad(new(x0, 0f, z0), new(x0, 0f, z1), new(x1, 0f, z1), new(x1, 0f, z0));
            }
        }

        return builder.ToMesh($"Plane {subdivisions}");
    }

    private static void AddCubeFace(MeshBuilder builder, Vector3 half, Vector3 normal, Vector3 u1, Vector3 u2)
    {
        var centre = normal * half;
        var a1 = u1 * half;
        var a2 = u2 * half;
        builder.AddQuad(centre - a1 - a2, centre + a1 - a2, centre + a1 + a2, centre - a1 + a2);
    }

    /// <summary>A point on a circle of the given radius in the (radius, height) plane, angle 0 at the bottom.</summary>
    private static Vector2 Arc(float radius, float angle, float centreY)
    {
        // sin(pi) is not exactly 0 in floats; the poles must sit on the axis so they close as fans.
        var sin = MathF.Sin(angle);
        return new Vector2(MathF.Abs(sin) < 1e-6f ? 0f : radius * sin, centreY - (radius * MathF.Cos(angle)));
    }

    /// <summary>
    /// Sweeps a profile of (distance from the Y axis, height) points around Y. A profile that runs upward on
    /// the outside gives outward faces; points on the axis close the shape with triangle fans.
    /// </summary>
    private static Mesh Revolve(string name, Vector2[] profile, int segments)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var builder = new MeshBuilder();
        for (var s = 0; s < segments; s++)
        {
            var a0 = 2f * MathF.PI * s / segments;
            var a1 = 2f * MathF.PI * ((s + 1) % segments) / segments;
            var (c0, s0) = (MathF.Cos(a0), MathF.Sin(a0));
            var (c1, s1) = (MathF.Cos(a1), MathF.Sin(a1));
            for (var p = 0; p < profile.Length - 1; p++)
            {
                var lower = profile[p];
                var upper = profile[p + 1];
                var lower0 = new Vector3(lower.X * c0, lower.Y, lower.X * s0);
                var upper0 = new Vector3(upper.X * c0, upper.Y, upper.X * s0);
                var upper1 = new Vector3(upper.X * c1, upper.Y, upper.X * s1);
                var lower1 = new Vector3(lower.X * c1, lower.Y, lower.X * s1);
                if (lower.X == 0f)
                {
                    builder.AddTriangle(lower0, upper0, upper1);
                }
                else if (upper.X == 0f)
                {
                    builder.AddTriangle(lower0, upper0, lower1);
                }
                else
                {
                    builder.AddQuad(lower0, upper0, upper1, lower1);
                }
            }
        }

        return builder.ToMesh(name);
    }

    private static void RequirePositive(float value, string name)
    {
        if (!(value > 0f) || float.IsInfinity(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "Must be a positive, finite size.");
        }
    }
}
