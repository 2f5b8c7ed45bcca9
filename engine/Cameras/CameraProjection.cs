using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// A camera's math: pose, vertical field of view (or, for an orthographic camera, half the view's height in
/// world units) and pixel size in, conversions between world, viewport (0..1 from the bottom-left) and screen
/// (pixels from the bottom-left, y up) out. Depth is the distance along the camera's forward axis in world
/// units. A camera behaviour only has to fill this in.
/// </summary>
public readonly struct CameraProjection
{
    public CameraProjection(Vector3 position, Quaternion rotation, float fieldOfView, float nearClip, float farClip, int pixelWidth, int pixelHeight)
        : this(position, rotation, fieldOfView, nearClip, farClip, pixelWidth, pixelHeight, 0f)
    {
    }

    /// <param name="orthographicSize">Above 0 the view is orthographic, this many world units from its centre to its top edge.</param>
    public CameraProjection(Vector3 position, Quaternion rotation, float fieldOfView, float nearClip, float farClip, int pixelWidth, int pixelHeight, float orthographicSize)
    {
        if (!(orthographicSize >= 0f) || !float.IsFinite(orthographicSize))
        {
            throw new ArgumentOutOfRangeException(nameof(orthographicSize), orthographicSize, "The orthographic size is 0 (perspective) or more.");
        }

        if (!(fieldOfView > 0f && fieldOfView < 180f))
        {
            throw new ArgumentOutOfRangeException(nameof(fieldOfView), fieldOfView, "The field of view is between 0 and 180 degrees.");
        }

        if (!(nearClip > 0f) || !(farClip > nearClip))
        {
            throw new ArgumentOutOfRangeException(nameof(farClip), farClip, "Clip planes need 0 < near < far.");
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelHeight);
        Position = position;
        Rotation = ShapeMath.NormalizeOrIdentity(rotation);
        FieldOfView = fieldOfView;
        NearClip = nearClip;
        FarClip = farClip;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        OrthographicSize = orthographicSize;
    }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; }

    public float NearClip { get; }

    public float FarClip { get; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>Half the view's height in world units for an orthographic camera; 0 for a perspective one.</summary>
    public float OrthographicSize { get; }

    public bool IsOrthographic => OrthographicSize > 0f;

    public float Aspect => PixelWidth / (float)PixelHeight;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    private float TanHalfFov => MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);

    /// <summary>Viewport x and y (0..1 across the view, from the bottom-left) and depth along forward.</summary>
    /// <remarks>Points behind the camera come out mirrored with a negative depth, so callers test the depth.</remarks>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Position, Quaternion.Conjugate(Rotation));
        if (IsOrthographic)
        {
            return new Vector3(
                0.5f + (local.X / (OrthographicSize * Aspect) * 0.5f),
                0.5f + (local.Y / OrthographicSize * 0.5f),
                local.Z);
        }

        // A point in the camera's own plane has no projection; keep the result finite rather than NaN.
        var depth = MathF.Abs(local.Z) < 1e-6f ? MathF.CopySign(1e-6f, local.Z) : local.Z;
        var tan = TanHalfFov;
        return new Vector3(
            0.5f + (local.X / (depth * tan * Aspect) * 0.5f),
            0.5f + (local.Y / (depth * tan) * 0.5f),
            local.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point at viewport (x, y) and depth z along forward.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        if (IsOrthographic)
        {
            var flat = new Vector3(
                (viewport.X - 0.5f) * 2f * OrthographicSize * Aspect,
                (viewport.Y - 0.5f) * 2f * OrthographicSize,
                viewport.Z);
            return Position + Vector3.Transform(flat, Rotation);
        }

        var tan = TanHalfFov;
        var local = new Vector3(
            (viewport.X - 0.5f) * 2f * viewport.Z * tan * Aspect,
            (viewport.Y - 0.5f) * 2f * viewport.Z * tan,
            viewport.Z);
        return Position + Vector3.Transform(local, Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    /// <summary>The ray from the near plane through a screen point (pixels; z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var onNear = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, NearClip));
        return new Ray(onNear, IsOrthographic ? Forward : onNear - Position);
    }

    /// <summary>
    /// Writes the six planes that bound the view, normals pointing inwards, in the order left, right, bottom,
    /// top, near, far.
    /// </summary>
    public void CalculateFrustumPlanes(Span<Plane> planes)
    {
        if (planes.Length < 6)
        {
            throw new ArgumentException("Six planes are needed.", nameof(planes));
        }

        var forward = Forward;
        if (IsOrthographic)
        {
            // Side planes parallel to the view direction, the half-sizes away from the axis.
            var right = Right;
            var up = Up;
            var halfWidth = OrthographicSize * Aspect;
            planes[0] = new Plane(right, -Vector3.Dot(right, Position - (right * halfWidth)));
            planes[1] = new Plane(-right, Vector3.Dot(right, Position + (right * halfWidth)));
            planes[2] = new Plane(up, -Vector3.Dot(up, Position - (up * OrthographicSize)));
            planes[3] = new Plane(-up, Vector3.Dot(up, Position + (up * OrthographicSize)));
            planes[4] = new Plane(forward, -Vector3.Dot(forward, Position + (forward * NearClip)));
            planes[5] = new Plane(-forward, Vector3.Dot(forward, Position + (forward * FarClip)));
            return;
        }

        var tan = TanHalfFov;
        var tanX = tan * Aspect;
        planes[0] = PlaneThroughEye(Vector3.Normalize(new Vector3(1f, 0f, tanX)));
        planes[1] = PlaneThroughEye(Vector3.Normalize(new Vector3(-1f, 0f, tanX)));
        planes[2] = PlaneThroughEye(Vector3.Normalize(new Vector3(0f, 1f, tan)));
        planes[3] = PlaneThroughEye(Vector3.Normalize(new Vector3(0f, -1f, tan)));
        planes[4] = new Plane(forward, -Vector3.Dot(forward, Position + (forward * NearClip)));
        planes[5] = new Plane(-forward, Vector3.Dot(forward, Position + (forward * FarClip)));
    }

    private Plane PlaneThroughEye(Vector3 localNormal)
    {
        var normal = Vector3.Transform(localNormal, Rotation);
        return new Plane(normal, -Vector3.Dot(normal, Position));
    }
}
