/*
 * Supplies a perspective camera from a fixed pose, a vertical field of view in degrees and a
 * screen size, with no engine camera behind it. Its two methods are inverses for points in front
 * of it: one projects a world point to pixels, the other turns a pixel into a ray.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.UI;

/// <summary>A plain perspective camera over a screen of a given size, enough for camera-space canvases.</summary>
internal sealed class TestCamera(Vector3 position, Quaternion rotation, float fieldOfView, Vector2 screen) : IUiCamera
{
    public Vector3 Position => position;

    public Quaternion Rotation => rotation;

    public float FieldOfView => fieldOfView;

    private float TanHalf => MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);

    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        // In camera space +Z is forward, so Z is the depth, returned as the third component. The
        // depth must not be zero, as both coordinates are divided by it.
        var p = Vector3.Transform(worldPoint - position, Quaternion.Inverse(rotation));
        var aspect = screen.X / screen.Y;
        var x = p.X / (p.Z * TanHalf * aspect);
        var y = p.Y / (p.Z * TanHalf);
        return new Vector3(((x * 0.5f) + 0.5f) * screen.X, ((y * 0.5f) + 0.5f) * screen.Y, p.Z);
    }

    public void ScreenPointToRay(Vector2 screenPoint, out Vector3 origin, out Vector3 direction)
    {
        var aspect = screen.X / screen.Y;
        var x = ((screenPoint.X / screen.X) * 2f) - 1f;
        var y = ((screenPoint.Y / screen.Y) * 2f) - 1f;
        origin = position;
        // The screen centre maps to x = y = 0 and so to straight ahead. The direction has unit
        // length, so distance along an off-centre ray is more than the depth.
        direction = Vector3.Normalize(Vector3.Transform(new Vector3(x * TanHalf * aspect, y * TanHalf, 1f), rotation));
    }
}
