using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Cuts convex polygons down to what lies inside a half-plane or another convex polygon, carrying texture
/// coordinates and colours along the cut, so masks, fills and clipped text cut shapes exactly, turned or not.
/// </summary>
public static class PolygonClip
{
    /// <summary>
    /// Writes to <paramref name="output"/> the part of <paramref name="input"/> where dot(normal, position) is at
    /// most <paramref name="limit"/>; returns its corner count (0 when nothing is left). The output needs room for
    /// one corner more than the input.
    /// </summary>
    public static int HalfPlane(ReadOnlySpan<UiVertex> input, Span<UiVertex> output, Vector2 normal, float limit)
    {
        var count = 0;
        if (input.Length == 0)
        {
            return 0;
        }

        var previous = input[^1];
        var previousDistance = Vector2.Dot(normal, previous.Position) - limit;
        for (var i = 0; i < input.Length; i++)
        {
            var current = input[i];
            var distance = Vector2.Dot(normal, current.Position) - limit;
            if ((distance <= 0f) != (previousDistance <= 0f))
            {
                output[count++] = UiVertex.Lerp(previous, current, previousDistance / (previousDistance - distance));
            }

            if (distance <= 0f)
            {
                output[count++] = current;
            }

            previous = current;
            previousDistance = distance;
        }

        return count;
    }

    /// <summary>
    /// Cuts <paramref name="polygon"/> (its corners in <paramref name="a"/>[0..count)) by every edge of the convex
    /// <paramref name="clip"/>, counter-clockwise with y up, using <paramref name="b"/> as scratch; the result ends
    /// in <paramref name="a"/>. Returns its corner count.
    /// </summary>
    public static int Convex(Span<UiVertex> a, Span<UiVertex> b, int count, ReadOnlySpan<Vector2> clip)
    {
        for (var e = 0; e < clip.Length && count > 0; e++)
        {
            var from = clip[e];
            var to = clip[(e + 1) % clip.Length];
            var edge = to - from;
            if (edge.LengthSquared() < 1e-6f)
            {
                // Corners this close are one: rounding may have turned their edge backwards.
                continue;
            }

            // Inside is to the left of each edge: the outward normal is the edge turned clockwise.
            var normal = new Vector2(edge.Y, -edge.X);
            count = HalfPlane(a[..count], b, normal, Vector2.Dot(normal, from));
            b[..count].CopyTo(a);
        }

        return count;
    }

    /// <summary>Twice the signed area: positive for counter-clockwise corners with y up.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            sum += (p.X * q.Y) - (q.X * p.Y);
        }

        return sum;
    }
}
