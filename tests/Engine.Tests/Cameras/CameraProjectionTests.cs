/*
 * Checks the camera mathematics on CameraProjection values alone, with no host or scene. Points go
 * from world to viewport or screen and back, rays are compared with the points they came from, and
 * frustum planes are tested against points and boxes. Tilted is a general pose in which a mixed-up
 * axis or sign shows, while Square is simple enough to work out expected numbers by hand. Viewport
 * and screen results carry the depth along the camera's forward axis in Z.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Cameras;

public sealed class CameraProjectionTests
{
    private static readonly CameraProjection Tilted = new(new Vector3(3f, 20f, -40f), Rotations.Euler(25f, 30f, 10f), 60f, 0.3f, 1000f, 540, 960);

    /// <summary>
    /// With a 90 degree view and a square image, the half-width of the view equals the depth. A
    /// point therefore lands at viewport 0.5 + x / (2z), and likewise for y.
    /// </summary>
    private static readonly CameraProjection Square = new(Vector3.Zero, Quaternion.Identity, 90f, 0.5f, 100f, 200, 200);

    public static TheoryData<Vector3> WorldPoints() =>
    [
        new Vector3(3f, 20f, 0f),
        new Vector3(20f, 5f, 10f),
        new Vector3(-30f, 40f, 60f),
        new Vector3(10f, 0f, -20f),
    ];

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void AWorldPointMapsToAScreenPointWhoseRayRunsBackThroughIt(Vector3 world)
    {
        var screen = Tilted.WorldToScreenPoint(world);
        var ray = Tilted.ScreenPointToRay(screen);

        // The ray's closest point to the world point is found by projecting onto its direction.
        // The allowed miss grows with distance from the camera, one thousandth of it, as float
        // error does.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        var closest = ray.GetPoint(along);
        Assert.True(Vector3.Distance(world, closest) < 1e-3f * Vector3.Distance(world, Tilted.Position));
        // Z is the depth along Forward, not the distance along the ray, which is longer for points
        // away from the centre of the view.
        Assert.Equal(Vector3.Dot(world - Tilted.Position, Tilted.Forward), screen.Z, 3);
        Assert.True(along > 0f);

        var back = Tilted.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(world, back) < 1e-3f);
    }

    /// <summary>
    /// Worked from 0.5 + x / (2z): x = -2 at z = 2 gives 0, and y = 5 at z = 10 gives 0.75. The
    /// last row lies behind the camera, where the negative depth mirrors the point: 0.5 + 1 / -2 =
    /// 0, with Z kept at -1 so that callers can tell.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 1f, 1f, 0.5f)]
    [InlineData(-2f, 0f, 2f, 0f, 0.5f)]
    [InlineData(0f, 5f, 10f, 0.5f, 0.75f)]
    [InlineData(1f, 1f, -1f, 0f, 0f)]
    public void ViewportCoordinatesRunFromTheBottomLeft(float x, float y, float z, float vx, float vy)
    {
        var viewport = Square.WorldToViewportPoint(new Vector3(x, y, z));

        Assert.Equal(vx, viewport.X, 4);
        Assert.Equal(vy, viewport.Y, 4);
        Assert.Equal(z, viewport.Z, 4);
        var screen = Square.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(vx * 200f, screen.X, 2);
        Assert.Equal(vy * 200f, screen.Y, 2);
    }

    /// <summary>
    /// The first two rows lie outside the 0 to 1 range and must come back unchanged, so neither
    /// direction may clamp to the image edges.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0.5f, 50f)]
    [InlineData(1.1f, 0.5f, 50f)]
    [InlineData(0.25f, 0.9f, 3f)]
    public void ViewportToWorldAtADepthAndBack(float vx, float vy, float depth)
    {
        var world = Tilted.ViewportToWorldPoint(new Vector3(vx, vy, depth));
        var viewport = Tilted.WorldToViewportPoint(world);

        Assert.Equal(vx, viewport.X, 4);
        Assert.Equal(vy, viewport.Y, 4);
        Assert.Equal(depth, viewport.Z, 3);
    }

    [Fact]
    public void ACameraTurnedDownSeesTheGroundBelowWithHeadingAtTheTop()
    {
        // The minimap: pitched 90 degrees down, heading 0 means +Z is up on the image.
        var map = new CameraProjection(new Vector3(0f, 100f, 0f), Rotations.Euler(90f, 0f, 0f), 60f, 1f, 500f, 256, 256);

        var below = map.WorldToViewportPoint(Vector3.Zero);
        var ahead = map.WorldToViewportPoint(new Vector3(0f, 0f, 10f));
        var right = map.WorldToViewportPoint(new Vector3(10f, 0f, 0f));

        Assert.Equal(0.5f, below.X, 4);
        Assert.Equal(0.5f, below.Y, 4);
        Assert.Equal(100f, below.Z, 3);
        Assert.True(ahead.Y > 0.5f);
        Assert.True(right.X > 0.5f);
    }

    [Fact]
    public void AnOrthographicMapCameraSeesNearAndFarAtOneScaleAndBoundsItsViewWithParallelSides()
    {
        // The minimap: one unit above its marker plane, and the ground far below at the same scale.
        var map = new CameraProjection(new Vector3(0f, 201f, 0f), Rotations.Euler(90f, 0f, 0f), 60f, 0.1f, 400f, 256, 256, orthographicSize: 50f);

        // The orthographic size is half the height of the view, so this square image spans 100
        // units and an offset of 25 gives 0.5 + 25 / 100 = 0.75. The marker is at depth 1 and the
        // ground at 201, yet both land on the same spot.
        var marker = map.WorldToViewportPoint(new Vector3(25f, 200f, 25f));
        var ground = map.WorldToViewportPoint(new Vector3(25f, 0f, 25f));
        Assert.Equal(0.75f, marker.X, 4);
        Assert.Equal(0.75f, marker.Y, 4);
        Assert.Equal(marker.X, ground.X, 4);
        Assert.Equal(marker.Y, ground.Y, 4);
        Assert.Equal(201f, ground.Z, 3);

        var back = map.ViewportToWorldPoint(new Vector3(0.75f, 0.75f, 1f));
        Assert.Equal(25f, back.X, 3);
        Assert.Equal(25f, back.Z, 3);
        var ray = map.ViewportPointToRay(new Vector3(0.25f, 0.5f, 0f));
        // Away from the centre a perspective ray would lean outwards; here it still points
        // straight down.
        Assert.Equal(-1f, ray.Direction.Y, 4);

        Span<Plane> planes = stackalloc Plane[6];
        map.CalculateFrustumPlanes(planes);
        Assert.True(Inside(planes, new Vector3(45f, 200f, -45f)), "a marker near the corner is in view");
        // At depth 201 a 60 degree perspective view would reach about 116 units sideways and
        // include this point. The parallel sides stop at 50.
        Assert.False(Inside(planes, new Vector3(55f, 0f, 0f)), "beyond the side edge is out of view at any depth");
        Assert.Throws<ArgumentOutOfRangeException>(() => new CameraProjection(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 10f, 10, 10, -1f));

        static bool Inside(ReadOnlySpan<Plane> planes, Vector3 point)
        {
            foreach (var plane in planes)
            {
                // A point exactly on a plane counts as inside, since only a negative distance
                // rejects it.
                if (Plane.DotCoordinate(plane, point) < 0f)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// Centres and half-extents are for Square, which sees depths 0.5 to 100 and as far sideways as
    /// the depth. "straddling far" spans 97 to 107 and so overlaps. "centre outside, edge inside"
    /// reaches x = -9.5 where the view edge at depth 10 is -10, although its centre at -11.5 is
    /// out.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Boxes() => new()
    {
        { "in view", new Vector3(0f, 0f, 10f), new Vector3(1f), true },
        { "behind", new Vector3(0f, 0f, -10f), new Vector3(1f), false },
        { "beyond far", new Vector3(0f, 0f, 120f), new Vector3(5f), false },
        { "straddling far", new Vector3(0f, 0f, 102f), new Vector3(5f), true },
        { "before near", new Vector3(0f, 0f, 0.2f), new Vector3(0.1f), false },
        { "left of view", new Vector3(-15f, 0f, 10f), new Vector3(1f), false },
        { "centre outside, edge inside", new Vector3(-11.5f, 0f, 10f), new Vector3(2f), true },
        { "above view", new Vector3(0f, 15f, 10f), new Vector3(1f), false },
        { "around the camera", Vector3.Zero, new Vector3(3f), true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void BoxesCountAsVisibleOnAnyOverlapWithTheFrustum(string name, Vector3 center, Vector3 halfExtents, bool visible)
    {
        Span<Plane> planes = stackalloc Plane[6];
        Square.CalculateFrustumPlanes(planes);

        Assert.True(visible == Frustum.TestPlanesBox(planes, center, halfExtents), name);
    }

    [Fact]
    public void FrustumPlanesFaceInwardsAndPassThroughTheViewEdges()
    {
        var planes = new Plane[6];
        Tilted.CalculateFrustumPlanes(planes);

        var inside = Tilted.ViewportToWorldPoint(new Vector3(0.4f, 0.6f, 50f));
        foreach (var plane in planes)
        {
            // Unit normals make DotCoordinate a distance in world units, which the tolerances
            // below rely on.
            Assert.Equal(1f, plane.Normal.Length(), 4);
            Assert.True(Plane.DotCoordinate(plane, inside) > 0f);
        }

        // left, right, bottom, top, near, far
        Assert.Equal(0f, Plane.DotCoordinate(planes[0], Tilted.ViewportToWorldPoint(new Vector3(0f, 0.3f, 20f))), 2);
        Assert.Equal(0f, Plane.DotCoordinate(planes[1], Tilted.ViewportToWorldPoint(new Vector3(1f, 0.7f, 20f))), 2);
        Assert.Equal(0f, Plane.DotCoordinate(planes[2], Tilted.ViewportToWorldPoint(new Vector3(0.2f, 0f, 20f))), 2);
        Assert.Equal(0f, Plane.DotCoordinate(planes[3], Tilted.ViewportToWorldPoint(new Vector3(0.9f, 1f, 20f))), 2);
        Assert.Equal(0f, Plane.DotCoordinate(planes[4], Tilted.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 0.3f))), 3);
        // The far plane is 1000 units away, where float rounding is larger, hence the looser
        // tolerance.
        Assert.Equal(0f, Plane.DotCoordinate(planes[5], Tilted.ViewportToWorldPoint(new Vector3(0.1f, 0.5f, 1000f))), 1);
    }

    /// <summary>
    /// Both ends of the angle range are excluded, the near distance must be above zero, and far
    /// must lie beyond near.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, 100f)]
    [InlineData(180f, 0.3f, 100f)]
    [InlineData(60f, 0f, 100f)]
    [InlineData(60f, 5f, 5f)]
    public void InvalidLensesAreRefused(float fov, float near, float far) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new CameraProjection(Vector3.Zero, Quaternion.Identity, fov, near, far, 10, 10));
}
