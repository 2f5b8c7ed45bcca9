using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Lays an object out as a rectangle inside its parent's rectangle: anchors, pivot, anchored position and size delta.
/// It drives the object's <see cref="Transform"/>: the transform's local x and y are the pivot's place relative to
/// the parent's pivot, so everything that reads transforms (the renderer, world corners, game code) sees the
/// layout. Rotation, scale and local z stay the transform's own. Code that moves the transform directly (for
/// example writing a screen position as the world position of an overlay rectangle) is honoured: the move is
/// taken into the anchored position on the next read or layout.
/// </summary>
[OnePerObject]
public sealed class RectTransform : Behaviour, IAnimatableScale
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f);

    // The local x/y this rectangle last wrote into its transform; a difference is a move made from outside.
    private Vector2 written;

    // The parent the transform had when it was last written; a reparent made on the transform shows as a change.
    [NonSerialized]
    private Transform? writtenParent;

    // Waiting in the interface's list for the next layout pass; a copy starts outside it and joins when enabled.
    [NonSerialized]
    private bool layoutQueued;

    /// <summary>A new object with a rectangle, as the last child of <paramref name="parent"/> (a root object without one).</summary>
    public static RectTransform Create(string name, RectTransform? parent = null)
    {
        var obj = parent is null ? new SceneObject(name) : new SceneObject(name, parent.Transform);
        var rect = obj.AddBehaviour<RectTransform>();
        rect.Apply();
        return rect;
    }

    /// <summary>The parent's rectangle, or null when the parent is not laid out as one (or there is no parent).</summary>
    public RectTransform? Parent => Transform.Parent?.Rect;

    /// <summary>The nearest canvas on this object or above it.</summary>
    public Canvas? Canvas => SceneObject.GetBehaviourInParents<Canvas>();

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point the rectangle is placed, rotated and scaled about, as fractions of its size (0,0 bottom-left).</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The pivot's offset from the anchor point (the anchors' rectangle blended by the pivot).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }

        set
        {
            Sync();
            if (anchoredPosition != value)
            {
                anchoredPosition = value;
                Apply();
            }
        }
    }

    /// <summary>The size beyond the anchors' span of the parent: the plain size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>Width and height in the rectangle's own units.</summary>
    public Vector2 Size
    {
        get => (ParentSize() * (anchorMax - anchorMin)) + sizeDelta;
        set => SizeDelta = value - (ParentSize() * (anchorMax - anchorMin));
    }

    /// <summary>The rectangle in its own local space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    Vector3 IAnimatableScale.AnimatedScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public Quaternion LocalRotation
    {
        get => Transform.LocalRotation;
        set => Transform.LocalRotation = value;
    }

    /// <summary>Sets both anchors at once, keeping the anchored position and size delta.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        Sync();
        anchorMin = min;
        anchorMax = max;
        Apply();
    }

    /// <summary>Sets the size along one axis (0 x, 1 y), whatever the anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var s = Size;
        if (axis == 0)
        {
            s.X = size;
        }
        else
        {
            s.Y = size;
        }

        Size = s;
    }

    /// <summary>
    /// The four corners in world space: 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are written.", nameof(corners));
        }

        Sync();
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0f), m);
    }

    /// <summary>The rectangle's corners on the screen as drawn (through the camera, or 1:1 without one), turned with it.</summary>
    public UiQuad GetScreenQuad(IUiCamera? camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        Span<Vector2> screen = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var p = camera is null ? corners[i] : camera.WorldToScreenPoint(corners[i]);
            screen[i] = new Vector2(p.X, p.Y);
        }

        return new UiQuad(screen[0], screen[1], screen[2], screen[3]);
    }

    /// <summary>The screen-space bounds of the rectangle as drawn (through the camera, or 1:1 without one).</summary>
    public Rect GetScreenRect(IUiCamera? camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = camera is null ? corners[i] : camera.WorldToScreenPoint(corners[i]);
            var xy = new Vector2(p.X, p.Y);
            min = Vector2.Min(min, xy);
            max = Vector2.Max(max, xy);
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// Where a screen point meets this rectangle's plane, in its local space. Without a camera (overlay canvases)
    /// screen pixels are world units; with one, the camera's ray through the point is used. False when the ray
    /// runs along the plane.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, IUiCamera? camera, out Vector2 localPoint)
    {
        Sync();
        Vector3 origin;
        Vector3 direction;
        if (camera is null)
        {
            origin = new Vector3(screenPoint, 0f);
            direction = Vector3.UnitZ;
        }
        else
        {
            camera.ScreenPointToRay(screenPoint, out origin, out direction);
        }

        var normal = Transform.Forward;
        var along = Vector3.Dot(normal, direction);
        if (MathF.Abs(along) < 1e-6f)
        {
            localPoint = default;
            return false;
        }

        var distance = Vector3.Dot(normal, Transform.Position - origin) / along;
        var local = Transform.InverseTransformPoint(origin + (direction * distance));
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>Whether the screen point falls inside the rectangle as drawn through the camera (none for overlay).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint, IUiCamera? camera)
        => ScreenPointToLocalPoint(screenPoint, camera, out var local) && Rect.Contains(local);

    /// <summary>The same, through the camera of the canvas this rectangle is on.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => ContainsScreenPoint(screenPoint, Canvas?.EventCamera);

    /// <summary>
    /// Moves the object under <paramref name="parent"/> (null: a root object) as its last child. Keeping the world
    /// placement keeps where and how big it is on screen (anchored position and size delta are worked out anew);
    /// otherwise anchored position and size delta stay and the placement follows the new parent.
    /// </summary>
    public void SetParent(RectTransform? parent, bool keepWorldPlacement)
    {
        Sync();
        var size = Size;
        Transform.SetParent(parent?.Transform, keepWorldPlacement);
        var local = Transform.LocalPosition;
        written = new Vector2(local.X, local.Y);
        writtenParent = Transform.Parent;
        if (keepWorldPlacement)
        {
            anchoredPosition = written - AnchorReference();
            sizeDelta = size - (ParentSize() * (anchorMax - anchorMin));
        }

        Apply();
    }

    public int SiblingIndex
    {
        get => Transform.SiblingIndex;
        set => Transform.SiblingIndex = value;
    }

    public void SetAsFirstSibling() => Transform.SetAsFirstSibling();

    public void SetAsLastSibling() => Transform.SetAsLastSibling();

    /// <summary>Writes the layout into the transform, then into every child rectangle, whose parent rectangle it is.</summary>
    internal void Apply()
    {
        Sync();
        var target = AnchorReference() + anchoredPosition;
        var local = Transform.LocalPosition;
        if (local.X != target.X || local.Y != target.Y)
        {
            Transform.LocalPosition = new Vector3(target, local.Z);
        }

        written = target;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            t.GetChild(i).Rect?.Apply();
        }
    }

    /// <summary>
    /// The canvas places its own root rectangle: world pose, scale and size come from the screen. The rectangles
    /// under it follow a move or turn of the root through their transforms; only a new size re-lays them.
    /// </summary>
    internal void PlaceAsCanvasRoot(Vector3 position, Quaternion rotation, Vector3 scale, Vector2 size)
    {
        var t = Transform;
        if (t.Position != position)
        {
            t.Position = position;
        }

        if (t.Rotation != rotation)
        {
            t.Rotation = rotation;
        }

        if (t.LocalScale != scale)
        {
            t.LocalScale = scale;
        }

        var local = t.LocalPosition;
        var before = (anchorMin, anchorMax, pivot, sizeDelta, ParentSize());
        written = new Vector2(local.X, local.Y);
        writtenParent = t.Parent;
        anchorMin = anchorMax = Vector2.Zero;
        pivot = new Vector2(0.5f);
        anchoredPosition = written - AnchorReference();
        sizeDelta = size - (ParentSize() * (anchorMax - anchorMin));
        if (before != (anchorMin, anchorMax, pivot, sizeDelta, ParentSize()) || layoutQueued)
        {
            Apply();
        }
    }

    /// <summary>Lays this rectangle and those under it out by the next layout pass (a reparent, a copy enabled).</summary>
    internal void QueueLayout()
    {
        if (!layoutQueued && SceneObject.Host is { } host)
        {
            layoutQueued = true;
            EventSystem.Of(host).QueueLayout(this);
        }
    }

    /// <summary>Run by the layout pass for a queued rectangle.</summary>
    internal void ApplyQueued()
    {
        layoutQueued = false;
        if (!destroyed)
        {
            Apply();
        }
    }

    protected override void OnEnabled() => QueueLayout();

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        Sync();
        field = value;
        Apply();
    }

    private void Sync()
    {
        var local = Transform.LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        var parent = Transform.Parent;
        if (parent != writtenParent)
        {
            writtenParent = parent;

            // A reparent that kept the world pose changed the local position: the rectangle stays where it is
            // under its new parent. One that kept the local position (or a copy placed under a parent) keeps its
            // anchored values, as the rectangle's own reparent without kept placement does.
            if (xy != written)
            {
                written = xy;
                anchoredPosition = xy - AnchorReference();
            }

            return;
        }

        if (xy != written)
        {
            anchoredPosition += xy - written;
            written = xy;
        }
    }

    private Vector2 ParentSize() => Parent?.Size ?? Vector2.Zero;

    private Vector2 AnchorReference()
    {
        if (Parent is not { } parent)
        {
            return Vector2.Zero;
        }

        var r = parent.Rect;
        return r.Min + (r.Size * (anchorMin + ((anchorMax - anchorMin) * pivot)));
    }
}
