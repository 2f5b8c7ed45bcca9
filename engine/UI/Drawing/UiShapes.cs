using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Flat shapes built in a rectangle's fractions and mapped onto its screen quad: rectangles, rounded rectangles,
/// ellipses, polygons, their outlines and radial sectors. Radii and outline thicknesses are in pixels. A cut
/// (the part an image fill shows) is applied in the rectangle's own frame, so it turns with the rectangle.
/// </summary>
public static class UiShapes
{
    private const int CornerSegments = 8;
    private const int EllipseSegments = 40;
    private const int Contour = (CornerSegments + 1) * 4;

    [ThreadStatic]
    private static UiVertex[]? scratch;

    /// <summary>A filled box given in fractions; its texture coordinates are its fractions, for pictures.</summary>
    public static void Rectangle(UiMesh mesh, in UiQuad quad, Vector2 min, Vector2 max, Color color, UiCut cut = default)
    {
        Span<UiVertex> box =
        [
            new(min, min, color),
            new(new Vector2(max.X, min.Y), new Vector2(max.X, min.Y), color),
            new(max, max, color),
            new(new Vector2(min.X, max.Y), new Vector2(min.X, max.Y), color),
        ];
        Add(mesh, quad, box, cut);
    }

    /// <summary>A box given in fractions with corners rounded by <paramref name="radius"/> pixels; an outline of 0 fills it.</summary>
    public static void RoundedRectangle(UiMesh mesh, in UiQuad quad, Vector2 min, Vector2 max, float radius, float outline, Color color, UiCut cut = default)
    {
        if (!HasArea(quad, min, max))
        {
            return;
        }

        if (!(radius > 0f) && !(outline > 0f))
        {
            Rectangle(mesh, quad, min, max, color, cut);
            return;
        }

        var buffer = Scratch();
        var outer = buffer.AsSpan(0, Contour);
        RoundedContour(quad, min, max, radius, 0f, color, outer);
        if (!(outline > 0f))
        {
            Add(mesh, quad, outer, cut);
            return;
        }

        var inner = buffer.AsSpan(Contour, Contour);
        RoundedContour(quad, min, max, MathF.Max(0f, radius - outline), outline, color, inner);
        Ring(mesh, quad, outer, inner, cut);
    }

    /// <summary>The ellipse inscribed in a box given in fractions; an outline of 0 fills it.</summary>
    public static void Ellipse(UiMesh mesh, in UiQuad quad, Vector2 min, Vector2 max, float outline, Color color, UiCut cut = default)
    {
        if (!HasArea(quad, min, max))
        {
            return;
        }

        var buffer = Scratch();
        var center = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        var outer = buffer.AsSpan(0, EllipseSegments);
        for (var i = 0; i < EllipseSegments; i++)
        {
            var p = center + (Direction(MathF.Tau * i / EllipseSegments) * half);
            outer[i] = new UiVertex(p, p, color);
        }

        if (!(outline > 0f))
        {
            Add(mesh, quad, outer, cut);
            return;
        }

        var inset = Inset(quad, outline);
        var innerHalf = Vector2.Max(Vector2.Zero, half - inset);
        var inner = buffer.AsSpan(EllipseSegments, EllipseSegments);
        for (var i = 0; i < EllipseSegments; i++)
        {
            var p = center + (Direction(MathF.Tau * i / EllipseSegments) * innerHalf);
            inner[i] = new UiVertex(p, p, color);
        }

        Ring(mesh, quad, outer, inner, cut);
    }

    /// <summary>
    /// A polygon through <paramref name="points"/> (fractions of the box given in fractions), filled as a fan from
    /// its first corner, or its outline: each edge a band <paramref name="outline"/> pixels wide about the edge.
    /// </summary>
    public static void Polygon(UiMesh mesh, in UiQuad quad, Vector2 min, Vector2 max, IReadOnlyList<Vector2> points, float outline, Color color, UiCut cut = default)
    {
        if (points.Count < 3)
        {
            return;
        }

        var size = max - min;
        Span<UiVertex> piece = stackalloc UiVertex[4];
        var first = min + (points[0] * size);
        if (!(outline > 0f))
        {
            for (var i = 2; i < points.Count; i++)
            {
                var b = min + (points[i - 1] * size);
                var c = min + (points[i] * size);
                piece[0] = new UiVertex(first, first, color);
                piece[1] = new UiVertex(b, b, color);
                piece[2] = new UiVertex(c, c, color);
                Add(mesh, quad, piece[..3], cut);
            }

            return;
        }

        var previous = first;
        for (var i = 1; i <= points.Count; i++)
        {
            var point = i == points.Count ? first : min + (points[i] * size);
            var along = quad.Map(point) - quad.Map(previous);
            if (along.LengthSquared() > 1e-12f)
            {
                var side = quad.PixelsToFraction(new Vector2(-along.Y, along.X) * (outline * 0.5f / along.Length()));
                piece[0] = new UiVertex(previous - side, default, color);
                piece[1] = new UiVertex(point - side, default, color);
                piece[2] = new UiVertex(point + side, default, color);
                piece[3] = new UiVertex(previous + side, default, color);
                Add(mesh, quad, piece, cut);
            }

            previous = point;
        }
    }

    /// <summary>
    /// The part of the whole rectangle (or of its inscribed ellipse) swept clockwise from the top by
    /// <paramref name="amount"/> of a turn, for radial fills. The sweep is even in pixels, not in fractions.
    /// </summary>
    public static void Sector(UiMesh mesh, in UiQuad quad, float amount, bool elliptic, Color color)
    {
        var width = quad.Width;
        var height = quad.Height;
        if (!(amount > 0f) || !(width > 0f && height > 0f))
        {
            return;
        }

        amount = MathF.Min(amount, 1f);
        var half = new Vector2(width, height) * 0.5f;
        var center = new Vector2(0.5f);
        var steps = Math.Max(1, (int)MathF.Ceiling(EllipseSegments * amount));
        Span<UiVertex> triangle = stackalloc UiVertex[3];
        var previous = center + (Edge(0f, half, elliptic) / (half * 2f));
        for (var i = 1; i <= steps; i++)
        {
            var point = center + (Edge(MathF.Tau * amount * i / steps, half, elliptic) / (half * 2f));
            triangle[0] = new UiVertex(center, center, color);
            triangle[1] = new UiVertex(previous, previous, color);
            triangle[2] = new UiVertex(point, point, color);
            mesh.AddPolygon(triangle, quad);
            previous = point;
        }
    }

    /// <summary>
    /// The outline of a box given in fractions with corners rounded by <paramref name="radius"/> pixels, counter-
    /// clockwise with y up, into <paramref name="into"/> (at least <see cref="ContourLength"/> long).
    /// </summary>
    public static int RoundedContour(in UiQuad quad, Vector2 min, Vector2 max, float radius, Span<Vector2> into)
    {
        Span<UiVertex> contour = stackalloc UiVertex[Contour];
        RoundedContour(quad, min, max, radius, 0f, default, contour);
        for (var i = 0; i < Contour; i++)
        {
            into[i] = contour[i].Position;
        }

        return Contour;
    }

    /// <summary>Corners a rounded contour has.</summary>
    public static int ContourLength => Contour;

    private static void RoundedContour(in UiQuad quad, Vector2 min, Vector2 max, float radius, float inset, Color color, Span<UiVertex> into)
    {
        var pad = Inset(quad, inset);
        min += pad;
        max = Vector2.Max(min, max - pad);
        var size = max - min;

        // No more than half the shorter side in pixels, so opposite corners never cross.
        var pixels = size * new Vector2(quad.Width, quad.Height);
        var r = Inset(quad, Math.Clamp(radius, 0f, MathF.Min(pixels.X, pixels.Y) * 0.5f));

        // Counter-clockwise from the bottom-right corner; each corner sweeps a quarter turn.
        Span<Vector2> centers = [new(max.X - r.X, min.Y + r.Y), new(max.X - r.X, max.Y - r.Y), new(min.X + r.X, max.Y - r.Y), new(min.X + r.X, min.Y + r.Y)];
        var n = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var start = (corner * MathF.PI * 0.5f) - (MathF.PI * 0.5f);
            for (var s = 0; s <= CornerSegments; s++)
            {
                var angle = start + (MathF.PI * 0.5f * s / CornerSegments);
                var p = centers[corner] + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
                into[n++] = new UiVertex(p, p, color);
            }
        }
    }

    private static void Ring(UiMesh mesh, in UiQuad quad, ReadOnlySpan<UiVertex> outer, ReadOnlySpan<UiVertex> inner, UiCut cut)
    {
        Span<UiVertex> piece = stackalloc UiVertex[4];
        for (var i = 0; i < outer.Length; i++)
        {
            var j = (i + 1) % outer.Length;
            piece[0] = outer[i];
            piece[1] = outer[j];
            piece[2] = inner[j];
            piece[3] = inner[i];
            Add(mesh, quad, piece, cut);
        }
    }

    private static void Add(UiMesh mesh, in UiQuad quad, ReadOnlySpan<UiVertex> polygon, UiCut cut)
    {
        if (cut.IsNone)
        {
            mesh.AddPolygon(polygon, quad);
            return;
        }

        Span<UiVertex> kept = stackalloc UiVertex[polygon.Length + 1];
        var n = PolygonClip.HalfPlane(polygon, kept, cut.Normal, cut.Limit);
        if (n >= 3)
        {
            mesh.AddPolygon(kept[..n], quad);
        }
    }

    // Pixels as fractions along each side of the quad.
    private static Vector2 Inset(in UiQuad quad, float pixels)
    {
        var width = quad.Width;
        var height = quad.Height;
        return new Vector2(width > 0f ? pixels / width : 0f, height > 0f ? pixels / height : 0f);
    }

    private static bool HasArea(in UiQuad quad, Vector2 min, Vector2 max)
        => max.X > min.X && max.Y > min.Y && quad.Width > 0f && quad.Height > 0f;

    private static UiVertex[] Scratch() => scratch ??= new UiVertex[Math.Max(Contour, EllipseSegments) * 2];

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
