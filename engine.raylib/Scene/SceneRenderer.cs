namespace EmberWings.Engine.Raylib;

using EngineColor = EmberWings.Engine.Color;

/// <summary>
/// Draws an engine host's scene graph as it stands after the frame, reading it and never changing it: cameras with
/// a render target into their textures, the main camera's view (at the render scale, stretched over the window),
/// world texts, the interface canvases, then the immediate-mode overlay.
/// </summary>
/// <remarks>
/// The main camera clears to the scene's sky colour, the view the player sees; a render-target camera clears to
/// its own background colour, so a minimap can have a plain backdrop. The run's render scale applies at once.
/// The main view is multisampled by as many samples as the active quality asks for (where the driver allows it),
/// so turning it off at boot or later takes effect at once. This renderer draws no shadows: asking for them is kept
/// in the quality settings and logged here once per change.
/// </remarks>
public sealed class SceneRenderer : IDisposable
{
    private readonly WorldPass world;
    private readonly EffectBatch effects = new();
    private readonly CameraTextures cameraTextures = new();
    private readonly ScaledSceneTarget scaled = new();
    private readonly UiRenderer ui;
    private readonly WorldTextPainter worldTexts;
    private readonly OverlayRenderer overlay;
    private readonly DrawStatistics statistics = new();
    private readonly MultisampleTarget multisampled = new();
    private int reportedMultisampling = -1;
    private bool reportedShadows;

    public SceneRenderer(WindowContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        effects.Load();
        world = new WorldPass(context.World, effects, statistics);
        ui = new UiRenderer(context.Canvas.Font, cameraTextures, statistics);
        worldTexts = new WorldTextPainter(context.Canvas.Font, statistics);
        overlay = new OverlayRenderer(context.Canvas.Font, statistics);
    }

    /// <summary>Meshes the main camera drew in the last frame.</summary>
    public int DrawnMeshes { get; private set; }

    /// <summary>Draw calls of the last frame, every camera and the interface included.</summary>
    public int DrawCalls => statistics.Calls;

    /// <summary>Triangles of the last frame.</summary>
    public int Triangles => statistics.Triangles;

    /// <summary>The run's draw calls and triangles per frame as a log line; null before the first frame.</summary>
    public string? StatisticsSummary => statistics.Summary();

    public void Draw(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        statistics.BeginFrame();
        var width = Canvas2D.Width;
        var height = Canvas2D.Height;
        var render = RenderWorld.Of(host);
        var quality = Quality.Of(host).Active;
        ReportFixedQuality(quality);
        var cameras = Camera.AllEnabled(host);
        Camera? main = null;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.IsActiveAndEnabled)
            {
                continue;
            }

            if (camera.RenderTarget is { } target)
            {
                RL.BeginTextureMode(cameraTextures.For(target));
                world.Draw(render, camera, target.Width, target.Height, camera.BackgroundColor);
                WindowFrame.EndTextureMode();
            }
            else if (main is null && camera.IsMain)
            {
                main = camera;
            }
        }

        var sky = render.Settings.SkyColor;
        if (main is null)
        {
            RL.ClearBackground(RendererColor.From(sky with { A = 1f }));
            DrawnMeshes = 0;
        }
        else
        {
            DrawMainView(render, main, width, height, sky, quality, Quality.Of(host).GraphicsDeviceName, DebugDraw.Of(host).Lines);
            worldTexts.Draw(render, main, width, height);
        }

        ui.Draw(host, height);
        overlay.Draw(host, height);
        statistics.EndFrame();
    }

    public void Dispose()
    {
        cameraTextures.Dispose();
        scaled.Dispose();
        multisampled.Dispose();
        effects.Dispose();
    }

    private void ReportFixedQuality(QualitySettings quality)
    {
        if (quality.Multisampling != reportedMultisampling)
        {
            reportedMultisampling = quality.Multisampling;
            Log.Info(quality.AntiAliasing ? $"[Window] the 3D view is multisampled {quality.Multisampling}x where the driver allows it" : "[Window] multisampling off");
        }

        if (quality.Shadows != reportedShadows)
        {
            reportedShadows = quality.Shadows;
            if (reportedShadows)
            {
                Log.Info("[Window] shadows on kept; this renderer draws none");
            }
        }
    }

    private void DrawMainView(RenderWorld render, Camera main, int width, int height, EngineColor sky, QualitySettings quality, string deviceName, IReadOnlyList<DebugLine> debugLines)
    {
        // Below 1 the view is drawn small and stretched; above, drawn large and filtered down, which smooths edges.
        var scale = quality.RenderScale;
        var drawWidth = scale == 1f ? width : Math.Max(1, (int)MathF.Round(width * scale));
        var drawHeight = scale == 1f ? height : Math.Max(1, (int)MathF.Round(height * scale));
        var multisampling = multisampled.Begin(drawWidth, drawHeight, quality.Multisampling, deviceName);
        if (!multisampling && scale != 1f)
        {
            scaled.Begin(drawWidth, drawHeight);
        }

        world.Draw(render, main, drawWidth, drawHeight, sky, render.Settings.SkyHorizonColor, debugLines);
        DrawnMeshes = world.DrawnMeshes;
        if (multisampling)
        {
            if (scale == 1f)
            {
                // The window's framebuffer counts from its lower-left corner.
                multisampled.End(0, WindowFrame.X, WindowFrame.WindowHeight - WindowFrame.Y - height);
                return;
            }

            multisampled.End(scaled.Prepare(drawWidth, drawHeight), 0, 0);
        }
        else if (scale == 1f)
        {
            return;
        }
        else
        {
            ScaledSceneTarget.End();
        }

        RL.ClearBackground(RendererColor.From(sky with { A = 1f }));
        scaled.Present(width, height);
    }
}
