using System.Numerics;
using EmberWings.Engine;

namespace TestSupport;

/// <summary>Geometry checks every generated mesh has to pass.</summary>
public static class MeshChecks
{
    /// <summary>Index count in threes, no sliver triangles, and stored normals agreeing with the winding.</summary>
    public static void AssertWellFormed(Mesh mesh)
    {
        Assert.True(mesh.TriangleCount > 0, $"{mesh.Name} has no triangles");
        Assert.Equal(0, mesh.Indices.Length % 3);
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (positions[indices[t]], positions[indices[t + 1]], positions[indices[t + 2]]);
            var cross = Vector3.Cross(b - a, c - a);
            Assert.True(cross.Length() > 1e-9f, $"{mesh.Name}: triangle {t / 3} is degenerate");
            var faceNormal = Vector3.Normalize(cross);
            for (var k = 0; k < 3; k++)
            {
                var n = normals[indices[t + k]];
                Assert.InRange(n.Length(), 0.999f, 1.001f);
                Assert.True(Vector3.Dot(n, faceNormal) > 0.99f, $"{mesh.Name}: normal of triangle {t / 3} disagrees with its winding");
            }
        }
    }

    /// <summary>
    /// Volume enclosed by a closed mesh, positive when every face's front (clockwise side) looks outward.
    /// </summary>
    public static float SignedVolume(Mesh mesh)
    {
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        var volume = 0.0;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (positions[indices[t]], positions[indices[t + 1]], positions[indices[t + 2]]);
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }

        return (float)volume;
    }

    public static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
