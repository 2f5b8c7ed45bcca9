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

    /// <summary>The centre of a rectangle on the screen.</summary>
    public static Vector2 ScreenCentre(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var r = rect.GetScreenRect(rect.Canvas?.EventCamera);
        return r.Center;
    }
}
