using System.Numerics;
using EmberWings.Engine;
using Game.Player;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Input;
using Korin.Misc;
using Timer = Korin.Core.Timer;

namespace Game.Missions.RingCourse;

/// <summary>
/// Rolls the player's plane as it passes a rolling ring: toward the ring's side until the next rolling ring, or
/// back upright for a moment. Steering wins once the stick has been held for the roll's timer.
/// </summary>
public sealed class ParkourRotateSystem : SystemBase
{
    public const float RollTime = 0.75f;

    public const float RollSpeed = 2.5f;

    private readonly Filter.Iterator<ParkourRotateComp> startRoll;
    private readonly Filter.Iterator<ParkourRotatePlaneComp> roll;
    private readonly Filter.Iterator<TransformComp, PlayerFlyConfigurationComp> turnPlayer;
    private ParkourRotatePlaneComp current;
    private bool steering;
    private bool steeringWins;
    private float dt;

    public ParkourRotateSystem()
    {
        startRoll = StartRoll;
        roll = Roll;
        turnPlayer = TurnPlayer;
    }

    public void OnUpdate()
    {
        dt = Time.DeltaTime;
        Q().Include<CompleteTorusComp>().For(startRoll);
        var joystick = Q().Singleton<JoyStickComp>();
        steering = joystick.pool1 is not null && joystick.ref1.input.inputStarted;
        Q().For(roll);
    }

    private void StartRoll(ref ParkourRotateComp rotate)
    {
        Q().Include<ParkourRotatePlaneComp>().DestroyAll();
        var roll = new ParkourRotatePlaneComp { timer = new Timer(RollTime), rotationSpeed = RollSpeed };
        if (rotate.stopRotate)
        {
            roll.direction = Vector3.UnitY;
            world.CreateEntity(roll, new DestroyLaterComp { lifeTime = RollTime });
            return;
        }

        roll.direction = rotate.direction switch
        {
            RotateDirection.Right => Vector3.UnitX,
            RotateDirection.Left => -Vector3.UnitX,
            _ => -Vector3.UnitY,
        };
        world.CreateEntity(roll);
    }

    private void Roll(ref ParkourRotatePlaneComp rotate)
    {
        // The timer only runs while the stick is held: the roll holds while the player lets go, and through the
        // first moments of steering, after which the stick has the plane.
        steeringWins = steering && rotate.timer.Update(dt);
        current = rotate;
        Q().For(turnPlayer);
    }

    private void TurnPlayer(ref TransformComp transformComp, ref PlayerFlyConfigurationComp fly)
    {
        fly.revertRotationTimer.Restart();
        var transform = transformComp.transform;
        var rotation = transform.Rotation;
        var wanted = Rotations.LookRotation(transform.Forward, current.direction);
        var dot = MathF.Abs(Quaternion.Dot(rotation, wanted));
        var angle = dot > Rotations.EqualityDot ? 0f : 2f * MathF.Acos(MathF.Min(dot, 1f)) * Rotations.Rad2Deg;
        var next = angle == 0f ? wanted : Rotations.SlerpUnclamped(rotation, wanted, MathF.Min(1f, angle * current.rotationSpeed * dt / angle));
        if (!steeringWins)
        {
            transform.Rotation = next;
        }
    }
}
