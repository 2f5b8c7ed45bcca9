/*
 * Checks the meshes that MeshPrimitives generates, along with the argument checks of the shapes
 * and of Mesh. Closed shapes share one theory fed from the Cases table, which tests bounds,
 * overall winding and then the normals triangle by triangle. The plane encloses no volume, so it
 * has a test of its own. MeshChecks supplies the tolerant comparisons and the signed volume.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Rendering;

public sealed class MeshPrimitivesTests
{
    // Each primitive with its expected bounds, the point its faces must look away from (as a function of
    // the face centre).
    private static readonly Dictionary<string, (Func<Mesh> Make, Vector3 Min, Vector3 Max, Func<Vector3, Vector3> Inside)> Cases = new()
    {
        ["cube"] = (() => MeshPrimitives.Cube(new Vector3(1f, 2f, 3f)), new(-0.5f, -1f, -1.5f), new(0.5f, 1f, 1.5f), _ => Vector3.Zero),
        ["sphere"] = (() => MeshPrimitives.Sphere(2f, 16, 8), new(-2f), new(2f), _ => Vector3.Zero),
        ["cylinder"] = (() => MeshPrimitives.Cylinder(0.5f, 3f, 12), new(-0.5f, -1.5f, -0.5f), new(0.5f, 1.5f, 0.5f), _ => Vector3.Zero),
        ["cone"] = (() => MeshPrimitives.Cone(1f, 2f, 8), new(-1f), new(1f), _ => Vector3.Zero),
        ["capsule"] = (() => MeshPrimitives.Capsule(0.5f, 3f, 12, 4), new(-0.5f, -1.5f, -0.5f), new(0.5f, 1.5f, 0.5f), _ => Vector3.Zero),
        ["capsule without middle"] = (() => MeshPrimitives.Capsule(0.5f, 1f, 8, 2), new(-0.5f), new(0.5f), _ => Vector3.Zero),
        ["torus"] = (() => MeshPrimitives.Torus(2f, 0.5f, 16, 8), new(-2.5f, -0.5f, -2.5f), new(2.5f, 0.5f, 2.5f), TorusCore(2f)),
    };

    /// <summary>
    /// The theory receives just the key and looks the delegates up in Cases, so a new table entry
    /// becomes a new test case.
    /// </summary>
    public static TheoryData<string> ClosedNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(ClosedNames))]
    public void ClosedPrimitiveHasExpectedBoundsAndOutwardFaces(string name)
    {
        var (make, min, max, inside) = Cases[name];
        var mesh = make();

        MeshChecks.AssertWellFormed(mesh);
        MeshChecks.AssertClose(min, mesh.Bounds.Min);
        MeshChecks.AssertClose(max, mesh.Bounds.Max);
        // The volume's sign comes from the winding summed over the mesh, while the loop below
        // reads the stored normals, so each check covers data the other does not.
        Assert.True(MeshChecks.SignedVolume(mesh) > 0f, "faces wound inward");
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var centre = (positions[indices[t]] + positions[indices[t + 1]] + positions[indices[t + 2]]) / 3f;
            // The torus needs its own inside point: at (1.5, 0, 0) on the inner side the core is
            // (2, 0, 0), so the normal must point along -X, toward the axis. Measured from the
            // origin, that correct face would fail.
            Assert.True(Vector3.Dot(normals[indices[t]], centre - inside(centre)) > 0f, $"{name}: triangle {t / 3} faces inward");
        }
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(1f, 2f, 3f, 6f)]
    public void CubeEnclosesItsVolume(float x, float y, float z, float volume) =>
        Assert.Equal(volume, MeshChecks.SignedVolume(MeshPrimitives.Cube(new Vector3(x, y, z))), 4);

    [Fact]
    public void SphereVolumeApproachesTheRoundShapeWithMoreSegments()
    {
        var exact = 4f / 3f * MathF.PI;
        var coarse = MeshChecks.SignedVolume(MeshPrimitives.Sphere(1f, 8, 4));
        var fine = MeshChecks.SignedVolume(MeshPrimitives.Sphere(1f, 48, 24));

        // Flat facets between points on a sphere lie inside it, so the volume stays below 4.18879
        // and rises as segments are added.
        Assert.True(coarse < fine && fine < exact, $"{coarse} < {fine} < {exact}");
        Assert.Equal(exact, fine, 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void PlaneIsAnUpFacingGrid(int subdivisions)
    {
        var mesh = MeshPrimitives.Plane(4f, 2f, subdivisions);

        MeshChecks.AssertWellFormed(mesh);
        // Each of the n by n cells holds two triangles, so 4 subdivisions give 32.
        Assert.Equal(subdivisions * subdivisions * 2, mesh.TriangleCount);
        MeshChecks.AssertClose(new(-2f, 0f, -1f), mesh.Bounds.Min);
        MeshChecks.AssertClose(new(2f, 0f, 1f), mesh.Bounds.Max);
        foreach (var n in mesh.Normals)
        {
            MeshChecks.AssertClose(Vector3.UnitY, n);
        }
    }

    [Fact]
    public void BadSizesAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshPrimitives.Cube(new Vector3(1f, 0f, 1f)));
        // NaN compares false with every number, so a plain "not above zero" comparison would not
        // catch it.
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshPrimitives.Sphere(float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshPrimitives.Cylinder(1f, 1f, 2));
        // The height includes both caps: radius 1 needs at least 2. Height equal to twice the
        // radius is accepted, as "capsule without middle" shows.
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshPrimitives.Capsule(1f, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshPrimitives.Torus(0.5f, 0.5f));
    }

    [Fact]
    public void MeshRefusesIndicesOutsideItsVertices()
    {
        Vector3[] three = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX];

        Assert.Throws<ArgumentOutOfRangeException>(() => new Mesh("bad", three, three, [0, 1, 3]));
        // Assert.Throws wants the exact type, so ArgumentOutOfRangeException would not pass here.
        // Two indices make no triangle, and the next line gives one normal for three positions.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", three, three, [0, 1]));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", three, [Vector3.UnitZ], [0, 1, 2]));
    }

    /// <summary>
    /// Finds the point on the ring's centre circle nearest to p by dropping Y and scaling to the
    /// major radius: (3, 1, 4) with radius 2 gives (1.2, 0, 1.6). On the axis there is no direction
    /// and normalising would give NaN, so the origin is returned.
    /// </summary>
    private static Func<Vector3, Vector3> TorusCore(float majorRadius) => p =>
    {
        var flat = new Vector3(p.X, 0f, p.Z);
        return flat.LengthSquared() > 0f ? Vector3.Normalize(flat) * majorRadius : Vector3.Zero;
    };
}
