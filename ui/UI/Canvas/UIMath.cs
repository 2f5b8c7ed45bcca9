using System.Numerics;
using EmberWings.Engine;

namespace Korin.UI;

/// <summary>Conversions between screen, canvas and rectangle coordinates, and the canvas scale factor.</summary>
public static class UIMath
{
    /// <summary>The screen point on the canvas rectangle, in its local coordinates (z = 0).</summary>
    public static Vector3 ScreenToCanvasLocal(Canvas canvas, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        return new Vector3(ScreenToRectLocal(canvas, canvas.RectTransform, screenPoint), 0f);
    }

    /// <summary>Where the screen point meets the canvas rectangle's plane, in world coordinates.</summary>
    public static Vector3 ScreenToCanvasWorld(Canvas canvas, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        return ScreenToRectWorld(canvas, canvas.RectTransform, screenPoint);
    }

    public static Vector2 ScreenToRectLocal(Canvas canvas, RectTransform parentRectTransform, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(parentRectTransform);
        parentRectTransform.ScreenPointToLocalPoint(screenPoint, canvas.EventCamera, out var local);
        return local;
    }

    public static Vector3 ScreenToRectWorld(Canvas canvas, RectTransform parentRectTransform, Vector2 screenPoint)
    {
        var local = ScreenToRectLocal(canvas, parentRectTransform, screenPoint);
        return parentRectTransform.Transform.TransformPoint(new Vector3(local, 0f));
    }

    /// <summary>The screen point of a world point through the canvas's camera; the point itself on an overlay canvas.</summary>
    public static Vector3 RectWorldToScreen(Canvas canvas, Vector3 posRectWorld)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        return canvas.EventCamera is { } camera ? camera.WorldToScreenPoint(posRectWorld) : posRectWorld;
    }

    public static Vector3 RectWorldToRectLocal(RectTransform parentRectTransform, Vector2 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(parentRectTransform);
        return parentRectTransform.Transform.InverseTransformPoint(new Vector3(worldPoint, 0f));
    }

    public static Vector3 RectLocalToRectWorld(RectTransform parentRectTransform, Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(parentRectTransform);
        return parentRectTransform.Transform.TransformPoint(new Vector3(localPoint, 0f));
    }

    /// <summary>Where the ray meets the rectangle's plane; the ray's origin when it runs along the plane.</summary>
    public static Vector3 RaycastToCanvasPlane(Ray ray, RectTransform rectTransform)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        var forward = rectTransform.Transform.Forward;
        var n = forward.Length() > 0.00001f ? Vector3.Normalize(forward) : Vector3.Zero;
        var d = Vector3.Dot(n, ray.Direction);
        if (MathF.Abs(d) < 8f * float.Epsilon)
        {
            return ray.Origin;
        }

        var distance = (Vector3.Dot(n, rectTransform.Transform.Position) - Vector3.Dot(n, ray.Origin)) / d;
        return ray.Origin + (ray.Direction * distance);
    }

    public static Vector3 ScreenBottomLeftRectWorld(Canvas canvas, RectTransform parentRectTransform)
        => ScreenToRectWorld(canvas, parentRectTransform, BottomLeftScreen());

    public static Vector3 ScreenTopRightRectWorld(Canvas canvas, RectTransform parentRectTransform)
        => ScreenToRectWorld(canvas, parentRectTransform, TopRightScreen());

    public static Vector2 BottomLeftScreen() => Vector2.Zero;

    public static Vector2 TopRightScreen() => EventSystem.Current.ScreenSize;

    /// <summary>
    /// Pixels per canvas unit as the scaler would set them for the canvas's screen: the width and height ratios
    /// blended in log space, the smaller (expand) or the larger (shrink); 0 for a mode it does not know.
    /// </summary>
    public static float CalculateScaleFactor(Canvas canvas, CanvasScaler canvasScaler)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(canvasScaler);
        return CalculateScaleFactor(canvas.PixelSize, canvasScaler.ReferenceResolution, canvasScaler.MatchMode, canvasScaler.Match);
    }

    /// <summary>The same from the numbers: a display or reference without area has no ratio and gives 0.</summary>
    public static float CalculateScaleFactor(Vector2 display, Vector2 reference, ScreenMatchMode mode, float match)
    {
        if (!(display.X > 0f && display.Y > 0f && reference.X > 0f && reference.Y > 0f))
        {
            return 0f;
        }

        var a = display.X / reference.X;
        var b = display.Y / reference.Y;
        return mode switch
        {
            ScreenMatchMode.MatchWidthOrHeight => MathF.Pow(2f, MathF.Log2(a) + ((MathF.Log2(b) - MathF.Log2(a)) * Math.Clamp(float.IsNaN(match) ? 0f : match, 0f, 1f))),
            ScreenMatchMode.Expand => MathF.Min(a, b),
            ScreenMatchMode.Shrink => MathF.Max(a, b),
            _ => 0f,
        };
    }

    /// <summary>
    /// The screen in canvas units, the size of a page that fills it; the canvas's own scaler when none is given.
    /// A scale factor of 0 (no scaler, or a mode without one) counts as 1, so a page is never infinite.
    /// </summary>
    public static Vector2 CalculateFullScreenPageDeltaSize(Canvas canvas, CanvasScaler? canvasScaler)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var scaler = canvasScaler ?? canvas.SceneObject.GetBehaviour<CanvasScaler>();
        var scale = scaler is null ? canvas.ScaleFactor : CalculateScaleFactor(canvas, scaler);
        return canvas.PixelSize / SafeScale(scale);
    }

    /// <summary>A scale factor to divide by: anything not positive and finite counts as 1.</summary>
    public static float SafeScale(float scale) => float.IsFinite(scale) && scale > 0f ? scale : 1f;
}
