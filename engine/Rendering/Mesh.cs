using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Immutable triangle mesh data, shared between every renderer that draws it.
/// </summary>
/// <remarks>
/// Winding: in the engine's left-handed frame (X right, Y up, Z forward) a triangle's front face is the one
/// whose corners run clockwise when seen from outside, so the outward face normal is
/// normalize(cross(b - a, c - a)) for corners (a, b, c). Vertex normals point outward too. A backend with the
/// opposite handedness mirrors one axis at its boundary, camera included, so a face still runs clockwise on
/// screen; a backend whose front faces run counter-clockwise swaps two corners of every triangle as it uploads.
/// </remarks>
public sealed class Mesh
{
    private static int nextId;

    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly Color[]? colors;
    private readonly int[] indices;

    /// <param name="name">Stable name of what the mesh is (for example "Sphere 12x8"), for logs and caches.</param>
    /// <param name="colors">Optional per-vertex colours, multiplied with the material colour when drawn.</param>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, int[] indices, Color[]? colors = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(indices);
        if (normals.Length != positions.Length)
        {
            throw new ArgumentException("A mesh needs one normal per position.", nameof(normals));
        }

        if (colors is not null && colors.Length != positions.Length)
        {
            throw new ArgumentException("A mesh needs one colour per position when it has colours.", nameof(colors));
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("Triangle indices come in threes.", nameof(indices));
        }

        foreach (var index in indices)
        {
            if ((uint)index >= (uint)positions.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(indices), index, "Triangle index outside the vertex list.");
            }
        }

        Name = name;
        Id = Interlocked.Increment(ref nextId);
        this.positions = positions;
        this.normals = normals;
        this.colors = colors;
        this.indices = indices;
        Bounds = Bounds.FromPoints(positions);
    }

    public string Name { get; }

    /// <summary>Unique per mesh object in this process, so a backend can key uploaded buffers by it.</summary>
    public int Id { get; }

    public ReadOnlySpan<Vector3> Positions => positions;

    public ReadOnlySpan<Vector3> Normals => normals;

    public bool HasColors => colors is not null;

    /// <summary>Per-vertex colours, empty when the mesh has none.</summary>
    public ReadOnlySpan<Color> Colors => colors;

    public ReadOnlySpan<int> Indices => indices;

    public int VertexCount => positions.Length;

    public int TriangleCount => indices.Length / 3;

    /// <summary>Local-space box around every vertex.</summary>
    public Bounds Bounds { get; }

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}
