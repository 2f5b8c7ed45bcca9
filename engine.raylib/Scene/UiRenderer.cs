using System.Numerics;
using Raylib_cs;

namespace EmberWings.Engine.Raylib;

using Image = EmberWings.Engine.Image;
using RaylibColor = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

/// <summary>
/// Draws the interface canvases in their drawing order. Each canvas's subtree is drawn depth-first with later
/// siblings on top; inactive objects are skipped with everything below them, and a canvas nested in another is
/// left for its own turn in the order. Masks clip their subtree by scissor.
/// </summary>
/// <remarks>
/// A camera's picture is shown by an <see cref="Image"/> whose sprite has no shapes and bears the name of that
/// camera's object: such a sprite would draw nothing, so the name cannot clash with a drawn sprite.
/// </remarks>
internal sealed class UiRenderer
{
    private readonly ShapePainter shapes = new();
    private readonly TextPainter text;
    private readonly TintPainter tint = new();
    private readonly ScissorStack scissor = new();
    private readonly CameraTextures cameraTextures;
    private IReadOnlyList<Camera> cameras = [];
    private int screenHeight;

    public UiRenderer(UiFont font, CameraTextures cameraTextures)
    {
        text = new TextPainter(font);
        this.cameraTextures = cameraTextures;
    }

    public void Draw(EngineHost host, int screenHeight)
    {
        this.screenHeight = screenHeight;
        shapes.ScreenHeight = screenHeight;
        text.ScreenHeight = screenHeight;
        cameras = Camera.AllEnabled(host);
        var canvases = EventSystem.Of(host).Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            DrawTree(canvas.Transform, canvas.EventCamera, isCanvasRoot: true);
            scissor.Reset();
        }
    }

    private void DrawTree(Transform transform, IUiCamera? camera, bool isCanvasRoot)
    {
        var obj = transform.SceneObject;
        if (!obj.ActiveInHierarchy || (!isCanvasRoot && obj.GetBehaviour<Canvas>() is { Enabled: true }))
        {
            return;
        }

        var masked = obj.GetBehaviour<Mask>() is { Enabled: true } && obj.GetBehaviour<RectTransform>() is not null;
        if (masked)
        {
            scissor.Push(obj.GetBehaviour<RectTransform>()!.GetScreenRect(camera), screenHeight);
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
            scissor.Pop(screenHeight);
        }
    }

    private void DrawGraphic(Graphic graphic, IUiCamera? camera)
    {
        // Asked for directly: the graphic's own accessor would add a missing rectangle, and drawing changes nothing.
        if (graphic.SceneObject.GetBehaviour<RectTransform>() is not { } rectTransform)
        {
            return;
        }

        var screen = rectTransform.GetScreenRect(camera);
        if (!(screen.Width > 0f && screen.Height > 0f))
        {
            return;
        }

        var local = rectTransform.Rect;
        // Pixels per canvas unit, whatever the canvas scaler and the parents' scales make it.
        var scale = local.Height > 0f ? screen.Height / local.Height : 1f;
        var alpha = graphic.InheritedAlpha;
        switch (graphic)
        {
            case Image image:
                DrawImage(image, screen, scale, alpha);
                break;
            case TextLabel label:
                text.Draw(label.PlainText, label.Runs, RendererColor.From(label.Color), alpha, screen, label.FontSize * scale, label.Alignment);
                break;
            case CutoutTint cutout:
                tint.Draw(shapes, cutout, screen, camera, RendererColor.From(cutout.Color, alpha));
                break;
        }
    }

    private void DrawImage(Image image, Rect screen, float scale, float alpha)
    {
        // The draw colour already carries the button look and the panel groups' alpha.
        var color = image.DrawColor;
        alpha = 1f;
        if (!(color.A > 0f))
        {
            return;
        }

        var sprite = image.DrawSprite;
        if (image.Fill == ImageFill.Radial)
        {
            var first = sprite is { Shapes.Count: > 0 } ? sprite.Shapes[0] : null;
            var tint = first is null ? color : color * first.Color;
            shapes.Sector(screen, image.FillAmount, first?.Kind == SpriteShapeKind.Ellipse, RendererColor.From(tint, alpha));
            return;
        }

        var clipped = image.Fill != ImageFill.None;
        if (clipped)
        {
            var amount = image.FillAmount;
            if (!(amount > 0f))
            {
                return;
            }

            var part = image.Fill == ImageFill.Horizontal
                ? screen with { Width = screen.Width * amount }
                : screen with { Height = screen.Height * amount };
            scissor.Push(part, screenHeight);
        }

        if (sprite is null)
        {
            shapes.Rectangle(screen, RendererColor.From(color, alpha));
        }
        else if (sprite.Shapes.Count == 0)
        {
            DrawCameraPicture(sprite.Name, screen, RendererColor.From(color, alpha));
        }
        else
        {
            DrawSprite(sprite, screen, scale, color, alpha);
        }

        if (clipped)
        {
            scissor.Pop(screenHeight);
        }
    }

    private void DrawSprite(Sprite sprite, Rect screen, float scale, EmberWings.Engine.Color tint, float alpha)
    {
        var list = sprite.Shapes;
        for (var i = 0; i < list.Count; i++)
        {
            var shape = list[i];
            var box = new Rect(
                screen.X + (shape.Min.X * screen.Width),
                screen.Y + (shape.Min.Y * screen.Height),
                (shape.Max.X - shape.Min.X) * screen.Width,
                (shape.Max.Y - shape.Min.Y) * screen.Height);
            var color = RendererColor.From(tint * shape.Color, alpha);
            var outline = shape.Outline * scale;
            switch (shape.Kind)
            {
                case SpriteShapeKind.Rectangle:
                    shapes.RoundedRectangle(box, shape.CornerRadius * scale, outline, color);
                    break;
                case SpriteShapeKind.Ellipse:
                    shapes.Ellipse(box, outline, color);
                    break;
                case SpriteShapeKind.Polygon:
                    shapes.Polygon(box, shape.Points, outline, color);
                    break;
            }
        }
    }

    private void DrawCameraPicture(string cameraName, Rect screen, RaylibColor color)
    {
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.RenderTarget is { } target && string.Equals(camera.SceneObject.Name, cameraName, StringComparison.Ordinal)
                && cameraTextures.TryGet(target, out var texture))
            {
                // Render textures are stored bottom-up; a negative source height turns them the right way.
                var source = new Rectangle(0f, 0f, texture.Texture.Width, -texture.Texture.Height);
                RL.DrawTexturePro(texture.Texture, source, shapes.ToWindow(screen), Vector2.Zero, 0f, color);
                return;
            }
        }
    }
}
