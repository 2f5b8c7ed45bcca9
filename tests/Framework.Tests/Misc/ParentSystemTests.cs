/*
 * Covers a child that is detached from its parent at binding but goes on following it. Binding
 * stores the parent and local pose in DetachAndFollowParentComp, and each frame ParentSystem poses
 * the follower from those values. The tests build the objects, call scene.Bind, change or destroy
 * the parent and then step the scene. Follower prepares the common setup for the tests that step.
 */
using System.Numerics;
using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Misc;
using Timer = Korin.Core.Timer;

namespace Framework.Tests.Misc;

public sealed class ParentSystemTests : IDisposable
{
    private const float Tolerance = 1e-4f;

    private readonly LifetimeScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The carrier stands at x = 10 with a quarter turn and scale 2, the child one local unit along
    /// x. The entity is read only after Bind, which ties scene objects to entities.
    /// </summary>
    private (SceneObject Parent, SceneObject Follower, Entity Entity) Follower(bool destroyIfParentIsNull = false, float delay = 0f)
    {
        var parent = new SceneObject("carrier");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        parent.Transform.LocalScale = new Vector3(2f);
        var follower = BridgeHost.Bound("exhaust", parent.Transform);
        follower.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        follower.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f);
        BridgeHost.With<DetachAndFollowParentSerialized>(follower, d =>
        {
            d.component.destroyIfParentIsNull = destroyIfParentIsNull;
            d.component.destroyDelayTimer = new Timer(delay);
        });
        scene.Bind();
        return (parent, follower, follower.GetBehaviour<SceneObjectEntity>()!.entity);
    }

    [Fact]
    public void AuthoringRecordsTheParentAndLocalPoseThenDetachesKeepingTheWorldPose()
    {
        var parent = new SceneObject("carrier");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        parent.Transform.LocalScale = new Vector3(2f);
        var child = BridgeHost.Bound("exhaust", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // The world pose has to be read while the child still hangs under its parent, because Bind
        // detaches it.
        var worldPosition = child.Transform.Position;
        var worldRotation = child.Transform.Rotation;
        BridgeHost.With<DetachAndFollowParentSerialized>(child);

        scene.Bind();

        var component = child.GetBehaviour<SceneObjectEntity>()!.entity.GetComponent<DetachAndFollowParentComp>();
        Assert.Same(parent.Transform, component.parentTransform);
        Assert.Equal(new Vector3(1f, 0f, 0f), component.localPos);
        Assert.Equal(Quaternion.Identity, component.localRot);
        Assert.Null(child.Transform.Parent);
        // One local unit along x, doubled by the scale and turned a quarter about y, puts the
        // child near (10, 0, -2) before and after.
        AssertClose(worldPosition, child.Transform.Position);
        Assert.True(Quaternion.Dot(worldRotation, child.Transform.Rotation) > 1f - Tolerance);
        // The child had scale 1 under a parent of scale 2, so it needs a local scale of 2 to keep
        // its size without the parent.
        AssertClose(new Vector3(2f), child.Transform.LocalScale);
    }

    [Fact]
    public void AFollowerIsPosedInItsParentsSpaceScaleIncludedAndKeepsItsOwnScale()
    {
        var (parent, follower, _) = Follower();
        // The parent moves after binding, so the right pose can only come from the stored local
        // pose combined with the parent's current transform.
        parent.Transform.Position = new Vector3(0f, 5f, 0f);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        parent.Transform.LocalScale = new Vector3(3f);

        scene.Step();

        // Half a turn maps local +x to world -x, three times as far.
        AssertClose(new Vector3(-3f, 5f, 0f), follower.Transform.Position);
        var expected = parent.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f);
        // A quaternion and its negation are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, follower.Transform.Rotation)) > 1f - Tolerance);
        // Still the 2 taken over when detaching, although the parent's scale is now 3.
        AssertClose(new Vector3(2f), follower.Transform.LocalScale);
    }

    [Fact]
    public void WithoutTheFlagAFollowerWhoseParentIsGoneStaysWhereItWasAndLetsGo()
    {
        var (parent, follower, entity) = Follower();
        scene.Step();
        var lastPosition = follower.Transform.Position;
        parent.Destroy();
        scene.Step();

        scene.Step();
        scene.Step();

        Assert.True(entity.IsAlive());
        // The component is removed while the entity lives on, so later frames have nothing left to
        // follow.
        Assert.False(entity.HasComponent<DetachAndFollowParentComp>());
        Assert.Equal(lastPosition, follower.Transform.Position);
        Assert.False(follower.IsDestroyed);
    }

    [Theory]
    [InlineData(0f, 0.5f, 1)]
    [InlineData(1f, 0.5f, 3)]
    [InlineData(0.25f, 0.5f, 2)]
    public void WithTheFlagAFollowerGoesOneStepAfterTheDelayRanOutWithoutAParent(float delay, float frame, int goneInStep)
    {
        // The step in which the parent goes is not counted. After it the delay takes whole frames
        // and one more removes the entity: 1 s at 0.5 s per frame is 2 + 1 = 3, 0.25 s rounds up
        // to 1 + 1 = 2, and no delay gives 1.
        var (parent, follower, entity) = Follower(destroyIfParentIsNull: true, delay: delay);
        parent.Destroy();
        scene.Step(frame);
        Assert.True(parent.IsDestroyed);
        Assert.True(entity.IsAlive());

        Assert.Equal(goneInStep, scene.StepsUntilGone(entity, frame));
        // The scene object is checked one frame after its entity went, not in the same step.
        scene.Step(frame);
        Assert.True(follower.IsDestroyed);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, was {actual}");
}
