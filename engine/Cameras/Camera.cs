using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// A perspective (or orthographic) camera at its object's world pose. It draws to the screen, or into its
/// <see cref="RenderTarget"/> when it has one, and converts between world, viewport (0..1 from the
/// bottom-left) and screen (pixels from the bottom-left, y up) at that size. Depth is the distance along the
/// camera's forward axis.
/// </summary>
public sealed class Camera : Behaviour, IUiCamera
{
    // Until the platform reports a screen (headless runs never feed one), the view is a portrait phone's.
    public const int FallbackScreenWidth = 540;
    public const int FallbackScreenHeight = 960;

    private float fieldOfView = 60f;
    private float nearClip = 0.3f;
    private float farClip = 1000f;
    private bool isMain;
    private int cullingMask = Layers.AllLayers;
    private Color backgroundColor = Color.Black;
    private RenderTarget? renderTarget;
    private float orthographicSize;

    [NonSerialized]
    private CameraList? list;

    /// <summary>The first enabled camera marked main, in the order cameras were enabled; none when there is none.</summary>
    public static Camera? Main => CameraList.Of(EngineHost.Current).Main;

    /// <summary>The enabled cameras of <paramref name="host"/> in the order they were enabled, for the renderer.</summary>
    public static IReadOnlyList<Camera> AllEnabled(EngineHost host) => CameraList.Of(host).All;

    /// <summary>Above 0 the camera is orthographic (a map's straight-down view), this many world units from the view's centre to its top edge; 0 is perspective.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The orthographic size is 0 (perspective) or more.");
            }

            orthographicSize = value;
        }
    }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set
        {
            if (!(value > 0f && value < 180f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The field of view is between 0 and 180 degrees.");
            }

            fieldOfView = value;
        }
    }

    /// <summary>Distance of the near clip plane; must stay below <see cref="FarClip"/>.</summary>
    public float NearClip
    {
        get => nearClip;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            nearClip = value;
        }
    }

    public float FarClip
    {
        get => farClip;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            farClip = value;
        }
    }

    /// <summary>Marks the camera the game's view goes through (see <see cref="Main"/>).</summary>
    public bool IsMain
    {
        get => isMain;
        set => isMain = value;
    }

    /// <summary>The layers this camera draws, one bit per layer.</summary>
    public int CullingMask
    {
        get => cullingMask;
        set => cullingMask = value;
    }

    /// <summary>What the view is cleared to before drawing.</summary>
    public Color BackgroundColor
    {
        get => backgroundColor;
        set => backgroundColor = value;
    }

    /// <summary>The image this camera draws into instead of the screen; none for the screen.</summary>
    public RenderTarget? RenderTarget
    {
        get => renderTarget;
        set => renderTarget = value;
    }

    /// <summary>The render target's width, else the screen's as the platform reports it.</summary>
    public int PixelWidth => renderTarget?.Width ?? OrFallback(ReportedScreen.ScreenWidth, FallbackScreenWidth);

    public int PixelHeight => renderTarget?.Height ?? OrFallback(ReportedScreen.ScreenHeight, FallbackScreenHeight);

    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>The camera's math at its current pose and size.</summary>
    public CameraProjection Projection => new(Transform.Position, Transform.Rotation, fieldOfView, nearClip, farClip, PixelWidth, PixelHeight, orthographicSize);

    private InputState ReportedScreen => InputState.Of(SceneObject.Host ?? EngineHost.Current);

    /// <summary>Pixels from the bottom-left, z = depth along forward (negative behind the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => Projection.WorldToScreenPoint(world);

    /// <summary>Viewport x and y (0..1 across the view), z = depth along forward (negative behind the camera).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world) => Projection.WorldToViewportPoint(world);

    /// <summary>The world point at viewport (x, y) and depth z.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) => Projection.ViewportToWorldPoint(viewport);

    /// <summary>The world point at screen pixel (x, y) and depth z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => Projection.ScreenToWorldPoint(screen);

    /// <summary>The ray from the near plane through a screen point (pixels; z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => Projection.ScreenPointToRay(screen);

    public Ray ViewportPointToRay(Vector3 viewport) => Projection.ViewportPointToRay(viewport);

    /// <summary>The six planes bounding the view, normals inwards: left, right, bottom, top, near, far.</summary>
    public void CalculateFrustumPlanes(Span<Plane> planes) => Projection.CalculateFrustumPlanes(planes);

    // A camera-space canvas is drawn by this camera, so its hit tests use the same conversions.
    Vector3 IUiCamera.Position => Transform.Position;

    Quaternion IUiCamera.Rotation => Transform.Rotation;

    void IUiCamera.ScreenPointToRay(Vector2 screenPoint, out Vector3 origin, out Vector3 direction)
    {
        var ray = ScreenPointToRay(new Vector3(screenPoint, 0f));
        origin = ray.Origin;
        direction = ray.Direction;
    }

    private static int OrFallback(int reported, int fallback) => reported > 0 ? reported : fallback;

    protected override void OnEnabled()
    {
        list ??= CameraList.Of(SceneObject.Host!);
        list.Add(this);
    }

    protected override void OnDisabled() => list?.Remove(this);
}
