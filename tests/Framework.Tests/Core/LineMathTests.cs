/*
 * Checks closest points on lines and segments and the intersection of two lines in the plane. The
 * crossing tests run the full query and the shorter segment query on the same points, so the two
 * must agree. Much of the data is degenerate, such as parallel lines or segments of zero length,
 * where a plain division would give NaN.
 */
using System.Numerics;
using Korin.Core;

namespace Framework.Tests.Core;

public sealed class LineMathTests
{
    [Theory]
    [InlineData(5f, 1f, 2f, 0f)]
    [InlineData(1f, 1f, 1f, 0f)]
    [InlineData(-3f, 2f, 0f, 0f)]
    [InlineData(2f, -7f, 2f, 0f)]
    public void ClosestPointOnSegmentIsInsideOrTheNearerEnd(float px, float py, float ex, float ey)
    {
        // The segment runs from (0, 0) to (2, 0). A point at x = -3 projects before the start and
        // is clamped to 0, while one at x = 1 keeps its projection.
        var result = LineMath.GetClosestPointOnLineSegment(new Vector3(px, py, 0f), Vector3.Zero, new Vector3(2f, 0f, 0f));
        Assert.Equal(new Vector3(ex, ey, 0f), result);
    }

    [Fact]
    public void AZeroLengthSegmentGivesItsSecondEndAndTheLineNeverGoesNaN()
    {
        var p = new Vector3(3f, 3f, 0f);
        // Both ends are the same point, so the squared length is 0 and dividing by it has to be
        // avoided.
        Assert.Equal(p, LineMath.GetClosestPointOnLineSegment(new Vector3(9f, 0f, 0f), p, p));
        Assert.Equal(p, LineMath.GetClosestPointOnLine(new Vector3(9f, 0f, 0f), p, p));
    }

    public static TheoryData<Vector2, Vector2, Vector2, Vector2, bool, bool, Vector2, Vector2, Vector2> Crossings => new()
    {
        // Crossing in their middles.
        { new(0, 0), new(2, 2), new(0, 2), new(2, 0), true, true, new(1, 1), new(1, 1), new(1, 1) },

        // The lines cross beyond the first segment's end; the close points are clamped onto each segment.
        { new(0, 0), new(1, 0), new(3, -1), new(3, 1), true, false, new(3, 0), new(1, 0), new(3, 0) },

        // Touching at an end counts as a segment crossing.
        { new(0, 0), new(2, 0), new(2, 0), new(2, 5), true, true, new(2, 0), new(2, 0), new(2, 0) },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void CrossingLinesReportTheirIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, bool line, bool segment, Vector2 at, Vector2 close1, Vector2 close2)
    {
        // Two separate answers come back: whether the infinite lines meet, and whether they do so
        // within both segments. The second row meets at (3, 0), beyond the first segment's end at
        // x = 1, so line is true and segment is false.
        LineMath.FindLineIntersection(p1, p2, p3, p4, out var lineIntersects, out var segmentIntersects, out var intersection, out var closeP1, out var closeP2);

        Assert.Equal((line, segment), (lineIntersects, segmentIntersects));
        Assert.Equal(at, intersection);
        Assert.Equal(close1, closeP1);
        Assert.Equal(close2, closeP2);
        Assert.Equal(segment, LineMath.FindLineSegmentIntersection(p1, p2, p3, p4, out var segmentPoint));
        // The point is still filled in when the segment query returns false, so callers must test
        // the result and not the point.
        Assert.Equal(at, segmentPoint);
    }

    /// <summary>
    /// The last number is the distance between the segments. Those from 1 to 3 and from 0 to 2
    /// overlap, giving 0; those from 0 to 1 and from 3 to 5 leave a gap of 2.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, float> NoSingleCrossing => new()
    {
        { new(0, 0), new(1, 0), new(0, 1), new(1, 1), 1f },   // parallel
        { new(0, 0), new(2, 0), new(1, 0), new(3, 0), 0f },   // coincident and overlapping
        { new(0, 0), new(1, 0), new(3, 0), new(5, 0), 2f },   // coincident, apart
        { new(1, 1), new(1, 1), new(0, 0), new(2, 0), 1f },   // the first segment is a point
    };

    [Theory]
    [MemberData(nameof(NoSingleCrossing))]
    public void ParallelOrCoincidentLinesReportNoCrossingAndNoNaN(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, float gap)
    {
        LineMath.FindLineIntersection(p1, p2, p3, p4, out var lineIntersects, out var segmentIntersects, out var intersection, out var closeP1, out var closeP2);

        Assert.False(lineIntersects);
        Assert.False(segmentIntersects);
        // The cross product of the directions is 0 in these rows, so there is no single point to
        // report, but the output must still be finite.
        Assert.True(float.IsFinite(intersection.X) && float.IsFinite(intersection.Y));
        // The close points themselves are not fixed, as overlapping segments have many equally
        // near pairs; their distance is.
        Assert.Equal(gap, Vector2.Distance(closeP1, closeP2), 5);
        Assert.False(LineMath.FindLineSegmentIntersection(p1, p2, p3, p4, out var point));
        Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y));
    }
}
