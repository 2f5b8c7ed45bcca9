/*
 * Checks the source arrays, then copies them into new flat arrays: three floats per position and
 * normal, four bytes per colour. Convert rejects mismatched lengths and bad indices before it
 * allocates any output. The vertex count then picks the layout: shared vertices with 16-bit
 * indices, or three separate vertices per triangle and null indices. Both layouts fill their
 * vertices through WriteVertex, which mirrors the axes.
 */
using System.Numerics;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// Mesh arrays in engine axes turned into the renderer's vertex buffers. Engine triangles face the side that
/// cross(b - a, c - a) points to; mirroring Z reverses that, so every triangle's second and third corners swap
/// to keep the same faces in front for back-face culling.
/// </summary>
public static class MeshConversion
{
    /// <summary>The renderer's index buffer is 16-bit; larger meshes are drawn unindexed.</summary>
    public const int MaxIndexedVertices = ushort.MaxValue + 1;

    /// <param name="colors">RGBA bytes, four per vertex; empty for white.</param>
    public static ConvertedMesh Convert(
        ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<byte> colors, ReadOnlySpan<int> triangles)
    {
        if (normals.Length != positions.Length)
        {
            throw new ArgumentException($"{normals.Length} normals for {positions.Length} positions", nameof(normals));
        }

        if (!colors.IsEmpty && colors.Length != positions.Length * 4)
        {
            throw new ArgumentException($"{colors.Length} colour bytes for {positions.Length} vertices (4 each)", nameof(colors));
        }

        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"{triangles.Length} indices is not a whole number of triangles", nameof(triangles));
        }

        foreach (var index in triangles)
        {
            // The cast turns a negative index into a huge unsigned one, so a single comparison
            // rejects both ends: -1 becomes 4294967295. With no positions, any index fails.
            if ((uint)index >= (uint)positions.Length)
            {
                throw new ArgumentException($"index {index} outside {positions.Length} vertices", nameof(triangles));
            }
        }

        // 65,536 vertices still fit, since the highest index is then 65,535; one more switches to
        // unindexed, where the output has a vertex per triangle corner, so 300 indices give 300
        // vertices.
        var indexed = positions.Length <= MaxIndexedVertices;
        var vertexCount = indexed ? positions.Length : triangles.Length;
        var outPositions = new float[vertexCount * 3];
        var outNormals = new float[vertexCount * 3];
        var outColors = new byte[vertexCount * 4];

        if (indexed)
        {
            for (var v = 0; v < positions.Length; v++)
            {
                WriteVertex(v, v, positions, normals, colors, outPositions, outNormals, outColors);
            }

            var outIndices = new ushort[triangles.Length];
            for (var t = 0; t < triangles.Length; t += 3)
            {
                // The narrowing cannot lose bits: each index was checked against a vertex count of
                // at most 65,536.
                outIndices[t] = (ushort)triangles[t];
                outIndices[t + 1] = (ushort)triangles[t + 2];
                outIndices[t + 2] = (ushort)triangles[t + 1];
            }

            return new ConvertedMesh(outPositions, outNormals, outColors, outIndices);
        }

        // Here t is both the corner being read and the vertex being written, so a vertex shared by
        // several triangles is copied once for each use.
        for (var t = 0; t < triangles.Length; t += 3)
        {
            WriteVertex(t, triangles[t], positions, normals, colors, outPositions, outNormals, outColors);
            WriteVertex(t + 1, triangles[t + 2], positions, normals, colors, outPositions, outNormals, outColors);
            WriteVertex(t + 2, triangles[t + 1], positions, normals, colors, outPositions, outNormals, outColors);
        }

        return new ConvertedMesh(outPositions, outNormals, outColors, null);
    }

    /// <summary>
    /// Source picks the input vertex and target the output slot; they differ only in the unindexed
    /// layout.
    /// </summary>
    private static void WriteVertex(
        int target, int source, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<byte> colors,
        float[] outPositions, float[] outNormals, byte[] outColors)
    {
        var p = AxisMirror.ToRenderer(positions[source]);
        var n = AxisMirror.ToRenderer(normals[source]);
        outPositions[target * 3] = p.X;
        outPositions[(target * 3) + 1] = p.Y;
        outPositions[(target * 3) + 2] = p.Z;
        outNormals[target * 3] = n.X;
        outNormals[(target * 3) + 1] = n.Y;
        outNormals[(target * 3) + 2] = n.Z;
        if (colors.IsEmpty)
        {
            outColors.AsSpan(target * 4, 4).Fill(255);
        }
        else
        {
            colors.Slice(source * 4, 4).CopyTo(outColors.AsSpan(target * 4, 4));
        }
    }
}
