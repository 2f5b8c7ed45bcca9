/*
 * Tests rigid bodies and colliders as behaviours on scene objects, with a HeadlessHost running the
 * frames. Listeners write each contact to the journal as "listener.event(other)", where other is
 * the object that carries the other collider. xUnit creates a new instance for each test, so each
 * has its own host and journal, and the host is disposed afterwards. Changes made to objects or
 * behaviours show up in the physics world after the next Run or Frame.
 */
using System.Numerics;
using EmberWings.Engine;
using Engine.Tests.Support;
using static Engine.Tests.Physics.SceneTestObjects;
using static Engine.Tests.Physics.TestShapes;

namespace Engine.Tests.Physics;

public sealed class SceneBodyTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With the collider on a child, the body on the parent must still find and carry it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyAddedToAFallingWreckLandsOnTheTerrainAndItsTransformFollows(bool colliderOnChild)
    {
        var ground = new SceneObject("ground");
        ground.AddBehaviour<TerrainColliderBehaviour>().Field = FlatField(2f);
        Listen(ground, journal);
        var wreck = new SceneObject("wreck");
        wreck.Transform.Position = new Vector3(3f, 12f, -4f);
        var shape = colliderOnChild ? new SceneObject("wreck-part", wreck.Transform) : wreck;
        shape.AddBehaviour<SphereColliderBehaviour>().Radius = 0.5f;
        Listen(wreck, journal);

        // Colliders first, the body later: the game turns a shot-down plane into a falling wreck so.
        host.Run(5, 0.02f);
        // Without a body nothing may fall, so the height must be exactly unchanged.
        Assert.Equal(12f, wreck.Transform.Position.Y);
        var body = wreck.AddBehaviour<RigidbodyBehaviour>();
        body.Velocity = new Vector3(0f, 0f, 2f);
        body.AngularVelocity = new Vector3(0f, 3f, 0f);

        host.Run(300, 0.02f);

        // Terrain at 2 plus the radius of 0.5.
        Assert.Equal(2.5f, wreck.Transform.Position.Y, 0.02f);
        Assert.Equal(3f, wreck.Transform.Position.X, 0.01f);
        Assert.True(wreck.Transform.Position.Z > -3.9f, "the wreck should slide on a little before friction stops it");
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
        Assert.NotEqual(Quaternion.Identity, wreck.Transform.Rotation);
        AssertNear(wreck.Transform.Position, shape.GetBehaviour<SphereColliderBehaviour>()!.Collider.Position);
        Assert.Equal(1, journal.Lines.Count(l => l == $"wreck.enter(ground)"));
        // The ground's line names the object with the collider, which is the child in one case,
        // while the line before shows that the body's object hears the contact in both.
        Assert.Equal(1, journal.Lines.Count(l => l == $"ground.enter({shape.Name})"));
        Assert.DoesNotContain(journal.Lines, l => l.Contains(".exit(", StringComparison.Ordinal));
    }

    [Fact]
    public void MovingADynamicBodyByItsTransformPlacesItThere()
    {
        var ground = new SceneObject("ground");
        ground.AddBehaviour<TerrainColliderBehaviour>().Field = FlatField(0f);
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(0f, 0.5f, 0f);
        // No radius is set, so the resting height of 0.5 depends on the default radius.
        ball.AddBehaviour<SphereColliderBehaviour>();
        var body = ball.AddBehaviour<RigidbodyBehaviour>();
        host.Run(10, 0.02f);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.02f);

        // A pooled wreck reused somewhere else must not be dragged back to where it lay.
        ball.Transform.Position = new Vector3(20f, 30f, 20f);
        // Clears what speed is left, so that the one step that follows drops the ball by only
        // about 0.004, inside the range checked below.
        body.Velocity = Vector3.Zero;
        host.Run(1, 0.02f);

        Assert.Equal(20f, ball.Transform.Position.X, 1e-3f);
        Assert.InRange(ball.Transform.Position.Y, 29.99f, 30f);
        Assert.Equal(30f, body.Body.Position.Y, 0.01f);
    }

    [Fact]
    public void ABodySwitchedOffHandsItsCollidersToTheWorldAsStaticOnes()
    {
        var (plane, hull) = KinematicPlane("plane", new Vector3(0f, 10f, 0f), journal);
        var collider = hull.GetBehaviour<BoxColliderBehaviour>()!.Collider;
        host.Run(1, 0.02f);
        Assert.Same(plane.GetBehaviour<RigidbodyBehaviour>()!.Body, collider.AttachedRigidbody);

        plane.GetBehaviour<RigidbodyBehaviour>()!.Enabled = false;
        host.Run(1, 0.02f);
        // The collider stays but loses its body, while the body itself leaves the world. Switching
        // the behaviour on again must attach it once more.
        Assert.Null(collider.AttachedRigidbody);
        Assert.Empty(World.Bodies);

        plane.GetBehaviour<RigidbodyBehaviour>()!.Enabled = true;
        host.Run(1, 0.02f);
        Assert.Same(plane.GetBehaviour<RigidbodyBehaviour>()!.Body, collider.AttachedRigidbody);
    }

    [Fact]
    public void APartDestroyedUnderABodyReportsItsEndToTheBodyAndThenLeavesIt()
    {
        var (plane, hull) = KinematicPlane("plane", new Vector3(0f, 1.4f, 0f), journal);
        Box("rock", Vector3.Zero, Vector3.One, journal);
        var body = plane.GetBehaviour<RigidbodyBehaviour>()!.Body;
        Assert.Contains("plane.enter(rock)", Frame(host, journal));

        hull.Destroy();
        // Destroy takes effect at the end of the frame, so the hull still touches the rock during
        // this one and its contact ends in the next.
        Assert.Contains("plane.stay(rock)", Frame(host, journal));
        // The hull's own listener went with it, which leaves the body's object and the rock to
        // hear the end.
        Assert.Equal(["plane.exit(rock)", "rock.exit(plane-hull)"], Frame(host, journal));
        Assert.Empty(body.Colliders);
    }

    [Fact]
    public void ATerrainThatLosesItsFieldLeavesTheWorldWithoutFaultingLaterSteps()
    {
        var errors = new List<string>();
        // The log event is shared by every test; lines are raised on the thread that logged them, so only this
        // thread's lines are this test's.
        var thread = Environment.CurrentManagedThreadId;
        void Capture(LogLevel level, string message, string? stack)
        {
            if (level == LogLevel.Error && Environment.CurrentManagedThreadId == thread)
            {
                errors.Add(message);
            }
        }

        var terrain = new SceneObject("ground").AddBehaviour<TerrainColliderBehaviour>();
        terrain.Field = FlatField(0f);
        // Puts the terrain into the world first, so that clearing the field has something to take
        // out.
        host.Run(1, 0.02f);
        Log.MessageLogged += Capture;
        try
        {
            terrain.Field = null;
            host.Run(3, 0.02f);
        }
        finally
        {
            // Must run even when a step throws, or the handler would stay on the shared event and
            // outlive this test.
            Log.MessageLogged -= Capture;
        }

        Assert.Empty(errors);
        Assert.False(terrain.IsInWorld);
        Assert.Equal(0, World.ColliderCount);
    }

    /// <summary>
    /// The full name is needed: inside this namespace, plain Physics means the namespace
    /// Engine.Tests.Physics and not the engine's class.
    /// </summary>
    private static PhysicsWorld World => EmberWings.Engine.Physics.World;
}
