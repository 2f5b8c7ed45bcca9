/*
 * Checks the curve that SplinePath lays through or along its points, for both spline kinds. Make
 * builds a path on a scene object, so each test first opens its own host. Positions are asked for
 * by a parameter from 0 to 1 that runs evenly along the length of the curve, not per control
 * point. The tests cover the ends, values outside that range, even spacing, world space under a
 * posed parent, and paths with too few points.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Paths;

public sealed class SplinePathTests
{
    /// <summary>
    /// The gaps between neighbours range from about 10 to 59 units. Evenly spaced points would let
    /// a parameter that runs per segment pass for one that runs by length.
    /// </summary>
    private static readonly Vector3[] Route =
    [
        new(0f, 0f, 0f), new(10f, 0f, 2f), new(12f, 0f, 30f), new(40f, 5f, 31f), new(41f, 5f, 90f),
    ];

    // Anchor, handle, handle, anchor, handle, handle, anchor.
    private static readonly Vector3[] BezierRoute =
    [
        new(0f, 0f, 0f), new(0f, 0f, 20f), new(10f, 0f, 30f), new(30f, 0f, 30f), new(60f, 0f, 30f), new(60f, 0f, 10f), new(80f, 0f, 0f),
    ];

    [Theory]
    [InlineData(SplineKind.CatmullRom, false)]
    [InlineData(SplineKind.CatmullRom, true)]
    [InlineData(SplineKind.Bezier, false)]
    [InlineData(SplineKind.Bezier, true)]
    public void EndsSitOnTheEndPointsAndOutOfRangeParametersClampOrWrap(SplineKind kind, bool closed)
    {
        using var host = new HeadlessHost();
        // A closed Bezier path drops the last anchor: its last segment returns to the first.
        var path = Make(kind, closed, kind == SplineKind.CatmullRom ? Route : closed ? BezierRoute[..^1] : BezierRoute);
        var points = path.Points;
        // A closed path finishes where it began, an open one on its last point.
        var end = closed ? points[0] : points[^1];

        Approx.Equal(points[0], path.EvaluateLocalPosition(0f));
        Approx.Equal(end, path.EvaluateLocalPosition(1f), 1e-3f);
        if (closed)
        {
            // Closed paths wrap: 1.25 reads as 0.25, and -0.25 as 0.75. Open ones clamp below, so
            // -0.5 gives the start and 7 the end.
            Approx.Equal(path.EvaluateLocalPosition(0.25f), path.EvaluateLocalPosition(1.25f), 1e-3f);
            Approx.Equal(path.EvaluateLocalPosition(0.75f), path.EvaluateLocalPosition(-0.25f), 1e-3f);
        }
        else
        {
            Approx.Equal(points[0], path.EvaluateLocalPosition(-0.5f));
            Approx.Equal(end, path.EvaluateLocalPosition(7f), 1e-3f);
        }
    }

    [Theory]
    [InlineData(SplineKind.CatmullRom)]
    [InlineData(SplineKind.Bezier)]
    public void EqualParameterStepsCoverEqualDistances(SplineKind kind)
    {
        using var host = new HeadlessHost();
        var path = Make(kind, false, kind == SplineKind.Bezier ? BezierRoute : Route);
        const int steps = 200;
        var expected = path.Length / steps;

        var previous = path.EvaluateLocalPosition(0f);
        var walked = 0f;
        for (var i = 1; i <= steps; i++)
        {
            var point = path.EvaluateLocalPosition(i / (float)steps);
            var step = Vector3.Distance(previous, point);
            // Each of the 200 steps may be off by one percent. The distance is measured in a
            // straight line, slightly shorter than the curve, which is part of what the tolerance
            // absorbs.
            Assert.InRange(step, expected * 0.99f, expected * 1.01f);
            walked += step;
            previous = point;
        }

        Assert.Equal(path.Length, walked, path.Length * 1e-3f);
    }

    [Fact]
    public void ACatmullRomPathPassesThroughEveryControlPoint()
    {
        using var host = new HeadlessHost();
        var path = Make(SplineKind.CatmullRom, false, Route);

        foreach (var point in Route)
        {
            var nearest = float.MaxValue;
            // The route is at least 125 units long, so samples lie a little over 0.03 apart. The
            // limit of 0.05 leaves room for a control point that falls between two samples.
            for (var i = 0; i <= 4000; i++)
            {
                nearest = MathF.Min(nearest, Vector3.Distance(point, path.EvaluateLocalPosition(i / 4000f)));
            }

            Assert.True(nearest < 0.05f, $"{point} is {nearest} from the curve");
        }
    }

    [Fact]
    public void WorldPositionsAndTangentsFollowAMovedParent()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Convoy route");
        var path = Make(SplineKind.CatmullRom, false, [new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f)], parent.Transform);
        // The parent is posed only after the path was built, so the world results must use its
        // current transform. Local x runs from 1 to 3, doubled to 2 and 6, turned into -z and
        // shifted by 100 in x.
        parent.Transform.Position = new Vector3(100f, 0f, 0f);
        parent.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f);

        // +90 degrees about y turns +x into -z.
        Approx.Equal(new Vector3(100f, 0f, -2f), path.EvaluatePosition(0f));
        Approx.Equal(new Vector3(100f, 0f, -6f), path.EvaluatePosition(1f), 1e-3f);
        // Stays at unit length although the parent scales by 2, while the local values below
        // ignore the parent altogether.
        Approx.Equal(new Vector3(0f, 0f, -1f), path.EvaluateTangent(0.5f));
        Approx.Equal(new Vector3(2f, 0f, 0f), path.EvaluateLocalPosition(0.5f), 1e-3f);
        Approx.Equal(Vector3.UnitX, path.EvaluateLocalTangent(0.5f));
    }

    [Fact]
    public void PathsWithTooFewPointsStayPutInsteadOfFailing()
    {
        using var host = new HeadlessHost();
        var empty = Make(SplineKind.CatmullRom, false, []);
        var single = Make(SplineKind.CatmullRom, true, [new Vector3(4f, 5f, 6f)]);
        // A Bezier segment takes four points, so these two make none, and the path stays at its
        // first point.
        var shortBezier = Make(SplineKind.Bezier, false, [Vector3.Zero, Vector3.One]);

        Assert.Equal(Vector3.Zero, empty.EvaluateLocalPosition(0.5f));
        Assert.Equal(new Vector3(4f, 5f, 6f), single.EvaluateLocalPosition(0.5f));
        Assert.Equal(Vector3.Zero, shortBezier.EvaluateLocalPosition(0.5f));
        // A single point has no direction; the result is a zero vector, not the NaN that
        // normalising a zero length would give.
        Assert.Equal(Vector3.Zero, single.EvaluateLocalTangent(0.5f));
        Assert.Equal(0f, empty.Length);
    }

    /// <summary>
    /// Kind and closing are set before the points are handed over. The caller must already have a
    /// host, since a scene object is created here.
    /// </summary>
    private static SplinePath Make(SplineKind kind, bool closed, Vector3[] points, Transform? parent = null)
    {
        var obj = parent is null ? new SceneObject("Path") : new SceneObject("Path", parent);
        var path = obj.AddBehaviour<SplinePath>();
        path.Kind = kind;
        path.Closed = closed;
        path.SetPoints(points);
        return path;
    }
}
