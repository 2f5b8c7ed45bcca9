using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// A rectangle as it lands on the screen, through its full placement (rotation and scale included): its four
/// corners in pixels, y up. A point of the rectangle given as fractions of its size (0,0 bottom-left, 1,1
/// top-right) maps onto the screen by <see cref="Map"/>, so everything drawn in the rectangle turns with it.
/// </summary>
public readonly record struct UiQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    /// <summary>An unturned rectangle's quad.</summary>
    public static UiQuad FromRect(Rect r) => new(r.Min, new Vector2(r.X, r.Y + r.Height), r.Max, new Vector2(r.X + r.Width, r.Y));

    /// <summary>Length of the bottom edge in pixels.</summary>
    public float Width => Vector2.Distance(BottomLeft, BottomRight);

    /// <summary>Length of the left edge in pixels.</summary>
    public float Height => Vector2.Distance(BottomLeft, TopLeft);

    public Vector2 Center => (BottomLeft + TopRight) * 0.5f;

    /// <summary>The screen point of a point given as fractions of the rectangle.</summary>
    public Vector2 Map(Vector2 fraction)
    {
        var bottom = Vector2.Lerp(BottomLeft, BottomRight, fraction.X);
        var top = Vector2.Lerp(TopLeft, TopRight, fraction.X);
        return Vector2.Lerp(bottom, top, fraction.Y);
    }

    /// <summary>
    /// The change in fractions that moves a point by <paramref name="pixels"/> on the screen: the inverse of the
    /// quad's edges, so outlines and insets given in pixels keep their thickness on a turned or stretched rectangle.
    /// </summary>
    public Vector2 PixelsToFraction(Vector2 pixels)
    {
        var u = BottomRight - BottomLeft;
        var v = TopLeft - BottomLeft;
        var determinant = (u.X * v.Y) - (u.Y * v.X);
        if (MathF.Abs(determinant) < 1e-9f)
        {
            return Vector2.Zero;
        }

        return new Vector2((pixels.X * v.Y) - (pixels.Y * v.X), (u.X * pixels.Y) - (u.Y * pixels.X)) / determinant;
    }

    /// <summary>The corner by the order of world corners: 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.</summary>
    public Vector2 this[int corner] => corner switch
    {
        0 => BottomLeft,
        1 => TopLeft,
        2 => TopRight,
        3 => BottomRight,
        _ => throw new ArgumentOutOfRangeException(nameof(corner), corner, "Corners are 0 to 3."),
    };

    /// <summary>The axis-aligned screen box around the quad.</summary>
    public Rect Bounds => Rect.FromMinMax(
        Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight)),
        Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight)));
}
