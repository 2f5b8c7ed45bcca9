using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// One thing the window draws over the frame. <see cref="Rect"/> is in overlay units with the open areas
/// already applied; <see cref="Scale"/> is the drawing matrix's scale that maps those units to pixels.
/// </summary>
public readonly record struct OverlayCommand(OverlayCommandKind Kind, OverlayRect Rect, string Text, float FontSize, Vector2 Scale)
{
    /// <summary>The widget colour in force when it was drawn; white draws the widget's own look, alpha 0 nothing.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>A toggle's state, a selection grid's chosen cell, a text field's keyboard focus.</summary>
    public bool On { get; init; }

    /// <summary>A slider's position along its track, 0 to 1.</summary>
    public float Value { get; init; }

    /// <summary>Where the command may show, in overlay units; null shows it everywhere.</summary>
    public OverlayRect? Clip { get; init; }

    /// <summary>The rectangle in surface pixels (origin top-left, y down).</summary>
    public OverlayRect PixelRect => ToPixels(Rect);

    /// <summary>The clip in surface pixels, or null.</summary>
    public OverlayRect? PixelClip => Clip is { } clip ? ToPixels(clip) : null;

    private OverlayRect ToPixels(OverlayRect r) => new(r.X * Scale.X, r.Y * Scale.Y, r.Width * Scale.X, r.Height * Scale.Y);
}
