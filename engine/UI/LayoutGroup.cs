using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Arranges the active child rectangles in a row or a column, in sibling order, with spacing and padding.
/// Layout is recomputed every frame before pointer hits and again before drawing, so children added, removed,
/// reordered or resized are placed without anyone asking; <see cref="Rebuild"/> places them at once.
/// Children are anchored at the container's top-left and keep their own size (and pivot).
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public float Spacing { get; set; }

    public UiPadding Padding { get; set; }

    /// <summary>Where the children sit in the free space, along and across the row or column.</summary>
    public UiAlignment ChildAlignment { get; set; } = UiAlignment.UpperLeft;

    /// <summary>Children take the container's full size across the row or column (less the padding).</summary>
    public bool StretchChildren { get; set; }

    /// <summary>The container grows or shrinks along the row or column to fit its children, as a scroll view's content does.</summary>
    public bool FitContent { get; set; }

    public RectTransform RectTransform => SceneObject.GetBehaviour<RectTransform>() ?? SceneObject.AddBehaviour<RectTransform>();

    /// <summary>0 for a row (x), 1 for a column (y).</summary>
    protected abstract int Axis { get; }

    /// <summary>The children's extent along the row or column, spacing and padding included.</summary>
    public float PreferredLength
    {
        get
        {
            var total = 0f;
            var count = 0;
            var t = Transform;
            for (var i = 0; i < t.ChildCount; i++)
            {
                if (LaidOut(t.GetChild(i)) is { } child)
                {
                    total += Along(child.Size);
                    count++;
                }
            }

            var padding = Axis == 0 ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;
            return total + (Spacing * Math.Max(0, count - 1)) + padding;
        }
    }

    /// <summary>Places the children now.</summary>
    public void Rebuild()
    {
        var rect = RectTransform;
        var vertical = Axis == 1;
        if (FitContent)
        {
            rect.SetSize(Axis, PreferredLength);
        }

        var size = rect.Size;
        var padding = Padding;
        var main = vertical ? size.Y - padding.Top - padding.Bottom : size.X - padding.Left - padding.Right;
        var cross = vertical ? size.X - padding.Left - padding.Right : size.Y - padding.Top - padding.Bottom;
        var align = UiAlignments.Fractions(ChildAlignment);

        // Along a column the free space goes below for "upper", above for "lower"; along a row, right for "left".
        var contentLength = PreferredLength - (vertical ? padding.Top + padding.Bottom : padding.Left + padding.Right);
        var mainFraction = vertical ? 1f - align.Y : align.X;
        var cursor = (vertical ? padding.Top : padding.Left) + (Math.Max(0f, main - contentLength) * mainFraction);
        var crossFraction = vertical ? align.X : 1f - align.Y;

        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (LaidOut(t.GetChild(i)) is not { } child)
            {
                continue;
            }

            var corner = new Vector2(0f, 1f);
            if (child.AnchorMin != corner || child.AnchorMax != corner)
            {
                child.SetAnchors(corner, corner);
            }

            if (StretchChildren)
            {
                child.SetSize(vertical ? 0 : 1, cross);
            }

            var childSize = child.Size;
            var along = Along(childSize);
            var across = vertical ? childSize.X : childSize.Y;
            var crossOffset = (vertical ? padding.Left : padding.Top) + ((cross - across) * crossFraction);

            // Offsets of the child's top-left corner from the container's top-left, x right and y down.
            var left = vertical ? crossOffset : cursor;
            var top = vertical ? cursor : crossOffset;
            var pivot = child.Pivot;
            child.AnchoredPosition = new Vector2(left + (pivot.X * childSize.X), -(top + ((1f - pivot.Y) * childSize.Y)));
            cursor += along + Spacing;
        }
    }

    protected override void OnEnabled()
    {
        EventSystem.Of(SceneObject.Host!).Register(this);
        Rebuild();
    }

    protected override void OnDisabled() => EventSystem.Of(SceneObject.Host!).Unregister(this);

    private float Along(Vector2 size) => Axis == 0 ? size.X : size.Y;

    private static RectTransform? LaidOut(Transform child)
        => child.SceneObject.ActiveSelf ? child.SceneObject.GetBehaviour<RectTransform>() : null;
}
