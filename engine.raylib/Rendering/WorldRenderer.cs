using System.Numerics;
using Raylib_cs;

namespace EmberWings.Engine.Raylib;

using CameraProjection = Raylib_cs.CameraProjection;
using EngineMesh = EmberWings.Engine.Mesh;
using Material = Raylib_cs.Material;

/// <summary>
/// Draws cached meshes lit and fogged with the world shader. Everything it takes is in engine axes; the
/// mirror into the renderer's axes happens here and in <see cref="MeshConversion"/> only.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private readonly LitShader shader;
    private Material material;
    private bool inWorld;

    internal WorldRenderer()
    {
        shader = new LitShader();
        material = RL.LoadMaterialDefault();
        material.Shader = shader.Shader;
        Meshes = new MeshCache();
    }

    public MeshCache Meshes { get; }

    public float NearPlane { get; set; } = 0.3f;

    public float FarPlane { get; set; } = 2000f;

    /// <summary>Starts the 3D pass: sets the camera and the frame's light and fog.</summary>
    public void Begin(in CameraView camera, in SceneLighting lighting)
    {
        var eye = AxisMirror.ToRenderer(camera.Position);
        var view = new Camera3D
        {
            Position = eye,
            Target = AxisMirror.ToRenderer(camera.Target),
            Up = AxisMirror.ToRenderer(camera.Up),
            FovY = camera.VerticalFieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Rlgl.SetClipPlanes(NearPlane, FarPlane);
        RL.BeginMode3D(view);
        if (camera.OrthographicSize > 0f)
        {
            var halfHeight = (double)camera.OrthographicSize;
            var halfWidth = halfHeight * (camera.Aspect > 0f ? camera.Aspect : 1f);
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(-halfWidth, halfWidth, -halfHeight, halfHeight, NearPlane, FarPlane);
            Rlgl.MatrixMode(MatrixMode.ModelView);
        }
        else if (camera.Aspect > 0f)
        {
            // The renderer shapes the projection after the whole window; the picture may be only part of it.
            var top = NearPlane * Math.Tan(camera.VerticalFieldOfView * 0.5 * Math.PI / 180.0);
            var right = top * camera.Aspect;
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Frustum(-right, right, -top, top, NearPlane, FarPlane);
            Rlgl.MatrixMode(MatrixMode.ModelView);
        }

        shader.SetFrame(lighting, eye);
        inWorld = true;
    }

    /// <summary>Draws the mesh uploaded under <paramref name="meshKey"/>; an unknown key draws nothing.</summary>
    /// <param name="world">The object's world matrix in engine axes.</param>
    /// <param name="color">Material colour, multiplied with the vertex colours.</param>
    /// <param name="dissolve">The material's dissolve amount: 1 whole, lower more dissolved, 0 gone.</param>
    public unsafe void Draw(string meshKey, Matrix4x4 world, Rgba color, float dissolve = 1f)
    {
        if (!inWorld)
        {
            throw new InvalidOperationException("Draw outside Begin/End");
        }

        if (!(dissolve > 0f) || !Meshes.TryGet(meshKey, out var mesh))
        {
            return;
        }

        shader.SetDissolve(dissolve);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRenderer();
        RL.DrawMesh(mesh, material, AxisMirror.ToRendererMatrix(world));
    }

    /// <summary>Draws an engine mesh, uploading it the first time it is seen.</summary>
    internal unsafe void Draw(EngineMesh engineMesh, Matrix4x4 world, Raylib_cs.Color color, float dissolve)
    {
        if (!inWorld)
        {
            throw new InvalidOperationException("Draw outside Begin/End");
        }

        if (!(dissolve > 0f))
        {
            return;
        }

        var mesh = Meshes.GetOrUpload(engineMesh);
        shader.SetDissolve(dissolve);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        RL.DrawMesh(mesh, material, AxisMirror.ToRendererMatrix(world));
    }

    public void End()
    {
        RL.EndMode3D();
        inWorld = false;
    }

    public unsafe void Dispose()
    {
        Meshes.Dispose();
        shader.Dispose();
        // Only the map array is ours to free: the shader went above, and the default texture is shared.
        RL.MemFree(material.Maps);
    }
}
