/*
 * Drives the follow camera system one frame at a time and checks where the pivot and its child
 * camera end up. The constructor authors the rig component on a scene object, binds it to an
 * entity and places two targets 100 apart in X. Tests push settings onto the component's stack
 * through Rig, call Step, then read the transforms, the field of view or the component back.
 * Pushes and target moves come before the Step that should show them.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Missions.Common;
using Game.Player.FollowCamera;
using Game.Tests.Support;
using Korin.Ecs;

namespace Game.Tests.Player.FollowCamera;

public sealed class PivotCameraTests : IDisposable
{
    private readonly CombatWorld combat = new();
    private readonly Entity rig;
    private readonly Transform pivot;
    private readonly Camera camera;
    private readonly Transform first;
    private readonly Transform second;

    public PivotCameraTests()
    {
        var obj = CombatWorld.Place("pivot", Vector3.Zero);
        camera = new SceneObject("camera", obj.Transform).AddBehaviour<Camera>();
        camera.FieldOfView = 60f;
        // The component has to be on the object before Bind below, which hands back the entity
        // that the tests read and write.
        CombatWorld.Author<PivotCameraSerialized, PivotCameraComp>(obj, new PivotCameraComp { cameraTransform = camera.Transform, camera = camera });
        rig = combat.Bind();
        pivot = obj.Transform;
        first = new SceneObject("first").Transform;
        first.Position = new Vector3(0, 10, 0);
        second = new SceneObject("second").Transform;
        second.Position = new Vector3(100, 10, 0);
        second.Rotation = Rotations.Euler(0, 0, 40);
    }

    /// <summary>
    /// Returned by reference, so Push, Pop and setImmediate change the stored component itself and
    /// the system sees them in the next Step.
    /// </summary>
    private ref PivotCameraComp Rig => ref rig.GetComponent<PivotCameraComp>();

    public void Dispose() => combat.Dispose();

    [Fact]
    public void APushOfNoTimeAndAPopInOneFrameChangeNothingAndStartNoBlend()
    {
        Rig.Push(Setting(first, 60f), 0f);
        Rig.setImmediate = true;
        Step();

        // Both calls fall between two Steps, so the system meets a stack that again holds one
        // setting with the same target, and the finished timer shows that no blend began.
        Rig.Pop();
        Rig.Push(Setting(first, 60f), 0f);
        Step();

        Assert.Single(Rig.settingsStack);
        Assert.Equal(first.Position, pivot.Position);
        Assert.True(Rig.transitionTimer.Done);
    }

    [Fact]
    public void APushBlendsPositionsAndFieldOfViewAlongTheTransition()
    {
        Rig.Push(Setting(first, 60f, new Vector3(0, 2, -8)), 0f);
        Rig.setImmediate = true;
        Step();
        Rig.Push(Setting(second, 80f, new Vector3(0, 4, -12)), 1f);

        // Half a second: half-way in position, the field of view followed smoothly toward the half-way value.
        for (var i = 0; i < 30; i++)
        {
            Step();
        }

        // Zero decimals means rounding to a whole number: X is half of 0 to 100. The camera height
        // is likewise half-way between 2 and 4, while the field of view still trails the half-way
        // 70.
        Assert.Equal(50f, pivot.Position.X, 0);
        Assert.Equal(3f, camera.Transform.LocalPosition.Y, 1);
        Assert.InRange(camera.FieldOfView, 62f, 70f);

        for (var i = 0; i < 60; i++)
        {
            Step();
        }

        // After 90 frames, 1.5 seconds, the one-second transition is over, so these comparisons
        // are exact.
        Assert.Equal(second.Position, pivot.Position);
        Assert.Equal(new Vector3(0, 4, -12), camera.Transform.LocalPosition);
    }

    [Fact]
    public void ThePivotSitsExactlyOnAFastTarget()
    {
        Rig.Push(Setting(first, 60f), 0f);
        Step();
        first.Position += new Vector3(0, 0, 500);

        Step();

        Assert.Equal(first.Position, pivot.Position);
    }

    [Theory]
    [InlineData(GameState.Game, 40f)]
    [InlineData(GameState.LevelCompleted, 0f)]
    [InlineData(GameState.LevelFailed, 0f)]
    public void OnceTheLevelIsDecidedTheViewLosesItsRoll(GameState state, float roll)
    {
        // All three angles are non-zero, so a system that flattened pitch or yaw together with the
        // roll would fail here.
        second.Rotation = Rotations.Euler(20, 30, 40);
        Rig.Push(Setting(second, 60f), 0f);
        Rig.setImmediate = true;
        combat.State.gameState = state;

        Step();

        var euler = Rotations.ToEuler(pivot.Rotation);
        Assert.Equal(roll, euler.Z, 2);
        Assert.Equal(20f, euler.X, 2);
        Assert.Equal(30f, euler.Y, 2);
    }

    [Fact]
    public void WithoutATargetTheRigStaysWhereItIs()
    {
        pivot.Position = new Vector3(1, 2, 3);
        // The default setting carries no target transform, which is the case under test.
        Rig.Push(default, 0f);

        Step();

        Assert.Equal(new Vector3(1, 2, 3), pivot.Position);
    }

    private static PivotCameraSettings Setting(Transform target, float fov, Vector3 camLocalPos = default) =>
        new() { targetTransform = target, fov = fov, sharpness = 8f, camLocalPos = camLocalPos };

    private void Step() => combat.Frame(combat.Systems.Get<PivotCameraSystem>().OnUpdate);
}
