/*
 * Flies a bullet and a target along straight lines to show whether the computed lead makes them
 * meet. OnUpdate switches between two states on Space: it saves both positions and starts the Move
 * routine, or restores them and stops it. The routine handle in move is what tells the states
 * apart.
 */
using System.Collections;
using System.Numerics;
using EmberWings.Engine;
using Game.Player.Aim;

namespace Game.DevTools;

/// <summary>
/// Checks the aiming lead by eye: Space fires a bullet along the intercept course at a target flying straight
/// on; Space again puts both back where they started.
/// </summary>
public sealed class BulletPredictionTestMono : Behaviour
{
    public Transform? bulletTransform;
    public Transform? targetTransform;
    public float targetSpeed = 20f;
    public float bulletSpeed = 60f;
    public Vector3 bulletPredictedDirection;
    public Vector3 initBulletPos;
    public Vector3 initTargetPos;

    private BehaviourRoutine? move;

    public bool Moving => move is { IsRunning: true };

    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(Key.Space) || bulletTransform is null || targetTransform is null)
        {
            return;
        }

        if (Moving)
        {
            bulletTransform.Position = initBulletPos;
            targetTransform.Position = initTargetPos;
            StopRoutine(move);
            move = null;
        }
        else
        {
            // Saved before the routine starts, since Move changes these same transforms and the
            // next press needs the old positions.
            initBulletPos = bulletTransform.Position;
            initTargetPos = targetTransform.Position;
            move = StartRoutine(Move(bulletTransform, targetTransform));
        }
    }

    private IEnumerator Move(Transform bullet, Transform target)
    {
        // The course is worked out once, at launch. Turning the target or changing either speed in
        // flight makes the lead wrong.
        bulletPredictedDirection = GameMath.CalculateInterceptCourse(target.Position, target.Forward * targetSpeed, bullet.Position, bulletSpeed);
        // Has no end of its own, even after a hit; the next Space stops it.
        while (true)
        {
            var dt = Time.DeltaTime;
            bullet.Position += bulletPredictedDirection * bulletSpeed * dt;
            target.Position += target.Forward * targetSpeed * dt;
            yield return null;
        }
    }
}
