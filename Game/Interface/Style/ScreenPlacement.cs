using System.Numerics;
using EmberWings.Engine;

namespace Game.Interface.Style;

/// <summary>Placing interface rectangles over points of the 3D view.</summary>
public static class ScreenPlacement
{
    /// <summary>Puts a rectangle's pivot on a screen point, in its parent's space. A point behind the camera lands off screen rather than mirrored.</summary>
    public static void PlaceAtScreenPoint(RectTransform rect, Vector3 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (rect.Parent is not { } parent)
        {
            return;
        }

        if (screenPoint.Z < 0f)
        {
            screenPoint = new Vector3(-10000f, -10000f, screenPoint.Z);
        }

        if (parent.ScreenPointToLocalPoint(new Vector2(screenPoint.X, screenPoint.Y), parent.Canvas?.EventCamera, out var local))
        {
            rect.AnchorMin = parent.Pivot;
            rect.AnchorMax = parent.Pivot;
            rect.AnchoredPosition = local;
        }
    }

    /// <summary>
    /// As <see cref="PlaceAtScreenPoint(RectTransform, Vector3)"/>, through a parent's plane taken once for the
    /// frame: the many markers placed under one parent share its pose and its camera's view. A rectangle under
    /// another parent is placed the ordinary way.
    /// </summary>
    public static void PlaceAtScreenPoint(RectTransform rect, Vector3 screenPoint, in ScreenPlane plane)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (rect.Parent is not { } parent || !plane.IsOf(parent))
        {
            PlaceAtScreenPoint(rect, screenPoint);
            return;
        }

        if (screenPoint.Z < 0f)
        {
            screenPoint = new Vector3(-10000f, -10000f, screenPoint.Z);
        }

        if (plane.ScreenPointToLocalPoint(new Vector2(screenPoint.X, screenPoint.Y), out var local))
        {
            rect.AnchorMin = parent.Pivot;
            rect.AnchorMax = parent.Pivot;
            rect.AnchoredPosition = local;
        }
    }

    /// <summary>The centre of a rectangle on the screen.</summary>
    public static Vector2 ScreenCentre(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var r = rect.GetScreenRect(rect.Canvas?.EventCamera);
        return r.Center;
    }
}

/// <summary>
/// A rectangle's plane as the screen sees it at one moment: its pose, and the view of the camera its canvas is
/// drawn through. Taken once a frame for a parent of many markers; stale once the parent or the camera moves.
/// </summary>
public readonly struct ScreenPlane
{
    private readonly RectTransform? parent;
    private readonly Matrix4x4 worldToLocal;
    private readonly Vector3 origin;
    private readonly Vector3 normal;
    private readonly IUiCamera? camera;
    private readonly CameraProjection view;
    private readonly bool hasView;

    private ScreenPlane(RectTransform parent)
    {
        this.parent = parent;
        var transform = parent.Transform;
        worldToLocal = transform.WorldToLocalMatrix;
        origin = transform.Position;
        normal = transform.Forward;
        camera = parent.Canvas?.EventCamera;
        if (camera is Camera seen)
        {
            view = seen.Projection;
            hasView = true;
        }
    }

    public static ScreenPlane Of(RectTransform? parent) => parent is null ? default : new ScreenPlane(parent);

    public bool IsOf(RectTransform rect) => ReferenceEquals(parent, rect);

    /// <summary>Where a screen point meets the plane, in the parent's local space, as the rectangle itself works it out.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        Vector3 from;
        Vector3 direction;
        if (camera is null)
        {
            from = new Vector3(screenPoint, 0f);
            direction = Vector3.UnitZ;
        }
        else if (hasView)
        {
            var ray = view.ScreenPointToRay(new Vector3(screenPoint, 0f));
            from = ray.Origin;
            direction = ray.Direction;
        }
        else
        {
            camera.ScreenPointToRay(screenPoint, out from, out direction);
        }

        var along = Vector3.Dot(normal, direction);
        if (MathF.Abs(along) < 1e-6f)
        {
            localPoint = default;
            return false;
        }

        var distance = Vector3.Dot(normal, origin - from) / along;
        var local = Vector3.Transform(from + (direction * distance), worldToLocal);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }
}
