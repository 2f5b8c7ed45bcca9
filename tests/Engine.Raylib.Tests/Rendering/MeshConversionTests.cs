/*
 * Checks how engine meshes and matrices are turned into the renderer's mirrored space, where Z
 * changes sign. Mirroring reverses the winding of a triangle, so Convert has to reorder corners to
 * keep faces on the side of their normals. The tests rebuild faces from the flat output arrays and
 * compare directions, for indexed meshes and for those too large for 16-bit indices.
 */
using System.Numerics;
using EmberWings.Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class MeshConversionTests
{
    // A triangle facing +Y in the engine: cross(b - a, c - a) points up.
    private static readonly Vector3[] positions = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 0)];
    private static readonly Vector3[] normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];

    [Fact]
    public void MirroredTriangleStillFacesItsNormal()
    {
        // An empty colour array is allowed and stands for opaque white: 3 vertices * 4 bytes, all
        // 255.
        var mesh = MeshConversion.Convert(positions, normals, [], [0, 1, 2]);

        // Corners are read through the indices, since the winding is given by their order and not
        // by the order of the vertices.
        var corners = Enumerable.Range(0, 3).Select(i => Position(mesh, mesh.Indices![i])).ToArray();
        var face = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        var normal = new Vector3(mesh.Normals[0], mesh.Normals[1], mesh.Normals[2]);
        Assert.True(Vector3.Dot(face, normal) > 0f, "the renderer's counter-clockwise front matches the normal");
        // Vertex 1 keeps its place in the array and only its Z goes from 1 to -1.
        Assert.Equal(-1f, Position(mesh, 1).Z);
        Assert.Equal(Enumerable.Repeat((byte)255, 12), mesh.Colors);
    }

    [Fact]
    public void MeshesBeyondSixteenBitIndicesAreUnrolledWithTheSameWinding()
    {
        // Three vertices past the limit, and the only triangle uses the last three, whose indices
        // would be too large to keep.
        var count = MeshConversion.MaxIndexedVertices + 3;
        var many = new Vector3[count];
        var up = Enumerable.Repeat(Vector3.UnitY, count).ToArray();
        positions.CopyTo(many, count - 3);
        var colors = new byte[count * 4];
        // Marks the red byte of the triangle's second corner, so its new place can be found after
        // the conversion.
        colors[((count - 2) * 4) + 0] = 200;

        var mesh = MeshConversion.Convert(many, up, colors, [count - 3, count - 2, count - 1]);

        Assert.Null(mesh.Indices);
        // Unrolling writes one vertex per index, so the unused vertices disappear and three are
        // left.
        Assert.Equal(3, mesh.VertexCount);
        var face = Vector3.Cross(Position(mesh, 1) - Position(mesh, 0), Position(mesh, 2) - Position(mesh, 0));
        Assert.True(face.Y > 0f);
        Assert.Equal(200, mesh.Colors[2 * 4]); // the engine's second corner is the renderer's third
    }

    /// <summary>
    /// Against three positions these are too few normals, 8 colour bytes where 12 are needed, an
    /// incomplete triangle, and an index of 7 that points past the last vertex.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3, "normals")]
    [InlineData(3, 8, 3, "colors")]
    [InlineData(3, 0, 2, "triangles")]
    [InlineData(3, 0, 3, "triangles", 7)]
    public void InconsistentArraysAreRefused(int normalCount, int colorBytes, int indexCount, string parameter, int badIndex = -1)
    {
        var indices = Enumerable.Range(0, indexCount).ToArray();
        // The default of -1 leaves the indices valid, so that a case fails only for the array it
        // is about.
        if (badIndex >= 0)
        {
            indices[0] = badIndex;
        }

        var error = Assert.Throws<ArgumentException>(() =>
            MeshConversion.Convert(positions, normals.AsSpan(0, normalCount), new byte[colorBytes], indices));
        Assert.Equal(parameter, error.ParamName);
    }

    [Fact]
    public void WorldMatrixMovesPointsAsInTheEngineThenMirrored()
    {
        var world = Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 0.2f) * Matrix4x4.CreateTranslation(3f, 4f, 5f);
        var point = new Vector3(1f, 2f, 3f);

        // The renderer multiplies column vectors, so its matrix applies as the transpose does to row vectors.
        var inRenderer = Vector3.Transform(AxisMirror.ToRenderer(point), Matrix4x4.Transpose(AxisMirror.ToRendererMatrix(world)));

        // Moving in the engine and then mirroring must give the same point as mirroring first and
        // then applying the converted matrix.
        var expected = AxisMirror.ToRenderer(Vector3.Transform(point, world));
        Assert.True(Vector3.Distance(expected, inRenderer) < 1e-4f, $"{expected} vs {inRenderer}");
    }

    /// <summary>
    /// Positions are stored flat, three floats to a vertex, so vertex 2 starts at index 6.
    /// </summary>
    private static Vector3 Position(ConvertedMesh mesh, int vertex) =>
        new(mesh.Positions[vertex * 3], mesh.Positions[(vertex * 3) + 1], mesh.Positions[(vertex * 3) + 2]);
}
