using System.Collections;
using EmberWings.Engine;
using Game.Boot;
using Game.Player;
using Game.Player.FollowCamera;
using Game.Save;
using Game.Weapons;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Misc;
using Korin.Save;
using Korin.Tween;

namespace Game.Hangar.Board;

public sealed partial class MergeAndLevelStartSystem
{
    public const float TakeOffSeconds = 2f;
    public const float MapFadeSeconds = 0.25f;
    public const float CameraBlendSeconds = 0.75f;
    public const float TurnDegreesPerSecond = 100f;

    private readonly Filter.Iterator<MergeAreaComp> lockBoard = static (ref MergeAreaComp area) => area.disableInput = true;

    /// <summary>The per-frame step: ads answered since the last frame, the board, then the take-off or the button panel.</summary>
    public void OnUpdate()
    {
        ResolveAdPurchases();
        UpdateMergeArea();
        if (takeOffRoutine is not null)
        {
            takeOffRoutine.Update();
            return;
        }

        UpdateMergeUI();
    }

    /// <summary>Starts the one-way take-off; from now on the board takes no gestures.</summary>
    public void StartTakeOff()
    {
        if (takeOffRoutine is not null)
        {
            return;
        }

        // Once the plane rolls, the mounted equipment is what flies: an item still held goes back to its cell,
        // and no later gesture can sell or unmount the weapons.
        if (selectedItemEntity.IsAlive() && selectedItemEntity.GetComponent<MergeItemComp>().cellMono is { } cell)
        {
            SetMergeItemPos(selectedItemEntity, cell);
        }

        selectedItemEntity = Entity.Null;
        Q().For(lockBoard);
        takeOffRoutine = new Routine(TakeOff());
    }

    private IEnumerator TakeOff()
    {
        BeginTakeOff();
        var timer = new Korin.Core.Timer(TakeOffSeconds);
        while (!timer.Update(Time.DeltaTime))
        {
            yield return null;
        }

        var data = SaveUtils.Load<PlayerData>();
        Hooks.sendProgressEvent(Korin.Services.CommonEventNames.LevelStarted, data.currency, Hooks.levelNo());
        if (!Hooks.showMap())
        {
            Hooks.loadLastUnlockedLevel();
            yield break;
        }

        var overlay = Assets.Load<Template>(ResourceC.LoadingUI)?.Instantiate();
        var tint = overlay?.GetBehaviour<LoadingUIMono>()?.tint ?? overlay?.GetBehaviourInChildren<LoadingUIMono>(true)?.tint;
        if (tint is not null)
        {
            tint.Color = new Color(0f, 0f, 0f, 0f);
            yield return Routine.Animate(MapFadeSeconds, t => tint.Color = new Color(0f, 0f, 0f, t));
        }

        if (GetInjection<HangarTemplateReferences>()?.mapPopup is { } map)
        {
            SceneObjectEntityCreation.Instantiate(world, map);
        }
        else
        {
            // Without a map there is nothing to choose on; the flight goes on to the next level.
            Log.Error("[Hangar] No map popup template; loading the next level");
            Hooks.loadLastUnlockedLevel();
        }

        if (tint is not null)
        {
            yield return Routine.Animate(MapFadeSeconds, t => tint.Color = new Color(0f, 0f, 0f, 1f - Easing.SmoothStop2(t)));
        }

        overlay?.Destroy();
    }

    /// <summary>The camera blends to the plane's flight view and the plane rolls forward, reaching full speed after a second.</summary>
    private void BeginTakeOff()
    {
        var plane = Q().Include<PlayerFlyConfigurationComp>().Singleton();
        if (!plane.IsAlive())
        {
            return;
        }

        var fly = plane.GetComponent<PlayerFlyConfigurationComp>();
        Q().For((ref PivotCameraComp rig) => rig.Push(fly.cameraSettings, CameraBlendSeconds));
        var transform = plane.GetTransform();
        var forward = transform.Forward with { Y = 0f };
        forward = forward.Length() <= 1e-5f ? System.Numerics.Vector3.Zero : System.Numerics.Vector3.Normalize(forward);
        this.StartRoutine(RollForward(transform, forward, fly.defaultSpeed));
    }

    private static IEnumerator RollForward(Transform plane, System.Numerics.Vector3 forward, float planeMaxSpeed)
    {
        var timer = new Korin.Core.Timer(TakeOffSeconds);
        var heading = forward.LengthSquared() > 0f ? Rotations.LookRotation(forward) : plane.Rotation;

        // Never ends by itself: the scene change ends it.
        while (plane.Exists)
        {
            var dt = Time.DeltaTime;
            timer.Update(dt);
            var speed = Math.Clamp(2f * timer.NormalizedTime, 0f, 1f) * planeMaxSpeed;
            plane.Position += forward * speed * dt;
            plane.Rotation = Rotations.RotateTowards(plane.Rotation, heading, TurnDegreesPerSecond * dt);
            yield return null;
        }
    }
}
