using System.Numerics;
using EmberWings.Engine;

namespace Korin.UI;

/// <summary>Keeps an object at a fixed offset in front of the camera of a camera-space canvas, turned with the camera.</summary>
public sealed class CameraCanvasTransform : Behaviour
{
    public Canvas? parentCanvas;

    /// <summary>Offset along the camera's right, up and forward axes, beyond the canvas's plane distance.</summary>
    public Vector3 localPos;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 localRotation;

    protected override void OnUpdate()
    {
        if (parentCanvas is not { Camera: { } camera } canvas)
        {
            return;
        }

        var rotation = camera.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Transform.Position = camera.Position + (forward * canvas.PlaneDistance) + (right * localPos.X) + (up * localPos.Y) + (forward * localPos.Z);
        Transform.Rotation = rotation * Rotations.Euler(localRotation);
    }
}
