using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// The root of a piece of interface: its rectangle covers the screen, it is drawn in <see cref="SortingOrder"/>
/// (higher on top) and takes pointer hits in the same order through its <see cref="CanvasHitTester"/>.
/// A canvas below another canvas is drawn and hit as its own piece, laid out by its rectangle like any child.
/// </summary>
[OnePerObject]
public sealed class Canvas : Behaviour
{
    private int sortingOrder;
    private CanvasRenderMode renderMode;
    private float planeDistance = 100f;

    [NonSerialized]
    private EventSystem? eventSystem;

    /// <summary>A canvas on a new root object, with a rectangle and a hit tester.</summary>
    public static Canvas Create(string name, int sortingOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.AddBehaviour<RectTransform>();
        obj.AddBehaviour<CanvasHitTester>();
        var canvas = obj.AddBehaviour<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder != value)
            {
                sortingOrder = value;
                eventSystem?.CanvasOrderChanged();
            }
        }
    }

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set
        {
            renderMode = value;
            Refresh();
        }
    }

    /// <summary>The camera of a camera-space canvas; without one it is drawn as an overlay.</summary>
    public IUiCamera? Camera { get; set; }

    /// <summary>How far in front of its camera a camera-space canvas lies.</summary>
    public float PlaneDistance
    {
        get => planeDistance;
        set
        {
            planeDistance = value;
            Refresh();
        }
    }

    /// <summary>
    /// The camera pointer hits and screen conversions go through: none for an overlay canvas. A canvas below another
    /// is drawn where the root canvas is, so it goes through the root's camera.
    /// </summary>
    public IUiCamera? EventCamera => ParentCanvas is { } parent ? parent.EventCamera
        : renderMode == CanvasRenderMode.ScreenSpaceCamera ? Camera : null;

    public RectTransform RectTransform => SceneObject.GetBehaviour<RectTransform>() ?? SceneObject.AddBehaviour<RectTransform>();

    /// <summary>Pixels per canvas unit, from the <see cref="CanvasScaler"/> (1 without one, or for a canvas below another).</summary>
    public float ScaleFactor
    {
        get
        {
            if (ParentCanvas is { } parent)
            {
                return parent.ScaleFactor;
            }

            return SceneObject.GetBehaviour<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFactorFor(PixelSize) : 1f;
        }
    }

    /// <summary>The screen size in pixels the canvas is drawn on.</summary>
    public Vector2 PixelSize => (eventSystem ?? EventSystemOrNull())?.ScreenSize ?? EventSystem.DefaultScreenSize;

    /// <summary>The nearest canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas => Transform.Parent?.SceneObject.GetBehaviourInParents<Canvas>();

    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>Whether the canvas takes pointer hits now: it has an enabled hit tester.</summary>
    public bool TakesPointer => SceneObject.GetBehaviour<CanvasHitTester>() is { Enabled: true };

    /// <summary>Switches pointer hits on or off, adding the hit tester when the canvas has none.</summary>
    public void SetInputActive(bool active)
    {
        var tester = SceneObject.GetBehaviour<CanvasHitTester>();
        if (tester is null)
        {
            if (!active)
            {
                return;
            }

            tester = SceneObject.AddBehaviour<CanvasHitTester>();
        }

        tester.Enabled = active;
    }

    /// <summary>Places the root rectangle over the screen (or in front of the camera) for the current screen size.</summary>
    public void Refresh()
    {
        if (owner is null || !IsRootCanvas)
        {
            return;
        }

        var screen = PixelSize;
        var scale = ScaleFactor;
        var canvasSize = screen / scale;
        if (renderMode == CanvasRenderMode.ScreenSpaceCamera && Camera is { } camera)
        {
            // One canvas unit covers scale pixels; at the plane distance a pixel covers this much world.
            var worldPerPixel = 2f * planeDistance * MathF.Tan(camera.FieldOfView * 0.5f * (MathF.PI / 180f)) / screen.Y;
            var rotation = camera.Rotation;
            var position = camera.Position + (Vector3.Transform(Vector3.UnitZ, rotation) * planeDistance);
            RectTransform.PlaceAsCanvasRoot(position, rotation, new Vector3(worldPerPixel * scale), canvasSize);
        }
        else
        {
            RectTransform.PlaceAsCanvasRoot(new Vector3(screen * 0.5f, 0f), Quaternion.Identity, new Vector3(scale, scale, 1f), canvasSize);
        }
    }

    protected override void OnEnabled()
    {
        eventSystem = EventSystem.Of(SceneObject.Host!);
        eventSystem.Register(this);
        Refresh();
    }

    protected override void OnDisabled()
    {
        eventSystem?.Unregister(this);
        eventSystem = null;
    }

    private EventSystem? EventSystemOrNull() => owner?.Host is { } host ? EventSystem.Of(host) : null;
}
