/*
 * Checks the geometry helpers: point-in-polygon tests, circle points, orthogonal vectors and
 * camera visibility. Inputs are small shapes whose answers can be worked out by hand. Results that
 * go through roots or trigonometry are compared within a tolerance, the others exactly.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.Core;

namespace Framework.Tests.Core;

public sealed class ShapeMathTests
{
    private static readonly Vector2[] UnitSquare = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    // An L whose notch is the top-right quarter of a 2 x 2 square.
    private static readonly Vector2[] Ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1.5f, 0.5f, false)]
    [InlineData(-0.5f, 0.5f, false)]
    [InlineData(0.5f, 1.5f, false)]
    public void InsideTheUnitSquare(float x, float y, bool inside) =>
        Assert.Equal(inside, PolygonMath.IsInsidePolygon(UnitSquare, new Vector2(x, y)));

    /// <summary>
    /// The point (1.5, 1.5) is within the shape's bounding square but in the notch, so a box or
    /// convex test would wrongly accept it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f, true)]
    [InlineData(1.5f, 0.5f, true)]
    [InlineData(1.5f, 1.5f, false)]
    public void InsideAConcavePolygon(float x, float y, bool inside) =>
        Assert.Equal(inside, PolygonMath.IsInsidePolygon(Ell, new Vector2(x, y)));

    [Fact]
    public void CircleStartsAtTheTopAndGoesClockwise()
    {
        var points = Shapes.Circle(new Vector2(0, 0), 1f, 4);

        // Four points are a quarter turn apart: top, right, bottom, left. The first point isn't
        // repeated at the end, so a caller drawing a closed outline has to join the last to the
        // first.
        Vector2[] expected = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];
        Assert.Equal(4, points.Length);
        for (var i = 0; i < 4; i++)
        {
            Assert.True(Vector2.Distance(expected[i], points[i]) < 1e-5f, $"point {i}: {points[i]}");
        }
    }

    /// <summary>
    /// The inputs differ in length and sign, yet the result must have length 1. A dot product of 0
    /// is what shows the right angle.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 2f, 3f)]
    [InlineData(1f, -1f, 0f)]
    [InlineData(0f, 0f, -4f)]
    public void OrthogonalIsAUnitVectorAtRightAngles(float x, float y, float z)
    {
        var v = new Vector3(x, y, z);
        var o = VectorMath.GetOrthogonal(v);

        Assert.Equal(1f, o.Length(), 5);
        Assert.Equal(0f, Vector3.Dot(o, v), 5);
    }

    [Fact]
    public void OrthogonalOfForwardAndOfZero()
    {
        var o = VectorMath.GetOrthogonal(Vector3.UnitZ);
        Assert.True(Vector3.Distance(new Vector3(1f / MathF.Sqrt(2f), 1f / MathF.Sqrt(2f), 0f), o) < 1e-6f);
        // Zero has no direction, so the result is zero and not a unit vector; callers that need
        // length 1 must rule out zero input first.
        Assert.Equal(Vector3.Zero, VectorMath.GetOrthogonal(Vector3.Zero));
    }

    /// <summary>
    /// With the identity rotation the camera looks along positive Z, so the point at -10 is behind
    /// it. The point (100, 0, 10) is in front but about 84 degrees off to the side, outside the
    /// view.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(100f, 0f, 10f, false)]
    public void CanSeeOnlyPointsInFrontAndInsideTheView(float x, float y, float z, bool seen)
    {
        var camera = new CameraProjection(Vector3.Zero, Quaternion.Identity, 60f, 0.3f, 1000f, 540, 960);
        Assert.Equal(seen, camera.KorCanSeePoint(new Vector3(x, y, z)));
    }
}
