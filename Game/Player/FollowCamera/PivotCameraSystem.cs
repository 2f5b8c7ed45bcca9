using System.Numerics;
using EmberWings.Engine;
using Game.Missions.Common;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Player.FollowCamera;

/// <summary>
/// Applies the top camera setting every frame: the pivot sits exactly on its target (never smoothed, so a fast
/// plane never leaves it behind), its rotation and the field of view follow smoothly, and a push blends from the
/// setting below. Once the level is decided the view levels out.
/// </summary>
public sealed class PivotCameraSystem : SystemBase
{
    private readonly Filter.Iterator<PivotCameraComp, TransformComp> step;
    private float dt;
    private bool removeRoll;

    public PivotCameraSystem() => step = Step;

    public void OnUpdate()
    {
        dt = Time.DeltaTime;
        removeRoll = GetInjection<LevelState>() is { gameState: GameState.LevelFailed or GameState.LevelCompleted };
        Q().For(step);
    }

    private void Step(ref PivotCameraComp rig, ref TransformComp pivotComp)
    {
        var stack = rig.settingsStack;
        if (stack is null || stack.Count == 0 || stack[^1].targetTransform is not { Exists: true } target)
        {
            return;
        }

        var top = stack[^1];
        var camLocalPos = top.camLocalPos;
        var camLocalRot = Rotations.Euler(top.camLocalRot);
        var pivotPos = target.Position;
        var pivotRot = target.Rotation * Rotations.Euler(top.pivotLocalRotation);
        var fov = top.fov;

        if (!rig.setImmediate && stack.Count >= 2 && !rig.transitionTimer.Done)
        {
            rig.transitionTimer.Update(dt);
            var t = rig.transitionTimer.NormalizedTime;
            var c = Math.Clamp(t, 0f, 1f);
            var below = stack[^2];
            var belowPos = below.targetTransform is { Exists: true } belowTarget ? belowTarget.Position : pivotPos;
            camLocalRot = Rotations.Slerp(Rotations.Euler(below.camLocalRot), camLocalRot, t);
            camLocalPos = Vector3.Lerp(below.camLocalPos, camLocalPos, c);
            pivotPos = Vector3.Lerp(belowPos, pivotPos, c);

            // The blend starts from the top target's rotation turned by the lower setting's pivot rotation.
            pivotRot = Rotations.Slerp(target.Rotation * Rotations.Euler(below.pivotLocalRotation), pivotRot, t);
            fov = below.fov + ((fov - below.fov) * c);
        }

        if (rig.cameraTransform is { } cameraTransform)
        {
            cameraTransform.LocalPosition = camLocalPos;
            cameraTransform.LocalRotation = camLocalRot;
        }

        if (removeRoll)
        {
            var euler = Rotations.ToEuler(pivotRot);
            pivotRot = Rotations.Euler(euler.X, euler.Y, 0f);
        }

        var pivot = pivotComp.transform;
        if (rig.setImmediate)
        {
            rig.setImmediate = false;
            pivot.SetPositionAndRotation(pivotPos, pivotRot);
            if (rig.camera is { } immediateCamera)
            {
                immediateCamera.FieldOfView = fov;
            }

            return;
        }

        pivot.SetPositionAndRotation(pivotPos, Rotations.Slerp(pivot.Rotation, pivotRot, FloatMath.LerpT(dt, top.sharpness)));
        if (rig.camera is { } camera)
        {
            var current = camera.FieldOfView;
            camera.FieldOfView = current + ((fov - current) * Math.Clamp(FloatMath.LerpT(dt, 10f), 0f, 1f));
        }
    }
}
