using System.Numerics;

namespace EmberWings.Engine.Raylib;

using EngineMesh = EmberWings.Engine.Mesh;
using Mesh = Raylib_cs.Mesh;

/// <summary>
/// GPU copies of meshes, uploaded once per key: every plane, tree or bullet of one kind shares one buffer.
/// </summary>
public sealed class MeshCache : IDisposable
{
    private readonly Dictionary<string, Mesh> meshes = new(StringComparer.Ordinal);

    // Engine meshes never change after construction, so their id names one buffer for the life of the window.
    private readonly Dictionary<int, Mesh> engineMeshes = [];

    public int Count => meshes.Count + engineMeshes.Count;

    public bool Contains(string key) => meshes.ContainsKey(key);

    /// <summary>Uploads the arrays under <paramref name="key"/> unless that key is already uploaded.</summary>
    /// <param name="colors">RGBA bytes, four per vertex; empty for white.</param>
    public void Upload(string key, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<byte> colors, ReadOnlySpan<int> triangles)
    {
        if (meshes.ContainsKey(key))
        {
            return;
        }

        meshes[key] = UploadConverted(MeshConversion.Convert(positions, normals, colors, triangles));
    }

    internal bool TryGet(string key, out Mesh mesh) => meshes.TryGetValue(key, out mesh);

    /// <summary>The GPU copy of an engine mesh, uploaded on first sight.</summary>
    internal Mesh GetOrUpload(EngineMesh mesh)
    {
        if (engineMeshes.TryGetValue(mesh.Id, out var uploaded))
        {
            return uploaded;
        }

        uploaded = UploadConverted(MeshConversion.Convert(mesh.Positions, mesh.Normals, ColorBytes(mesh), mesh.Indices));
        engineMeshes[mesh.Id] = uploaded;
        return uploaded;
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.Values)
        {
            RL.UnloadMesh(mesh);
        }

        foreach (var mesh in engineMeshes.Values)
        {
            RL.UnloadMesh(mesh);
        }

        meshes.Clear();
        engineMeshes.Clear();
    }

    private static byte[] ColorBytes(EngineMesh mesh)
    {
        if (!mesh.HasColors)
        {
            return [];
        }

        var colors = mesh.Colors;
        var bytes = new byte[colors.Length * 4];
        for (var i = 0; i < colors.Length; i++)
        {
            var c = RendererColor.From(colors[i]);
            bytes[i * 4] = c.R;
            bytes[(i * 4) + 1] = c.G;
            bytes[(i * 4) + 2] = c.B;
            bytes[(i * 4) + 3] = c.A;
        }

        return bytes;
    }

    private static unsafe Mesh UploadConverted(ConvertedMesh converted)
    {
        // The renderer frees these buffers itself when the mesh is unloaded, so they live in its heap.
        var mesh = new Mesh(converted.VertexCount, converted.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        converted.Positions.CopyTo(mesh.VerticesAs<float>());
        converted.Normals.CopyTo(mesh.NormalsAs<float>());
        converted.Colors.CopyTo(mesh.ColorsAs<byte>());
        if (converted.Indices is not null)
        {
            mesh.AllocIndices();
            converted.Indices.CopyTo(mesh.IndicesAs<ushort>());
        }

        RL.UploadMesh(ref mesh, false);
        return mesh;
    }
}
