using System.Numerics;
using EmberWings.Engine;
using Game.Player.Aim;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Weapons.Projectiles;

/// <summary>Flies every rocket at its target's predicted position, faster every second, and strikes what it meets.</summary>
public sealed class RocketSystem : SystemBase
{
    public const float CastRadius = 0.3f;
    public const float Acceleration = 10f;

    private readonly Filter.IteratorWithEntity<RocketComp, TransformComp> step;
    private HitManager? hitManager;
    private PlayerHitManager? playerHitManager;
    private float dt;

    public RocketSystem() => step = Step;

    /// <summary>
    /// How much of the target's half-second travel to lead by: none within half a second of flight, all of it
    /// from one second on. A rocket not moving yet leads fully rather than dividing by its zero speed.
    /// </summary>
    public static float LeadFactor(float distance, float currentSpeed)
    {
        if (currentSpeed <= 0f)
        {
            return 1f;
        }

        var half = 0.5f * currentSpeed;
        return Math.Clamp((distance - half) / (currentSpeed - half), 0f, 1f);
    }

    public void OnUpdate()
    {
        hitManager = GetInjection<HitManager>();
        playerHitManager = GetInjection<PlayerHitManager>();
        dt = Time.DeltaTime;
        Q().For(step);
    }

    private void Step(Entity entity, ref RocketComp rocket, ref TransformComp transformComp)
    {
        // A target gone before the strike takes the rocket with it, without a bang.
        if (!rocket.targetEntity.IsAlive())
        {
            entity.Destroy();
            return;
        }

        var transform = transformComp.transform;
        var from = transform.Position;
        var aim = rocket.targetEntity.GetTransform().Position;
        if (rocket.targetEntity.HasComponent<PredictionHelperStateComp>())
        {
            var velocity = rocket.targetEntity.GetComponent<PredictionHelperStateComp>().velocity;
            aim += velocity * 0.5f * LeadFactor(Vector3.Distance(from, aim), rocket.currentSpeed);
        }

        rocket.currentSpeed = MathF.Max(rocket.speed, rocket.currentSpeed + (Acceleration * dt));
        var maxStep = rocket.currentSpeed * dt;
        var toAim = aim - from;
        var next = toAim == Vector3.Zero || (maxStep >= 0f && toAim.LengthSquared() <= maxStep * maxStep)
            ? aim
            : from + (toAim / toAim.Length() * maxStep);
        var move = next - from;
        var length = move.Length();
        var dir = length > 0f ? move / length : Vector3.Zero;
        var result = ProjectileUtils.SphereCast(from, dir, CastRadius, length, rocket.targetMask);
        if (!result.hasResult)
        {
            if (Vector3.Distance(from, aim) >= CastRadius)
            {
                transform.Position = next;
                if (length > 0f)
                {
                    transform.Rotation = Rotations.LookRotation(dir);
                }

                return;
            }

            // Close enough to the aim point without touching a collider: the target is struck there.
            result = new SphereCastResult { hitEntity = rocket.targetEntity, hitPoint = aim, hasResult = true };
        }

        transform.Position = next;
        entity.Destroy();
        if (rocket.explosionParticleTemplate is { } explosion)
        {
            SceneObjectEntityCreation.InstantiatePooled(world, explosion, result.hitPoint, Quaternion.Identity);
        }

        BulletSystem.QueueStrike(entity, result, rocket.damage, hitManager, playerHitManager);
    }
}
