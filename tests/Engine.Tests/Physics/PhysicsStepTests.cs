/*
 * Drives a PhysicsWorld directly, with no scene objects: a test adds colliders and bodies, calls
 * Step with a fixed time step and checks poses, velocities and events. world.Events covers just
 * the latest step, so tests that span many steps read it after each Step and before the next. In a
 * pair, the tests expect the collider of the moving body as A, and a normal that points from B
 * towards A. Dynamic builds a body with its collider at the same pose, while the other shape
 * helpers come from TestShapes.
 */
using System.Numerics;
using EmberWings.Engine;
using static Engine.Tests.Physics.TestShapes;

namespace Engine.Tests.Physics;

public sealed class PhysicsStepTests
{
    /// <summary>
    /// Many expected numbers rest on this value: 50 steps make one second, and a move of 0.1 in one
    /// step means a speed of 5.
    /// </summary>
    private const float Dt = 0.02f;

    /// <summary>
    /// Pairs each of the three shapes with both grounds (true for terrain, false for a box), which
    /// gives six cases.
    /// </summary>
    public static TheoryData<ShapeKind, bool> FallingBodies()
    {
        var data = new TheoryData<ShapeKind, bool>();
        foreach (var body in new[] { ShapeKind.Sphere, ShapeKind.Box, ShapeKind.Capsule })
        {
            data.Add(body, true);
            data.Add(body, false);
        }

        return data;
    }

    /// <summary>
    /// One expected height serves all cases: either ground has its top at y = 1, and each shape
    /// from Dynamic reaches 0.5 below its centre, so the centre must settle at 1.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(FallingBodies))]
    public void AFallingBodyComesToRestOnTheGround(ShapeKind kind, bool onTerrain)
    {
        var world = new PhysicsWorld();
        Collider ground = onTerrain
            ? new TerrainCollider(FlatField(1f))
            : Place(new BoxCollider { HalfExtents = new Vector3(10f, 1f, 10f) }, Vector3.Zero);
        world.Add(ground);
        var start = new Vector3(0.3f, 8f, -0.2f);
        var (body, collider) = Dynamic(world, kind, start);
        // The sideways push makes friction part of the test, because the body must have lost this
        // speed by the end.
        body.Velocity = new Vector3(1f, 0f, 0f);

        // Counted over the whole run: one begin and no end mean that the body never loses contact
        // after landing, not even through a small bounce.
        var begins = 0;
        var ends = 0;
        for (var i = 0; i < 300; i++)
        {
            world.Step(Dt);
            foreach (var e in world.Events)
            {
                begins += e.Kind == PhysicsEventKind.ContactBegin ? 1 : 0;
                ends += e.Kind == PhysicsEventKind.ContactEnd ? 1 : 0;
            }
        }

        Assert.Equal(1.5f, body.Position.Y, 0.02f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
        Assert.Equal(1, begins);
        Assert.Equal(0, ends);
        // The events of the last step are still readable here. A body at rest has to go on
        // reporting its contact as a stay.
        var stay = Assert.Single(world.Events.ToArray());
        Assert.Equal(PhysicsEventKind.ContactStay, stay.Kind);
        Assert.Same(collider, stay.A);
        Assert.Same(ground, stay.B);
        AssertNear(Vector3.UnitY, stay.Contact.Normal, 0.01f);
        Assert.Equal(1f, stay.Contact.Point.Y, 0.05f);
    }

    /// <summary>
    /// The sphere's surface starts 4.5 above the ground, so it lands at sqrt(2 * 9.81 * 4.5), about
    /// 9.4 downwards. The event must hold the velocity from before the contact is resolved, since
    /// afterwards the Y part would be near zero.
    /// </summary>
    [Fact]
    public void TheFirstContactCarriesTheImpactVelocity()
    {
        var world = new PhysicsWorld();
        world.Add(new TerrainCollider(FlatField(0f)));
        var (body, _) = Dynamic(world, ShapeKind.Sphere, new Vector3(0f, 5f, 0f));
        body.Velocity = new Vector3(3f, 0f, 0f);

        PhysicsEvent? begin = null;
        // Stops at the first begin. The fall takes about 0.96 s, or 48 steps, so 200 leaves ample
        // room.
        for (var i = 0; i < 200 && begin is null; i++)
        {
            world.Step(Dt);
            foreach (var e in world.Events)
            {
                if (e.Kind == PhysicsEventKind.ContactBegin)
                {
                    begin = e;
                }
            }
        }

        Assert.NotNull(begin);
        var velocity = begin.Value.Contact.RelativeVelocity;
        // The tolerance covers the stepping: gravity adds about 0.2 per step, and the contact
        // falls somewhere within a step.
        Assert.Equal(-MathF.Sqrt(2f * 9.81f * 4.5f), velocity.Y, 0.5f);
        Assert.Equal(3f, velocity.X, 0.01f);
    }

    /// <summary>
    /// These names are matched by the switch in the test below, where "kinematic box" has no arm of
    /// its own and takes the default one. A new name needs its own arm, or it would run as a
    /// kinematic box.
    /// </summary>
    public static TheoryData<string> Obstacles() => ["static box", "static sphere", "kinematic box", "terrain"];

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void AKinematicBodyReportsBeginStayAndEndAndIsNotPushed(string obstacle)
    {
        var world = new PhysicsWorld();
        var plane = new Rigidbody(new Vector3(0f, 10f, 0f), Quaternion.Identity) { IsKinematic = true, Owner = "plane" };
        world.Add(plane);
        var planeCollider = Place(new BoxCollider { HalfExtents = new Vector3(0.5f), AttachedRigidbody = plane }, plane.Position);
        world.Add(planeCollider);
        Collider other = obstacle switch
        {
            "static box" => Make(ShapeKind.Box),
            "static sphere" => Make(ShapeKind.Sphere),
            "terrain" => Make(ShapeKind.Terrain),
            _ => Place(new BoxCollider { HalfExtents = Vector3.One, AttachedRigidbody = new Rigidbody { IsKinematic = true } }, Vector3.Zero),
        };
        world.Add(other);
        // Only the kinematic box has a body. Collider and body are registered separately, so the
        // body must be added as well.
        if (other.AttachedRigidbody is { } otherBody)
        {
            world.Add(otherBody);
        }

        // Both arrays are indexed by frame. At 1.3 the plane's underside is at 0.8, below the
        // kinematic box's top at 1. The second 10 at the end checks that the end is reported once
        // and not repeated.
        var heights = new[] { 10f, 1.3f, 1.2f, 10f, 10f };
        var expected = new PhysicsEventKind?[] { null, PhysicsEventKind.ContactBegin, PhysicsEventKind.ContactStay, PhysicsEventKind.ContactEnd, null };
        for (var frame = 0; frame < heights.Length; frame++)
        {
            // Only the body is moved here; planeCollider has to follow it for the contacts to
            // appear and vanish.
            plane.SetPose(new Vector3(0f, heights[frame], 0f), Quaternion.Identity);
            world.Step(Dt);

            var events = world.Events.ToArray();
            if (expected[frame] is { } kind)
            {
                var e = Assert.Single(events);
                Assert.Equal(kind, e.Kind);
                Assert.Same(planeCollider, e.A);
                Assert.Same(other, e.B);
                Assert.Same(planeCollider, e.Other(other));
                Assert.True(e.Contact.Normal.Y > 0.5f, $"normal {e.Contact.Normal} should point from the obstacle to the plane");
            }
            else
            {
                Assert.Empty(events);
            }

            // Compared exactly, because even a tiny push out of the overlap would break the rule
            // that kinematic bodies stay where they are put.
            Assert.Equal(heights[frame], plane.Position.Y);
        }
    }

    [Fact]
    public void AKinematicBodyDerivesItsVelocityFromItsMoves()
    {
        var world = new PhysicsWorld();
        var body = new Rigidbody { IsKinematic = true };
        world.Add(body);

        // A step at the origin comes before the move, so the distance covered is 0.1 in one step:
        // 0.1 / 0.02 = 5.
        world.Step(Dt);
        body.SetPose(new Vector3(0.1f, 0f, 0f), Quaternion.Identity);
        world.Step(Dt);

        AssertNear(new Vector3(5f, 0f, 0f), body.Velocity);

        // Let go, it keeps the speed it was moved with and starts to fall.
        body.IsKinematic = false;
        world.Step(Dt);
        Assert.Equal(5f, body.Velocity.X, 3);
        Assert.True(body.Velocity.Y < 0f);
        // One step at speed 5 adds 0.1 to the 0.1 it was moved to.
        Assert.Equal(0.2f, body.Position.X, 3);

        // No pose is set before the next step, so the body has not been moved and its derived
        // velocity must drop to exactly zero.
        body.IsKinematic = true;
        world.Step(Dt);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    /// <summary>
    /// The sphere moves 1 unit per step and overlaps the zone while its centre is within 2.5 of the
    /// origin: at 2, 1, 0, -1 and -2. That gives one enter, four stays and an exit at -3, well
    /// within the 12 steps.
    /// </summary>
    [Fact]
    public void TriggersReportEnterStayExitAndLetBodiesThrough()
    {
        var world = new PhysicsWorld();
        var zone = Place(new BoxCollider { HalfExtents = new Vector3(2f), IsTrigger = true }, Vector3.Zero);
        world.Add(zone);
        var (body, sphere) = Dynamic(world, ShapeKind.Sphere, new Vector3(0f, 3f, 0f));
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, -50f, 0f);

        var kinds = new List<PhysicsEventKind>();
        for (var i = 0; i < 12; i++)
        {
            world.Step(Dt);
            foreach (var e in world.Events)
            {
                Assert.Same(sphere, e.A);
                Assert.Same(zone, e.B);
                kinds.Add(e.Kind);
            }
        }

        // Gravity is off, so an exact match shows that the trigger neither slowed nor deflected
        // the sphere.
        Assert.Equal(-50f, body.Velocity.Y);
        Assert.Equal(PhysicsEventKind.TriggerEnter, kinds[0]);
        Assert.Equal(PhysicsEventKind.TriggerExit, kinds[^1]);
        Assert.All(kinds.Skip(1).SkipLast(1), k => Assert.Equal(PhysicsEventKind.TriggerStay, k));
        // Assert.All passes on an empty sequence, so this makes sure that at least one stay was
        // seen.
        Assert.True(kinds.Count >= 3);
    }

    // A resting sphere whose surface is gap away from a box's top: a solid box touches within the contact
    // offset, a trigger only once the two really overlap.
    [Theory]
    [InlineData(false, 0.005f, PhysicsEventKind.ContactBegin)]
    [InlineData(false, 0.02f, null)]
    [InlineData(true, 0.005f, null)]
    [InlineData(true, -0.005f, PhysicsEventKind.TriggerEnter)]
    public void OnlySolidsTouchWithinTheContactOffsetTriggersNeedAnOverlap(bool trigger, float gap, PhysicsEventKind? expected)
    {
        var world = new PhysicsWorld();
        world.Add(Place(new BoxCollider { HalfExtents = Vector3.One, IsTrigger = trigger }, Vector3.Zero));
        // The box's top is at y = 1 and the radius is 0.5, so a centre at 1.5 + gap leaves exactly
        // gap between the surfaces. A negative gap is an overlap.
        var (body, _) = Dynamic(world, ShapeKind.Sphere, new Vector3(0f, 1.5f + gap, 0f));
        // Kinematic, so that gravity cannot change the gap during the step.
        body.IsKinematic = true;

        world.Step(Dt);

        var kinds = world.Events.ToArray().Select(e => e.Kind).ToList();
        Assert.Equal(expected is { } kind ? [kind] : [], kinds);
    }

    [Fact]
    public void StaticCollidersNeverPairAndIgnoredLayersPassThrough()
    {
        var world = new PhysicsWorld();
        world.Add(Make(ShapeKind.Box));
        world.Add(Make(ShapeKind.Sphere));
        world.Add(Make(ShapeKind.Terrain));
        world.Step(Dt);
        Assert.Empty(world.Events.ToArray());

        // Set in one order and read back in the other, because the rule must hold for a pair
        // whichever layer is named first.
        world.CollisionMatrix.SetIgnoreLayerCollision(Layers.Killed, Layers.Default);
        Assert.True(world.CollisionMatrix.GetIgnoreLayerCollision(Layers.Default, Layers.Killed));
        var (body, wreck) = Dynamic(world, ShapeKind.Sphere, new Vector3(0f, 3f, 0f));
        // The collider is already in the world here, so the step must honour a layer that changes
        // after Add.
        wreck.Layer = Layers.Killed;
        for (var i = 0; i < 100; i++)
        {
            world.Step(Dt);
            Assert.Empty(world.Events.ToArray());
        }

        // Two seconds of free fall from y = 3 end near -16, so -5 is reached only if nothing held
        // the body up.
        Assert.True(body.Position.Y < -5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DisablingOrRemovingAColliderEndsItsContacts(bool remove)
    {
        var world = new PhysicsWorld();
        var ground = Make(ShapeKind.Terrain);
        world.Add(ground);
        // Placed touching the ground, so that the very first step reports the begin.
        var (_, collider) = Dynamic(world, ShapeKind.Sphere, new Vector3(0f, 1.5f, 0f));
        world.Step(Dt);
        Assert.Equal(PhysicsEventKind.ContactBegin, Assert.Single(world.Events.ToArray()).Kind);

        // The two cases also cover both sides of the pair: one takes away the ground, the other
        // disables the sphere's collider.
        if (remove)
        {
            world.Remove(ground);
        }
        else
        {
            collider.Enabled = false;
        }

        world.Step(Dt);
        Assert.Equal(PhysicsEventKind.ContactEnd, Assert.Single(world.Events.ToArray()).Kind);
        world.Step(Dt);
        Assert.Empty(world.Events.ToArray());
    }

    [Fact]
    public void AccelerationsGravityAndSpinMoveTheBodyAndItsColliders()
    {
        var world = new PhysicsWorld();
        var body = new Rigidbody { UseGravity = false, AngularVelocity = new Vector3(0f, MathF.PI / 2f, 0f) };
        world.Add(body);
        var nose = Place(new SphereCollider { Radius = 0.1f, AttachedRigidbody = body }, new Vector3(0f, 0f, 2f));
        world.Add(nose);

        for (var i = 0; i < 50; i++)
        {
            // Added anew before each step, since a force acts for one step only. The extra step
            // after the loop adds none and expects the velocity to stay the same.
            body.AddForce(world.Gravity * 0.5f);
            world.Step(Dt);
        }

        // Half gravity for one second, and a quarter turn clockwise seen from above: +Z turns to +X.
        Assert.Equal(-9.81f / 2f, body.Velocity.Y, 0.001f);
        var fallen = body.Position.Y;
        // The tolerance allows for stepping: 50 steps that update the velocity first give about
        // -2.50 instead of the exact -2.45.
        Assert.Equal(-9.81f / 4f, fallen, 0.1f);
        AssertNear(new Vector3(2f, fallen, 0f), nose.Position, 0.01f);
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, body.Rotation), 0.001f);

        world.Step(Dt);
        Assert.Equal(-9.81f / 2f, body.Velocity.Y, 0.001f);
    }

    /// <summary>
    /// Each shape reaches 0.5 below its centre: the capsule lies along X, so its radius counts and
    /// not its height. Kinds other than sphere and box become capsules. The body is attached before
    /// either is added to the world.
    /// </summary>
    private static (Rigidbody Body, Collider Collider) Dynamic(PhysicsWorld world, ShapeKind kind, Vector3 at)
    {
        var body = new Rigidbody(at, Quaternion.Identity);
        Collider collider = kind switch
        {
            ShapeKind.Sphere => new SphereCollider { Radius = 0.5f },
            ShapeKind.Box => new BoxCollider { HalfExtents = new Vector3(0.5f) },
            _ => new CapsuleCollider { Radius = 0.5f, Height = 3f, Direction = CapsuleDirection.X },
        };
        collider.SetPose(at, Quaternion.Identity, Vector3.One);
        collider.AttachedRigidbody = body;
        world.Add(body);
        world.Add(collider);
        return (body, collider);
    }
}
