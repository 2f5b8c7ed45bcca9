/*
 * Moves the crosshair, picks the enemy under it, and fires the plane's weapons at that enemy.
 * OnUpdate runs in a fixed order: crosshair, longest weapon range, lock, lock display, shots,
 * punch; later steps read what earlier ones left in the fields or in the singleton
 * PlayerShootingComp. GetLockedTargetEntity does the casting, Fire counts the ticks and FireWeapon
 * sets up each projectile. UpdateEnemyIndicatorPosition is a separate pass that reuses the lock
 * stored by OnUpdate, so it belongs after it in the frame.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Interface.Style;
using Game.Player.Aim;
using Game.Weapons.Projectiles;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Input;

namespace Game.Weapons;

/// <summary>
/// The player never presses fire. Each frame the target under the crosshair is found by widening sphere casts
/// along the crosshair's view ray, and every mounted weapon fires on the ticks of one looping shot timer, each
/// at its own rate and only while the target is within its range, aimed at the intercept of the lock point.
/// </summary>
public sealed class PlayerShootingSystem : SystemBase
{
    /// <summary>
    /// Narrowest first, because the widening stops at the first radius that meets an enemy: one
    /// touched at 0.5 shuts out a nearer one that only 4 would reach.
    /// </summary>
    private readonly float[] castRadiuses = [0.5f, 1f, 2f, 4f, 8f, 16f, 32f];
    private readonly RaycastHit[] hitBuffer = new RaycastHit[128];
    private readonly int enemyMask = 1 << LayerC.EnemyLayer;
    private readonly int obstacleMask = 1 << LayerC.DefaultLayer;

    private readonly Filter.Iterator<PlayerShootingUIComp> moveCrosshair;
    private readonly Filter.Iterator<WeaponContainerComp> longestRange;
    private readonly Filter.IteratorWithEntity<PlayerShootingComp, WeaponContainerComp> fire;
    private readonly Filter.Iterator<PlayerShootingUIComp> punch;
    private readonly Filter.Iterator<PlayerShootingComp> placeMarkers;
    private readonly Filter.Iterator<PlayerShootingUIComp> placeMarker;

    private JoystickInput stick;
    private float dt;
    private float maxRange;
    private float lockDistance;
    private bool shotThisFrame;
    private Entity markedTarget;

    public PlayerShootingSystem()
    {
        moveCrosshair = MoveCrosshair;
        longestRange = LongestRange;
        fire = Fire;
        punch = Punch;
        placeMarkers = PlaceMarkers;
        placeMarker = PlaceMarker;
    }

    public void OnUpdate()
    {
        dt = Time.DeltaTime;
        var joystick = Q().Singleton<JoyStickComp>();
        stick = joystick.pool1 is null ? default : joystick.ref1.input;
        Q().For(moveCrosshair);

        // Cleared first because the walk starts from the value it finds; with no weapon container
        // it stays 0, and no target beyond that distance can be locked.
        maxRange = 0f;
        Q().For(longestRange);

        var shooterHandle = Q().Singleton<PlayerShootingComp>();
        var uiHandle = Q().Singleton<PlayerShootingUIComp>();
        if (shooterHandle.pool1 is null || uiHandle.pool1 is null)
        {
            return;
        }

        ref var shooter = ref shooterHandle.ref1;
        ref var ui = ref uiHandle.ref1;
        var locked = GetLockedTargetEntity(ui.crosshairRectTransform, out shooter.lockedEnemyEntity, out shooter.lockHit, out lockDistance, maxRange);

        // Advancing before the restart leaves the timer freshly restarted on a frame without a
        // lock. Changing targets with no gap between them does not restart it.
        shooter.lockTimer.Update(dt);
        if (!locked)
        {
            shooter.lockTimer.Restart();
        }

        if (ui.crossHairFill is { } fill)
        {
            fill.FillAmount = shooter.lockTimer.NormalizedTime;
        }

        if (ui.enemyIndicatorRectTransform is { } marker)
        {
            marker.SceneObject.SetActive(locked);
            if (locked && Camera.Main is { } camera)
            {
                ScreenPlacement.PlaceAtScreenPoint(marker, WithDepth0(camera.WorldToScreenPoint(shooter.lockedEnemyEntity.GetTransform().Position)));
            }
        }

        if (ui.sideCrosshairRectTransform is { } side)
        {
            // The side crosshair eases to 85% while locked. The clamp keeps a long frame from
            // overshooting; going from 1 towards 0.85 with a factor of 0.1 gives 0.985.
            var goal = locked ? 0.85f : 1f;
            var scale = side.LocalScale.X;
            side.LocalScale = new Vector3(scale + ((goal - scale) * Math.Clamp(FloatMath.LerpT(dt, 5f), 0f, 1f)));
        }

        // Cleared before Fire, which sets it through FireWeapon, and read by Punch afterwards;
        // with the two walks swapped, Punch would always see false.
        shotThisFrame = false;
        Q().For(fire);
        Q().For(punch);
    }

    /// <summary>
    /// The enemy under the crosshair within <paramref name="range"/> of the plane. Casts widen until one of them
    /// meets any enemy collider; the nearest hit not behind an obstacle and inside the crosshair wins.
    /// </summary>
    public bool GetLockedTargetEntity(RectTransform? crosshair, out Entity lockedEnemyEntity, out RaycastHit hit, out float targetDistance, float range)
    {
        lockedEnemyEntity = Entity.Null;
        hit = default;
        targetDistance = float.MaxValue;
        if (crosshair is null || Camera.Main is not { } camera)
        {
            return false;
        }

        var ray = camera.ScreenPointToRay(new Vector3(ScreenPlacement.ScreenCentre(crosshair), 0f));
        var eventCamera = crosshair.Canvas?.EventCamera;
        var found = false;
        var best = default(RaycastHit);
        var bestDistance = float.MaxValue;
        foreach (var radius in castRadiuses)
        {
            // Obstacles are looked for only within range, enemies at any distance, so a far enemy
            // can end the widening and then be rejected by the range check further down.
            var obstacle = Physics.SphereCast(ray, radius, out var obstacleHit, range, obstacleMask) ? obstacleHit.Distance : float.MaxValue;
            var n = Physics.SphereCastAll(ray, radius, hitBuffer, float.PositiveInfinity, enemyMask);
            for (var i = 0; i < n; i++)
            {
                var candidate = hitBuffer[i];
                if (candidate.Distance > obstacle || candidate.Distance > bestDistance)
                {
                    continue;
                }

                var screen = camera.WorldToScreenPoint(candidate.Point);
                // A negative depth lies behind the camera, where the projected point could still
                // fall inside the crosshair.
                if (screen.Z >= 0f && crosshair.ContainsScreenPoint(new Vector2(screen.X, screen.Y), eventCamera))
                {
                    best = candidate;
                    bestDistance = candidate.Distance;
                    found = true;
                }
            }

            // Drops the collider references, which the long-lived buffer would otherwise keep
            // reachable.
            Array.Clear(hitBuffer, 0, n);

            // Any enemy met at this radius ends the widening, even one outside the crosshair.
            if (n > 0)
            {
                break;
            }
        }

        targetDistance = bestDistance;
        if (!found || best.Collider is not { } collider)
        {
            return false;
        }

        lockedEnemyEntity = collider.KorGetEntity();
        hit = best;
        if (lockedEnemyEntity.IsAlive())
        {
            // Cast distances start at the camera, so the range is checked from the plane to the
            // target's own position. Out of range, only the entity is cleared: hit and
            // targetDistance stay filled, and callers must go by the result or the entity.
            var plane = Singletons.PlayerTransform(world);
            targetDistance = plane is null ? bestDistance : Vector3.Distance(plane.Position, lockedEnemyEntity.GetTransform().Position);
            if (targetDistance > range)
            {
                lockedEnemyEntity = Entity.Null;
            }
        }

        return lockedEnemyEntity.IsAlive();
    }

    /// <summary>The late step: the marker stays on a live locked target after the camera has moved, in every state.</summary>
    public void UpdateEnemyIndicatorPosition() => Q().For(placeMarkers);

    /// <summary>The cooldown fill of a weapon; on a tick the bar starts full again rather than flickering one frame short of full.</summary>
    public static float CooldownFill(bool tick, float normalizedTime, int counter, int attackRate)
    {
        // With rate 4, counter 6 and half a period gone, k is 2 and the fill is 1 - 2.5 / 4 =
        // 0.375. On the tick that brings the counter to 8, t and k are both 0 and the fill is 1. A
        // rate below 1 counts as 1, which also avoids dividing by zero.
        var rate = Math.Max(1, attackRate);
        var k = counter % rate;
        var t = tick ? 0f : normalizedTime;
        return 1f - ((t + k) / rate);
    }

    /// <summary>
    /// Points in front of the camera are flattened to depth 0; a negative depth passes unchanged,
    /// so the placement still receives the sign that marks a point behind.
    /// </summary>
    private static Vector3 WithDepth0(Vector3 screen) => screen.Z < 0f ? screen : new Vector3(screen.X, screen.Y, 0f);

    private void MoveCrosshair(ref PlayerShootingUIComp ui)
    {
        if (ui.crosshairRectTransform is { } crosshair)
        {
            // Half the container's width is the reach on both axes: a width of 800 and a direction
            // of (0.5, 0) give a goal of (200, 0). Without a container the goal is the centre.
            var halfWidth = ui.crosshairContainerRectTransform is { } container ? container.Rect.Width * 0.5f : 0f;
            var goal = stick.inputStarted ? stick.inputDirection * halfWidth : Vector2.Zero;
            var position = crosshair.AnchoredPosition;
            crosshair.AnchoredPosition = position + ((goal - position) * Math.Clamp(FloatMath.LerpT(dt, 5f), 0f, 1f));
        }

        if (ui.sideCrosshairRectTransform is { } side)
        {
            var goal = stick.inputStarted ? Rotations.AngleAxis(60f * stick.inputDirection.X, Vector3.UnitZ) : Quaternion.Identity;
            side.LocalRotation = Rotations.Slerp(side.LocalRotation, goal, FloatMath.LerpT(dt, 4f));
        }
    }

    private void LongestRange(ref WeaponContainerComp container)
    {
        var unused = float.MaxValue;
        WeaponRanges.Measure(in container, ref unused, ref maxRange);
    }

    private void Fire(Entity entity, ref PlayerShootingComp shooter, ref WeaponContainerComp container)
    {
        var target = shooter.lockedEnemyEntity;
        // Returning before the timer moves freezes the shot rhythm while nothing is locked; the
        // next lock resumes the period where it stopped.
        if (!target.IsAlive())
        {
            return;
        }

        var aim = shooter.lockHit.Point;
        var velocity = target.HasComponent<PredictionHelperStateComp>() ? target.GetComponent<PredictionHelperStateComp>().velocity : Vector3.Zero;
        var tick = shooter.shootTimer.UpdateLooped(dt);
        if (tick)
        {
            shooter.shootingCounter++;
        }

        var normalizedTime = shooter.shootTimer.NormalizedTime;
        var weapons = container.weapons;
        if (weapons is null)
        {
            return;
        }

        for (var i = 0; i < weapons.Length; i++)
        {
            var weaponEntity = weapons[i];
            if (!weaponEntity.IsAlive() || !weaponEntity.HasComponent<WeaponComp>())
            {
                continue;
            }

            var weapon = weaponEntity.GetComponent<WeaponComp>();
            var rate = Math.Max(1, weapon.attackRate);
            if (weaponEntity.HasComponent<HasCooldownUIComp>())
            {
                weaponEntity.GetComponent<HasCooldownUIComp>().normalizedTime = CooldownFill(tick, normalizedTime, shooter.shootingCounter, rate);
            }

            // The weapons share one counter: rate 3 fires on ticks 3, 6 and 9. A multiple reached
            // out of range is lost, not held back, so the next chance after 6 is 9.
            if (tick && shooter.shootingCounter % rate == 0 && lockDistance <= weapon.range)
            {
                FireWeapon(in weapon, weaponEntity, target, aim, velocity, shooter.targetMask);
            }
        }
    }

    private void FireWeapon(in WeaponComp weapon, Entity weaponEntity, Entity target, Vector3 aim, Vector3 velocity, int targetMask)
    {
        if (weapon.bulletTemplate is not { } template)
        {
            return;
        }

        shotThisFrame = true;
        var muzzle = weapon.bulletSpawnPos ?? weaponEntity.GetTransform();
        var p = muzzle.Position;
        var direction = GameMath.CalculateInterceptCourse(aim, velocity, p, weapon.bulletSpeed);

        // A target on the muzzle gives no direction; the shot then leaves along the muzzle.
        var rotation = direction == Vector3.Zero ? muzzle.Rotation : Rotations.LookRotation(direction);
        var projectile = SceneObjectEntityCreation.InstantiatePooled(world, template, p, rotation);
        // For bullets, BulletSystem reads this mark to queue the strike for a damage number as
        // well as for damage.
        projectile.AddComponent<PlayerOwnsComp>();
        // A bullet relies on its launch rotation and gets no target, while a rocket is also handed
        // the entity. Values set here replace those the projectile came with.
        if (projectile.HasComponent<BulletComp>())
        {
            ref var bullet = ref projectile.GetComponent<BulletComp>();
            bullet.targetMask = targetMask;
            bullet.damage = weapon.damage;
            bullet.speed = weapon.bulletSpeed;
            if (bullet.shootingSoundTemplate is { } sound)
            {
                SceneObjectEntityCreation.InstantiatePooled(world, sound, p, Quaternion.Identity);
            }
        }
        else if (projectile.HasComponent<RocketComp>())
        {
            ref var rocket = ref projectile.GetComponent<RocketComp>();
            rocket.targetMask = targetMask;
            rocket.targetEntity = target;
            rocket.damage = weapon.damage;
            rocket.speed = weapon.bulletSpeed;
        }
    }

    private void Punch(ref PlayerShootingUIComp ui)
    {
        if (shotThisFrame)
        {
            ui.hitScaleEffectTimer.Restart();
        }

        ui.hitScaleEffectTimer.Update(dt);
        if (ui.crosshairRectTransform is { } crosshair)
        {
            // The scale falls from 1.3 to 1 as the timer runs: 1.15 at half time, and 1 once it is
            // complete.
            var n = Math.Clamp(ui.hitScaleEffectTimer.NormalizedTime, 0f, 1f);
            crosshair.LocalScale = new Vector3(1.3f + ((1f - 1.3f) * n));
        }
    }

    private void PlaceMarkers(ref PlayerShootingComp shooter)
    {
        // Kept in a field because the inner walk receives only the interface component; a dead
        // target leaves the marker where it was.
        markedTarget = shooter.lockedEnemyEntity;
        if (markedTarget.IsAlive())
        {
            Q().For(placeMarker);
        }
    }

    private void PlaceMarker(ref PlayerShootingUIComp ui)
    {
        if (ui.enemyIndicatorRectTransform is { } marker && Camera.Main is { } camera)
        {
            ScreenPlacement.PlaceAtScreenPoint(marker, WithDepth0(camera.WorldToScreenPoint(markedTarget.GetTransform().Position)));
        }
    }
}
