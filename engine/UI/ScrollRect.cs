/*
 * Lets a pointer drag a content rectangle behind a viewport and keeps it gliding after release.
 * The begin-drag handler records where pointer and content stood, each drag event places the
 * content relative to that start, and OnLateUpdate measures the speed during a drag and spends it
 * afterwards. Edge checks work in the viewport's local space: Bounds brings both rectangles there,
 * Push finds the correction for one axis, and MoveContent turns a shift into a change of the
 * content's anchored position.
 */
using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// A view onto a larger content rectangle that the pointer drags, with inertia after release. The content stays
/// within the viewport's edges. Normalized positions run 0..1 from the left and from the bottom. The content is
/// expected to be a child of the viewport (or to share its scale).
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Slower axes are set to zero while gliding, since the exponential decay alone would creep on
    /// for a long time.
    /// </summary>
    private const float StopSpeed = 1f;

    private float decelerationRate = 0.135f;
    private Vector2 velocity;
    private bool dragging;
    private Vector2 pointerStartLocal;
    private Vector2 contentStart;
    /// <summary>
    /// The content's anchored position when OnLateUpdate last finished; the distance from it gives
    /// the drag speed.
    /// </summary>
    private Vector2 previousContentPosition;

    [field: NonSerialized]
    public event Action? DragBegan;

    [field: NonSerialized]
    public event Action? DragEnded;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's rectangle when none is set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content keeps gliding after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the speed kept after one second of gliding, 0..1.</summary>
    public float DecelerationRate
    {
        get => decelerationRate;
        // NaN is caught first because Math.Clamp would pass it through, and it would then spread
        // into velocity and position.
        set => decelerationRate = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The content's speed in canvas units per second; a recycling list writes it back after moving the content.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    public Vector2 ViewportSize => ViewRect.Size;

    public Vector2 ContentSize => Content?.Size ?? Vector2.Zero;

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>
    /// Falls back to this object's own rectangle and adds one if it has none, so even reading
    /// ViewportSize can add a behaviour.
    /// </summary>
    private RectTransform ViewRect => Viewport ?? SceneObject.GetBehaviour<RectTransform>() ?? SceneObject.AddBehaviour<RectTransform>();

    void IBeginDragHandler.OnBeginDrag(PointerEventData pointer)
    {
        // Without content, or when the press ray misses the viewport's plane, dragging is not set,
        // and the drag and end events do nothing without it.
        if (Content is null || !ViewRect.ScreenPointToLocalPoint(pointer.PressPosition, pointer.PressCamera, out pointerStartLocal))
        {
            return;
        }

        contentStart = Content.AnchoredPosition;
        velocity = Vector2.Zero;
        dragging = true;
        DragBegan?.Invoke();
    }

    void IDragHandler.OnDrag(PointerEventData pointer)
    {
        if (!dragging || Content is null || !ViewRect.ScreenPointToLocalPoint(pointer.Position, pointer.PressCamera, out var local))
        {
            return;
        }

        // Measured from the drag's start, not from the last event, so clamping at an edge builds
        // up no offset: a pointer pulled 30 units too far must come back 30 before the content
        // moves. The viewport units go into the anchored position unconverted, hence the need for
        // a shared scale.
        var delta = local - pointerStartLocal;
        var target = contentStart + new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        var current = Content.AnchoredPosition;
        Content.AnchoredPosition = new Vector2(Horizontal ? target.X : current.X, Vertical ? target.Y : current.Y);
        KeepInside();
    }

    void IEndDragHandler.OnEndDrag(PointerEventData pointer)
    {
        if (!dragging)
        {
            return;
        }

        dragging = false;
        DragEnded?.Invoke();
    }

    protected override void OnDisabled()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected override void OnLateUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        // Written this way, the test rejects NaN as well as zero, which would break the division
        // below.
        if (Content is null || !(dt > 0f))
        {
            return;
        }

        var position = Content.AnchoredPosition;
        if (dragging)
        {
            if (Inertia)
            {
                var measured = (position - previousContentPosition) / dt;
                // Smooths out jumps between frames: at 60 frames per second a sixth of the new
                // measurement is blended in, and from 0.1 seconds on it is taken whole.
                velocity = Vector2.Lerp(velocity, measured, MathF.Min(1f, dt * 10f));
            }
        }
        else if (!Inertia)
        {
            velocity = Vector2.Zero;
        }
        else if (velocity != Vector2.Zero)
        {
            // Raising the per-second rate to dt makes the decay independent of the frame rate: at
            // a rate of 0.25, two half-second steps keep 0.5 each.
            var keep = MathF.Pow(decelerationRate, dt);
            velocity *= keep;
            velocity = new Vector2(Horizontal && MathF.Abs(velocity.X) >= StopSpeed ? velocity.X : 0f, Vertical && MathF.Abs(velocity.Y) >= StopSpeed ? velocity.Y : 0f);
            Content.AnchoredPosition = position + (velocity * dt);
            var pushed = KeepInside();
            // An axis that had to be pushed back has reached an edge and stops, while the other
            // keeps gliding.
            velocity = new Vector2(pushed.X != 0f ? 0f : velocity.X, pushed.Y != 0f ? 0f : velocity.Y);
        }

        previousContentPosition = Content.AnchoredPosition;
    }

    private float GetNormalized(int axis)
    {
        if (!Bounds(out var view, out var content))
        {
            return 0f;
        }

        // With content 300 long in a view of 100, 200 is hidden; content starting 50 before the
        // view gives 50 / 200 = 0.25. Content that fits has no range to divide by and is answered
        // below with 0 or 1.
        var hidden = Along(content.Size, axis) - Along(view.Size, axis);
        var offset = Along(view.Min, axis) - Along(content.Min, axis);
        if (hidden <= 0.001f)
        {
            return offset > 0.001f ? 1f : 0f;
        }

        return offset / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || !Bounds(out var view, out var content) || float.IsNaN(value))
        {
            return;
        }

        var hidden = Along(content.Size, axis) - Along(view.Size, axis);
        if (hidden <= 0f)
        {
            return;
        }

        // Inverts GetNormalized: 0 aligns the lower edges and 1 the upper ones, so the clamped
        // value cannot leave a gap.
        var wantedMin = Along(view.Min, axis) - (Math.Clamp(value, 0f, 1f) * hidden);
        var shift = wantedMin - Along(content.Min, axis);
        MoveContent(axis == 0 ? new Vector2(shift, 0f) : new Vector2(0f, shift));
    }

    // Moves the content back inside the view; returns the push, in viewport units.
    private Vector2 KeepInside()
    {
        if (!Bounds(out var view, out var content))
        {
            return Vector2.Zero;
        }

        var push = new Vector2(Push(view.X, view.Width, content.X, content.Width), Push(view.Y, view.Height, content.Y, content.Height));
        if (push != Vector2.Zero)
        {
            MoveContent(push);
        }

        return push;
    }

    /// <summary>
    /// Returns the shift that restores the edge rule on one axis, or 0. Content at least as long as
    /// the view must cover it: for a view 0..100, content 20..320 gives -20 and -250..50 gives 50.
    /// Shorter content must lie within the view, so 80..120 gives -20.
    /// </summary>
    private static float Push(float viewMin, float viewLength, float contentMin, float contentLength)
    {
        var viewMax = viewMin + viewLength;
        var contentMax = contentMin + contentLength;
        if (contentLength >= viewLength)
        {
            return contentMin > viewMin ? viewMin - contentMin : contentMax < viewMax ? viewMax - contentMax : 0f;
        }

        return contentMin < viewMin ? viewMin - contentMin : contentMax > viewMax ? viewMax - contentMax : 0f;
    }

    private void MoveContent(Vector2 viewportShift)
    {
        var content = Content!;
        var viewTransform = ViewRect.Transform;
        // Subtracting the transformed origin leaves a pure offset without the viewport's position;
        // the step into the parent's space below does the same. Callers make sure Content is set.
        var worldShift = viewTransform.TransformPoint(new Vector3(viewportShift, 0f)) - viewTransform.TransformPoint(Vector3.Zero);
        var parent = content.Transform.Parent;
        var localShift = parent is null ? worldShift : parent.InverseTransformPoint(worldShift) - parent.InverseTransformPoint(Vector3.Zero);
        content.AnchoredPosition += new Vector2(localShift.X, localShift.Y);
    }

    // The viewport's rectangle and the content's, both in the viewport's local space.
    private bool Bounds(out Rect view, out Rect content)
    {
        view = ViewRect.Rect;
        if (Content is null)
        {
            content = default;
            return false;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var viewTransform = ViewRect.Transform;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            // Taking the minimum and maximum over all four corners gives an enclosing box even
            // when the content is turned relative to the viewport.
            var p = viewTransform.InverseTransformPoint(corners[i]);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        content = Rect.FromMinMax(min, max);
        return true;
    }

    private static float Along(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
