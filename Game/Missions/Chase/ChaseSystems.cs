/*
 * Spells out, for each step of the level loop, which systems run and in what order. Systems are
 * fetched from the manager by type and share one world, so a later call works on what earlier ones
 * left there in the same frame. StartUp has to come before AimCameraAtPlane, which looks for the
 * spawned plane, and that before Chase, which replaces the camera entry pushed there. Moving a
 * line can therefore delay an effect by a frame or break a start-up dependency.
 */
using Game.Combat;
using Game.Enemies.Death;
using Game.Enemies.Fighter;
using Game.Enemies.FlakGun;
using Game.Enemies.GroundTarget;
using Game.Enemies.Indicator;
using Game.Enemies.Zeppelin;
using Game.Missions.Common;
using Game.Missions.Convoy;
using Game.Missions.RingCourse;
using Game.Player;
using Game.Player.Aim;
using Game.Player.FollowCamera;
using Game.Weapons;
using Game.Weapons.Projectiles;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Input;
using Korin.Misc;
using Korin.Tween;
using Korin.UI;

namespace Game.Missions.Chase;

/// <summary>
/// The chase scene's systems in their hand-written orders: a mission's, without the convoy's movement and
/// attackers and without the level-end test. Systems not written yet are left out; the others keep their order.
/// </summary>
public sealed class ChaseSystems(SystemManager sm) : ILevelSteps
{
    public void StartUp()
    {
        sm.Get<CooldownUISystem>().PreAwake();
        // Scene objects become entities here, before the plane is spawned and before the OnStart
        // calls, so those systems start with the scene's entities in the world.
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(sm.world);
        // Comes before the OnStart calls and the collision setup, so they run with the player's
        // plane present.
        sm.Get<PlaneSpawnSystem>().SpawnPlane(false);
        sm.Get<IndicatorSystem>().OnStart();
        sm.Get<HealthBarSystem>().OnStart();
        sm.Get<PlayerMovementSystem>().OnStart();
        sm.Get<HitDamageSystem>().OnStart();
        sm.Get<HitEffectSystem>().OnStart();
        sm.Get<PlaneCollisionSystem>().SetupPlayerCollisionEvent();
        sm.Get<ParkourTorusSystem>().OnStart();
    }

    /// <summary>Puts the plane's own flight camera on top of the rig at once.</summary>
    public void AimCameraAtPlane()
    {
        var fly = sm.world.Q().Singleton<PlayerFlyConfigurationComp>();
        // A null pool means the query found no such entity; the camera is then left as it was.
        if (fly.pool1 is null)
        {
            EmberWings.Engine.Log.Error("[CPILevelController] No player plane after the spawn; the chase has nothing to follow");
            return;
        }

        var settings = fly.ref1.cameraSettings;
        var rig = sm.world.Q().Singleton<PivotCameraComp>();
        if (rig.pool1 is not null)
        {
            // This entry is the one ChaseCPISystem pops and pushes again in its updates.
            rig.ref1.Push(settings, 0f);
        }
    }

    /// <summary>
    /// Empty because the chase has no work at this step.
    /// </summary>
    public void SecondStartUp()
    {
    }

    public void BeforeStateBranch()
    {
    }

    /// <summary>
    /// Runs the plane's completion movement in place of its normal update; shooting, hits and
    /// damage are not processed here.
    /// </summary>
    public void LevelCompleted()
    {
        sm.Get<PlayerMovementSystem>().LevelCompleteMovement();
        sm.Get<HitEffectSystem>().OnUpdate();
    }

    /// <summary>
    /// Enemy planes keep thinking, but HealthSystem is not run, so no damage is processed in this
    /// step.
    /// </summary>
    public void LevelFailed()
    {
        sm.Get<HitEffectSystem>().OnUpdate();
        sm.Get<EnemyPlaneAISystem>().OnUpdate();
        sm.Get<PlayerMovementSystem>().LevelFailedMovement();
    }

    /// <summary>The follower and the camera's aim; in game, also while paused.</summary>
    public void Chase() => sm.Get<ChaseCPISystem>().OnUpdate();

    public void GameUpdate()
    {
        sm.Get<JoystickSystem>().OnUpdate();
        sm.Get<PlayerMovementSystem>().OnUpdate();
        sm.Get<EnemyPlaneAISystem>().OnUpdate();
        sm.Get<EnemyPlanePatrolSystem>().OnUpdate();
        sm.Get<EnemyPlaneFlightSystem>().OnUpdate();
        sm.Get<ZeppelinMovementSystem>().UpdateZeppelinPosition();
        // Placed after the movement systems and before the shooting ones, so shooters can work
        // with velocities from this frame.
        sm.Get<PredictionHelperSystem>().UpdatePlayerAndEnemyVelocities();
        sm.Get<ParkourTorusSystem>().OnUpdate();
        sm.Get<ParkourRotateSystem>().OnUpdate();
        sm.Get<EnemySpawnerArmySystem>().OnUpdate();
        var health = sm.Get<HealthSystem>();
        // Last frame's damage marks are removed before this frame's shooting and hits can add new
        // ones; clearing them later would lose fresh marks.
        health.RemoveDamageTakenComponents();
        sm.Get<PlayerShootingSystem>().OnUpdate();
        sm.Get<EnemyPlaneChaseAndShootSystem>().OnUpdate();
        sm.Get<AntiAircraftShootingSystem>().OnUpdate();
        sm.Get<BulletSystem>().OnUpdate();
        sm.Get<RocketSystem>().OnUpdate();
        sm.Get<HitDamageSystem>().OnUpdate();
        sm.Get<HitEffectSystem>().OnUpdate();
        sm.Get<PlaneCollisionSystem>().HandleCollisionEvents();
        // Follows the bullet, rocket, hit and collision steps, so their damage is counted in this
        // frame, and precedes the death systems, so kills are handled without a frame's delay.
        health.ProcessDamages();
        sm.Get<ZeppelinDeathSystem>().OnUpdate();
        sm.Get<PlaneDeathSystem>().HandleKilledPlanes();
        sm.Get<GroundTargetDeathSystem>().OnUpdate();
        sm.Get<AntiAircraftDeathSystem>().OnUpdate();
        sm.Get<ArmyDeathSystem>().OnUpdate();
        sm.Get<DeathAndExplosionSystem>().OnUpdate();
        // The camera follows once planes have moved and deaths are handled; indicators and health
        // bars come after it, to be placed for the new view.
        sm.Get<PivotCameraSystem>().OnUpdate();
        sm.Get<IndicatorSystem>().OnUpdate();
        sm.Get<HealthBarSystem>().OnUpdate();
        sm.Get<ArmyUISystem>().OnUpdate();
        sm.Get<LevelTimerSystem>().OnUpdate();
    }

    public void AfterStateBranch()
    {
        sm.Get<DynamicScaleSystem>().OnUpdate();
        sm.Get<ParentSystem>().OnUpdate();
        sm.Get<RoutineSystem>().OnUpdate();
        sm.Get<TweenSystem>().OnUpdate();
        // Destruction waits until routines and tweens have run, and comes before the UI steps.
        sm.Get<DestroySystem>().OnLateUpdate();
        sm.Get<UISystem>().OnUpdate();
        sm.Get<CooldownUISystem>().OnUpdate();
    }

    /// <summary>
    /// GameUpdate already updates this camera system, so running both in one frame would advance it
    /// twice.
    /// </summary>
    public void EndedCamera() => sm.Get<PivotCameraSystem>().OnUpdate();

    /// <summary>
    /// The same system also has a per-frame part in GameUpdate.
    /// </summary>
    public void GameFixedUpdate() => sm.Get<ZeppelinDeathSystem>().OnFixedUpdate();

    public void Late()
    {
        // The enemy indicator is moved before the UI's late update, so that update sees its new
        // position.
        sm.Get<PlayerShootingSystem>().UpdateEnemyIndicatorPosition();
        sm.Get<UISystem>().OnLateUpdate();
    }
}
