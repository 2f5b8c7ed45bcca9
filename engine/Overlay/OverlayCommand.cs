using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// One thing the window draws over the frame. <see cref="Rect"/> is in overlay units with the open areas
/// already applied; <see cref="Scale"/> is the drawing matrix's scale that maps those units to pixels.
/// </summary>
public readonly record struct OverlayCommand(OverlayCommandKind Kind, OverlayRect Rect, string Text, float FontSize, Vector2 Scale)
{
    /// <summary>The rectangle in surface pixels (origin top-left, y down).</summary>
    public OverlayRect PixelRect => new(Rect.X * Scale.X, Rect.Y * Scale.Y, Rect.Width * Scale.X, Rect.Height * Scale.Y);
}
