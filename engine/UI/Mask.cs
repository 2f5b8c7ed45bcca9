using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Clips what lies below this object to its rectangle, corners rounded when asked, for drawing and for pointer
/// hits alike: a button scrolled out of a list's view can be neither seen nor pressed.
/// </summary>
[OnePerObject]
public sealed class Mask : Behaviour
{
    private float cornerRadius;

    public RectTransform RectTransform => SceneObject.GetBehaviour<RectTransform>() ?? SceneObject.AddBehaviour<RectTransform>();

    /// <summary>In canvas units; 0 clips to the plain rectangle, half the shorter side to a round-ended one.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => cornerRadius = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Whether a screen point falls inside the clip shape as drawn through the camera (none for overlay).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint, IUiCamera? camera)
    {
        var rect = RectTransform;
        if (!rect.ScreenPointToLocalPoint(screenPoint, camera, out var local))
        {
            return false;
        }

        var r = rect.Rect;
        if (!r.Contains(local))
        {
            return false;
        }

        var radius = MathF.Min(cornerRadius, MathF.Min(r.Width, r.Height) * 0.5f);
        if (!(radius > 0f))
        {
            return true;
        }

        // Outside the rounded corners only where the point lies beyond a corner's circle.
        var inner = Vector2.Clamp(local, r.Min + new Vector2(radius), r.Max - new Vector2(radius));
        return Vector2.DistanceSquared(local, inner) <= radius * radius;
    }
}
