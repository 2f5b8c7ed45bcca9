using System.Numerics;

namespace EmberWings.Engine.Raylib;

using EngineColor = EmberWings.Engine.Color;

/// <summary>
/// Draws the 3D world as one camera sees it into whatever is bound (the window or a texture): meshes lit and
/// fogged, then trails and particles. Renderers outside the camera's layers or its view are skipped.
/// </summary>
internal sealed class WorldPass
{

    private readonly WorldRenderer world;
    private readonly DrawStatistics statistics;
    private readonly EffectBatch effects;
    private readonly Plane[] planes = new Plane[6];

    public WorldPass(WorldRenderer world, EffectBatch effects, DrawStatistics statistics)
    {
        this.world = world;
        this.effects = effects;
        this.statistics = statistics;
    }

    /// <summary>Meshes drawn in the last pass, for the tests and the frame statistics.</summary>
    public int DrawnMeshes { get; private set; }

    public void Draw(RenderWorld render, Camera camera, int width, int height, EngineColor clearColor, EngineColor? horizonColor = null, IReadOnlyList<DebugLine>? debugLines = null)
    {
        RL.ClearBackground(RendererColor.From(clearColor with { A = 1f }));
        var transform = camera.Transform;
        var projection = new CameraProjection(
            transform.Position, transform.Rotation, camera.FieldOfView, camera.NearClip, camera.FarClip, Math.Max(1, width), Math.Max(1, height), camera.OrthographicSize);
        if (horizonColor is { } horizon && !projection.IsOrthographic)
        {
            DrawSkyGradient(projection, width, height, clearColor, horizon);
        }

        projection.CalculateFrustumPlanes(planes);
        var eye = projection.Position;
        world.NearPlane = projection.NearClip;
        world.FarPlane = projection.FarClip;
        var aspect = Math.Max(1, width) / (float)Math.Max(1, height);
        world.Begin(new CameraView(eye, eye + projection.Forward, projection.Up, projection.FieldOfView, aspect, projection.OrthographicSize), Lighting(render));

        var mask = camera.CullingMask;
        var renderers = render.Renderers;
        var drawn = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var data = renderer.Data;
            if (data.Mesh is not { } mesh || !renderer.IsActiveAndEnabled || !OnLayer(mask, renderer.SceneObject))
            {
                continue;
            }

            var matrix = RenderPose.WorldMatrix(renderer.Transform);
            if (!InView(mesh.Bounds, matrix))
            {
                continue;
            }

            var material = data.DrawMaterial;
            var dissolve = material.GetFloat(Material.DissolveAmountId);
            world.Draw(mesh, matrix, RendererColor.From(material.Color), dissolve);
            if (dissolve > 0f)
            {
                statistics.Mesh(mesh.TriangleCount);
            }

            drawn++;
        }

        DrawnMeshes = drawn;
        var settings = render.Settings;
        var tanHalf = MathF.Tan(projection.FieldOfView * 0.5f * Rotations.Deg2Rad);
        var view = new EffectView(
            eye,
            projection.Forward,
            projection.Right,
            projection.Up,
            tanHalf,
            projection.IsOrthographic ? projection.OrthographicSize : 0f,
            settings.FogEnabled ? settings.FogStart : float.MaxValue / 4f,
            settings.FogEnabled ? settings.FogEnd : float.MaxValue / 2f,
            height);
        statistics.Flushed();
        effects.Draw(render, mask, view);
        if (effects.Quads > 0)
        {
            statistics.Batched(effects.Texture, effects.Quads * 2);
        }

        statistics.Flushed();
        if (debugLines is not null)
        {
            for (var i = 0; i < debugLines.Count; i++)
            {
                var line = debugLines[i];
                RL.DrawLine3D(AxisMirror.ToRenderer(line.From), AxisMirror.ToRenderer(line.To), RendererColor.From(line.Color));
            }
        }

        world.End();
    }

    /// <summary>
    /// The sky from its overhead colour at the top of the view down to the horizon colour at the horizon's height
    /// on the screen, and the horizon colour below it where the ground's fog meets it. Drawn before the world with
    /// no depth, so everything covers it; the camera's roll is small enough to ignore.
    /// </summary>
    private static void DrawSkyGradient(CameraProjection projection, int width, int height, EngineColor sky, EngineColor horizon)
    {
        var pitch = MathF.Asin(Math.Clamp(projection.Forward.Y, -1f, 1f));
        var tanHalf = MathF.Tan(projection.FieldOfView * 0.5f * Rotations.Deg2Rad);
        // Screen y grows downward; a view pitched down puts the horizon above the centre.
        var horizonY = (height * 0.5f) + (MathF.Tan(pitch) / tanHalf * height * 0.5f);
        var top = RendererColor.From(sky with { A = 1f });
        var bottom = RendererColor.From(horizon with { A = 1f });
        if (horizonY <= 0f)
        {
            RL.ClearBackground(bottom);
            return;
        }

        // Looking up, the horizon lies below the view: its bottom edge shows the sky partway down to it.
        if (horizonY > height)
        {
            bottom = RendererColor.From(EngineColor.Lerp(sky, horizon, height / horizonY) with { A = 1f });
        }

        var gradientHeight = (int)MathF.Min(horizonY, height);
        RL.DrawRectangleGradientV(0, 0, width, gradientHeight, top, bottom);
        if (gradientHeight < height)
        {
            RL.DrawRectangle(0, gradientHeight, width, height - gradientHeight, bottom);
        }
    }

    /// <summary>The light the scene names, else the settings' own; fog off means fog that never starts.</summary>
    private static SceneLighting Lighting(RenderWorld render)
    {
        var settings = render.Settings;
        Vector3 direction;
        EngineColor light;
        if (render.MainLight is { } sun)
        {
            direction = sun.Direction;
            light = sun.Color * sun.Intensity;
        }
        else
        {
            direction = settings.LightDirection;
            light = settings.LightColor * settings.LightIntensity;
        }

        var fogStart = settings.FogEnabled ? settings.FogStart : float.MaxValue / 4f;
        var fogEnd = settings.FogEnabled ? settings.FogEnd : float.MaxValue / 2f;
        return new SceneLighting(direction, Rgb(light), Rgb(settings.AmbientColor), Rgb(settings.FogColor), fogStart, fogEnd);
    }

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    private static bool OnLayer(int mask, SceneObject obj) => (mask & (1 << (obj.Layer & 31))) != 0;

    private bool InView(Bounds bounds, Matrix4x4 m)
    {
        // Row vectors: world = local * m, so each world axis gathers a column of the upper 3x3.
        var e = bounds.Extents;
        var center = Vector3.Transform(bounds.Center, m);
        var extents = new Vector3(
            (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z),
            (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z),
            (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z));
        return Frustum.TestPlanesBox(planes, center, extents);
    }
}
