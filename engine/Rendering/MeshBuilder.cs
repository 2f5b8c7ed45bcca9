using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Collects flat-shaded triangles (each with its own three vertices and the face normal) into a <see cref="Mesh"/>.
/// Corners are given clockwise as seen from the front, as <see cref="Mesh"/> documents.
/// </summary>
public sealed class MeshBuilder
{
    // Triangles thinner than this (twice their area) are dropped: they have no usable normal and draw nothing.
    private const float DegenerateArea = 1e-12f;

    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];

    /// <summary>Colour given to triangles added without one.</summary>
    public Color CurrentColor { get; set; } = Color.White;

    public int TriangleCount => indices.Count / 3;

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c) => AddTriangle(a, b, c, CurrentColor);

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var cross = Vector3.Cross(b - a, c - a);
        var length = cross.Length();
        if (!(length > DegenerateArea))
        {
            return;
        }

        var normal = cross / length;
        var start = positions.Count;
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        normals.Add(normal);
        normals.Add(normal);
        normals.Add(normal);
        colors.Add(color);
        colors.Add(color);
        colors.Add(color);
        indices.Add(start);
        indices.Add(start + 1);
        indices.Add(start + 2);
    }

    /// <summary>A quad of corners a, b, c, d in clockwise order, split along a-c.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => AddQuad(a, b, c, d, CurrentColor);

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        AddTriangle(a, b, c, color);
        AddTriangle(a, c, d, color);
    }

    /// <summary>
    /// Appends another mesh moved by <paramref name="transform"/> and tinted by <paramref name="tint"/>
    /// (multiplied with its vertex colours, or used as is when it has none). Normals become face normals, as everywhere in this builder.
    /// </summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        ArgumentNullException.ThrowIfNull(mesh);

        // A mirroring transform turns clockwise into counter-clockwise; swapping two corners keeps the front outside.
        var mirrored = transform.GetDeterminant() < 0f;
        var meshPositions = mesh.Positions;
        var meshIndices = mesh.Indices;
        var meshColors = mesh.Colors;
        for (var t = 0; t < meshIndices.Length; t += 3)
        {
            var ia = meshIndices[t];
            var ib = meshIndices[t + (mirrored ? 2 : 1)];
            var ic = meshIndices[t + (mirrored ? 1 : 2)];
            var color = mesh.HasColors ? meshColors[ia] * tint : tint;
            AddTriangle(
                Vector3.Transform(meshPositions[ia], transform),
                Vector3.Transform(meshPositions[ib], transform),
                Vector3.Transform(meshPositions[ic], transform),
                color);
        }
    }

    public Mesh ToMesh(string name) =>
        new(name, [.. positions], [.. normals], [.. indices], [.. colors]);
}
