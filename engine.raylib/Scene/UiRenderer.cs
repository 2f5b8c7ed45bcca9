using System.Numerics;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// Draws the interface canvases in their drawing order. Each canvas's subtree is drawn depth-first with later
/// siblings on top; inactive objects are skipped with everything below them, and a canvas nested in another is
/// left for its own turn in the order. Every graphic is built as triangles through its rectangle's full
/// placement (the engine's interface geometry), so turned elements are drawn where they are hit, and masks cut
/// their subtree to their shape, rounded corners included.
/// </summary>
internal sealed class UiRenderer
{
    private readonly UiMesh mesh = new();
    private readonly MeshPainter painter = new();
    private readonly TextPainter text;
    private readonly TintPainter tint = new();
    private readonly CameraTextures cameraTextures;
    private readonly Vector2[] maskShape = new Vector2[UiShapes.ContourLength];

    public UiRenderer(UiFont font, CameraTextures cameraTextures, DrawStatistics statistics)
    {
        painter.Statistics = statistics;
        text = new TextPainter(font, painter);
        this.cameraTextures = cameraTextures;
    }

    public void Draw(EngineHost host, int screenHeight)
    {
        painter.ScreenHeight = screenHeight;
        var canvases = EventSystem.Of(host).Canvases;
        painter.Begin();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            mesh.Reset();
            DrawTree(canvas.Transform, canvas.EventCamera, isCanvasRoot: true);
        }

        painter.End();
    }

    private void DrawTree(Transform transform, IUiCamera? camera, bool isCanvasRoot)
    {
        var obj = transform.SceneObject;
        if (!obj.ActiveInHierarchy || (!isCanvasRoot && obj.GetBehaviour<Canvas>() is { Enabled: true }))
        {
            return;
        }

        var masked = obj.GetBehaviour<Mask>() is { Enabled: true } mask && obj.GetBehaviour<RectTransform>() is not null;
        if (masked)
        {
            var n = UiGeometry.MaskShape(obj.GetBehaviour<Mask>()!, camera, maskShape);
            mesh.PushClip(maskShape.AsSpan(0, n));
        }

        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                DrawGraphic(graphic, camera);
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            DrawTree(transform.GetChild(i), camera, isCanvasRoot: false);
        }

        if (masked)
        {
            mesh.PopClip();
        }
    }

    private void DrawGraphic(Graphic graphic, IUiCamera? camera)
    {
        mesh.Clear();
        switch (graphic)
        {
            case Image image:
                UiGeometry.AddImage(mesh, image, camera);
                painter.Draw(mesh);
                break;
            case RenderTargetImage picture:
                if (picture.Target is { } target && cameraTextures.TryGet(target, out var texture))
                {
                    UiGeometry.AddPicture(mesh, picture, camera);
                    painter.Draw(mesh, texture.Texture.Id);
                }

                break;
            case TextLabel label:
                text.Draw(label, camera, mesh);
                break;
            case CutoutTint cutout:
                if (UiGeometry.TryGetQuad(cutout, camera, out var quad, out _))
                {
                    tint.Draw(mesh, cutout, quad.Bounds, camera, cutout.DrawColor);
                    painter.Draw(mesh);
                }

                break;
        }
    }
}
