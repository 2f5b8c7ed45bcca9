using System.Numerics;
using EmberWings.Engine;
using Korin.UI;

namespace Korin.Tutorial;

/// <summary>One highlight taken from a <see cref="HighlightUIComp"/>: the cut-out in the tint and the frame around it.</summary>
public struct Highlight
{
    public RectTransform maskRect;
    public RectTransform borderRect;
    public Canvas canvas;

    /// <summary>The overlay canvas's world units are screen pixels, so a screen point is where both pieces stand.</summary>
    public readonly void SetPosScreen(Vector2 positionScreen)
    {
        var at = new Vector3(positionScreen, 0f);
        maskRect.Transform.Position = at;
        borderRect.Transform.Position = at;
    }

    public readonly void SetSize(Vector2 sizeDelta)
    {
        maskRect.SizeDelta = sizeDelta;
        borderRect.SizeDelta = sizeDelta;
    }

    public readonly void SetPosSize(HighlightPosSize posSize)
    {
        SetPosScreen(posSize.posScreen);
        SetSize(posSize.sizeDelta);
    }

    /// <summary>A highlight over the box of <paramref name="size"/> around <paramref name="center"/>, as the camera shows it.</summary>
    public readonly HighlightPosSize WorldToScreenPosSize(Vector3 center, Vector3 size, bool makeSquare, Camera? cam)
    {
        var h = size / 2f;
        Vector3[] corners =
        [
            center + new Vector3(-h.X, -h.Y, -h.Z), center + new Vector3(h.X, -h.Y, -h.Z),
            center + new Vector3(-h.X, h.Y, -h.Z), center + new Vector3(h.X, h.Y, -h.Z),
            center + new Vector3(-h.X, -h.Y, h.Z), center + new Vector3(h.X, -h.Y, h.Z),
            center + new Vector3(-h.X, h.Y, h.Z), center + new Vector3(h.X, h.Y, h.Z),
        ];
        return WorldToScreenPosSizeWithCorner(center, corners, makeSquare, cam);
    }

    /// <summary>
    /// A highlight centred on the projected <paramref name="centerWorld"/> and large enough for the farthest of
    /// the projected points on each axis, in canvas units.
    /// </summary>
    public readonly HighlightPosSize WorldToScreenPosSizeWithCorner(Vector3 centerWorld, Vector3[] pointsWorld, bool makeSquare, Camera? cam)
    {
        ArgumentNullException.ThrowIfNull(pointsWorld);
        var camera = cam ?? Camera.Main ?? throw new InvalidOperationException("A highlight of a world object needs a camera, and there is no main camera.");
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(-float.MaxValue);
        foreach (var point in pointsWorld)
        {
            var p = camera.WorldToScreenPoint(point);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        var c = camera.WorldToScreenPoint(centerWorld);
        var scale = UIMath.SafeScale(canvas.ScaleFactor);
        var width = MathF.Max(c.X - min.X, max.X - c.X) * 2f / scale;
        var height = MathF.Max(c.Y - min.Y, max.Y - c.Y) * 2f / scale;
        if (makeSquare)
        {
            width = height = MathF.Max(width, height);
        }

        return new HighlightPosSize(new Vector2(c.X, c.Y), new Vector2(width, height));
    }

    public static Vector2 ScreenToRectLocal(Canvas canvas, RectTransform parentRectTransform, Vector2 screenPoint)
        => UIMath.ScreenToRectLocal(canvas, parentRectTransform, screenPoint);
}
