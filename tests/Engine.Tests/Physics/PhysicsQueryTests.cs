/*
 * Checks PhysicsWorld's raycasts, sphere casts, overlap queries and sphere checks against answers
 * worked out by hand, and at the end against a plain test of every collider. Most tests build a
 * fresh world, add shapes through the TestShapes helpers Make and Place, and compare the collider,
 * distance, point and normal found. The numbers for shapes from Make rest on each kind having its
 * top at height 1 above the origin. Changing those shapes would therefore shift the expected
 * values throughout.
 */
using System.Numerics;
using EmberWings.Engine;
using static Engine.Tests.Physics.TestShapes;

namespace Engine.Tests.Physics;

public sealed class PhysicsQueryTests
{
    private static readonly Vector3 Down = -Vector3.UnitY;
    /// <summary>
    /// Nine units over the top of a shape from Make, so a ray going down hits at distance 9.
    /// </summary>
    private static readonly Vector3 Above = new(0f, 10f, 0f);

    /// <summary>
    /// Gives every shape kind the same six casts, all straight down, which works because the tops
    /// are at the same height. In the row that starts at 1.3, the centre is above the top but a
    /// radius of 0.5 reaches down to 0.8, so the sphere already overlaps.
    /// </summary>
    public static TheoryData<ShapeKind, Vector3, float, float, bool, float, Vector3, Vector3> VerticalCasts()
    {
        var data = new TheoryData<ShapeKind, Vector3, float, float, bool, float, Vector3, Vector3>();
        foreach (var kind in Enum.GetValues<ShapeKind>())
        {
            // kind, origin, radius, max distance, hit, distance, point, normal
            data.Add(kind, Above, 0f, 100f, true, 9f, Vector3.UnitY, Vector3.UnitY);
            // A sphere stops when its centre is one radius over the surface: 10 - 1.5 = 8.5.
            data.Add(kind, Above, 0.5f, 100f, true, 8.5f, Vector3.UnitY, Vector3.UnitY);
            // The limit is 0.1 short of the 9 needed, and in the next row 0.1 short of 8.5. The
            // defaults after a miss are placeholders that the test does not compare.
            data.Add(kind, Above, 0f, 8.9f, false, 0f, default, default);
            data.Add(kind, Above, 0.5f, 8.4f, false, 0f, default, default);
            // Starting inside: a sphere cast reports distance 0 at the origin, facing back along the cast; a ray
            // does not see the collider it starts in (the terrain from below included).
            data.Add(kind, new Vector3(0f, 1.3f, 0f), 0.5f, 100f, true, 0f, new Vector3(0f, 1.3f, 0f), Vector3.UnitY);
            // The same kind of start inside, but with radius 0, which the test sends to Raycast
            // and which must miss.
            data.Add(kind, new Vector3(0f, 0.5f, 0f), 0f, 100f, false, 0f, default, default);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(VerticalCasts))]
    public void CastsStraightDownOntoEveryKind(ShapeKind kind, Vector3 origin, float radius, float maxDistance, bool hits, float distance, Vector3 point, Vector3 normal)
    {
        var world = new PhysicsWorld();
        var target = Make(kind);
        world.Add(target);

        // Radius 0 selects Raycast instead of a sphere cast of no width, because the two treat a
        // start inside a collider differently.
        var found = radius == 0f
            ? world.Raycast(origin, Down, out var hit, maxDistance)
            : world.SphereCast(origin, radius, Down, out hit, maxDistance);

        Assert.Equal(hits, found);
        if (hits)
        {
            Assert.Same(target, hit.Collider);
            Assert.Equal(distance, hit.Distance, 3);
            AssertNear(point, hit.Point);
            AssertNear(normal, hit.Normal);
        }
    }

    /// <summary>
    /// Takes one collider through each reason for a query to pass it by. Its properties change
    /// after it was added to the world, so queries must see the new values without it being added
    /// again.
    /// </summary>
    [Theory]
    [InlineData(ShapeKind.Sphere)]
    [InlineData(ShapeKind.Box)]
    [InlineData(ShapeKind.Capsule)]
    [InlineData(ShapeKind.Terrain)]
    public void MasksTriggersDisabledCollidersAndSidewaysCastsMiss(ShapeKind kind)
    {
        var world = new PhysicsWorld();
        var target = Make(kind);
        target.Layer = Layers.Enemy;
        world.Add(target);
        var enemy = Layers.GetMask("Enemy");

        Assert.True(world.Raycast(Above, Down, out _, 100f, enemy));
        Assert.False(world.Raycast(Above, Down, out _, 100f, Layers.GetMask("Default", "Player")));
        Assert.False(world.Raycast(Above, Vector3.UnitX, out _, 100f, enemy));
        // A direction of zero length is a miss, not an exception.
        Assert.False(world.Raycast(Above, Vector3.Zero, out _, 100f, enemy));
        // The sphere reaches down to 1.4 - 0.5 = 0.9, just under the top at 1, so the mask alone
        // decides between this check and the next.
        Assert.True(world.CheckSphere(new Vector3(0f, 1.4f, 0f), 0.5f, enemy));
        Assert.False(world.CheckSphere(new Vector3(0f, 1.4f, 0f), 0.5f, 1 << Layers.Default));

        target.IsTrigger = true;
        // Triggers are found unless the caller asks to ignore them.
        Assert.True(world.SphereCast(Above, 0.3f, Down, out _, 100f, enemy));
        Assert.False(world.SphereCast(Above, 0.3f, Down, out _, 100f, enemy, TriggerInteraction.Ignore));

        // Made solid again first, so that the misses below can be due to Enabled alone.
        target.IsTrigger = false;
        target.Enabled = false;
        Assert.False(world.Raycast(Above, Down, out _, 100f, enemy));
        Assert.Equal(0, world.OverlapSphere(new Vector3(0f, 1.4f, 0f), 0.5f, new Collider[4], enemy));
    }

    [Theory]
    [InlineData(ShapeKind.Sphere)]
    [InlineData(ShapeKind.Box)]
    [InlineData(ShapeKind.Capsule)]
    [InlineData(ShapeKind.Terrain)]
    public void ARayFromInsideLooksOutOfItsColliderAndFindsTheNext(ShapeKind kind)
    {
        var world = new PhysicsWorld();
        var start = Make(kind);
        var beyond = Place(new SphereCollider { Radius = 1f }, new Vector3(0f, 20f, 0f));
        world.Add(start);
        world.Add(beyond);

        // From 0.5 up to the underside of the far sphere at 20 - 1 = 19 is 18.5. A hit at distance
        // 0 would mean that the ray saw the shape it starts in.
        Assert.True(world.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitY, out var hit, 100f));

        Assert.Same(beyond, hit.Collider);
        Assert.Equal(18.5f, hit.Distance, 3);
    }

    /// <summary>
    /// Names each query under test, so that one theory can put them all through the same mask check
    /// by way of Found.
    /// </summary>
    public enum QueryKind
    {
        Raycast,
        SphereCast,
        SphereCastAll,
        OverlapSphere,
        OverlapCapsule,
        CheckSphere,
    }

    [Theory]
    [InlineData(QueryKind.Raycast)]
    [InlineData(QueryKind.SphereCast)]
    [InlineData(QueryKind.SphereCastAll)]
    [InlineData(QueryKind.OverlapSphere)]
    [InlineData(QueryKind.OverlapCapsule)]
    [InlineData(QueryKind.CheckSphere)]
    public void EveryQueryKindKeepsToItsLayerMask(QueryKind query)
    {
        var world = new PhysicsWorld();
        var enemy = Make(ShapeKind.Box);
        enemy.Layer = Layers.Enemy;
        // Out of reach of every query in Found, so the second mask has to come back empty
        // whichever collider it selects.
        var other = Make(ShapeKind.Sphere, new Vector3(0f, 0f, 30f));
        world.Add(enemy);
        world.Add(other);

        Assert.Equal([enemy], Found(world, query, Layers.GetMask("Enemy"), enemy));
        Assert.Empty(Found(world, query, Layers.GetMask("Default", "Player"), enemy));
    }

    /// <summary>
    /// Runs one query and returns what it found as an array, so that all kinds can be compared
    /// alike. Each query is placed to reach a box at the origin: casts come down from above, and
    /// overlaps hang at 1.4 with radius 0.5.
    /// </summary>
    private static Collider[] Found(PhysicsWorld world, QueryKind query, int mask, Collider onlyNear)
    {
        var hits = new RaycastHit[4];
        var overlaps = new Collider[4];
        switch (query)
        {
            case QueryKind.Raycast:
                return world.Raycast(Above, Down, out var hit, 100f, mask) ? [hit.Collider!] : [];
            case QueryKind.SphereCast:
                return world.SphereCast(Above, 0.5f, Down, out hit, 100f, mask) ? [hit.Collider!] : [];
            case QueryKind.SphereCastAll:
                // The return value is the number of entries written; the rest of the buffer is
                // empty and must be cut off before the colliders are read.
                return hits.Take(world.SphereCastAll(Above, 0.5f, Down, hits, 100f, mask)).Select(h => h.Collider!).ToArray();
            case QueryKind.OverlapSphere:
                return overlaps.Take(world.OverlapSphere(new Vector3(0f, 1.4f, 0f), 0.5f, overlaps, mask)).ToArray();
            case QueryKind.OverlapCapsule:
                // The capsule's axis runs along Z from -1 to 1 at height 1.4, so it too dips to
                // 0.9.
                return overlaps.Take(world.OverlapCapsule(new Vector3(0f, 1.4f, -1f), new Vector3(0f, 1.4f, 1f), 0.5f, overlaps, mask)).ToArray();
            default:
                // The only collider near the sphere is the enemy, so a hit can only be it.
                return world.CheckSphere(new Vector3(0f, 1.4f, 0f), 0.5f, mask) ? [onlyNear] : [];
        }
    }

    [Fact]
    public void IgnoreRaycastLayerIsLeftOutUnlessTheMaskAsksForIt()
    {
        var world = new PhysicsWorld();
        var item = Make(ShapeKind.Box);
        item.Layer = Layers.NameToLayer("Ignore Raycast");
        world.Add(item);

        // With no mask given, the default leaves this layer out; AllLayers brings it back.
        Assert.False(world.Raycast(Above, Down, out _));
        Assert.True(world.Raycast(Above, Down, out _, 100f, Layers.AllLayers));
    }

    /// <summary>
    /// Each row gives a name, target, origin, direction, radius, then the distance, point and
    /// normal expected. For the box edge, the sphere's centre passes 0.2 beside the edge, so it
    /// stops sqrt(0.25 - 0.04) = 0.458 short of 9. The turned box has its front edge at 10 - 1.414
    /// = 8.586, and its face recedes one for one, so 0.3 to the side gives 8.886. The capsule cap
    /// tops out at 2, so a cast from 10 with radius 0.25 travels 7.75.
    /// </summary>
    public static TheoryData<string, Collider, Vector3, Vector3, float, float, Vector3, Vector3> ShapeDetails() => new()
    {
        // A sphere grazing a box edge: touches the edge at (1, 0, 9), centre 0.458 short of the face.
        { "box edge", Place(new BoxCollider { HalfExtents = Vector3.One }, new Vector3(0f, 0f, 10f)), new Vector3(1.2f, 0f, 0f), Vector3.UnitZ, 0.5f, 9f - MathF.Sqrt(0.21f), new Vector3(1f, 0f, 9f), Vector3.Normalize(new Vector3(0.2f, 0f, -MathF.Sqrt(0.21f))) },
        // Turned 45 degrees about Y, the box shows the ray a slanted face just right of its front edge.
        { "turned box", Place(new BoxCollider { HalfExtents = Vector3.One }, new Vector3(0f, 0f, 10f), Rotations.Euler(0f, 45f, 0f)), new Vector3(0.3f, 0f, 0f), Vector3.UnitZ, 0f, 10.3f - MathF.Sqrt(2f), new Vector3(0.3f, 0f, 10.3f - MathF.Sqrt(2f)), Vector3.Normalize(new Vector3(1f, 0f, -1f)) },
        { "scaled sphere", ScaledSphere(), Vector3.Zero, Vector3.UnitZ, 0f, 8f, new Vector3(0f, 0f, 8f), -Vector3.UnitZ },
        // Upright capsule: side from the front, cap from above.
        { "capsule side", Place(new CapsuleCollider { Radius = 1f, Height = 4f }, new Vector3(0f, 0f, 10f)), new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, 0f, 9f, new Vector3(0f, 0.5f, 9f), -Vector3.UnitZ },
        { "capsule cap", Place(new CapsuleCollider { Radius = 1f, Height = 4f }, new Vector3(0f, 0f, 10f)), new Vector3(0f, 10f, 10f), -Vector3.UnitY, 0.25f, 7.75f, new Vector3(0f, 2f, 10f), Vector3.UnitY },
        { "sphere offset", Place(new SphereCollider { Radius = 1f, Center = new Vector3(0f, 0f, 1f) }, new Vector3(0f, 0f, 9f)), Vector3.Zero, Vector3.UnitZ, 0f, 9f, new Vector3(0f, 0f, 9f), -Vector3.UnitZ },
    };

    private static SphereCollider ScaledSphere()
    {
        // Radius 0.5 at a lossy scale of (1, 4, 2): the largest axis grows it to 2.
        var sphere = new SphereCollider { Radius = 0.5f };
        // The grown radius of 2 puts the near surface at z = 8, the distance its row expects.
        sphere.SetPose(new Vector3(0f, 0f, 10f), Quaternion.Identity, new Vector3(1f, 4f, 2f));
        return sphere;
    }

    [Theory]
    [MemberData(nameof(ShapeDetails))]
    public void CastGeometryMatchesTheShape(string name, Collider target, Vector3 origin, Vector3 direction, float radius, float distance, Vector3 point, Vector3 normal)
    {
        var world = new PhysicsWorld();
        world.Add(target);

        // Rows with radius 0 go through SphereCast as well, so it must also serve as a ray when it
        // starts outside. The name is shown if the cast misses.
        Assert.True(world.SphereCast(origin, radius, direction, out var hit), name);
        Assert.Equal(distance, hit.Distance, 3);
        AssertNear(point, hit.Point);
        AssertNear(normal, hit.Normal);
    }

    /// <summary>
    /// The danger at long range is rounding: 3000 squared is 9,000,000, where neighbouring floats
    /// are 1 apart, as much as the squared radius. Arithmetic on squared distances from the origin
    /// could therefore lose the shape, while the answer must hold to 0.01.
    /// </summary>
    [Theory]
    [InlineData(ShapeKind.Sphere, 1000f)]
    [InlineData(ShapeKind.Sphere, 3000f)]
    [InlineData(ShapeKind.Capsule, 1000f)]
    [InlineData(ShapeKind.Capsule, 3000f)]
    public void AFarRoundShapeIsStruckWhereItStands(ShapeKind kind, float range)
    {
        // 0.6 off the axis of a radius-1 shape: the surface lies 0.8 short of its centre.
        var world = new PhysicsWorld();
        // The ray passes at the middle height of the upright capsule, where its side has the same
        // circular outline as the sphere.
        world.Add(kind == ShapeKind.Sphere
            ? Place(new SphereCollider { Radius = 1f }, new Vector3(0f, 0f, range))
            : Place(new CapsuleCollider { Radius = 1f, Height = 6f }, new Vector3(0f, 0f, range)));

        Assert.True(world.Raycast(new Vector3(0.6f, 0f, 0f), Vector3.UnitZ, out var hit));

        Assert.Equal(range - 0.8f, hit.Distance, 0.01f);
        AssertNear(new Vector3(0.6f, 0f, -0.8f), hit.Normal, 0.01f);
    }

    [Fact]
    public void ARayOntoSlopedTerrainReportsTheSlopeNormal()
    {
        var field = new HeightField(11, 100f, new Vector3(-50f, 0f, -50f));
        // Height is half of X, so the ground at x = 10 is at 5, and a ray from 2000 travels 1995.
        // A rise of 0.5 per unit gives a normal along (-0.5, 1, 0).
        field.Fill((x, _) => x * 0.5f);
        var world = new PhysicsWorld();
        world.Add(new TerrainCollider(field));

        Assert.True(world.Raycast(new Vector3(10f, 2000f, 3f), Down, out var hit, 5000f));

        Assert.Equal(2000f - 5f, hit.Distance, 2);
        AssertNear(new Vector3(10f, 5f, 3f), hit.Point, 0.01f);
        AssertNear(Vector3.Normalize(new Vector3(-0.5f, 1f, 0f)), hit.Normal);
        // The field covers -50 to 50, so at x = 80 there is no ground to hit.
        Assert.False(world.Raycast(new Vector3(80f, 10f, 0f), Down, out _, 100f));
    }

    /// <summary>
    /// The distances follow from a sphere of radius 0.5 and a cast of radius 0.3: contact comes 0.8
    /// before the centre, at 9.2 for the sphere at 10 and at 19.2 for the one at 20.
    /// </summary>
    [Fact]
    public void TheNearestColliderWinsAndCastAllReportsEachOne()
    {
        var world = new PhysicsWorld();
        var far = Place(new SphereCollider(), new Vector3(0f, 0f, 20f));
        var near = Place(new SphereCollider(), new Vector3(0f, 0f, 10f));
        var around = Place(new SphereCollider(), Vector3.Zero);
        var aside = Place(new SphereCollider(), new Vector3(5f, 0f, 15f));
        // The far sphere goes in before the near one, so taking the first match instead of the
        // nearest would fail.
        foreach (var c in new Collider[] { far, near, around, aside })
        {
            world.Add(c);
        }

        // Starting at z = 2 leaves the sphere at the origin behind, so the cast does not begin
        // inside it.
        Assert.True(world.SphereCast(new Vector3(0f, 0f, 2f), 0.3f, Vector3.UnitZ, out var nearest, 100f));
        Assert.Same(near, nearest.Collider);

        var hits = new RaycastHit[8];
        var count = world.SphereCastAll(Vector3.Zero, 0.3f, Vector3.UnitZ, hits, 100f);
        Assert.Equal(3, count);
        // Looked up by collider because the order of the hits is not part of the check.
        // ToDictionary throws on a repeated key, so it also proves that no collider is reported
        // twice.
        var byCollider = hits.Take(count).ToDictionary(h => h.Collider!);
        Assert.Equal(0f, byCollider[around].Distance);
        // A collider overlapped at the start reports distance 0 and the cast's own origin as its
        // point.
        Assert.Equal(Vector3.Zero, byCollider[around].Point);
        Assert.Equal(9.2f, byCollider[near].Distance, 3);
        Assert.Equal(19.2f, byCollider[far].Distance, 3);

        // Three colliders qualify, but the count stops at the two places in the span.
        Assert.Equal(2, world.SphereCastAll(Vector3.Zero, 0.3f, Vector3.UnitZ, hits.AsSpan(0, 2), 100f));
        // Here the range does the cutting: 15 keeps the hits at 0 and 9.2 and drops the one at
        // 19.2.
        Assert.Equal(2, world.SphereCastAll(Vector3.Zero, 0.3f, Vector3.UnitZ, hits, 15f));
    }

    /// <summary>
    /// With the top at 1, a radius of 0.5 reaches 0.9 from height 1.4 and overlaps, but reaches 1.1
    /// from 1.6 and misses. The third row lies wholly inside the shape, which must count even
    /// though it touches no surface.
    /// </summary>
    public static TheoryData<ShapeKind, bool, Vector3, float, bool> Overlaps()
    {
        var data = new TheoryData<ShapeKind, bool, Vector3, float, bool>();
        foreach (var kind in Enum.GetValues<ShapeKind>())
        {
            // kind, capsule?, height of the query, radius, overlaps
            data.Add(kind, false, new Vector3(0f, 1.4f, 0f), 0.5f, true);
            data.Add(kind, false, new Vector3(0f, 1.6f, 0f), 0.5f, false);
            data.Add(kind, false, new Vector3(0f, 0.5f, 0f), 0.1f, true);
            data.Add(kind, true, new Vector3(0f, 1.4f, 0f), 0.5f, true);
            data.Add(kind, true, new Vector3(0f, 1.6f, 0f), 0.5f, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void OverlapQueriesFindEveryKind(ShapeKind kind, bool capsule, Vector3 at, float radius, bool overlaps)
    {
        var world = new PhysicsWorld();
        var target = Make(kind);
        world.Add(target);
        var buffer = new Collider[4];

        // The capsule query lies across the target, 15 long as the patrol's look-ahead.
        var count = capsule
            ? world.OverlapCapsule(at - new Vector3(7.5f, 0f, 0f), at + new Vector3(7.5f, 0f, 0f), radius, buffer)
            : world.OverlapSphere(at, radius, buffer);

        Assert.Equal(overlaps ? 1 : 0, count);
        // For the sphere rows, CheckSphere must give the same answer as OverlapSphere.
        Assert.Equal(overlaps, !capsule ? world.CheckSphere(at, radius) : count > 0);
        if (overlaps)
        {
            Assert.Same(target, buffer[0]);
        }
    }

    [Theory]
    // half-extents of the box at the origin, capsule ends, radius, overlaps (nearest gaps 0.744 and 0.124)
    [InlineData(5f, 2f, 4f, 5f, -4f, 3f, -11f, -2f, -5f, 1f, true)]
    [InlineData(5f, 2f, 4f, 5f, -4f, 3f, -11f, -2f, -5f, 0.5f, false)]
    [InlineData(4f, 2f, 4f, -3f, -3f, -2f, 5f, -2f, -4f, 0.5f, true)]
    [InlineData(4f, 2f, 4f, -3f, -3f, -2f, 5f, -2f, -4f, 0.1f, false)]
    public void ACapsulePassingABoxAtASlantOverlapsItExactlyWhenItsRadiusSpansTheGap(float hx, float hy, float hz, float ax, float ay, float az, float bx, float by, float bz, float radius, bool overlaps)
    {
        var world = new PhysicsWorld();
        world.Add(Place(new BoxCollider { HalfExtents = new Vector3(hx, hy, hz) }, Vector3.Zero));

        // In the first box the closest approach is about 0.63 of the way along the axis, against a
        // bottom edge: 0.738 below and 0.092 to the side make 0.744. Radius 1 spans that and 0.5
        // does not. Measuring from the ends of the axis alone would miss the overlap.
        var count = world.OverlapCapsule(new Vector3(ax, ay, az), new Vector3(bx, by, bz), radius, new Collider[2]);

        Assert.Equal(overlaps ? 1 : 0, count);
    }

    /// <summary>
    /// Five spheres are in reach, so the rows cover a buffer with room to spare, an exact fit, one
    /// too small, and an empty one, which gives 0 rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(8, 5)]
    [InlineData(5, 5)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void OverlapsFillTheBufferAndStopAtItsEnd(int bufferLength, int expected)
    {
        var world = new PhysicsWorld();
        for (var i = 0; i < 5; i++)
        {
            world.Add(Place(new SphereCollider { Radius = 0.5f }, new Vector3(i - 2f, 0f, 0f)));
        }

        // A sixth sphere far out of reach, so a count of 6 would show that distance was ignored.
        world.Add(Place(new SphereCollider { Radius = 0.5f }, new Vector3(0f, 0f, 30f)));
        var buffer = new Collider[bufferLength];

        Assert.Equal(expected, world.OverlapSphere(Vector3.Zero, 3f, buffer));
        // The axis runs 1 above the row of centres; spheres of radius 0.5 leave a gap of 0.5,
        // which 0.6 spans.
        Assert.Equal(expected, world.OverlapCapsule(new Vector3(-2f, 1f, 0f), new Vector3(2f, 1f, 0f), 0.6f, buffer));
        // Counts different colliders, so one written into two places would show up.
        Assert.Equal(expected, buffer.Where(c => c is not null).Distinct().Count());
    }

    /// <summary>
    /// Compares the world's answers with a loop over every collider, using ShapeCast and ShapeMath
    /// directly. The list all must hold exactly what the world holds, so each addition and removal
    /// is made to both.
    /// </summary>
    [Fact]
    public void BroadPhaseFindsWhatATestOfEveryColliderFindsAndFollowsMovesAdditionsAndRemovals()
    {
        // The fixed seed makes a failure repeatable. Adding or reordering a draw changes every
        // scene and query after it.
        var random = new Random(1234);
        var world = new PhysicsWorld();
        var all = new List<Collider>();
        // Hides the TestShapes helper of the same name within this test. The index picks the
        // shape, so the three kinds are evenly mixed.
        Collider Place(int i)
        {
            var at = new Vector3(random.NextSingle() * 200f - 100f, random.NextSingle() * 40f, random.NextSingle() * 200f - 100f);
            Collider c = (i % 3) switch
            {
                0 => new SphereCollider { Radius = 0.5f + random.NextSingle() * 3f },
                1 => new BoxCollider { HalfExtents = new Vector3(0.5f + random.NextSingle() * 3f, 1f, 2f) },
                _ => new CapsuleCollider { Radius = 1f, Height = 6f, Direction = CapsuleDirection.Z },
            };
            c.SetPose(at, Rotations.Euler(0f, random.NextSingle() * 360f, 0f), Vector3.One);
            world.Add(c);
            all.Add(c);
            return c;
        }

        for (var i = 0; i < 300; i++)
        {
            Place(i);
        }

        // Round by round between queries: a third moved (their leaves refitted), some taken out (empty slots),
        // some added (outside the tree until a rebuild), and in the later rounds a step that may rebuild.
        for (var round = 0; round < 5; round++)
        {
            for (var q = 0; q < 60; q++)
            {
                var origin = new Vector3(random.NextSingle() * 200f - 100f, 20f, -120f);
                var direction = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 1f));
                // MaxValue stands for no hit and is turned into the expected true or false below.
                var expected = float.MaxValue;
                foreach (var c in all)
                {
                    // A start that already overlaps counts as distance 0, in keeping with what
                    // SphereCast reports, and so beats every other hit.
                    if (ShapeCast.StartsInside(c.Shape, origin, 0.3f))
                    {
                        expected = 0f;
                    }
                    else if (ShapeCast.Cast(c.Shape, origin, direction, 0.3f, 300f, out var d, out _))
                    {
                        expected = MathF.Min(expected, d);
                    }
                }

                var found = world.SphereCast(origin, 0.3f, direction, out var hit, 300f);
                Assert.Equal(expected < float.MaxValue, found);
                if (found)
                {
                    // Grazing hits are sensitive to the last bit of the direction, which the query renormalises.
                    Assert.Equal(expected, hit.Distance, 0.01f);
                    // The collider is checked for membership rather than identity, which still
                    // catches one that was removed but is returned.
                    Assert.Contains(hit.Collider!, all);
                }

                var box = new Vector3(random.NextSingle() * 200f - 100f, 20f, random.NextSingle() * 200f - 100f);
                var overlapping = all.Where(c => ShapeMath.Overlaps(WorldShape.Sphere(box, 15f), c.Shape)).ToHashSet();
                // Larger than the world can get: it starts with 300 colliders, and each later
                // round removes more than it adds, so a full buffer can never cut the result
                // short.
                var results = new Collider[400];
                var count = world.OverlapSphere(box, 15f, results);
                // Compared as sets, because the order of overlaps is not part of the check.
                Assert.Equal(overlapping, results.Take(count).ToHashSet());
            }

            for (var i = 0; i < all.Count; i += 3)
            {
                // The shift along X grows with each round, 7, then 14, then 21, so colliders
                // travel well away from where they were first placed.
                all[i].SetPose(all[i].Position + new Vector3(7f * (round + 1), 0f, -5f), all[i].Rotation, Vector3.One);
            }

            // Round 0 removes and adds nothing, so the queries of round 1 test moves by themselves
            // before the other changes join in.
            for (var removed = 0; removed < 15 * round; removed++)
            {
                var at = random.Next(all.Count);
                world.Remove(all[at]);
                all.RemoveAt(at);
            }

            for (var added = 0; added < 10 * round; added++)
            {
                Place(added);
            }

            // Earlier rounds must answer correctly with no step in between. The step in round 3
            // comes before the queries of round 4, and with no rigidbody in the world it moves
            // nothing, so the plain loop stays comparable.
            if (round >= 3)
            {
                world.Step(0.02f);
            }
        }
    }
}
