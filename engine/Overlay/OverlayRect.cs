using System.Numerics;

namespace EmberWings.Engine;

/// <summary>A rectangle of the immediate-mode overlay: origin at its top-left corner, y growing downward.</summary>
public readonly record struct OverlayRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public OverlayRect Offset(Vector2 by) => new(X + by.X, Y + by.Y, Width, Height);

    /// <summary>The part both rectangles cover; an empty rectangle when they do not meet.</summary>
    public OverlayRect Intersect(OverlayRect other)
    {
        var left = MathF.Max(X, other.X);
        var top = MathF.Max(Y, other.Y);
        var right = MathF.Min(X + Width, other.X + other.Width);
        var bottom = MathF.Min(Y + Height, other.Y + other.Height);
        return new OverlayRect(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }
}
