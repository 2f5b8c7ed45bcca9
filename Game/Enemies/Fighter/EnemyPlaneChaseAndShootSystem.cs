/*
 * Steers each chasing plane by writing its flight target, then decides whether a shot is due this
 * frame. Chase runs once per matching entity as a chain of early exits: live target, attacks left,
 * pause between volleys, range, angle and shot timer; a plane that passes them all reaches Fire.
 * Volley progress lives in ChaseAndShootComp, while the system keeps just the frame's time step,
 * which OnUpdate sets before running the query.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Player.Aim;
using Game.Weapons.Projectiles;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Enemies.Fighter;

/// <summary>
/// Flies attacking planes toward a point behind their target and fires their volleys: intercept-aimed bullets
/// from every muzzle while the target is in range and on the nose, a pause between volleys, and a chase given
/// up after too long in range without a shot.
/// </summary>
public sealed class EnemyPlaneChaseAndShootSystem : SystemBase
{
    private readonly Filter.Iterator<EnemyPlaneFlyComp, EnemyPlaneShooterComp, ChaseAndShootComp, TransformComp> chase;
    private float dt;

    public EnemyPlaneChaseAndShootSystem() => chase = Chase;

    public void OnUpdate()
    {
        dt = Time.DeltaTime;
        Q().For(chase);
    }

    /// <summary>A target's estimated velocity; one that carries no estimate is aimed at as if it stood still.</summary>
    public static Vector3 EstimatedVelocity(Entity target) =>
        target.HasComponent<PredictionHelperStateComp>() ? target.GetComponent<PredictionHelperStateComp>().velocity : Vector3.Zero;

    private void Chase(ref EnemyPlaneFlyComp fly, ref EnemyPlaneShooterComp shooter, ref ChaseAndShootComp chaseComp, ref TransformComp transformComp)
    {
        var target = chaseComp.targetEntity;
        // Without a live target nothing is written, so the plane goes on steering to its last
        // targetPos.
        if (!target.IsAlive())
        {
            return;
        }

        fly.speedMultiplier = 1f;
        var targetTransform = target.GetTransform();
        // Taken once from the target's heading at that moment, then fixed in world space: a target
        // that turns later does not swing the chase point round with it.
        if (!chaseComp.chasFollowDirAssigned)
        {
            chaseComp.chaseFollowDir = -targetTransform.Forward;
            chaseComp.chasFollowDirAssigned = true;
        }

        var t = targetTransform.Position;
        fly.targetPos = t + (chaseComp.chaseFollowDir * chaseComp.followDistance);
        // No attacks left ends the shooting but not the chase, as targetPos is already written.
        if (chaseComp.numberOfAttacks == 0)
        {
            return;
        }

        // With shotCountPerAttack 3, the third shot brings the counter to 3 and fire is held here
        // until the pause runs out; that resets the counter and uses up one attack.
        if (chaseComp.shotCounter == chaseComp.shotCountPerAttack)
        {
            if (chaseComp.delayBetweenAttacks.Update(dt))
            {
                chaseComp.shotCounter = 0;
                chaseComp.delayBetweenAttacks.Restart();
                chaseComp.numberOfAttacks--;
            }

            return;
        }

        var transform = transformComp.transform;
        var p = transform.Position;
        if (Vector3.Distance(p, t) > shooter.shootingRange)
        {
            return;
        }

        if (Vectors.Angle(transform.Forward, t - p) > shooter.shootingAngle)
        {
            if (chaseComp.chaseDurationInRangeCantShoot.Update(dt))
            {
                chaseComp.numberOfAttacks = 0;
            }

            return;
        }

        if (shooter.shootingTimer.UpdateLooped(dt))
        {
            Fire(ref shooter, ref chaseComp, p, t, EstimatedVelocity(target));
        }
    }

    private void Fire(ref EnemyPlaneShooterComp shooter, ref ChaseAndShootComp chaseComp, Vector3 p, Vector3 t, Vector3 v)
    {
        // Counted before the muzzle and template checks, so a volley also ends for a plane that
        // spawns no bullets.
        chaseComp.shotCounter++;
        if (shooter.bulletSoundEntityTemplate is { } sound)
        {
            SceneObjectEntityCreation.InstantiatePooled(world, sound, p, Quaternion.Identity);
        }

        var muzzles = shooter.shootingPositions;
        if (muzzles is null || muzzles.Length == 0 || shooter.bulletEntityTemplate is not { } template)
        {
            return;
        }

        // Integer division drops the remainder: 10 damage over 4 muzzles gives 2 each, 8 in all.
        var damage = shooter.damage / muzzles.Length;
        foreach (var muzzle in muzzles)
        {
            var m = muzzle.Position;
            // Drawn afresh for each muzzle, so the bullets of one shot scatter.
            var aim = t + chaseComp.targetOffset + (Rng.InsideUnitSphere * chaseComp.targetRandomOffsetMaxDistance);
            var direction = GameMath.CalculateInterceptCourse(aim, v, m, shooter.bulletSpeed);
            var rotation = direction == Vector3.Zero ? muzzle.Rotation : Rotations.LookRotation(direction);
            var bullet = SceneObjectEntityCreation.InstantiatePooled(world, template, m, rotation);
            if (bullet.IsAlive() && bullet.HasComponent<BulletComp>())
            {
                ref var b = ref bullet.GetComponent<BulletComp>();
                b.damage = damage;
                b.targetMask = shooter.targetMask;
                b.speed = shooter.bulletSpeed;
            }
        }
    }
}
