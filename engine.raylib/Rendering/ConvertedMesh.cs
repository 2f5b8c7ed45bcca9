namespace EmberWings.Engine.Raylib;

/// <summary>Vertex buffers in the renderer's axes and winding; <see cref="Indices"/> is null when unindexed.</summary>
public sealed record ConvertedMesh(float[] Positions, float[] Normals, byte[] Colors, ushort[]? Indices)
{
    public int VertexCount => Positions.Length / 3;

    public int TriangleCount => Indices is null ? VertexCount / 3 : Indices.Length / 3;
}
