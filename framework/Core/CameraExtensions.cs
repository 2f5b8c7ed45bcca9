using System.Numerics;
using EmberWings.Engine;

namespace Korin.Core;

public static class CameraExtensions
{
    /// <summary>Whether the point falls inside the camera's view rectangle, in front of it or on its plane.</summary>
    public static bool KorCanSeePoint(this Camera camera, Vector3 worldPos) => camera.Projection.KorCanSeePoint(worldPos);

    /// <inheritdoc cref="KorCanSeePoint(Camera, Vector3)"/>
    public static bool KorCanSeePoint(this CameraProjection camera, Vector3 worldPos)
    {
        var viewport = camera.WorldToViewportPoint(worldPos);
        return viewport.X >= 0f && viewport.X <= 1f && viewport.Y >= 0f && viewport.Y <= 1f && viewport.Z >= 0f;
    }
}
