using Game.Combat;
using Game.Enemies.Death;
using Game.Enemies.Fighter;
using Game.Enemies.FlakGun;
using Game.Enemies.GroundTarget;
using Game.Enemies.Indicator;
using Game.Enemies.Zeppelin;
using Game.Hangar.Board;
using Game.Interface.Hud;
using Game.Interface.Minimap;
using Game.Interface.Popups;
using Game.Missions.Convoy;
using Game.Missions.RingCourse;
using Game.Player;
using Game.Player.Aim;
using Game.Player.FollowCamera;
using Game.Sound;
using Game.Weapons;
using Game.Weapons.Projectiles;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Input;
using Korin.Misc;
using Korin.Tween;
using Korin.UI;

namespace Game.Missions.Common;

/// <summary>
/// The mission's systems in their hand-written orders. The order is the game loop: within a frame input and
/// movement come first, then aiming, mission logic, firing, damage and deaths, then camera and markers, and
/// last the level-end test and the timer. Systems not written yet are left out; the others keep their order.
/// </summary>
public sealed class MissionSystems(SystemManager sm) : ILevelSteps
{
    public void StartUp()
    {
        sm.Get<CooldownUISystem>().PreAwake();
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(sm.world);
        sm.Get<RemoteConfigSystem>().OnStart();
        sm.Get<PlaneSpawnSystem>().SpawnPlane(false);
        sm.Get<MergeAndLevelStartSystem>().Equip();
        sm.Get<UIShowHideSystem>().OnStart();
        sm.Get<IndicatorSystem>().OnStart();
        sm.Get<HealthBarSystem>().OnStart();
        sm.Get<PlayerMovementSystem>().OnStart();
        sm.Get<HitDamageSystem>().OnStart();
        sm.Get<HitEffectSystem>().OnStart();
        sm.Get<PauseUISystem>().OnStart();
        sm.Get<InGameUISystem>().OnStart();
        sm.Get<PlaneCollisionSystem>().SetupPlayerCollisionEvent();
        sm.Get<EnemyPlaneAISystem>().Patrol();
        sm.Get<EnemyPlanePatrolSystem>().OnStart();
        sm.Get<ZeppelinMovementSystem>().UpdateZeppelinPosition();
        sm.Get<ArmyUnitSystem>().OnStart();
        sm.Get<EnemyArmyKillerPlaneAISystem>().OnStart();
        sm.Get<ParkourTorusSystem>().OnStart();
    }

    public void SecondStartUp()
    {
        sm.Get<ObjectiveSystem>().OnStart();
        sm.Get<TargetDestroyUISystem>().OnStart();
        sm.Get<MiniMapSystem>().OnStart();
        sm.Get<PlayerDamageUISystem>().OnStart();
        sm.Get<ArmyUISystem>().OnStart();
    }

    public void BeforeStateBranch()
    {
        sm.Get<PlayerDamageUISystem>().OnUpdate();
        sm.Get<ObjectiveSystem>().OnUpdate();
        sm.Get<TargetDestroyUISystem>().OnUpdate();
    }

    public void LevelCompleted()
    {
        sm.Get<LevelCompleteUISystem>().OnUpdate();
        sm.Get<PlayerMovementSystem>().LevelCompleteMovement();
        sm.Get<HitEffectSystem>().OnUpdate();
    }

    public void LevelFailed()
    {
        sm.Get<LevelFailedUISystem>().OnUpdate();
        sm.Get<HitEffectSystem>().OnUpdate();
        sm.Get<EnemyPlaneAISystem>().OnUpdate();
        sm.Get<PlayerMovementSystem>().LevelFailedMovement();
    }

    public void GameUpdate()
    {
        sm.Get<JoystickSystem>().OnUpdate();
        sm.Get<MiniMapSystem>().OnUpdate();
        sm.Get<PlayerMovementSystem>().OnUpdate();
        sm.Get<EnemyPlaneAISystem>().OnUpdate();
        sm.Get<EnemyPlanePatrolSystem>().OnUpdate();
        sm.Get<EnemyPlaneFlightSystem>().OnUpdate();
        sm.Get<ZeppelinMovementSystem>().UpdateZeppelinPosition();
        sm.Get<PredictionHelperSystem>().UpdatePlayerAndEnemyVelocities();
        sm.Get<ArmyUnitSystem>().OnUpdate();
        sm.Get<EnemyArmyKillerPlaneAISystem>().OnUpdate();
        sm.Get<ParkourTorusSystem>().OnUpdate();
        sm.Get<ParkourRotateSystem>().OnUpdate();
        sm.Get<EnemySpawnerArmySystem>().OnUpdate();
        var health = sm.Get<HealthSystem>();
        health.RemoveDamageTakenComponents();
        sm.Get<PlayerShootingSystem>().OnUpdate();
        sm.Get<EnemyPlaneChaseAndShootSystem>().OnUpdate();
        sm.Get<AntiAircraftShootingSystem>().OnUpdate();
        sm.Get<BulletSystem>().OnUpdate();
        sm.Get<RocketSystem>().OnUpdate();
        sm.Get<HitDamageSystem>().OnUpdate();
        sm.Get<HitEffectSystem>().OnUpdate();
        sm.Get<PlaneCollisionSystem>().HandleCollisionEvents();
        health.ProcessDamages();
        sm.Get<ZeppelinDeathSystem>().OnUpdate();
        sm.Get<PlaneDeathSystem>().HandleKilledPlanes();
        sm.Get<GroundTargetDeathSystem>().OnUpdate();
        sm.Get<AntiAircraftDeathSystem>().OnUpdate();
        sm.Get<ArmyDeathSystem>().OnUpdate();
        sm.Get<DeathAndExplosionSystem>().OnUpdate();
        sm.Get<PivotCameraSystem>().OnUpdate();
        sm.Get<IndicatorSystem>().OnUpdate();
        sm.Get<HealthBarSystem>().OnUpdate();
        sm.Get<ArmyUISystem>().OnUpdate();
        sm.Get<LevelEndDetectionSystem>().OnUpdate();
        sm.Get<LevelTimerSystem>().OnUpdate();
    }

    public void AfterStateBranch()
    {
        sm.Get<DynamicScaleSystem>().OnUpdate();
        sm.Get<SoundSystem>().OnUpdate();
        sm.Get<UIShowHideSystem>().OnUpdate();
        sm.Get<InGameUISystem>().OnUpdate();
        sm.Get<ParentSystem>().OnUpdate();
        sm.Get<RoutineSystem>().OnUpdate();
        sm.Get<PauseUISystem>().OnUpdate();
        sm.Get<TweenSystem>().OnUpdate();
        sm.Get<DestroySystem>().OnLateUpdate();

        // The toolkit's step runs the currency labels itself, so they are not called a second time here.
        sm.Get<UISystem>().OnUpdate();
        sm.Get<CooldownUISystem>().OnUpdate();
    }

    public void EndedCamera() => sm.Get<PivotCameraSystem>().OnUpdate();

    public void GameFixedUpdate() => sm.Get<ZeppelinDeathSystem>().OnFixedUpdate();

    public void Late()
    {
        sm.Get<PlayerShootingSystem>().UpdateEnemyIndicatorPosition();
        sm.Get<UISystem>().OnLateUpdate();
    }
}
