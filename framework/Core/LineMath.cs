using System.Numerics;

namespace Korin.Core;

/// <summary>Closest points on lines and segments, and 2D line crossings.</summary>
public static class LineMath
{
    /// <summary>The projection of <paramref name="point"/> onto the infinite line through the two points (the first point when they coincide).</summary>
    public static Vector3 GetClosestPointOnLine(Vector3 point, Vector3 lineP1, Vector3 lineP2)
    {
        var d = lineP2 - lineP1;
        var dd = Vector3.Dot(d, d);
        return dd == 0f ? lineP1 : lineP1 + (d * (Vector3.Dot(point - lineP1, d) / dd));
    }

    /// <summary>The nearest point of the segment; at or past an end the nearer end, <paramref name="lineP2"/> on a tie.</summary>
    public static Vector3 GetClosestPointOnLineSegment(Vector3 point, Vector3 lineP1, Vector3 lineP2)
    {
        var c = GetClosestPointOnLine(point, lineP1, lineP2);
        if (Vector3.Dot(lineP1 - c, lineP2 - c) < 0f)
        {
            return c;
        }

        return Vector3.DistanceSquared(point, lineP1) < Vector3.DistanceSquared(point, lineP2) ? lineP1 : lineP2;
    }

    /// <summary>
    /// Where the lines p1-p2 and p3-p4 cross, whether the segments themselves cross, and the points of each
    /// segment nearest to the crossing. Parallel, coincident or degenerate lines have no single crossing: both
    /// flags are false, <paramref name="intersection"/> is p1 and the two close points are the nearest pair of
    /// points of the segments.
    /// </summary>
    public static void FindLineIntersection(
        Vector2 p1,
        Vector2 p2,
        Vector2 p3,
        Vector2 p4,
        out bool lineIntersects,
        out bool segmentIntersects,
        out Vector2 intersection,
        out Vector2 closeP1,
        out Vector2 closeP2)
    {
        var d12 = p2 - p1;
        var d34 = p4 - p3;
        var denominator = (d12.Y * d34.X) - (d12.X * d34.Y);
        var t1 = (((p1.X - p3.X) * d34.Y) + ((p3.Y - p1.Y) * d34.X)) / denominator;
        var t2 = (((p3.X - p1.X) * d12.Y) + ((p1.Y - p3.Y) * d12.X)) / -denominator;

        // Coincident lines give 0/0 and parallel ones x/0: neither has one crossing to report.
        if (denominator == 0f || !float.IsFinite(t1) || !float.IsFinite(t2))
        {
            lineIntersects = false;
            segmentIntersects = false;
            intersection = p1;
            NearestPointsOfSegments(p1, p2, p3, p4, out closeP1, out closeP2);
            return;
        }

        lineIntersects = true;
        intersection = p1 + (d12 * t1);
        segmentIntersects = t1 >= 0f && t1 <= 1f && t2 >= 0f && t2 <= 1f;
        closeP1 = p1 + (d12 * Math.Clamp(t1, 0f, 1f));
        closeP2 = p3 + (d34 * Math.Clamp(t2, 0f, 1f));
    }

    /// <summary>Whether the segments p1-p2 and p3-p4 cross, and where.</summary>
    public static bool FindLineSegmentIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, out Vector2 intersection)
    {
        FindLineIntersection(p1, p2, p3, p4, out _, out var segmentIntersects, out intersection, out _, out _);
        return segmentIntersects;
    }

    // Without a crossing the nearest pair of two segments always has an end of one of them in it.
    private static void NearestPointsOfSegments(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, out Vector2 onFirst, out Vector2 onSecond)
    {
        onFirst = p1;
        onSecond = OnSegment(p1, p3, p4);
        var best = Vector2.DistanceSquared(onFirst, onSecond);
        Consider(p2, OnSegment(p2, p3, p4), ref onFirst, ref onSecond, ref best);
        Consider(OnSegment(p3, p1, p2), p3, ref onFirst, ref onSecond, ref best);
        Consider(OnSegment(p4, p1, p2), p4, ref onFirst, ref onSecond, ref best);
    }

    private static void Consider(Vector2 a, Vector2 b, ref Vector2 onFirst, ref Vector2 onSecond, ref float best)
    {
        var distance = Vector2.DistanceSquared(a, b);
        if (distance < best)
        {
            best = distance;
            onFirst = a;
            onSecond = b;
        }
    }

    private static Vector2 OnSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var c = GetClosestPointOnLineSegment(new Vector3(point, 0f), new Vector3(a, 0f), new Vector3(b, 0f));
        return new Vector2(c.X, c.Y);
    }
}
