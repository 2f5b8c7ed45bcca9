/*
 * Builds the step lists that drive a mission or a chase. Order takes the controller's system
 * manager and kind, then declares steps through Builder, which drops those meant for the other
 * kind and groups the rest by phase. Nothing runs while the order is built: each step is a stored
 * call that looks up its system when it is run. Declaration order is run order within a phase, so
 * moving a line changes which systems see this frame's results and which see the last frame's.
 * AimCameraAtPlane is the one start-up step with its logic written out here.
 */
using Game.Combat;
using Game.DevTools;
using Game.Enemies.Death;
using Game.Enemies.Fighter;
using Game.Enemies.FlakGun;
using Game.Enemies.GroundTarget;
using Game.Enemies.Indicator;
using Game.Enemies.Zeppelin;
using Game.Hangar.Board;
using Game.Hangar.PlaneShop;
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
/// The one written order of both flight controllers, the mission's and the chase's, phase by phase; a step that
/// only one of them runs says so where it stands. Within a gameplay frame input and movement come first, then
/// aiming, mission logic, firing, damage and deaths, then camera and markers, and last the level-end test and
/// the timer.
/// </summary>
public static class MissionSystems
{
    /// <summary>
    /// Turns the controller's kind into a finished MissionOrder. The controller must already hold
    /// its system manager, because the steps capture that manager now and would go on using it if
    /// the controller were given another later.
    /// </summary>
    public static MissionOrder Order(MissionController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        var sm = controller.sm ?? throw new InvalidOperationException("The controller has no systems yet.");
        // The kind is read once, here. Filtering happens while steps are added, so the finished
        // order carries no test for mission or chase.
        var o = new Builder(sm, controller.Kind);
        const MissionKind mission = MissionKind.Mission;
        const MissionKind chase = MissionKind.Chase;

        // The registry listens for new systems, so it comes before the first system is made.
        o.Step(MissionPhase.StartUp, "CheatManager.Add", () => DeveloperTools.RegisterCheats(sm, controller, controller.LevelState));
        o.Add<PlaneShopUISystem>(MissionPhase.StartUp, s => s.PreAwake(), nameof(PlaneShopUISystem.PreAwake), chase);

        // Constructors that binding uses must exist before it.
        o.Add<CollectibleSystem>(MissionPhase.StartUp, s => s.PreAwake(), nameof(CollectibleSystem.PreAwake));
        o.Add<CooldownUISystem>(MissionPhase.StartUp, s => s.PreAwake(), nameof(CooldownUISystem.PreAwake));
        o.Step(MissionPhase.StartUp, nameof(SceneObjectEntityCreation.BindNewSceneObjectsToEntities), () => SceneObjectEntityCreation.BindNewSceneObjectsToEntities(sm.world));

        // Scales only what was placed in the scene: the player's plane and later spawns keep their values.
        o.Add<RemoteConfigSystem>(MissionPhase.StartUp, s => s.OnStart(), only: mission);
        // Applies the lowered render scale at once when an earlier mission of the run already set
        // it; otherwise this does nothing and the sampling in OnUpdate decides.
        o.Add<OptimizationSystem>(MissionPhase.StartUp, s => s.OnStart());
        // Steps that look up the player's plane must stay below this one. AimCameraAtPlane, for
        // example, finds no PlayerFlyConfigurationComp without a spawned plane and leaves the
        // camera as it was.
        o.Add<PlaneSpawnSystem>(MissionPhase.StartUp, s => s.SpawnPlane(false), nameof(PlaneSpawnSystem.SpawnPlane));
        o.Add<MergeAndLevelStartSystem>(MissionPhase.StartUp, s => s.Equip(), nameof(MergeAndLevelStartSystem.Equip), mission);
        o.Add<UIShowHideSystem>(MissionPhase.StartUp, s => s.OnStart());
        o.Add<IndicatorSystem>(MissionPhase.StartUp, s => s.OnStart());
        o.Add<HealthBarSystem>(MissionPhase.StartUp, s => s.OnStart());
        o.Add<PlayerMovementSystem>(MissionPhase.StartUp, s => s.OnStart());
        o.Add<HitDamageSystem>(MissionPhase.StartUp, s => s.OnStart());
        o.Add<HitEffectSystem>(MissionPhase.StartUp, s => s.OnStart());
        o.Add<PauseUISystem>(MissionPhase.StartUp, s => s.OnStart());
        o.Add<InGameUISystem>(MissionPhase.StartUp, s => s.OnStart());
        o.Add<PlaneCollisionSystem>(MissionPhase.StartUp, s => s.SetupPlayerCollisionEvent(), nameof(PlaneCollisionSystem.SetupPlayerCollisionEvent));
        o.Add<EnemyPlaneAISystem>(MissionPhase.StartUp, s => s.Patrol(), nameof(EnemyPlaneAISystem.Patrol), mission);
        o.Add<EnemyPlanePatrolSystem>(MissionPhase.StartUp, s => s.OnStart(), only: mission);
        o.Add<ZeppelinMovementSystem>(MissionPhase.StartUp, s => s.UpdateZeppelinPosition(), nameof(ZeppelinMovementSystem.UpdateZeppelinPosition), mission);
        o.Add<ArmyUnitSystem>(MissionPhase.StartUp, s => s.OnStart(), only: mission);
        o.Add<EnemyArmyKillerPlaneAISystem>(MissionPhase.StartUp, s => s.OnStart(), only: mission);
        o.Add<ParkourTorusSystem>(MissionPhase.StartUp, s => s.OnStart());
        // LevelState is read from the controller when this step runs, not when the order is built,
        // so it only has to be set by then.
        o.Step(MissionPhase.StartUp, "GameState.Game", () => controller.LevelState.gameState = GameState.Game);
        o.Step(MissionPhase.StartUp, "DevUIUtils.AddTabs", () => DeveloperTools.AddMissionTabs(sm), mission);
        o.Step(MissionPhase.StartUp, "PivotCameraComp.Push", () => AimCameraAtPlane(sm), chase);

        // Of this phase the chase gets just two steps, the minimap and the player damage display;
        // the other three are tied to objectives, kills and armies.
        o.Add<ObjectiveSystem>(MissionPhase.SecondStartUp, s => s.OnStart(), only: mission);
        o.Add<TargetDestroyUISystem>(MissionPhase.SecondStartUp, s => s.OnStart(), only: mission);
        o.Add<MiniMapSystem>(MissionPhase.SecondStartUp, s => s.OnStart());
        o.Add<PlayerDamageUISystem>(MissionPhase.SecondStartUp, s => s.OnStart());
        o.Add<ArmyUISystem>(MissionPhase.SecondStartUp, s => s.OnStart(), only: mission);

        // The chase has no objectives; its damage flash and kill rewards run inside its gameplay block instead.
        o.Add<OptimizationSystem>(MissionPhase.BeforeStateBranch, s => s.OnUpdate());
        o.Add<PlayerDamageUISystem>(MissionPhase.BeforeStateBranch, s => s.OnUpdate(), only: mission);
        o.Add<ObjectiveSystem>(MissionPhase.BeforeStateBranch, s => s.OnUpdate(), only: mission);
        o.Add<TargetDestroyUISystem>(MissionPhase.BeforeStateBranch, s => s.OnUpdate(), only: mission);

        o.Add<LevelCompleteUISystem>(MissionPhase.LevelCompleted, s => s.OnUpdate());
        // Takes the place of the plain OnUpdate step, which stands in GameUpdate. An ended level
        // thus moves the plane by its own method, and LevelFailed does the same with
        // LevelFailedMovement.
        o.Add<PlayerMovementSystem>(MissionPhase.LevelCompleted, s => s.LevelCompleteMovement(), nameof(PlayerMovementSystem.LevelCompleteMovement));
        o.Add<HitEffectSystem>(MissionPhase.LevelCompleted, s => s.OnUpdate());

        o.Add<LevelFailedUISystem>(MissionPhase.LevelFailed, s => s.OnUpdate());
        o.Add<HitEffectSystem>(MissionPhase.LevelFailed, s => s.OnUpdate());
        // Enemy plane AI has a step after a defeat but none after a win. The patrol, chase and
        // flight systems have no step in either ended phase.
        o.Add<EnemyPlaneAISystem>(MissionPhase.LevelFailed, s => s.OnUpdate());
        o.Add<PlayerMovementSystem>(MissionPhase.LevelFailed, s => s.LevelFailedMovement(), nameof(PlayerMovementSystem.LevelFailedMovement));

        // The follower and the camera's aim keep going under the pause menu.
        o.Add<Chase.ChaseCPISystem>(MissionPhase.InGame, s => s.OnUpdate(), only: chase);

        const MissionPhase game = MissionPhase.GameUpdate;
        o.Add<JoystickSystem>(game, s => s.OnUpdate());
        o.Add<PlayerDamageUISystem>(game, s => s.OnUpdate(), only: chase);
        o.Add<TargetDestroyUISystem>(game, s => s.OnUpdate(), only: chase);
        o.Add<MiniMapSystem>(game, s => s.OnUpdate());
        o.Add<PlayerMovementSystem>(game, s => s.OnUpdate());
        o.Add<EnemyPlaneAISystem>(game, s => s.OnUpdate());
        o.Add<EnemyPlanePatrolSystem>(game, s => s.OnUpdate());
        o.Add<EnemyPlaneFlightSystem>(game, s => s.OnUpdate());
        o.Add<ZeppelinMovementSystem>(game, s => s.UpdateZeppelinPosition(), nameof(ZeppelinMovementSystem.UpdateZeppelinPosition));
        // Stands below the movement of the player, enemy planes and zeppelins and above the
        // shooting systems, so shots are aimed with velocities from this frame. Placed higher, it
        // would work from positions of the frame before.
        o.Add<PredictionHelperSystem>(game, s => s.UpdatePlayerAndEnemyVelocities(), nameof(PredictionHelperSystem.UpdatePlayerAndEnemyVelocities));
        o.Add<ArmyUnitSystem>(game, s => s.OnUpdate(), only: mission);
        o.Add<EnemyArmyKillerPlaneAISystem>(game, s => s.OnUpdate(), only: mission);
        o.Add<ParkourTorusSystem>(game, s => s.OnUpdate());
        o.Add<ParkourRotateSystem>(game, s => s.OnUpdate());
        o.Add<EnemySpawnerArmySystem>(game, s => s.OnUpdate());
        // HealthSystem is split over the frame. Old damage components are removed here, before
        // anything fires, and ProcessDamages follows once the hits are in. A component added after
        // this point is left alone by this step until the next gameplay update, which gives later
        // steps time to read it.
        o.Add<HealthSystem>(game, s => s.RemoveDamageTakenComponents(), nameof(HealthSystem.RemoveDamageTakenComponents));
        o.Add<PlayerShootingSystem>(game, s => s.OnUpdate());
        o.Add<EnemyPlaneChaseAndShootSystem>(game, s => s.OnUpdate());
        o.Add<AntiAircraftShootingSystem>(game, s => s.OnUpdate());
        o.Add<BulletSystem>(game, s => s.OnUpdate());
        o.Add<RocketSystem>(game, s => s.OnUpdate());
        o.Add<HitDamageSystem>(game, s => s.OnUpdate());
        o.Add<HitEffectSystem>(game, s => s.OnUpdate());
        o.Add<PlaneCollisionSystem>(game, s => s.HandleCollisionEvents(), nameof(PlaneCollisionSystem.HandleCollisionEvents));
        // Comes after bullets, rockets, hits and collisions so that their damage counts in the
        // same frame, and before the death systems so that they can react to a kill without a
        // frame's delay.
        o.Add<HealthSystem>(game, s => s.ProcessDamages(), nameof(HealthSystem.ProcessDamages));
        o.Add<ZeppelinDeathSystem>(game, s => s.OnUpdate());
        o.Add<PlaneDeathSystem>(game, s => s.HandleKilledPlanes(), nameof(PlaneDeathSystem.HandleKilledPlanes));
        o.Add<GroundTargetDeathSystem>(game, s => s.OnUpdate());
        o.Add<AntiAircraftDeathSystem>(game, s => s.OnUpdate());
        // Needs units marked with KilledComp to be still present, since it lowers the count of
        // their trail slot by one each time it runs. They must be gone before its next run, or the
        // same unit would be subtracted twice. In a level with neither a DefendArmy nor a
        // DestroyArmy objective it returns early.
        o.Add<ArmyDeathSystem>(game, s => s.OnUpdate());
        o.Add<DeathAndExplosionSystem>(game, s => s.OnUpdate());
        o.Add<PivotCameraSystem>(game, s => s.OnUpdate());
        o.Add<IndicatorSystem>(game, s => s.OnUpdate());
        o.Add<HealthBarSystem>(game, s => s.OnUpdate());
        o.Add<ArmyUISystem>(game, s => s.OnUpdate());

        // Nothing decides a chase: it has no level-end test.
        o.Add<LevelEndDetectionSystem>(game, s => s.OnUpdate(), only: mission);
        o.Add<LevelTimerSystem>(game, s => s.OnUpdate());

        const MissionPhase after = MissionPhase.AfterStateBranch;
        o.Add<DynamicScaleSystem>(after, s => s.OnUpdate());
        o.Add<Interface.Popups.DailyRewardedSystem>(after, s => s.OnUpdate(), only: mission);
        o.Add<SoundSystem>(after, s => s.OnUpdate());
        o.Add<UIShowHideSystem>(after, s => s.OnUpdate());
        o.Add<CollectibleSystem>(after, s => s.OnUpdate(), only: mission);
        o.Add<InGameUISystem>(after, s => s.OnUpdate());
        o.Add<ParentSystem>(after, s => s.OnUpdate());
        o.Add<RoutineSystem>(after, s => s.OnUpdate());
        o.Add<PauseUISystem>(after, s => s.OnUpdate());
        o.Add<TweenSystem>(after, s => s.OnUpdate());
        // Runs in this phase despite the method's name, not in MissionPhase.Late. Parenting,
        // routines and tweens have had their turn by now, while the interface systems below run
        // after it.
        o.Add<DestroySystem>(after, s => s.OnLateUpdate(), nameof(DestroySystem.OnLateUpdate));

        // The toolkit's step passes the currency labels again; the second pass finds nothing left to send.
        o.Add<CurrencyUISystem>(after, s => s.OnUpdate(), only: mission);
        o.Add<UISystem>(after, s => s.OnUpdate());
        o.Add<CooldownUISystem>(after, s => s.OnUpdate());
        o.Step(after, "PathDebugSystem", () => DeveloperTools.FollowPaths(sm));

        // The ended phases, LevelCompleted and LevelFailed, hold no camera step of their own, so
        // the camera's update is offered here as a separate phase.
        o.Add<PivotCameraSystem>(MissionPhase.EndedCamera, s => s.OnUpdate());
        o.Add<ZeppelinDeathSystem>(MissionPhase.GameFixedUpdate, s => s.OnFixedUpdate(), nameof(ZeppelinDeathSystem.OnFixedUpdate));
        // Firing belongs to GameUpdate, but the enemy indicator is placed here, after that phase's
        // camera step, and ahead of the toolkit's late pass on the next line.
        o.Add<PlayerShootingSystem>(MissionPhase.Late, s => s.UpdateEnemyIndicatorPosition(), nameof(PlayerShootingSystem.UpdateEnemyIndicatorPosition));
        o.Add<UISystem>(MissionPhase.Late, s => s.OnLateUpdate(), nameof(UISystem.OnLateUpdate));
        return o.Build();
    }

    /// <summary>Puts the plane's own flight camera on top of the rig at once.</summary>
    private static void AimCameraAtPlane(SystemManager sm)
    {
        var fly = sm.world.Q().Singleton<PlayerFlyConfigurationComp>();
        // A null pool1 means that the query found no entity, so ref1 may be read only after this
        // test.
        if (fly.pool1 is null)
        {
            // The error is logged and not thrown, so the remaining start-up steps still run.
            EmberWings.Engine.Log.Error("[CPILevelController] No player plane after the spawn; the chase has nothing to follow");
            return;
        }

        var settings = fly.ref1.cameraSettings;
        var rig = sm.world.Q().Singleton<PivotCameraComp>();
        // A scene without a camera rig is passed over silently, unlike a missing plane.
        if (rig.pool1 is not null)
        {
            rig.ref1.Push(settings, 0f);
        }
    }

    /// <summary>
    /// Collects steps for one kind of flight. Add wraps a system call and hands it to Step, which
    /// does the filtering and storing for both.
    /// </summary>
    private sealed class Builder(SystemManager sm, MissionKind kind)
    {
        private readonly Dictionary<MissionPhase, List<MissionStep>> phases = [];

        /// <summary>A system's step; its name is the system's, with the operation's when it is not the plain step.</summary>
        public void Add<T>(MissionPhase phase, Action<T> call, string? operation = null, MissionKind only = MissionKind.Both)
            where T : SystemBase, new() =>
            Step(phase, operation is null ? typeof(T).Name : typeof(T).Name + "." + operation, () => call(sm.Get<T>()), only);

        /// <summary>
        /// Names are not checked for duplicates: PivotCameraSystem appears under the same name in
        /// GameUpdate and EndedCamera. An operation is added to tell two steps of one system apart,
        /// as in HealthSystem.ProcessDamages.
        /// </summary>
        public void Step(MissionPhase phase, string name, Action run, MissionKind only = MissionKind.Both)
        {
            // The kinds are bit flags. A chase step meets a mission as Chase & Mission, which is
            // 0, and is dropped; the default, Both, shares a bit with either kind and stays.
            if ((only & kind) == 0)
            {
                return;
            }

            // A phase gets its list with its first kept step, so a phase without steps has no key.
            // In a mission that is the case for InGame, whose single step is for the chase only.
            if (!phases.TryGetValue(phase, out var list))
            {
                phases[phase] = list = [];
            }

            list.Add(new MissionStep(name, run));
        }

        /// <summary>
        /// Copies each list into an array, so steps added to the builder afterwards would not reach
        /// an order already built.
        /// </summary>
        public MissionOrder Build() => new(phases.ToDictionary(static p => p.Key, static p => p.Value.ToArray()));
    }
}
