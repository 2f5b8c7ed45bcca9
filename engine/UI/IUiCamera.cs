using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// What a camera-space canvas needs of the camera it is drawn by: its pose and field of view to sit in front of
/// it, and its own conversions so that hit tests agree with what the camera shows.
/// </summary>
public interface IUiCamera
{
    Vector3 Position { get; }

    Quaternion Rotation { get; }

    /// <summary>Vertical field of view in degrees.</summary>
    float FieldOfView { get; }

    /// <summary>The screen point in pixels (origin bottom-left) of a world point; z is the depth in front of the camera.</summary>
    Vector3 WorldToScreenPoint(Vector3 world);

    /// <summary>The ray from the camera through a screen point in pixels; the direction is unit length.</summary>
    void ScreenPointToRay(Vector2 screenPoint, out Vector3 origin, out Vector3 direction);
}
