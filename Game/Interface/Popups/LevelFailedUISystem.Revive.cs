using System.Numerics;
using EmberWings.Engine;
using Game.Boot;
using Game.Combat;
using Game.Hangar.Board;
using Game.Hangar.PlaneShop;
using Game.Missions.Common;
using Game.Player;
using Game.Player.FollowCamera;
using Game.Save;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Save;

namespace Game.Interface.Popups;

public sealed partial class LevelFailedUISystem
{
    /// <summary>Height above the runway's end at which a revived plane comes back.</summary>
    public const float ReviveHeight = 10f;

    private readonly List<Entity> spawnPoints = [];

    /// <summary>
    /// The revive: a new plane, at full health, in place of the lost one, ahead of the last spawn point and above
    /// it, with the camera on it at once, and the mission back in play. Runs outside every walk, so the old plane
    /// is gone before the new one is made.
    /// </summary>
    public void Continue()
    {
        GetInjection<LevelState>()!.gameState = GameState.Game;
        Q().Include<PlayerComp>().DestroyAll();

        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        spawnPoints.Clear();
        Q().Include<PlaneSpawnPositionComp, TransformComp>().For((Entity entity) => spawnPoints.Add(entity));
        foreach (var point in spawnPoints)
        {
            var at = point.GetTransform();
            position = at.Position + (at.Forward * point.GetComponent<PlaneSpawnPositionComp>().runwayLenght) + (at.Up * ReviveHeight);
            rotation = at.Rotation;
        }

        spawnPoints.Clear();
        var planeId = SaveUtils.Load<PlayerData>().currentPlaneId;
        if (PlaneShopManager.Instance?.GetPlaneItemById(planeId)?.planeTemplate is not { } template)
        {
            Log.Error($"[LevelFailed] No plane template for \"{planeId}\"; the revive has no plane");
            run = true;
            return;
        }

        var plane = SceneObjectEntityCreation.Instantiate(world, template, position, rotation);
        if (plane.HasComponent<PlayerFlyConfigurationComp>())
        {
            var settings = plane.GetComponent<PlayerFlyConfigurationComp>().cameraSettings;
            Q().For((ref PivotCameraComp rig) =>
            {
                rig.Push(settings, 0f);
                rig.setImmediate = true;
            });
        }

        // Another failure shows the popup again.
        run = true;

        // The bonuses first, as at the mission's start: a crash then costs a share of the health the plane really has.
        Get<MergeAndLevelStartSystem>().Equip();
        Get<PlaneCollisionSystem>().SetupPlayerCollisionEvent();
        if (plane.HasComponent<PlayerFlyConfigurationComp>())
        {
            ref var fly = ref plane.GetComponent<PlayerFlyConfigurationComp>();
            fly.currentSpeed = fly.defaultSpeed;
        }

        Log.Info($"[LevelFailed] Revived in level {CustomSceneManager.LevelNo}");
    }
}
