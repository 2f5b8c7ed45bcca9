using System.Numerics;

namespace EmberWings.Engine;

/// <summary>A rectangle of the immediate-mode overlay: origin at its top-left corner, y growing downward.</summary>
public readonly record struct OverlayRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public OverlayRect Offset(Vector2 by) => new(X + by.X, Y + by.Y, Width, Height);
}
