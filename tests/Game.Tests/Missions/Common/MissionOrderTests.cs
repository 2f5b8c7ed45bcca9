/*
 * Compares the step names of the mission and chase controllers, phase by phase, with lists written
 * out here as text. EachPhaseRunsItsWrittenOrder loads a real scene and reads the names from the
 * controller's Order without running a frame.
 * AFrameInFlightRunsTheListedStepsOfItsPhasesOneAfterAnother then shows that a running frame
 * follows that Order, by recording steps through its stepRunning hook. Together they tie the
 * written lists to what a flight executes. A deliberate change to a controller's order needs the
 * same change in the matching text.
 */
using EmberWings.Engine;
using Game.Missions.Chase;
using Game.Missions.Common;
using Game.Tests.Support;

namespace Game.Tests.Missions.Common;

/// <summary>
/// What each phase of the two flight controllers runs, read from a controller running its real scene, against
/// the mission's and the chase's written orders: a dropped, added or moved step fails its row.
/// </summary>
public sealed class MissionOrderTests : IDisposable
{
    /// <summary>
    /// A constant, because attribute arguments such as those of InlineData must be known at compile
    /// time.
    /// </summary>
    private const string Level = "Level01";

    /// <summary>
    /// Names are separated by single spaces and their sequence is part of the check.
    /// LevelEndDetectionSystem stands before LevelTimerSystem, so objectives failed by the timer in
    /// one frame are judged in the next. Damage marks are removed before the shooting steps, and
    /// ProcessDamages follows the hit and collision steps but precedes the death steps.
    /// </summary>
    private const string MissionGameUpdate =
        "JoystickSystem MiniMapSystem PlayerMovementSystem EnemyPlaneAISystem EnemyPlanePatrolSystem EnemyPlaneFlightSystem " +
        "ZeppelinMovementSystem.UpdateZeppelinPosition PredictionHelperSystem.UpdatePlayerAndEnemyVelocities ArmyUnitSystem " +
        "EnemyArmyKillerPlaneAISystem ParkourTorusSystem ParkourRotateSystem EnemySpawnerArmySystem HealthSystem.RemoveDamageTakenComponents " +
        "PlayerShootingSystem EnemyPlaneChaseAndShootSystem AntiAircraftShootingSystem BulletSystem RocketSystem HitDamageSystem " +
        "HitEffectSystem PlaneCollisionSystem.HandleCollisionEvents HealthSystem.ProcessDamages ZeppelinDeathSystem " +
        "PlaneDeathSystem.HandleKilledPlanes GroundTargetDeathSystem AntiAircraftDeathSystem ArmyDeathSystem DeathAndExplosionSystem " +
        "PivotCameraSystem IndicatorSystem HealthBarSystem ArmyUISystem LevelEndDetectionSystem LevelTimerSystem";

    /// <summary>
    /// Differs from the mission's list in a few places. PlayerDamageUISystem and
    /// TargetDestroyUISystem run here, while the mission has them before the state branch.
    /// ArmyUnitSystem, EnemyArmyKillerPlaneAISystem and LevelEndDetectionSystem are absent, so this
    /// block does not judge objectives through that system.
    /// </summary>
    private const string ChaseGameUpdate =
        "JoystickSystem PlayerDamageUISystem TargetDestroyUISystem MiniMapSystem PlayerMovementSystem EnemyPlaneAISystem " +
        "EnemyPlanePatrolSystem EnemyPlaneFlightSystem ZeppelinMovementSystem.UpdateZeppelinPosition " +
        "PredictionHelperSystem.UpdatePlayerAndEnemyVelocities ParkourTorusSystem ParkourRotateSystem EnemySpawnerArmySystem " +
        "HealthSystem.RemoveDamageTakenComponents PlayerShootingSystem EnemyPlaneChaseAndShootSystem AntiAircraftShootingSystem " +
        "BulletSystem RocketSystem HitDamageSystem HitEffectSystem PlaneCollisionSystem.HandleCollisionEvents HealthSystem.ProcessDamages " +
        "ZeppelinDeathSystem PlaneDeathSystem.HandleKilledPlanes GroundTargetDeathSystem AntiAircraftDeathSystem ArmyDeathSystem " +
        "DeathAndExplosionSystem PivotCameraSystem IndicatorSystem HealthBarSystem ArmyUISystem LevelTimerSystem";

    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Rows come in pairs, one for the mission scene and one for the chase, so a step added to both
    /// controllers needs both rows changed. An entry with a dot names one method or action of a
    /// system, which lets the same system appear in several phases: HealthSystem runs twice within
    /// GameUpdate under two names. The mission's empty InGame row states that the phase has no
    /// steps there, so adding one fails the test.
    /// </summary>
    [Theory]
    [InlineData(Level, MissionPhase.StartUp,
        "CheatManager.Add CollectibleSystem.PreAwake CooldownUISystem.PreAwake BindNewSceneObjectsToEntities RemoteConfigSystem " +
        "OptimizationSystem PlaneSpawnSystem.SpawnPlane MergeAndLevelStartSystem.Equip UIShowHideSystem IndicatorSystem HealthBarSystem " +
        "PlayerMovementSystem HitDamageSystem HitEffectSystem PauseUISystem InGameUISystem PlaneCollisionSystem.SetupPlayerCollisionEvent " +
        "EnemyPlaneAISystem.Patrol EnemyPlanePatrolSystem ZeppelinMovementSystem.UpdateZeppelinPosition ArmyUnitSystem " +
        "EnemyArmyKillerPlaneAISystem ParkourTorusSystem GameState.Game DevUIUtils.AddTabs")]
    [InlineData(ChaseScene.Name, MissionPhase.StartUp,
        "CheatManager.Add PlaneShopUISystem.PreAwake CollectibleSystem.PreAwake CooldownUISystem.PreAwake BindNewSceneObjectsToEntities " +
        "OptimizationSystem PlaneSpawnSystem.SpawnPlane UIShowHideSystem IndicatorSystem HealthBarSystem PlayerMovementSystem " +
        "HitDamageSystem HitEffectSystem PauseUISystem InGameUISystem PlaneCollisionSystem.SetupPlayerCollisionEvent ParkourTorusSystem " +
        "GameState.Game PivotCameraComp.Push")]
    [InlineData(Level, MissionPhase.SecondStartUp, "ObjectiveSystem TargetDestroyUISystem MiniMapSystem PlayerDamageUISystem ArmyUISystem")]
    [InlineData(ChaseScene.Name, MissionPhase.SecondStartUp, "MiniMapSystem PlayerDamageUISystem")]
    [InlineData(Level, MissionPhase.BeforeStateBranch, "OptimizationSystem PlayerDamageUISystem ObjectiveSystem TargetDestroyUISystem")]
    [InlineData(ChaseScene.Name, MissionPhase.BeforeStateBranch, "OptimizationSystem")]
    [InlineData(Level, MissionPhase.LevelCompleted, "LevelCompleteUISystem PlayerMovementSystem.LevelCompleteMovement HitEffectSystem")]
    [InlineData(ChaseScene.Name, MissionPhase.LevelCompleted, "LevelCompleteUISystem PlayerMovementSystem.LevelCompleteMovement HitEffectSystem")]
    [InlineData(Level, MissionPhase.LevelFailed, "LevelFailedUISystem HitEffectSystem EnemyPlaneAISystem PlayerMovementSystem.LevelFailedMovement")]
    [InlineData(ChaseScene.Name, MissionPhase.LevelFailed, "LevelFailedUISystem HitEffectSystem EnemyPlaneAISystem PlayerMovementSystem.LevelFailedMovement")]
    [InlineData(Level, MissionPhase.InGame, "")]
    [InlineData(ChaseScene.Name, MissionPhase.InGame, "ChaseCPISystem")]
    [InlineData(Level, MissionPhase.GameUpdate, MissionGameUpdate)]
    [InlineData(ChaseScene.Name, MissionPhase.GameUpdate, ChaseGameUpdate)]
    [InlineData(Level, MissionPhase.AfterStateBranch,
        "DynamicScaleSystem DailyRewardedSystem SoundSystem UIShowHideSystem CollectibleSystem InGameUISystem ParentSystem RoutineSystem " +
        "PauseUISystem TweenSystem DestroySystem.OnLateUpdate CurrencyUISystem UISystem CooldownUISystem PathDebugSystem")]
    [InlineData(ChaseScene.Name, MissionPhase.AfterStateBranch,
        "DynamicScaleSystem SoundSystem UIShowHideSystem InGameUISystem ParentSystem RoutineSystem PauseUISystem TweenSystem " +
        "DestroySystem.OnLateUpdate UISystem CooldownUISystem PathDebugSystem")]
    [InlineData(Level, MissionPhase.EndedCamera, "PivotCameraSystem")]
    [InlineData(ChaseScene.Name, MissionPhase.EndedCamera, "PivotCameraSystem")]
    [InlineData(Level, MissionPhase.GameFixedUpdate, "ZeppelinDeathSystem.OnFixedUpdate")]
    [InlineData(ChaseScene.Name, MissionPhase.GameFixedUpdate, "ZeppelinDeathSystem.OnFixedUpdate")]
    [InlineData(Level, MissionPhase.Late, "PlayerShootingSystem.UpdateEnemyIndicatorPosition UISystem.OnLateUpdate")]
    [InlineData(ChaseScene.Name, MissionPhase.Late, "PlayerShootingSystem.UpdateEnemyIndicatorPosition UISystem.OnLateUpdate")]
    public void EachPhaseRunsItsWrittenOrder(string scene, MissionPhase phase, string expected)
    {
        // Loading the scene is enough to build the order, so no frame is run and the flight cannot
        // affect the result.
        game.Host.LoadScene(scene);

        var controller = Scenes.FindBehaviour<MissionController>()!;

        // Dropping empty entries turns the empty text into an empty list; a plain split would give
        // one blank name and fail the InGame row. The comparison goes by position, so a moved step
        // fails just like a missing one.
        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries), controller.Order.Names(phase));
    }

    [Theory]
    [InlineData(Level)]
    [InlineData(ChaseScene.Name)]
    public void AFrameInFlightRunsTheListedStepsOfItsPhasesOneAfterAnother(string scene)
    {
        game.Host.LoadScene(scene);
        // The first frame also runs the second start-up phase. Getting past it keeps those steps
        // out of the recorded frame.
        game.Frames(2);
        var order = Scenes.FindBehaviour<MissionController>()!.Order;
        var ran = new List<string>();
        // The hook is set after the warm-up, so the list holds the steps of a single frame. Fixed
        // steps are left out because they follow their own clock, and one frame may hold none or
        // several of them.
        order.stepRunning = (phase, name) =>
        {
            if (phase != MissionPhase.GameFixedUpdate)
            {
                ran.Add(name);
            }
        };

        game.Frames(1);

        // These are the phases of an unpaused frame in the Game state, in running order. The
        // completed, failed and ended-camera phases are absent because the level is still being
        // played. InGame comes before GameUpdate, which shows in the chase, where it holds
        // ChaseCPISystem.
        MissionPhase[] phases = [MissionPhase.BeforeStateBranch, MissionPhase.InGame, MissionPhase.GameUpdate, MissionPhase.AfterStateBranch, MissionPhase.Late];
        // The phases' names are joined into one sequence, so a step that runs twice, is skipped or
        // slips into a neighbouring phase breaks the match.
        Assert.Equal(phases.SelectMany(order.Names), ran);
    }
}
