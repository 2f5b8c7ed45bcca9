/*
 * Checks what listeners on scene objects hear about contacts, and when layer changes, removal,
 * copying and scene loads reach the physics world. Most tests move or change an object, call Frame
 * to run one step and compare the journal lines it returns. A contact is told to the object with
 * the collider and also to the object with its body, so a plane with a hull gives two lines where
 * a plain rock gives one. Queries such as Raycast see a change at once, while contact events wait
 * for the next step.
 */
using System.Numerics;
using EmberWings.Engine;
using Engine.Tests.Support;
using static Engine.Tests.Physics.SceneTestObjects;
using static Engine.Tests.Physics.TestShapes;

namespace Engine.Tests.Physics;

public sealed class SceneContactTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Runs against a static rock and a kinematic one, because two kinematic bodies must report
    /// contacts as well. The rock's body sits on the same object as its collider, so it still hears
    /// each event only once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKinematicPlaneMovedByItsTransformHearsBeginStayAndEnd(bool obstacleIsKinematic)
    {
        var (plane, hull) = KinematicPlane("plane", new Vector3(0f, 10f, 0f), journal);
        var rock = Box("rock", Vector3.Zero, Vector3.One, journal);
        if (obstacleIsKinematic)
        {
            rock.AddBehaviour<RigidbodyBehaviour>().IsKinematic = true;
        }

        // The rock's top is at y = 1, so the plane touches it at 1.4 and 1.3 and is clear of it at
        // 10. The second 10 at the end shows that the exit is not repeated.
        var heights = new[] { 10f, 1.4f, 1.3f, 10f, 10f };
        var heard = new List<string[]>();
        foreach (var y in heights)
        {
            plane.Transform.Position = new Vector3(0f, y, 0f);
            heard.Add(Frame(host, journal));
            // Kinematic bodies go where they are put; the contact never pushes them.
            Assert.Equal(y, plane.Transform.Position.Y);
            // The hull is a child and must have moved with the plane.
            Assert.Equal(y, hull.Transform.Position.Y);
        }

        Assert.Empty(heard[0]);
        Assert.Equal(["plane-hull.enter(rock)", "plane.enter(rock)", "rock.enter(plane-hull)"], heard[1]);
        Assert.Equal(["plane-hull.stay(rock)", "plane.stay(rock)", "rock.stay(plane-hull)"], heard[2]);
        Assert.Equal(["plane-hull.exit(rock)", "plane.exit(rock)", "rock.exit(plane-hull)"], heard[3]);
        Assert.Empty(heard[4]);
    }

    [Fact]
    public void EachSideSeesTheContactFromItsOwnSide()
    {
        var (plane, hull) = KinematicPlane("plane", new Vector3(0f, 10f, 0f), journal);
        var rock = Box("rock", Vector3.Zero, Vector3.One, journal);
        // A frame at the starting height comes first, so that the move that follows is measured
        // from y = 10 and gives the contact its velocity.
        Frame(host, journal);
        plane.Transform.Position = new Vector3(0.2f, 1.4f, 0f);
        Frame(host, journal);

        var seenByPlane = plane.GetBehaviour<ContactLog>()!.LastCollision;
        var seenByRock = rock.GetBehaviour<ContactLog>()!.LastCollision;
        Assert.Same(rock.GetBehaviour<BoxColliderBehaviour>()!.Collider, seenByPlane.Collider);
        Assert.Same(rock, seenByPlane.SceneObject);
        // The rock has no body, so the plane's side gets none, whereas the rock is given the
        // plane's body below.
        Assert.Null(seenByPlane.Rigidbody);
        Assert.Same(hull, seenByRock.SceneObject);
        Assert.Same(plane.GetBehaviour<RigidbodyBehaviour>()!.Body, seenByRock.Rigidbody);
        Assert.True(seenByPlane.Normal.Y > 0.9f, $"the plane's normal {seenByPlane.Normal} should point up, away from the rock");
        // Both sides describe the same contact, so normal and relative velocity must be exact
        // opposites.
        AssertNear(-seenByPlane.Normal, seenByRock.Normal);
        Assert.Equal(1f, seenByPlane.Point.Y, 0.15f);
        // The plane dropped 8.6 units in one 0.02 s step.
        Assert.Equal(-8.6f / 0.02f, seenByPlane.RelativeVelocity.Y, 1f);
        AssertNear(-seenByPlane.RelativeVelocity, seenByRock.RelativeVelocity);
    }

    [Fact]
    public void TriggersReportEnterStayAndExitToBothSidesAndPushNothing()
    {
        var zone = new SceneObject("zone");
        zone.AddBehaviour<SphereColliderBehaviour>().Radius = 2f;
        zone.GetBehaviour<SphereColliderBehaviour>()!.IsTrigger = true;
        Listen(zone, journal);
        var (probe, _) = KinematicPlane("probe", new Vector3(10f, 0f, 0f), journal);

        var heard = new List<string[]>();
        // The zone has a radius of 2 around the origin, so the probe is inside at 1 and 0 and
        // outside at 10.
        foreach (var x in new[] { 10f, 1f, 0f, 10f })
        {
            probe.Transform.Position = new Vector3(x, 0f, 0f);
            heard.Add(Frame(host, journal));
        }

        Assert.Empty(heard[0]);
        Assert.Equal(["probe-hull.triggerEnter(zone)", "probe.triggerEnter(zone)", "zone.triggerEnter(probe-hull)"], heard[1]);
        Assert.Equal(["probe-hull.triggerStay(zone)", "probe.triggerStay(zone)", "zone.triggerStay(probe-hull)"], heard[2]);
        Assert.Equal(["probe-hull.triggerExit(zone)", "probe.triggerExit(zone)", "zone.triggerExit(probe-hull)"], heard[3]);
    }

    [Fact]
    public void ALayerChangeReachesQueriesAtOnceAndContactsAtTheNextStep()
    {
        var target = Box("target", new Vector3(0f, 0f, 20f), Vector3.One, journal);
        target.Layer = Layers.Enemy;
        var (plane, _) = KinematicPlane("plane", new Vector3(0f, 0f, 18.8f), journal);
        plane.Layer = Layers.Player;
        // The collider is on the hull, and its own object's layer is what counts for contacts, so
        // setting the plane's layer alone would not be enough.
        plane.Transform.GetChild(0).SceneObject.Layer = Layers.Player;
        World.CollisionMatrix.SetIgnoreLayerCollision(Layers.Player, Layers.Killed);
        Assert.Contains("plane.enter(target)", Frame(host, journal));

        // Moves the target to a layer that the player's layer ignores. No frame runs before the
        // raycast below, which therefore shows that queries see the change straight away.
        target.Layer = Layers.Killed;
        Assert.False(EmberWings.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, Layers.GetMask("Enemy")));
        Assert.Contains("plane.exit(target)", Frame(host, journal));
        // The plane's hull is also in the ray's path, but the mask leaves out its layer, so the
        // ray reaches the target.
        Assert.True(EmberWings.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, Layers.GetMask("Killed")));
        Assert.Same(target, hit.Collider!.GetSceneObject());
        Assert.Empty(Frame(host, journal));
    }

    /// <summary>
    /// The wording matters: the test below looks for names that start with "destroy" and names that
    /// end in "collider" to choose what it expects.
    /// </summary>
    public static TheoryData<string> Removals() => ["disable collider", "deactivate object", "deactivate parent", "destroy object", "destroy collider"];

    [Theory]
    [MemberData(nameof(Removals))]
    public void AColliderSwitchedOffOrDestroyedLeavesTheWorldAndEndsItsContacts(string removal)
    {
        // The rock hangs under a parent so that one case can switch it off from above.
        var parent = new SceneObject("parent");
        var rock = Box("rock", Vector3.Zero, Vector3.One, journal, parent.Transform);
        var collider = rock.GetBehaviour<BoxColliderBehaviour>()!;
        KinematicPlane("plane", new Vector3(0f, 1.4f, 0f), journal);
        Assert.Contains("plane.enter(rock)", Frame(host, journal));
        // Taken while the rock is still in the world, so that exactly one collider fewer is
        // expected later.
        var count = World.ColliderCount;

        // Choosing an arm already carries out the removal, since Toggle and Once act before they
        // return. What is kept is the way to undo it.
        Action undo = removal switch
        {
            "disable collider" => Toggle(v => collider.Enabled = v),
            "deactivate object" => Toggle(rock.SetActive),
            "deactivate parent" => Toggle(parent.SetActive),
            "destroy object" => Once(rock.Destroy),
            _ => Once(collider.Destroy),
        };

        // Destruction waits for the end of the frame, so the plane hears the end one step later.
        var heard = Frame(host, journal);
        if (removal.StartsWith("destroy", StringComparison.Ordinal))
        {
            Assert.Contains("plane.stay(rock)", heard);
            heard = Frame(host, journal);
        }

        // The rock's own listener still hears the end while only its collider went away.
        string[] expected = removal.EndsWith("collider", StringComparison.Ordinal)
            ? ["plane-hull.exit(rock)", "plane.exit(rock)", "rock.exit(plane-hull)"]
            : ["plane-hull.exit(rock)", "plane.exit(rock)"];
        Assert.Equal(expected, heard);
        Assert.Equal(count - 1, World.ColliderCount);
        // The ray runs along y = 0 through the rock's place and passes below the plane, so a hit
        // could only come from the rock.
        Assert.False(World.Raycast(new Vector3(0f, 0f, -10f), Vector3.UnitZ, out _, 20f));
        Assert.Empty(Frame(host, journal));

        undo();
        if (!removal.StartsWith("destroy", StringComparison.Ordinal))
        {
            // Checked before the next frame: a collider that is switched on again can be hit at
            // once, while its contact begins with the step that follows.
            Assert.True(World.Raycast(new Vector3(0f, 0f, -10f), Vector3.UnitZ, out _, 20f));
            Assert.Contains("plane.enter(rock)", Frame(host, journal));
        }

        // Switches off now and returns the action that switches on again.
        static Action Toggle(Action<bool> set)
        {
            set(false);
            return () => set(true);
        }

        // For removals that cannot be undone: acts now and returns an action that does nothing, so
        // the caller can call undo in all cases.
        static Action Once(Action act)
        {
            act();
            return () => { };
        }
    }

    [Fact]
    public void CopiesOfATemplateBringTheirOwnCollidersWithTheAuthoredValues()
    {
        var template = new Template("enemy");
        var hull = new SceneObject("hull", template.Root.Transform);
        hull.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var box = hull.AddBehaviour<BoxColliderBehaviour>();
        box.HalfExtents = new Vector3(2f, 0.5f, 2f);
        box.IsTrigger = true;
        // The copies have to take over this reference too, or the hull's line would be missing
        // from the journal at the end of the test.
        hull.AddBehaviour<ContactLog>().Journal = journal;
        var rig = template.Root.AddBehaviour<RigidbodyBehaviour>();
        rig.IsKinematic = true;
        rig.UseGravity = false;

        var first = template.Instantiate(new Vector3(-10f, 0f, 0f), Quaternion.Identity);
        var second = template.Instantiate(new Vector3(10f, 0f, 0f), Quaternion.Identity);
        var firstBox = first.Transform.GetChild(0).SceneObject.GetBehaviour<BoxColliderBehaviour>()!;
        var secondBox = second.Transform.GetChild(0).SceneObject.GetBehaviour<BoxColliderBehaviour>()!;

        Assert.Equal(new Vector3(2f, 0.5f, 2f), secondBox.HalfExtents);
        Assert.True(secondBox.Collider.IsTrigger);
        Assert.NotSame(firstBox.Collider, secondBox.Collider);
        // The template itself must stay out of the world, so the count of 2 comes from the two
        // copies alone.
        Assert.False(box.IsInWorld);
        Assert.Equal(2, World.ColliderCount);

        // Straight down onto the second copy: its top is at y = 1.5, and the hit leads back to the copy.
        Assert.True(World.Raycast(new Vector3(11.5f, 10f, 0f), -Vector3.UnitY, out var hit, 20f));
        Assert.Equal(8.5f, hit.Distance, 1e-3f);
        Assert.Same(second, hit.Collider!.GetSceneObject()!.Transform.Root.SceneObject);
        // x = 2.5 lies between the copies, whose boxes cover -12 to -8 and 8 to 12.
        Assert.False(World.Raycast(new Vector3(2.5f, 10f, 0f), -Vector3.UnitY, out _, 20f));

        // Placed in the middle of the first copy's box, which must act as a trigger as its
        // template does. The copy's root has no listener, so only its hull adds a line.
        KinematicPlane("probe", new Vector3(-10f, 1f, 0f), journal);
        Assert.Equal(["hull.triggerEnter(probe-hull)", "probe-hull.triggerEnter(hull)", "probe.triggerEnter(hull)"], Frame(host, journal));
        var firstBody = first.GetBehaviour<RigidbodyBehaviour>()!;
        Assert.True(firstBody.Body.IsKinematic);
        Assert.False(firstBody.Body.UseGravity);
        Assert.Same(firstBody.Body, firstBox.Collider.AttachedRigidbody);
        Assert.Equal(-10f, first.Transform.Position.X);
    }

    [Fact]
    public void ObjectsKeptAcrossASceneLoadKeepTheirCollidersAndTheOthersLeave()
    {
        // This rock gets no journal, so only the plane's lines are expected. It belongs to the
        // Level scene and has to leave when the next scene loads.
        Scenes.Register("Level", "Scenes/Level", _ => Box("rock", new Vector3(0f, 0f, 20f), Vector3.One));
        Scenes.Register("Hangar", "Scenes/Hangar", _ => { });
        host.LoadScene("Level");
        var (plane, _) = KinematicPlane("plane", new Vector3(0f, 0f, 18.8f), journal);
        // Set on the root only; the hull below it must be kept along with it.
        plane.KeepAcrossSceneLoads = true;
        Assert.Equal(["plane-hull.enter(rock)", "plane.enter(rock)"], Frame(host, journal));

        host.LoadScene("Hangar");

        Assert.Equal(["plane-hull.exit(rock)", "plane.exit(rock)"], Frame(host, journal));
        // The plane's hull is the one collider left, and the ray below confirms that it can still
        // be hit.
        Assert.Equal(1, World.ColliderCount);
        Assert.True(World.Raycast(new Vector3(0f, 0f, 10f), Vector3.UnitZ, out var hit, 20f));
        Assert.Same(plane, hit.Collider!.GetSceneObject()!.Transform.Parent!.SceneObject);
    }

    [Fact]
    public void AListenerThatThrowsDoesNotKeepTheOthersFromHearing()
    {
        var (plane, _) = KinematicPlane("plane", new Vector3(0f, 1.4f, 0f), journal);
        plane.AddBehaviour<Throwing>();
        // A second log on the same object, so the plane's enter line must appear twice: once from
        // the listener that KinematicPlane set up and once from this one.
        plane.AddBehaviour<ContactLog>().Journal = journal;
        Box("rock", Vector3.Zero, Vector3.One);

        // The listener added after the broken one hears it too; the error goes to the log.
        Assert.Equal(2, Frame(host, journal).Count(l => l == "plane.enter(rock)"));
    }

    /// <summary>
    /// Fails on enter only, the one event that the test waits for.
    /// </summary>
    private sealed class Throwing : Behaviour, ICollisionListener
    {
        public void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("broken listener");
    }

    private static PhysicsWorld World => EmberWings.Engine.Physics.World;
}
