/*
 * Runs the chase as a fixed chain of queries that hand results on through private fields. The
 * follower and player transforms are found first, then the camera settings are replaced, the
 * follower is moved, and the cockpit objects tilt by its change of velocity. The order matters
 * because later passes read what earlier ones stored. The fields are scratch state for one
 * OnUpdate; the follower's lasting velocity lives in its component.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Player;
using Game.Player.FollowCamera;
using Game.Weapons.Projectiles;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Input;

namespace Game.Missions.Chase;

/// <summary>
/// The chase: the follow camera keeps the player's flight settings but looks at the follower, and the follower
/// steers to a point ahead of the player's plane, banks into its turns and fires while its key is held. It runs
/// in every gameplay frame, also while paused.
/// </summary>
public sealed class ChaseCPISystem : SystemBase
{
    public const Key FireKey = Key.Digit1;

    private readonly Filter.Iterator<TransformComp, CPIPlayerFollowerComp> findFollower;
    private readonly Filter.Iterator<TransformComp, PlayerFlyConfigurationComp> aimCamera;
    private readonly Filter.Iterator<PivotCameraComp> pushSettings;
    private readonly Filter.Iterator<TransformComp, CPIPlayerFollowerComp> follow;
    private readonly Filter.Iterator<TransformComp, CPIFlightControllerComp> tilt;

    /// <summary>
    /// Cleared at the start of OnUpdate, so a transform from an earlier frame is not used after its
    /// entity has gone.
    /// </summary>
    private Transform? followerTransform;
    private Transform? playerTransform;
    private PivotCameraSettings settings;
    /// <summary>
    /// The follower's velocity before and after this frame's steering, for Tilt; with several
    /// followers the last one visited wins.
    /// </summary>
    private Vector3 oldVelocity;
    private Vector3 newVelocity;
    private float dt;

    public ChaseCPISystem()
    {
        findFollower = (ref TransformComp transform, ref CPIPlayerFollowerComp follower) => followerTransform = transform.transform;
        aimCamera = AimCamera;
        pushSettings = PushSettings;
        follow = Follow;
        tilt = Tilt;
    }

    public void OnUpdate()
    {
        dt = Time.DeltaTime;
        followerTransform = null;
        playerTransform = null;
        Q().For(findFollower);
        // Must follow findFollower, since it writes followerTransform into the settings; without a
        // follower the camera target becomes null.
        Q().For(aimCamera);
        if (playerTransform is null)
        {
            // The player's wreck is gone: nothing to aim at and nothing to chase.
            return;
        }

        Q().For(pushSettings);
        // Zeroed so that without a follower Tilt sees no change and eases its objects back to
        // level.
        oldVelocity = Vector3.Zero;
        newVelocity = Vector3.Zero;
        Q().For(follow);
        Q().For(tilt);
    }

    private void AimCamera(ref TransformComp transform, ref PlayerFlyConfigurationComp fly)
    {
        playerTransform = transform.transform;
        fly.cameraSettings.targetTransform = followerTransform;
        settings = fly.cameraSettings;
    }

    private void PushSettings(ref PivotCameraComp camera)
    {
        // Pop before Push replaces the top entry, so the stack does not grow by one each frame.
        // The entry replaced at first is the one ChaseSystems.AimCameraAtPlane pushed.
        camera.Pop();
        camera.Push(settings, 0f);
    }

    private void Follow(ref TransformComp transformComp, ref CPIPlayerFollowerComp follower)
    {
        var transform = transformComp.transform;
        var player = playerTransform!;
        var position = transform.Position;
        var target = player.Position + (player.Forward * follower.chaseTargetDistanceFromPlayer);
        var error = target - position;

        oldVelocity = follower.velocity;
        // The wanted velocity is error times speed, approached by the share steeringSpeed * dt,
        // which must stay below 1 to avoid overshooting. From rest with error 10, speed 4,
        // steeringSpeed 3 and dt 0.02, 40 is wanted and 2.4 is gained. Behind a player flying
        // steadily at 40 it settles 10 units short of its aim point, as 10 * 4 = 40.
        follower.velocity += ((error * follower.speed) - follower.velocity) * follower.steeringSpeed * dt;
        newVelocity = follower.velocity;
        transform.Position = position + (follower.velocity * dt);

        // A frame without time gives no velocity to look along; the plane keeps its heading.
        if (follower.velocity.LengthSquared() > Vectors.NormalizeEpsilon * Vectors.NormalizeEpsilon)
        {
            transform.Rotation = Rotations.LookRotation(follower.velocity);
        }

        if (follower.model is { } model)
        {
            var turn = Vectors.SignedAngle(follower.velocity, Vectors.Normalize(error), Vector3.UnitY);
            // The roll is five times the angle between flight direction and aim point, with
            // opposite sign: a turn of 6 aims for -30.
            model.LocalRotation = Rotations.Lerp(model.LocalRotation, Rotations.AngleAxis(-5f * turn, Vector3.UnitZ), FloatMath.LerpT(dt, 5f));
        }

        // The key is tested first, so the shoot timer advances only while it is held.
        if (Input.GetKey(FireKey) && follower.shootTimer.Update(dt))
        {
            follower.shootTimer.Restart();
            // Forward is read after the rotation above, so bullets leave along this frame's
            // heading.
            Volley(in follower, transform.Forward);
        }
    }

    private void Volley(in CPIPlayerFollowerComp follower, Vector3 forward)
    {
        if (follower.bulletTemplate is not { } template || follower.shootPoints is not { } points)
        {
            return;
        }

        var rotation = Rotations.LookRotation(forward);
        foreach (var point in points)
        {
            var bullet = SceneObjectEntityCreation.Instantiate(world, template, point.Position, rotation);
            if (!bullet.HasComponent<BulletComp>())
            {
                continue;
            }

            // Taken by ref so the settings below land in the bullet's stored component.
            ref var comp = ref bullet.GetComponent<BulletComp>();
            comp.targetMask = follower.targetMask;
            comp.damage = follower.bulletDamage;
            comp.speed = follower.bulletSpeed;
            if (comp.shootingSoundTemplate is { } sound)
            {
                SceneObjectEntityCreation.InstantiatePooled(world, sound, point.Position, Quaternion.Identity);
            }
        }
    }

    private void Tilt(ref TransformComp transformComp, ref CPIFlightControllerComp controller)
    {
        var change = newVelocity - oldVelocity;
        var k = change.Length();
        // The guard avoids dividing by zero when the velocity did not change.
        var w = k > Vectors.NormalizeEpsilon ? change / k : Vector3.Zero;
        var local = followerTransform?.InverseTransformDirection(w * 30f) ?? Vector3.Zero;
        var x = 0f;
        var y = 0f;
        if (FingerInput.Default().down)
        {
            // Tilt grows with the change and is full from 0.5 upward. A change of 0.2 along the
            // follower's local X gives amount 0.4 and x = 0.4 * 30 = 12, a Z angle of -12.
            var amount = MathF.Min(2f * k, 1f);
            x = amount * local.X;
            y = amount * local.Y;
        }

        var transform = transformComp.transform;
        transform.LocalRotation = Rotations.Lerp(transform.LocalRotation, Rotations.Euler(-y, 0f, -x), FloatMath.LerpT(dt, 10f));
    }
}
