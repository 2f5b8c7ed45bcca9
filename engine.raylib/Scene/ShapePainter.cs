using System.Numerics;
using Raylib_cs;

namespace EmberWings.Engine.Raylib;

using RaylibColor = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

/// <summary>
/// Flat interface shapes in engine screen coordinates (origin bottom-left, y up), turned into the window's y-down
/// pixels here: rectangles, rounded rectangles, ellipses, convex polygons, their outlines, and radial sectors.
/// </summary>
internal sealed class ShapePainter
{
    private const int CornerSegments = 8;
    private const int EllipseSegments = 40;

    public int ScreenHeight { get; set; }

    public void Rectangle(Rect r, RaylibColor color)
    {
        if (color.A == 0 || r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        RL.DrawRectangleRec(ToWindow(r), color);
    }

    /// <param name="radius">Corner radius in pixels.</param>
    /// <param name="outline">Outline thickness in pixels; 0 fills.</param>
    public void RoundedRectangle(Rect r, float radius, float outline, RaylibColor color)
    {
        if (color.A == 0 || r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        var window = ToWindow(r);
        var shorter = MathF.Min(r.Width, r.Height);
        var roundness = radius > 0f ? MathF.Min(1f, 2f * radius / shorter) : 0f;
        if (outline > 0f)
        {
            if (roundness > 0f)
            {
                // The renderer strokes outside the edge; move in so the outline stays within the rectangle.
                var inset = new Rectangle(window.X + outline, window.Y + outline, MathF.Max(0f, window.Width - (2f * outline)), MathF.Max(0f, window.Height - (2f * outline)));
                var insetShorter = MathF.Max(1f, MathF.Min(inset.Width, inset.Height));
                RL.DrawRectangleRoundedLinesEx(inset, MathF.Min(1f, 2f * MathF.Max(0f, radius - outline) / insetShorter), CornerSegments, outline, color);
            }
            else
            {
                RL.DrawRectangleLinesEx(window, outline, color);
            }

            return;
        }

        if (roundness > 0f)
        {
            RL.DrawRectangleRounded(window, roundness, CornerSegments, color);
        }
        else
        {
            RL.DrawRectangleRec(window, color);
        }
    }

    public void Ellipse(Rect r, float outline, RaylibColor color)
    {
        if (color.A == 0 || r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        var center = r.Center;
        var outer = r.Size * 0.5f;
        var inner = outline > 0f ? Vector2.Max(Vector2.Zero, outer - new Vector2(outline)) : Vector2.Zero;
        var previousAngle = 0f;
        for (var i = 1; i <= EllipseSegments; i++)
        {
            var angle = MathF.Tau * i / EllipseSegments;
            var a0 = center + (Direction(previousAngle) * outer);
            var a1 = center + (Direction(angle) * outer);
            if (outline > 0f)
            {
                var b0 = center + (Direction(previousAngle) * inner);
                var b1 = center + (Direction(angle) * inner);
                Triangle(a0, a1, b1, color);
                Triangle(a0, b1, b0, color);
            }
            else
            {
                Triangle(center, a0, a1, color);
            }

            previousAngle = angle;
        }
    }

    /// <summary>A convex polygon through <paramref name="points"/>, given as fractions of <paramref name="r"/>.</summary>
    public void Polygon(Rect r, IReadOnlyList<Vector2> points, float outline, RaylibColor color)
    {
        if (color.A == 0 || points.Count < 3)
        {
            return;
        }

        var first = Place(r, points[0]);
        if (outline > 0f)
        {
            var previous = first;
            for (var i = 1; i <= points.Count; i++)
            {
                var point = i == points.Count ? first : Place(r, points[i]);
                RL.DrawLineEx(Window(previous), Window(point), outline, color);
                previous = point;
            }

            return;
        }

        for (var i = 2; i < points.Count; i++)
        {
            Triangle(first, Place(r, points[i - 1]), Place(r, points[i]), color);
        }
    }

    /// <summary>
    /// The part of the rectangle (or of its inscribed ellipse) swept clockwise from the top by
    /// <paramref name="amount"/> of a turn, for radial fills.
    /// </summary>
    public void Sector(Rect r, float amount, bool elliptic, RaylibColor color)
    {
        if (color.A == 0 || !(amount > 0f) || r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        var center = r.Center;
        var half = r.Size * 0.5f;
        var steps = Math.Max(1, (int)MathF.Ceiling(EllipseSegments * amount));
        var previous = Edge(0f, half, elliptic);
        for (var i = 1; i <= steps; i++)
        {
            var angle = MathF.Tau * amount * i / steps;
            var point = Edge(angle, half, elliptic);
            Triangle(center, center + previous, center + point, color);
            previous = point;
        }
    }

    /// <summary>A triangle in engine screen coordinates, in whichever order: the renderer wants one winding.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, RaylibColor color)
    {
        var wa = Window(a);
        var wb = Window(b);
        var wc = Window(c);
        var cross = ((wb.X - wa.X) * (wc.Y - wa.Y)) - ((wb.Y - wa.Y) * (wc.X - wa.X));
        if (cross > 0f)
        {
            (wb, wc) = (wc, wb);
        }

        RL.DrawTriangle(wa, wb, wc, color);
    }

    public Rectangle ToWindow(Rect r) => new(r.X, ScreenHeight - r.Y - r.Height, r.Width, r.Height);

    private Vector2 Window(Vector2 engine) => new(engine.X, ScreenHeight - engine.Y);

    private static Vector2 Place(Rect r, Vector2 fraction) => new(r.X + (fraction.X * r.Width), r.Y + (fraction.Y * r.Height));

    // Clockwise from the top, in y-up coordinates.
    private static Vector2 Direction(float angle) => new(MathF.Sin(angle), MathF.Cos(angle));

    private static Vector2 Edge(float angle, Vector2 half, bool elliptic)
    {
        var d = Direction(angle);
        if (elliptic)
        {
            return d * half;
        }

        // Out along the direction until the first side of the rectangle is met.
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return d * MathF.Min(tx, ty);
    }
}
