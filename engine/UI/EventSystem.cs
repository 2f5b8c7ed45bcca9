using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// The interface of one engine host: its canvases in drawing order, the screen they cover, layout, and pointer
/// events. The input wiring calls <see cref="Process"/> once a frame from a <see cref="FramePhase.BeforeUpdate"/>
/// subsystem, so button callbacks run before the behaviours' per-frame steps; it asks
/// <see cref="IsPointerOverInterface(Vector2)"/> to tell touches on the interface from touches on the game.
/// </summary>
public sealed class EventSystem
{
    /// <summary>The screen size until the window reports one: the portrait window's.</summary>
    public static readonly Vector2 DefaultScreenSize = new(540f, 960f);

    private readonly List<Canvas> canvases = [];
    private readonly List<LayoutGroup> layouts = [];
    private readonly List<LayoutGroup> layoutOrder = [];
    private readonly List<int> layoutDepths = [];
    private readonly List<PointerEventData> pointers = [];
    private Vector2 screenSize = DefaultScreenSize;
    private float dragThreshold = 10f;
    private bool canvasOrderDirty;
    private SceneObject? selected;

    private EventSystem(EngineHost host)
    {
        // Layout runs before pointer hits (so they see this frame's placement) and again before the renderer reads it.
        host.AddSubsystem(FramePhase.BeforeUpdate, UpdateLayout, int.MinValue);
        host.AddSubsystem(FramePhase.AfterFrame, UpdateLayout, -1000);
        _ = new PointerInputFeed(host, this);
    }

    /// <summary>The interface of the engine host of this thread.</summary>
    public static EventSystem Current => Of(EngineHost.Current);

    /// <summary>The interface object the last press selected: the clickable one under it; a press on nothing clickable clears it.</summary>
    public SceneObject? SelectedObject => selected is { IsDestroyed: false } obj ? obj : null;

    public static EventSystem Of(EngineHost host) => HostFeature.Get(host, static h => new EventSystem(h));

    /// <summary>
    /// Whether the input state's fingers and mouse drive the pointers each frame (the default). A test or tool
    /// that calls <see cref="Process"/> itself switches it off, so the two never fight over one pointer.
    /// </summary>
    public bool FeedFromInput { get; set; } = true;

    /// <summary>The screen in pixels; setting it lays every canvas out anew.</summary>
    public Vector2 ScreenSize
    {
        get => screenSize;
        set
        {
            if (!(value.X > 0f && value.Y > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A screen needs a positive width and height.");
            }

            if (screenSize == value)
            {
                return;
            }

            screenSize = value;
            for (var i = 0; i < canvases.Count; i++)
            {
                canvases[i].Refresh();
            }
        }
    }

    /// <summary>Pixels a pointer must move from where it went down before the press counts as a drag.</summary>
    public float DragThreshold
    {
        get => dragThreshold;
        set => dragThreshold = float.IsFinite(value) ? MathF.Max(0f, value) : dragThreshold;
    }

    /// <summary>The enabled canvases in drawing order: lowest sorting order first; among equals, the later enabled on top.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    /// <summary>
    /// Delivers this frame's pointer events. Each sample is hit-tested against the canvases; presses, releases,
    /// clicks and drags go to the handlers of the top-most graphic. A pointer that was down and is missing from
    /// the samples counts as lost: its handlers hear it come up, and it clicks nothing.
    /// </summary>
    public void Process(ReadOnlySpan<PointerSample> samples)
    {
        for (var i = 0; i < pointers.Count; i++)
        {
            pointers[i].SeenThisFrame = false;
        }

        foreach (var sample in samples)
        {
            var pointer = PointerFor(sample.PointerId);
            pointer.SeenThisFrame = true;
            var hit = Raycast(sample.Position, out var camera);
            pointer.Hovered = hit;
            switch (sample.Phase)
            {
                case PointerPhase.Pressed:
                    if (pointer.IsPressed)
                    {
                        // The release went missing; end that press before starting this one.
                        Lose(pointer);
                    }

                    Press(pointer, sample.Position, hit, camera);
                    break;
                case PointerPhase.Held when pointer.IsPressed:
                    Move(pointer, sample.Position);
                    break;
                case PointerPhase.Released when pointer.IsPressed:
                    Move(pointer, sample.Position);
                    Release(pointer, hit);
                    break;
                default:
                    pointer.Position = sample.Position;
                    break;
            }
        }

        for (var i = 0; i < pointers.Count; i++)
        {
            var pointer = pointers[i];
            if (!pointer.SeenThisFrame)
            {
                pointer.Hovered = null;
                if (pointer.IsPressed)
                {
                    Lose(pointer);
                }
            }
        }
    }

    /// <summary>Whether a screen point is over a graphic that takes pointer hits.</summary>
    public bool IsPointerOverInterface(Vector2 screenPoint) => Raycast(screenPoint, out _) is not null;

    /// <summary>Whether the pointer with this id was over the interface in the last processed frame.</summary>
    public bool IsPointerOverInterface(int pointerId)
    {
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].PointerId == pointerId && pointers[i].SeenThisFrame)
            {
                return pointers[i].Hovered is not null;
            }
        }

        return false;
    }

    /// <summary>The top-most graphic under a screen point: canvases by sorting order, then later siblings over earlier ones.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => Raycast(screenPoint, out _);

    /// <summary>Places the canvases for the screen and rebuilds the layout containers, innermost first.</summary>
    public void UpdateLayout()
    {
        SortCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].Refresh();
        }

        layoutOrder.Clear();
        layoutDepths.Clear();
        for (var i = 0; i < layouts.Count; i++)
        {
            var layout = layouts[i];
            if (!layout.IsActiveAndEnabled)
            {
                continue;
            }

            var depth = 0;
            for (var t = layout.Transform.Parent; t is not null; t = t.Parent)
            {
                depth++;
            }

            // Insertion keeps it sorted deepest first, so a container sizes itself before its parent arranges it.
            var at = layoutOrder.Count;
            while (at > 0 && layoutDepths[at - 1] < depth)
            {
                at--;
            }

            layoutOrder.Insert(at, layout);
            layoutDepths.Insert(at, depth);
        }

        for (var i = 0; i < layoutOrder.Count; i++)
        {
            layoutOrder[i].Rebuild();
        }

        layoutOrder.Clear();
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
            canvasOrderDirty = true;
        }
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void CanvasOrderChanged() => canvasOrderDirty = true;

    internal void Register(LayoutGroup layout)
    {
        if (!layouts.Contains(layout))
        {
            layouts.Add(layout);
        }
    }

    internal void Unregister(LayoutGroup layout) => layouts.Remove(layout);

    internal Graphic? Raycast(Vector2 screenPoint, out IUiCamera? camera)
    {
        SortCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.TakesPointer || UnderTransparentGroup(canvas.Transform.Parent))
            {
                continue;
            }

            camera = canvas.EventCamera;
            if (HitBelow(canvas.Transform, screenPoint, camera, isCanvasRoot: true) is { } hit)
            {
                return hit;
            }
        }

        camera = null;
        return null;
    }

    private static Graphic? HitBelow(Transform t, Vector2 point, IUiCamera? camera, bool isCanvasRoot)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy || (!isCanvasRoot && obj.GetBehaviour<Canvas>() is not null))
        {
            // A canvas further down is hit as its own piece, in its own sorting order.
            return null;
        }

        if (obj.GetBehaviour<PanelGroup>() is { Enabled: true, BlocksPointer: false })
        {
            return null;
        }

        var clipped = obj.GetBehaviour<Mask>() is { Enabled: true } mask && !mask.ContainsScreenPoint(point, camera);
        if (!clipped)
        {
            for (var i = t.ChildCount - 1; i >= 0; i--)
            {
                if (HitBelow(t.GetChild(i), point, camera, isCanvasRoot: false) is { } hit)
                {
                    return hit;
                }
            }
        }

        var graphic = obj.GetBehaviour<Graphic>();
        return graphic is { Enabled: true, RaycastTarget: true } && graphic.HitsAt(point, camera) ? graphic : null;
    }

    // A group that does not block makes everything below it transparent, canvases further down included.
    private static bool UnderTransparentGroup(Transform? t)
    {
        for (; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetBehaviour<PanelGroup>() is { Enabled: true, BlocksPointer: false })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a pointer is held down on <paramref name="clickHandler"/> and has not started a drag.</summary>
    internal bool IsPressing(Behaviour clickHandler)
    {
        for (var i = 0; i < pointers.Count; i++)
        {
            var pointer = pointers[i];
            if (pointer.IsPressed && !pointer.IsDragging && ReferenceEquals(pointer.ClickHandler, clickHandler))
            {
                return true;
            }
        }

        return false;
    }

    private static Behaviour? FindHandler<T>(Graphic? from)
        where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            var behaviours = t.SceneObject.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is T && behaviours[i].IsActiveAndEnabled)
                {
                    return behaviours[i];
                }
            }
        }

        return null;
    }

    private static bool Alive(Behaviour? handler) => handler is not null && handler.IsActiveAndEnabled;

    private void Press(PointerEventData pointer, Vector2 position, Graphic? hit, IUiCamera? camera)
    {
        pointer.IsPressed = true;
        pointer.IsDragging = false;
        pointer.Position = position;
        pointer.PressPosition = position;
        pointer.Delta = Vector2.Zero;
        pointer.PressTarget = hit;
        pointer.PressCamera = camera;
        pointer.DownHandler = FindHandler<IPointerDownHandler>(hit);
        pointer.ClickHandler = FindHandler<IPointerClickHandler>(hit);
        pointer.DragHandler = FindHandler<IDragHandler>(hit);
        selected = pointer.ClickHandler?.SceneObject;
        if (pointer.DownHandler is IPointerDownHandler down)
        {
            Deliver(down, pointer, static (h, p) => h.OnPointerDown(p));
        }
    }

    private void Move(PointerEventData pointer, Vector2 position)
    {
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        if (!pointer.IsDragging)
        {
            if (Vector2.DistanceSquared(position, pointer.PressPosition) < dragThreshold * dragThreshold)
            {
                return;
            }

            pointer.IsDragging = true;
            if (Alive(pointer.DragHandler) && pointer.DragHandler is IBeginDragHandler begin)
            {
                Deliver(begin, pointer, static (h, p) => h.OnBeginDrag(p));
            }
        }

        if (pointer.Delta != Vector2.Zero && Alive(pointer.DragHandler) && pointer.DragHandler is IDragHandler drag)
        {
            Deliver(drag, pointer, static (h, p) => h.OnDrag(p));
        }
    }

    private void Release(PointerEventData pointer, Graphic? hit)
    {
        var clickHandler = pointer.ClickHandler;
        var wasDragging = pointer.IsDragging;
        EndPress(pointer);
        if (!wasDragging && Alive(clickHandler) && FindHandler<IPointerClickHandler>(hit) == clickHandler)
        {
            Deliver((IPointerClickHandler)clickHandler!, pointer, static (h, p) => h.OnPointerClick(p));
        }

        Clear(pointer);
    }

    private void Lose(PointerEventData pointer)
    {
        EndPress(pointer);
        Clear(pointer);
    }

    private static void EndPress(PointerEventData pointer)
    {
        if (Alive(pointer.DownHandler) && pointer.DownHandler is IPointerUpHandler up)
        {
            Deliver(up, pointer, static (h, p) => h.OnPointerUp(p));
        }

        if (pointer.IsDragging && Alive(pointer.DragHandler) && pointer.DragHandler is IEndDragHandler end)
        {
            Deliver(end, pointer, static (h, p) => h.OnEndDrag(p));
        }
    }

    private static void Clear(PointerEventData pointer)
    {
        pointer.IsPressed = false;
        pointer.IsDragging = false;
        pointer.PressTarget = null;
        pointer.PressCamera = null;
        pointer.DownHandler = null;
        pointer.ClickHandler = null;
        pointer.DragHandler = null;
    }

    // A faulty handler must not leave the pointer stuck half-way through a press, so each call stands alone.
    private static void Deliver<T>(T handler, PointerEventData pointer, Action<T, PointerEventData> call)
    {
        try
        {
            call(handler, pointer);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Pointer handler {handler}");
        }
    }

    private PointerEventData PointerFor(int pointerId)
    {
        PointerEventData? free = null;
        for (var i = 0; i < pointers.Count; i++)
        {
            var pointer = pointers[i];
            if (pointer.PointerId == pointerId)
            {
                return pointer;
            }

            if (free is null && !pointer.IsPressed && !pointer.SeenThisFrame)
            {
                free = pointer;
            }
        }

        // Finger ids can keep growing on some devices, so an idle record is taken over rather than adding one per id.
        if (free is not null)
        {
            free.PointerId = pointerId;
            return free;
        }

        var added = new PointerEventData(pointerId);
        pointers.Add(added);
        return added;
    }

    private void SortCanvases()
    {
        if (!canvasOrderDirty)
        {
            return;
        }

        // Insertion sort: stable (equal orders keep their enabling order) and allocation-free.
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortingOrder > canvas.SortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = canvas;
        }

        canvasOrderDirty = false;
    }
}
