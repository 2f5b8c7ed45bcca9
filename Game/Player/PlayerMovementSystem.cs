using System.Collections;
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Missions.Common;
using Game.Player.Aim;
using Game.Weapons;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Input;
using Korin.Misc;
using Korin.Tween;
using Timer = Korin.Core.Timer;

namespace Game.Player;

/// <summary>
/// Flies the player's plane from the joystick: pitch and yaw at the turn rate, a cosmetic bank of the model,
/// wings levelling a while after the stick is let go, a short forced heading after a bounce, a speed that
/// matches a close target, and a map boundary the plane slides along. Also the climb away at the level's end.
/// </summary>
public sealed class PlayerMovementSystem : SystemBase
{
    public const float MinWeaponRangeSlowDownMargin = 10f;

    // Within a tenth of a degree of the horizon a bounced plane counts as level again.
    private const float LevelledSine = 0.001f;

    private Timer levelCompleteTurnTimer = new(1f);
    private Quaternion levelCompleteStartRotation = Quaternion.Identity;
    private Quaternion levelCompleteTargetRotation = Quaternion.Identity;

    private readonly Filter.IteratorWithEntity<TransformComp, PlayerFlyConfigurationComp, PlayerShootingComp> fly;
    private readonly Filter.IteratorWithEntity<TransformComp, PlayerFlyConfigurationComp> endTurn;
    private readonly Filter.Iterator<MapBoundaryComp> clampToBoundary;
    private readonly Filter.Iterator<WeaponContainerComp> shortestRange;
    private readonly Filter.Iterator<SpeedBoosterButtonComp> fadeHint;
    private readonly Filter.Iterator<SpeedBoosterButtonComp> hideHint;
    private JoystickInput stick;
    private float dt;
    private Vector3 boundedPosition;
    private float minRange;
    private float hintAlpha;

    public PlayerMovementSystem()
    {
        fly = Fly;
        endTurn = EndTurn;
        clampToBoundary = ClampToBoundary;
        shortestRange = ShortestRange;
        fadeHint = FadeHint;
        hideHint = HideHint;
    }

    /// <summary>Starts the fade of the speed-booster hint.</summary>
    public void OnStart() => this.StartRoutine(HideBoosterHint());

    public void OnUpdate()
    {
        dt = Time.DeltaTime;
        var joystick = Q().Singleton<JoyStickComp>();
        stick = joystick.pool1 is null ? default : joystick.ref1.input;
        Q().For(fly);
    }

    public void LevelCompleteMovement()
    {
        dt = Time.DeltaTime;
        Q().For(endTurn);
    }

    /// <summary>An intact plane climbs away as after a win; a destroyed one is left to the death effects.</summary>
    public void LevelFailedMovement()
    {
        if (Q().Include<PlayerFlyConfigurationComp>().Include<KilledComp>().IsEmpty())
        {
            LevelCompleteMovement();
        }
    }

    /// <summary>The smallest range of the mounted weapons, or the largest float without any.</summary>
    public float ShortestWeaponRange()
    {
        minRange = float.MaxValue;
        Q().For(shortestRange);
        return minRange;
    }

    private void Fly(Entity entity, ref TransformComp transformComp, ref PlayerFlyConfigurationComp config, ref PlayerShootingComp shooting)
    {
        var transform = transformComp.transform;
        var j = stick.inputDirection;
        var current = transform.Rotation;

        // World-space turns about the plane's own axes: stick up raises the nose, stick right turns right.
        var pitch = Rotations.AngleAxis(config.rotationSpeed * -j.Y * dt, transform.Right);
        var yaw = Rotations.AngleAxis(j.X * config.rotationSpeed * dt, transform.Up);
        var candidate = pitch * yaw * current;

        var model = config.modelTransform;
        var bankTarget = model is null ? Quaternion.Identity : BankTarget(model.LocalRotation, in config, j.X);
        Quaternion next;
        if (stick.inputStarted)
        {
            config.revertRotationTimer.Restart();
            config.levellingAfterBounce = false;
            next = candidate;
        }
        else if (config.revertRotationTimer.Update(dt))
        {
            var look = transform.Forward;
            if (config.levellingAfterBounce)
            {
                look = LevelledAfterBounce(look, ref config);
            }

            var level = Rotations.LookRotation(look, Vector3.UnitY);
            next = TurnToward(candidate, level, MathF.Min(1f, 2.5f * dt));
            bankTarget = Quaternion.Identity;
        }
        else
        {
            next = candidate;
        }

        if (model is not null)
        {
            var fraction = stick.inputStarted ? MathF.Min(1f, dt * 90f) : MathF.Min(1f, dt * 2.5f);
            model.LocalRotation = TurnToward(model.LocalRotation, bankTarget, fraction);
        }

        if (entity.HasComponent<BounceComp>())
        {
            ref var bounce = ref entity.GetComponent<BounceComp>();
            if (bounce.timer == 0f)
            {
                var f = Vector3.Transform(Vector3.UnitZ, next);
                var u = Vector3.Transform(Vector3.UnitY, next);
                var r = f - (2f * Vector3.Dot(f, bounce.normal) * bounce.normal);
                bounce.rotationAfterBounce = Rotations.LookRotation(r, u);
            }

            next = bounce.rotationAfterBounce;
            bounce.timer += dt;
            if (bounce.timer >= PlaneCollisionSystem.BounceSeconds)
            {
                entity.RemoveComponent<BounceComp>();
                config.levellingAfterBounce = true;
            }
        }

        transform.Rotation = next;

        config.currentSpeed = ApproachSpeed(config.currentSpeed, TargetSpeed(transform, in config, in shooting), dt);
        boundedPosition = transform.Position + (transform.Forward * config.currentSpeed * dt);
        Q().For(clampToBoundary);
        transform.Position = boundedPosition;
    }

    /// <summary>
    /// The heading a bounced plane levels out toward: its own, with the nose on the horizon. Once the nose is
    /// there, or points straight up or down so that no heading can be told, the levelling is over.
    /// </summary>
    private static Vector3 LevelledAfterBounce(Vector3 forward, ref PlayerFlyConfigurationComp config)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (MathF.Abs(forward.Y) < LevelledSine || flat.LengthSquared() < 1e-6f)
        {
            config.levellingAfterBounce = false;
            return forward;
        }

        return Vector3.Normalize(flat);
    }

    /// <summary>
    /// The model's bank goal: its rotation turned by the stick about the forward axis, the bank clamped to the
    /// plane's limit scaled by how far the stick is pushed sideways.
    /// </summary>
    public static Quaternion BankTarget(Quaternion modelLocal, in PlayerFlyConfigurationComp config, float stickX)
    {
        var turned = Rotations.AngleAxis(config.modelTiltRotationSpeed * -stickX * Time.DeltaTime, Vector3.UnitZ) * modelLocal;
        var euler = Rotations.ToEuler(turned);
        var z = euler.Z > 180f ? euler.Z - 360f : euler.Z;
        var limit = config.modelTiltMaxAngle * MathF.Abs(stickX);
        return Rotations.Euler(euler.X, euler.Y, Math.Clamp(z, -limit, limit));
    }

    /// <summary>Near its locked target the plane matches the target's speed along its heading, never below half its cruise.</summary>
    private float TargetSpeed(Transform transform, in PlayerFlyConfigurationComp config, in PlayerShootingComp shooting)
    {
        var s = config.defaultSpeed;
        var target = shooting.lockedEnemyEntity;
        if (!target.IsAlive() || s <= 0f)
        {
            return s;
        }

        var w = ShortestWeaponRange();
        var distance = Vector3.Distance(transform.Position, target.GetTransform().Position);
        if (distance < w - MinWeaponRangeSlowDownMargin)
        {
            var v = target.HasComponent<PredictionHelperStateComp>() ? target.GetComponent<PredictionHelperStateComp>().velocity : Vector3.Zero;
            s = config.defaultSpeed * Math.Clamp(Vector3.Dot(v, transform.Forward) / config.defaultSpeed, 0.5f, 1f);
        }

        return s;
    }

    /// <summary>Eases toward the goal: gently when speeding up, ten times faster when slowing down.</summary>
    public static float ApproachSpeed(float current, float goal, float dt)
    {
        var k = goal > current ? 2f : 20f;
        var gap = goal - current;
        var step = dt * MathF.Abs(gap) * k;
        return MathF.Abs(gap) <= step ? goal : current + (MathF.Sign(gap) * step);
    }

    /// <summary>A fraction of the way from one rotation to another; rotations already equal give the goal.</summary>
    public static Quaternion TurnToward(Quaternion from, Quaternion to, float fraction) =>
        Rotations.Approximately(from, to) ? to : Rotations.Slerp(from, to, fraction);

    /// <summary>The nearest point on the polygon's edges; the first edge wins a tie.</summary>
    public static Vector2 ClosestPointOnPolygon(Vector2[] polygon, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(polygon);
        var best = point;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var closest = LineMath.GetClosestPointOnLineSegment(new Vector3(point, 0f), new Vector3(a, 0f), new Vector3(b, 0f));
            var candidate = new Vector2(closest.X, closest.Y);
            var d = Vector2.DistanceSquared(candidate, point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = candidate;
            }
        }

        return best;
    }

    private void ClampToBoundary(ref MapBoundaryComp boundary)
    {
        var polygon = boundary.boundaryPolygon;
        if (polygon is not { Length: > 1 })
        {
            return;
        }

        var flat = new Vector2(boundedPosition.X, boundedPosition.Z);
        if (PolygonMath.IsInsidePolygon(polygon, flat))
        {
            return;
        }

        var edge = ClosestPointOnPolygon(polygon, flat);
        boundedPosition = new Vector3(edge.X, boundedPosition.Y, edge.Y);
    }

    private void ShortestRange(ref WeaponContainerComp container)
    {
        var unused = 0f;
        WeaponRanges.Measure(in container, ref minRange, ref unused);
    }

    private void EndTurn(Entity entity, ref TransformComp transformComp, ref PlayerFlyConfigurationComp config)
    {
        var transform = transformComp.transform;
        if (levelCompleteTurnTimer.TimePassed == 0f)
        {
            // Nose straight up, its top toward the camera, tipped back a little: a climb the camera sees from behind.
            var c = Camera.Main is { } camera ? camera.Transform.Forward : Vector3.UnitZ;
            c.Y = 0f;
            if (c.LengthSquared() < 1e-10f)
            {
                c = Vector3.UnitZ;
            }

            c = Vector3.Normalize(c);
            levelCompleteTargetRotation = Rotations.AngleAxis(-5f, Vector3.Cross(c, Vector3.UnitY)) * Rotations.LookRotation(Vector3.UnitY, -c);
            levelCompleteStartRotation = transform.Rotation;
        }

        if (!levelCompleteTurnTimer.Update(dt))
        {
            transform.Rotation = Rotations.Slerp(levelCompleteStartRotation, levelCompleteTargetRotation, Easing.SmoothStart2Stop2(levelCompleteTurnTimer.NormalizedTime));
        }

        if (config.modelTransform is { } model)
        {
            model.LocalRotation = Rotations.AngleAxis(dt * 30f * MathF.Sin(Time.TimeSinceStart), Vector3.UnitZ) * model.LocalRotation;
        }

        var gap = config.defaultSpeed - config.currentSpeed;
        var step = dt * MathF.Abs(gap) * 10f;
        config.currentSpeed = MathF.Abs(gap) <= step ? config.defaultSpeed : config.currentSpeed + (MathF.Sign(gap) * step);
        transform.Position += transform.Forward * config.currentSpeed * dt;
    }

    private IEnumerator HideBoosterHint()
    {
        var state = GetInjection<LevelState>();
        while (state is not null && state.gameState != GameState.Game)
        {
            yield return null;
        }

        yield return Routine.Wait(5f);
        yield return Routine.Animate(0.5f, n =>
        {
            hintAlpha = 1f - n;
            Q().For(fadeHint);
        });
        Q().For(hideHint);
    }

    private void FadeHint(ref SpeedBoosterButtonComp button)
    {
        if (button.hintText is { } hint)
        {
            hint.Color = Color.White.WithAlpha(hintAlpha);
        }
    }

    private static void HideHint(ref SpeedBoosterButtonComp button) => button.hintText?.SceneObject.SetActive(false);
}
