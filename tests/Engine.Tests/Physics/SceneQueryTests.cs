/*
 * Checks that physics queries reflect transforms, layers and parents changed since the last fixed
 * step. Each test builds its objects, runs one frame so that physics holds the old state, changes
 * something from outside, and queries before another step can run. A query therefore has to bring
 * the changed colliders up to date itself. The test class is constructed anew for each test, so no
 * scene carries over.
 */
using System.Numerics;
using EmberWings.Engine;
using static Engine.Tests.Physics.SceneTestObjects;
using static Engine.Tests.Physics.TestShapes;
using PhysicsFacade = EmberWings.Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Queries made between fixed steps see the scene as it stands, not as the last step left it.</summary>
public sealed class SceneQueryTests : IDisposable
{
    private static readonly Vector3 Down = -Vector3.UnitY;
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AColliderMovedThisFrameIsFoundWhereItNowStands()
    {
        var crate = Box("crate", Vector3.Zero, Vector3.One);
        host.Run(1, 0.02f);

        crate.Transform.Position = new Vector3(10f, 0f, 0f);

        Assert.True(PhysicsFacade.Raycast(new Vector3(10f, 10f, 0f), Down, out var hit, 100f));
        Assert.Same(crate, hit.Collider!.Owner);
        // The crate now spans x from 9 to 11, so a ray down x = 0 can hit only if the old pose is
        // still held.
        Assert.False(PhysicsFacade.Raycast(new Vector3(0f, 10f, 0f), Down, out _, 100f));
    }

    [Fact]
    public void AColliderUnderAParentMovedThisFrameGoesWithIt()
    {
        var carrier = new SceneObject("carrier");
        var crate = Box("crate", new Vector3(0f, 0f, 5f), Vector3.One, parent: carrier.Transform);
        host.Run(1, 0.02f);

        carrier.Transform.Position = new Vector3(0f, 0f, 20f);

        var overlaps = new Collider[2];
        // The parent's z of 20 plus the crate's local 5 gives 25. The buffer has room for two, so
        // a duplicate entry would show in the count.
        Assert.Equal(1, PhysicsFacade.OverlapSphere(new Vector3(0f, 0f, 25f), 0.5f, overlaps));
        Assert.Same(crate, overlaps[0].Owner);
    }

    [Fact]
    public void ALayerSwitchedThisFrameIsWhatTheMaskSees()
    {
        var wreck = Box("wreck", Vector3.Zero, Vector3.One);
        wreck.Layer = Layers.Enemy;
        host.Run(1, 0.02f);

        // Nothing moves here, so the layer change alone has to reach the physics side before the
        // masks are tested.
        wreck.Layer = Layers.NameToLayer("Killed");

        Assert.False(PhysicsFacade.Raycast(new Vector3(0f, 10f, 0f), Down, out _, 100f, Layers.GetMask("Enemy")));
        Assert.True(PhysicsFacade.Raycast(new Vector3(0f, 10f, 0f), Down, out _, 100f, Layers.GetMask("Killed")));
    }

    [Fact]
    public void ABodyMovedByGameCodeAndQueriedBeforeTheStepMovesItsCollidersOnce()
    {
        var journal = new Support.Journal();
        var (plane, hull) = KinematicPlane("plane", Vector3.Zero, journal);
        host.Run(1, 0.02f);

        plane.Transform.Position = new Vector3(0f, 0f, 10f);
        Assert.True(PhysicsFacade.CheckSphere(new Vector3(0f, 0f, 10f), 0.1f));
        host.Run(1, 0.02f);

        var core = hull.GetBehaviour<BoxColliderBehaviour>()!.Collider;
        // The query above has already carried the hull to z = 10. Applying the same move again in
        // the step would leave it at z = 20.
        AssertNear(new Vector3(0f, 0f, 10f), core.Position);
        Assert.True(PhysicsFacade.CheckSphere(new Vector3(0f, 0f, 10f), 0.1f));
    }

    [Fact]
    public void AColliderGivenANewParentThisFrameFollowsThatParentsMoves()
    {
        var first = new SceneObject("first");
        var second = new SceneObject("second");
        var crate = Box("crate", Vector3.Zero, Vector3.One, parent: first.Transform);
        host.Run(1, 0.02f);

        // Both parents stand at the origin, so the crate stays at zero whether or not reparenting
        // keeps its world pose.
        crate.Transform.SetParent(second.Transform);
        // This query already syncs the crate under its new parent, so the moves below have to be
        // noticed afresh.
        Assert.True(PhysicsFacade.CheckSphere(Vector3.Zero, 0.1f));
        second.Transform.Position = new Vector3(30f, 0f, 0f);
        first.Transform.Position = new Vector3(-30f, 0f, 0f);

        Assert.True(PhysicsFacade.CheckSphere(new Vector3(30f, 0f, 0f), 0.1f));
        Assert.False(PhysicsFacade.CheckSphere(Vector3.Zero, 0.1f));
        Assert.False(PhysicsFacade.CheckSphere(new Vector3(-30f, 0f, 0f), 0.1f));
    }
}
