using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// What the interface's graphics look like as triangles on the screen: images with their sprites and fills,
/// pictures of render targets, and the clip shapes of masks. Built through each rectangle's full placement, so
/// what is drawn covers exactly what the pointer hits.
/// </summary>
public static class UiGeometry
{
    /// <summary>
    /// The graphic's rectangle on the screen and the pixels one of its units covers; false when it has no
    /// rectangle or covers nothing.
    /// </summary>
    public static bool TryGetQuad(Graphic graphic, IUiCamera? camera, out UiQuad quad, out float pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(graphic);

        // Asked for directly: the graphic's own accessor would add a missing rectangle, and drawing changes nothing.
        if (graphic.SceneObject.GetBehaviour<RectTransform>() is not { } rect)
        {
            quad = default;
            pixelsPerUnit = 0f;
            return false;
        }

        return TryGetQuad(rect, camera, out quad, out pixelsPerUnit);
    }

    public static bool TryGetQuad(RectTransform rect, IUiCamera? camera, out UiQuad quad, out float pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(rect);
        quad = rect.GetScreenQuad(camera);
        var local = rect.Rect;
        var height = quad.Height;
        pixelsPerUnit = local.Height > 0f ? height / local.Height : 1f;
        return quad.Width > 0f && height > 0f;
    }

    /// <summary>Adds the image as it looks now: draw colour, the button look's sprite, and its fill.</summary>
    public static void AddImage(UiMesh mesh, Image image, IUiCamera? camera)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(image);
        if (!TryGetQuad(image, camera, out var quad, out var scale))
        {
            return;
        }

        var color = image.DrawColor;
        if (!(color.A > 0f))
        {
            return;
        }

        var sprite = image.DrawSprite;
        if (image.Fill == ImageFill.Radial)
        {
            var first = sprite is { Shapes.Count: > 0 } ? sprite.Shapes[0] : null;
            UiShapes.Sector(mesh, quad, image.FillAmount, first?.Kind == SpriteShapeKind.Ellipse, first is null ? color : color * first.Color);
            return;
        }

        var cut = UiCut.ForFill(image.Fill, image.FillAmount);
        if (!cut.IsNone && !(image.FillAmount > 0f))
        {
            return;
        }

        if (sprite is null)
        {
            UiShapes.Rectangle(mesh, quad, Vector2.Zero, Vector2.One, color, cut);
            return;
        }

        var shapes = sprite.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var tint = color * shape.Color;
            var outline = shape.Outline * scale;
            switch (shape.Kind)
            {
                case SpriteShapeKind.Rectangle:
                    UiShapes.RoundedRectangle(mesh, quad, shape.Min, shape.Max, shape.CornerRadius * scale, outline, tint, cut);
                    break;
                case SpriteShapeKind.Ellipse:
                    UiShapes.Ellipse(mesh, quad, shape.Min, shape.Max, outline, tint, cut);
                    break;
                case SpriteShapeKind.Polygon:
                    UiShapes.Polygon(mesh, quad, shape.Min, shape.Max, shape.Points, outline, tint, cut);
                    break;
            }
        }
    }

    /// <summary>
    /// Adds the picture's rectangle, its texture coordinates running 0..1 from the bottom-left corner, with its
    /// corners rounded as it asks.
    /// </summary>
    public static void AddPicture(UiMesh mesh, RenderTargetImage picture, IUiCamera? camera)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(picture);
        if (!TryGetQuad(picture, camera, out var quad, out var scale))
        {
            return;
        }

        var color = picture.DrawColor;
        if (color.A > 0f)
        {
            UiShapes.RoundedRectangle(mesh, quad, Vector2.Zero, Vector2.One, picture.CornerRadius * scale, 0f, color);
        }
    }

    /// <summary>
    /// Writes the mask's clip shape on the screen into <paramref name="into"/> (at least
    /// <see cref="UiShapes.ContourLength"/> long) and returns its corner count; 0 when it covers nothing.
    /// </summary>
    public static int MaskShape(Mask mask, IUiCamera? camera, Span<Vector2> into)
    {
        ArgumentNullException.ThrowIfNull(mask);
        if (mask.SceneObject.GetBehaviour<RectTransform>() is not { } rect || !TryGetQuad(rect, camera, out var quad, out var scale))
        {
            return 0;
        }

        if (!(mask.CornerRadius > 0f))
        {
            for (var i = 0; i < 4; i++)
            {
                into[i] = quad[i];
            }

            return 4;
        }

        var n = UiShapes.RoundedContour(quad, Vector2.Zero, Vector2.One, mask.CornerRadius * scale, into);
        for (var i = 0; i < n; i++)
        {
            into[i] = quad.Map(into[i]);
        }

        return n;
    }
}
