/*
 * Checks PathMath2D on one L-shaped path of two segments, each 10 long. A walker comes from
 * GetStartWalker or GetClosestPointOnPath, is moved in place by Walk, and holds a segment index, a
 * distance along that segment and a position. Walk takes the walker by ref, so successive calls
 * continue from the state the last one left. The expected numbers also fix which segment owns the
 * shared corner, and that differs between walking and searching.
 */
using System.Numerics;
using Korin.Core;

namespace Framework.Tests.Core;

public sealed class PathMath2DTests
{
    private static readonly Vector2[] Corner = [new(0, 0), new(10, 0), new(10, 10)];

    // Each row walks on from where the previous one stopped.
    [Fact]
    public void WalkingForwardStopsAtTheEndAndStaysThere()
    {
        // From the start, 15 uses up the 10 of segment 0 and leaves 5 on segment 1, so the index
        // is 1 and the position (10, 5). The next 10 would reach 15 on that segment; it stops at
        // 10 and reports the end, as does every further forward move.
        var walker = PathMath2D.GetStartWalker(Corner);
        var steps = new (float Move, int Idx, float Distance, Vector2 Position, bool End)[]
        {
            (15f, 1, 5f, new(10, 5), false),
            (10f, 1, 10f, new(10, 10), true),
            (3f, 1, 10f, new(10, 10), true),
        };

        foreach (var step in steps)
        {
            var end = PathMath2D.Walk(Corner, ref walker, step.Move);
            Assert.Equal((step.Idx, step.Distance, step.Position, step.End), (walker.currentIdx, walker.currentDistanceToIdx, walker.currentPosition, end));
        }
    }

    /// <summary>
    /// A negative move never steps back over a vertex: the distance goes below zero and the
    /// position runs out behind the segment's start. After 15 forward, -8 gives 5 - 8 = -3 on
    /// segment 1, hence (10, -3). The row that first walks exactly 10 shows that landing on the
    /// corner already counts as segment 1 at distance 0.
    /// </summary>
    [Theory]
    [InlineData(0f, -2f, 0, -2f, -2f, 0f)]
    [InlineData(15f, -8f, 1, -3f, 10f, -3f)]
    [InlineData(10f, -4f, 1, -4f, 10f, -4f)]
    [InlineData(5f, 10f, 1, 5f, 10f, 5f)]
    [InlineData(0f, 10f, 1, 0f, 10f, 0f)]
    public void WalkingBackwardsStaysOnTheCurrentSegment(float first, float then, int idx, float distance, float x, float y)
    {
        var walker = PathMath2D.GetStartWalker(Corner);
        PathMath2D.Walk(Corner, ref walker, first);

        Assert.False(PathMath2D.Walk(Corner, ref walker, then));

        Assert.Equal((idx, distance, new Vector2(x, y)), (walker.currentIdx, walker.currentDistanceToIdx, walker.currentPosition));
    }

    [Fact]
    public void SignedDistanceAndLength()
    {
        var far = PathMath2D.GetStartWalker(Corner);
        PathMath2D.Walk(Corner, ref far, 15f);
        var near = PathMath2D.GetStartWalker(Corner);
        PathMath2D.Walk(Corner, ref near, 3f);
        var sameSegment = PathMath2D.GetStartWalker(Corner);
        PathMath2D.Walk(Corner, ref sameSegment, 8f);

        // The sign is positive when the first walker is further along. Across segments the
        // distance follows the path: 15 - 3 = 12, not the straight line between the two positions.
        Assert.Equal(12f, PathMath2D.GetSignedDistance(Corner, far, near));
        Assert.Equal(-12f, PathMath2D.GetSignedDistance(Corner, near, far));
        Assert.Equal(-5f, PathMath2D.GetSignedDistance(Corner, near, sameSegment));
        Assert.Equal(20f, PathMath2D.GetLength(Corner));
    }

    /// <summary>
    /// The point (5, 5) lies 5 from both segments, and (12, -2) is nearest to the corner they
    /// share; both resolve to segment 0. The corner is therefore index 0 at distance 10 here, while
    /// Walk names the same spot index 1 at distance 0. Points before the start clamp to distance 0.
    /// </summary>
    [Theory]
    [InlineData(4f, -3f, 0, 4f, 4f, 0f)]
    [InlineData(13f, 6f, 1, 6f, 10f, 6f)]
    [InlineData(-5f, -5f, 0, 0f, 0f, 0f)]
    [InlineData(5f, 5f, 0, 5f, 5f, 0f)]
    [InlineData(12f, -2f, 0, 10f, 10f, 0f)]
    public void ClosestPointOnPathPrefersTheFirstOfEqualSegments(float px, float py, int idx, float distance, float x, float y)
    {
        var walker = PathMath2D.GetClosestPointOnPath(Corner, new Vector2(px, py));

        Assert.Equal((idx, distance, new Vector2(x, y)), (walker.currentIdx, walker.currentDistanceToIdx, walker.currentPosition));
    }
}
