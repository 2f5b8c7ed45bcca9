using System.Numerics;
using EmberWings.Engine;
using EngineInput = EmberWings.Engine.Input;

namespace Korin.Input;

/// <summary>
/// One finger's state in the current frame, in screen pixels (origin bottom-left, y up). The all-zero record
/// stands for no finger.
/// </summary>
[Serializable]
public struct Finger
{
    /// <summary>Assumed when the platform reports no density, so inch distances still mean something on a desktop.</summary>
    public const float FallbackDpi = 128f;

    public Vector2 pos;

    /// <summary>Last frame's position; the same as <see cref="pos"/> on the frame the touch began.</summary>
    public Vector2 oldPos;

    public Vector2 startPos;
    public bool downThisFrame;
    public bool upThisFrame;

    /// <summary>On the screen; already false on the frame the finger lifts.</summary>
    public bool down;

    public bool onUI;
    public bool inputStartedOnUI;

    /// <summary>Scaled seconds since the touch began.</summary>
    public float duration;

    /// <summary>The platform's finger id, 0 for the mouse.</summary>
    public int id;

    /// <summary>Path length in pixels since the touch began.</summary>
    public float totalDelta;

    public readonly bool downThisFrameNoUI => downThisFrame && !onUI;

    public readonly bool downNoUI => down && !inputStartedOnUI;

    public static float DPI()
    {
        var dpi = EngineInput.Dpi;
        return dpi > 0f ? dpi : FallbackDpi;
    }

    public readonly Vector2 DeltaInch() => (pos - oldPos) / DPI();

    public readonly Vector2 DeltaFromStartInch() => (pos - startPos) / DPI();

    public readonly float TotalDeltaInch() => totalDelta / DPI();

    public readonly Ray Ray(Camera? camera = null) => ScreenRay(pos, camera);

    public readonly Vector3 HitPlane(Plane plane, Camera? camera = null) => HitPlane(pos, plane, camera);

    public readonly Vector3 HitX(float x, Camera? camera = null) => HitX(pos, x, camera);

    public readonly Vector3 HitY(float y, Camera? camera = null) => HitY(pos, y, camera);

    public readonly Vector3 HitZ(float z, Camera? camera = null) => HitZ(pos, z, camera);

    /// <summary>
    /// Where the camera's ray through a screen position meets the plane, also behind the camera; the ray's origin
    /// when the ray runs along the plane.
    /// </summary>
    public static Vector3 HitPlane(Vector2 screenPos, Plane plane, Camera? camera = null)
    {
        var ray = ScreenRay(screenPos, camera);
        var along = Vector3.Dot(plane.Normal, ray.Direction);
        var t = IsPracticallyZero(along) ? 0f : -(Vector3.Dot(plane.Normal, ray.Origin) + plane.D) / along;
        return ray.Origin + (t * ray.Direction);
    }

    public static Vector3 HitX(Vector2 screenPos, float x, Camera? camera = null) => HitPlane(screenPos, new Plane(Vector3.UnitX, -x), camera);

    public static Vector3 HitY(Vector2 screenPos, float y, Camera? camera = null) => HitPlane(screenPos, new Plane(Vector3.UnitY, -y), camera);

    public static Vector3 HitZ(Vector2 screenPos, float z, Camera? camera = null) => HitPlane(screenPos, new Plane(Vector3.UnitZ, -z), camera);

    private static Ray ScreenRay(Vector2 screenPos, Camera? camera)
    {
        var cam = camera ?? Camera.Main ?? throw new InvalidOperationException("A finger's ray needs a camera, and there is no main camera.");
        return cam.ScreenPointToRay(new Vector3(screenPos, 0f));
    }

    private static bool IsPracticallyZero(float value) => MathF.Abs(value) < MathF.Max(1e-6f * MathF.Abs(value), float.Epsilon * 8f);
}
