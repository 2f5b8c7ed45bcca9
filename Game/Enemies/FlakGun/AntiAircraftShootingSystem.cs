using System.Numerics;
using EmberWings.Engine;
using Game.Enemies.Fighter;
using Game.Player;
using Game.Player.Aim;
using Game.Weapons.Projectiles;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Enemies.FlakGun;

/// <summary>
/// Every gun tracks the nearest live target in its range, turret and barrel at their rate, and while its magazine
/// lasts fires a shot per period from every muzzle; an empty magazine reloads, tracking on.
/// </summary>
public sealed class AntiAircraftShootingSystem : SystemBase
{
    private readonly Collider[] resultBuffer;
    private readonly Filter.IteratorWithEntity<AntiAirCraftComp, TransformComp> step;
    private float dt;

    public AntiAircraftShootingSystem()
    {
        resultBuffer = new Collider[16];
        step = Step;
    }

    public void OnUpdate()
    {
        dt = Time.DeltaTime;
        Q().For(step);
    }

    /// <summary>
    /// The next angle from <paramref name="current"/> toward <paramref name="goal"/>, at most <paramref name="maxDelta"/>
    /// degrees round the shorter way, so a target passing behind the gun never sends the turret a full turn round.
    /// </summary>
    public static float TurnTowards(float current, float goal, float maxDelta) => current + Math.Clamp(Mathx.DeltaAngle(current, goal), -maxDelta, maxDelta);

    /// <summary>The across-the-gun offset of muzzle <paramref name="i"/> of <paramref name="n"/>: -0.5 to +0.5, or 0 for a gun with one muzzle.</summary>
    public static float SpreadOffset(int i, int n) => n > 1 ? ((float)i / (n - 1)) - 0.5f : 0f;

    private void Step(Entity entity, ref AntiAirCraftComp gun, ref TransformComp transformComp)
    {
        var transform = transformComp.transform;
        var g = transform.Position;
        var n = Physics.OverlapSphere(g, gun.range, resultBuffer, gun.targetMask);
        if (n == 0)
        {
            entity.RemoveComponent<AttackingPlayerComp>();
            return;
        }

        var target = Entity.Null;
        var p = Vector3.Zero;
        var best = float.MaxValue;
        for (var i = 0; i < n; i++)
        {
            var collider = resultBuffer[i];
            var candidate = collider.KorGetEntity();
            if (!candidate.IsAlive())
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(collider.Position, g);
            if (distance < best)
            {
                best = distance;
                target = candidate;
                p = collider.Position;
            }
        }

        Array.Clear(resultBuffer, 0, n);
        if (!target.IsAlive())
        {
            return;
        }

        Aim(ref gun, transform, g, p);
        if (gun.ammo > 0)
        {
            if (target.HasComponent<PlayerFlyConfigurationComp>() && !entity.HasComponent<AttackingPlayerComp>())
            {
                entity.AddComponent<AttackingPlayerComp>();
            }

            if (gun.shootingTimer.UpdateLooped(dt))
            {
                Fire(ref gun, transform, g, p, EnemyPlaneChaseAndShootSystem.EstimatedVelocity(target));
            }
        }
        else if (gun.reloadTimer.Update(dt))
        {
            gun.ammo = gun.maxAmmo;
            gun.reloadTimer.Restart();
        }
    }

    private void Aim(ref AntiAirCraftComp gun, Transform transform, Vector3 g, Vector3 p)
    {
        var up = Vectors.Normalize(transform.Up);
        var toTarget = p - g;
        var flat = toTarget - (Vector3.Dot(toTarget, up) * up);
        var yawGoal = Vectors.SignedAngle(transform.Forward, flat, up) + 90f;
        var elevationGoal = Vectors.Angle(toTarget, flat);
        var step = gun.rotationSpeed * dt;
        gun.rotationAroundX = Mathx.MoveTowards(gun.rotationAroundX, elevationGoal, step);
        gun.rotationAroundY = TurnTowards(gun.rotationAroundY, yawGoal, step);
        if (gun.rotationAroundXTransform is { } barrel)
        {
            barrel.LocalEulerAngles = new Vector3(0f, gun.rotationAroundX, 0f);
        }

        if (gun.rotationAroundYTransform is { } turret)
        {
            turret.LocalEulerAngles = new Vector3(-90f, gun.rotationAroundY, 0f);
        }
    }

    private void Fire(ref AntiAirCraftComp gun, Transform transform, Vector3 g, Vector3 p, Vector3 v)
    {
        gun.ammo--;
        if (gun.bulletSoundEntityTemplate is { } sound)
        {
            SceneObjectEntityCreation.InstantiatePooled(world, sound, g, Quaternion.Identity);
        }

        var muzzles = gun.bulletSpawnPositions;
        if (muzzles is null || muzzles.Length == 0 || gun.bulletEntityTemplate is not { } template)
        {
            return;
        }

        var count = muzzles.Length;
        var right = transform.Right;
        for (var i = 0; i < count; i++)
        {
            var m = muzzles[i].Position;
            var direction = gun.aimType == AntiAirCraftAimType.Predictive
                ? GameMath.CalculateInterceptCourse(p + (right * SpreadOffset(i, count)), v, m, gun.bulletSpeed)
                : p - m;
            var rotation = direction.LengthSquared() < 1e-10f ? muzzles[i].Rotation : Rotations.LookRotation(direction);
            // From the pool: a gun fires for as long as the player stays near, and fresh copies would churn the heap.
            var bullet = SceneObjectEntityCreation.InstantiatePooled(world, template, m, rotation);
            if (bullet.IsAlive() && bullet.HasComponent<BulletComp>())
            {
                ref var b = ref bullet.GetComponent<BulletComp>();
                b.damage = gun.damage / count;
                b.speed = gun.bulletSpeed;
                b.trailRenderer?.Clear();
                b.targetMask = gun.targetMask;
            }
        }
    }
}
