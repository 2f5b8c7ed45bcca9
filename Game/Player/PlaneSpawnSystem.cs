using EmberWings.Engine;
using Game.Combat;
using Game.Hangar.PlaneShop;
using Game.Player.FollowCamera;
using Game.Save;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Save;

namespace Game.Player;

/// <summary>Puts the player's current plane on the spawn points and hands the follow camera its first setting.</summary>
public sealed class PlaneSpawnSystem : SystemBase
{
    private readonly Filter.IteratorWithEntity<PlayerComp> destroyPlayer;
    private readonly List<Entity> spawnPoints = [];
    private readonly Filter.IteratorWithEntity<PlaneSpawnPositionComp> collectSpawnPoints;

    public PlaneSpawnSystem()
    {
        destroyPlayer = static (Entity e, ref PlayerComp _) => e.Destroy();
        collectSpawnPoints = (Entity e, ref PlaneSpawnPositionComp _) => spawnPoints.Add(e);
    }

    /// <summary>Replaces any player plane; in the hangar it stands for show, in a mission it is ready to fly.</summary>
    public void SpawnPlane(bool hangar)
    {
        // The walk ends before anything is spawned, so the old plane is gone first.
        Q().For(destroyPlayer);

        var setting = default(PivotCameraSettings);
        var planeId = SaveUtils.Load<PlayerData>().currentPlaneId;
        var item = PlaneShopManager.Instance?.GetPlaneItemById(planeId);
        if (item?.planeTemplate is null)
        {
            Log.Error($"[PlaneSpawnSystem] No plane template for \"{planeId}\"; the scene has no player plane");
        }

        spawnPoints.Clear();
        Q().Include<TransformComp>().For(collectSpawnPoints);
        foreach (var point in spawnPoints)
        {
            if (item?.planeTemplate is not { } template)
            {
                break;
            }

            var spawnTransform = point.GetTransform();
            var plane = SceneObjectEntityCreation.Instantiate(world, template, spawnTransform.Position, spawnTransform.Rotation);
            if (hangar)
            {
                ref var spawn = ref point.GetComponent<PlaneSpawnPositionComp>();
                spawn.initialCameraSettings.targetTransform = plane.GetTransform();
                setting = spawn.initialCameraSettings;
            }
            else if (plane.IsAlive() && plane.HasComponent<PlayerFlyConfigurationComp>())
            {
                ref var fly = ref plane.GetComponent<PlayerFlyConfigurationComp>();
                setting = fly.cameraSettings;
                fly.currentSpeed = fly.defaultSpeed;
            }
        }

        spawnPoints.Clear();
        Q().For((ref PivotCameraComp rig) =>
        {
            rig.Push(setting, 0f);
            rig.setImmediate = true;
        });
        Q().For((ref PlaneTakeOffAnimationComp takeOff) =>
        {
            var animator = takeOff.animator;
            if (animator is null)
            {
                return;
            }

            // Playing it again would restart a take-off already rolling; it goes on from where it is.
            if (!animator.GetCurrentStateInfo(0).IsName(AnimC.StateName.Base_Layer_TakeOff))
            {
                animator.Play(AnimC.StateHash.Base_Layer_TakeOff, 0);
            }
        });
    }
}
