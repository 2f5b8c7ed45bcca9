using System.Numerics;

namespace EmberWings.Engine;

/// <summary>One pointer's press as the widgets see it. One instance per pointer id is reused for every press.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; internal set; }

    /// <summary>Where the pointer is now, in pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where it went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>True once it moved past the drag threshold: the press is a drag, not a click.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The graphic it went down on.</summary>
    public Graphic? PressTarget { get; internal set; }

    /// <summary>The top-most graphic under it in the last processed frame.</summary>
    public Graphic? Hovered { get; internal set; }

    /// <summary>The camera of the canvas it went down on, for screen-to-rectangle conversions.</summary>
    public IUiCamera? PressCamera { get; internal set; }

    internal Behaviour? DownHandler { get; set; }

    internal Behaviour? ClickHandler { get; set; }

    internal Behaviour? DragHandler { get; set; }

    internal bool SeenThisFrame { get; set; }
}
