/*
 * Hands the program's component types to TypeManager in one straight run of calls, where the
 * position of a call decides the type's id. GameStartup.Run makes the call before the first world
 * and guards it with a flag, because a type can be registered only once per process; nothing in
 * here checks for a second run. The interface and tutorial toolkits register through tables of
 * their own, called partway through, so a type added to one of those tables also moves the ids of
 * what is registered after it here.
 */
using Game.Combat;
using Game.Enemies.Death;
using Game.Enemies.Fighter;
using Game.Enemies.FlakGun;
using Game.Enemies.GroundTarget;
using Game.Enemies.Indicator;
using Game.Enemies.Zeppelin;
using Game.Hangar;
using Game.Hangar.Board;
using Game.Hangar.Map;
using Game.Hangar.PlaneShop;
using Game.Interface.Hud;
using Game.Interface.Minimap;
using Game.Interface.Popups;
using Game.Missions.Chase;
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
using Korin.KorinEcsBridgeIntegration.PhysicsIntegration;
using Korin.KorinEcsBridgeIntegration.SerializedComponents;
using Korin.Misc;
using Korin.Tutorial;
using Korin.Tween;
using Korin.UI;

namespace Game.Boot;

/// <summary>
/// Every component type of the program, in the order that gives each its id. The order is fixed: the game's
/// own types first, then the interface, ECS, tutorial, input, bridge, misc and tween libraries. A new type
/// goes in at its place in that order, never at the end.
/// </summary>
public static class ComponentTable
{
    /// <summary>
    /// Ids follow from position alone, so an inserted, removed or moved line changes the id of the
    /// types after it. For example, BounceComp is the tenth call; a new type placed before
    /// ArmorTextUIComp makes it the eleventh, and the later types move along with it.
    /// </summary>
    public static void Register()
    {
        // The game's own types.
        TypeManager.Register<AllyComp>();
        // From AllyComp down to ZeppelinMovementComp the names run alphabetically with case
        // ignored, which gives a new game type its one place in the list.
        TypeManager.Register<AntiAirCraftComp>();
        TypeManager.Register<ArmorTextUIComp>();
        TypeManager.Register<ArmyFollowerComp>();
        TypeManager.Register<ArmyIndicatorComp>();
        TypeManager.Register<ArmyTargetBarComp>();
        TypeManager.Register<ArmyWalkerComp>();
        TypeManager.Register<AttackingPlayerComp>();
        TypeManager.Register<BeforeLevelEndComp>();
        TypeManager.Register<BounceComp>();
        TypeManager.Register<BulletComp>();
        TypeManager.Register<CanvasGroupShowHideComp>();
        TypeManager.Register<CanvasGroupShowHideTimerComp>();
        TypeManager.Register<ChaseAndShootComp>();
        TypeManager.Register<CompleteTorusComp>();
        TypeManager.Register<CooldownUIComp>();
        TypeManager.Register<CooldownUIContainerComp>();
        // Ignoring case puts CPI after Cooldown and before Current. A case-sensitive sort would
        // lift both CPI types above CanvasGroupShowHideComp and change the ids in between.
        TypeManager.Register<CPIFlightControllerComp>();
        TypeManager.Register<CPIPlayerFollowerComp>();
        TypeManager.Register<CurrentTorusComp>();
        TypeManager.Register<CustomIndicatorComp>();
        TypeManager.Register<DailyRewardedPopupComp>();
        TypeManager.Register<DestroyWithAnimationComp>();
        TypeManager.Register<DestroyWithExplosionComp>();
        TypeManager.Register<DynamicScaleToPlayerComp>();
        TypeManager.Register<EnemyArmyKillerPlaneAIComp>();
        TypeManager.Register<EnemyPlaneAIComp>();
        TypeManager.Register<EnemyPlaneFlyComp>();
        TypeManager.Register<EnemyPlanePatrolComp>();
        TypeManager.Register<EnemyPlaneShooterComp>();
        TypeManager.Register<EnemySpawnerArmyComp>();
        TypeManager.Register<EngineComp>();
        TypeManager.Register<GiftUIComp>();
        TypeManager.Register<GroundTargetComp>();
        TypeManager.Register<HasCooldownUIComp>();
        TypeManager.Register<HasCustomIndicatorComp>();
        TypeManager.Register<HasMinimapIndicatorComp>();
        TypeManager.Register<HasTargetIndicatorComp>();
        TypeManager.Register<HealthBarNameComp>();
        // HealthSystem subtracts every hit in an entity's TakeDamageComp from this component, then
        // tests what is left, so several hits in one update count together: 30 health less hits of
        // 20 and 25 ends at -15.
        TypeManager.Register<HealthComp>();
        TypeManager.Register<HitEffectComp>();
        TypeManager.Register<HitEffectUIComp>();
        TypeManager.Register<IndicatorUIComp>();
        // HealthSystem adds this mark when health runs out and leaves marked entities out of its
        // later kill passes. That keeps a target's money and objective progress from being booked
        // again while the dead entity still exists.
        TypeManager.Register<KilledComp>();
        TypeManager.Register<LevelCompletePopupComp>();
        TypeManager.Register<LevelFailedPopupComp>();
        TypeManager.Register<LevelTimerComp>();
        TypeManager.Register<MapBoundaryComp>();
        TypeManager.Register<MapComp>();
        TypeManager.Register<MapObjectiveComp>();
        TypeManager.Register<MapPopupComp>();
        TypeManager.Register<MapStartButtonComp>();
        TypeManager.Register<MergeAreaComp>();
        TypeManager.Register<MergeItemComp>();
        TypeManager.Register<MergeTextComp>();
        TypeManager.Register<MergeUIComp>();
        TypeManager.Register<MinimapCameraComp>();
        // The spelling changes from Minimap to MiniMap here, yet the order holds because case is
        // ignored: Camera, Indicator, UIContainer. A case-sensitive sort would put
        // MinimapCameraComp last of the three.
        TypeManager.Register<MiniMapIndicatorComp>();
        TypeManager.Register<MiniMapUIContainerComp>();
        TypeManager.Register<NewPlanePopupComp>();
        TypeManager.Register<ObjectiveUIComp>();
        TypeManager.Register<ObjectiveUIContainerComp>();
        TypeManager.Register<ParkourPathComp>();
        TypeManager.Register<ParkourRotateComp>();
        TypeManager.Register<ParkourRotatePlaneComp>();
        TypeManager.Register<ParkourTorusComp>();
        TypeManager.Register<PauseButtonComp>();
        TypeManager.Register<PivotCameraComp>();
        TypeManager.Register<PlaneCollisionComp>();
        TypeManager.Register<PlaneDeathComp>();
        TypeManager.Register<PlanePatrolPointsComp>();
        TypeManager.Register<PlaneShopPopupComp>();
        TypeManager.Register<PlaneSpawnPositionComp>();
        TypeManager.Register<PlaneTakeOffAnimationComp>();
        TypeManager.Register<PlayerComp>();
        TypeManager.Register<PlayerDamageUIComp>();
        TypeManager.Register<PlayerFlyConfigurationComp>();
        TypeManager.Register<PlayerHealthBarUIComp>();
        TypeManager.Register<PlayerOwnsComp>();
        TypeManager.Register<PlayerShootingComp>();
        TypeManager.Register<PlayerShootingUIComp>();
        TypeManager.Register<PlayerWreckedComp>();
        TypeManager.Register<PredictionHelperStateComp>();
        TypeManager.Register<RocketComp>();
        TypeManager.Register<SellAreaComp>();
        TypeManager.Register<SettingsToggleComp>();
        TypeManager.Register<ShieldComp>();
        TypeManager.Register<ShopItemComp>();
        TypeManager.Register<SmoothDamageImageAlphaComp>();
        TypeManager.Register<SmoothTargetDestroyedUIAlphaComp>();
        TypeManager.Register<SpeedBoosterButtonComp>();
        TypeManager.Register<SpeedTextUIComp>();
        TypeManager.Register<StagedExplosionComp>();
        TypeManager.Register<StateComp>();
        // Carries the list of hits for one update. HealthSystem first returns the list to its pool
        // and only then removes the component; the other way round, the list could no longer be
        // reached through the entity.
        TypeManager.Register<TakeDamageComp>();
        // Supplies the money and target type that HealthSystem books on a kill; an entity without
        // it can still lose health but earns nothing there.
        TypeManager.Register<TargetComp>();
        TypeManager.Register<TargetDestroyedUIComp>();
        TypeManager.Register<TargetHealthBarUIComp>();
        TypeManager.Register<TargetIndicatorComp>();
        TypeManager.Register<UnitContainerComp>();
        TypeManager.Register<WeaponComp>();
        TypeManager.Register<WeaponContainerComp>();
        TypeManager.Register<ZeppelinDeathComp>();
        TypeManager.Register<ZeppelinFallComp>();
        TypeManager.Register<ZeppelinMovementComp>();
        // This type and ParticleComp close the group outside the alphabetical run. Sorting them in
        // among the R and P names would shift the ids of the types between their old and new
        // places.
        TypeManager.Register<RigidbodyComp>();
        TypeManager.Register<ParticleComp>();

        // Interface toolkit.
        UIComponentTable.Register();

        // ECS library.
        TypeManager.Register<TagComp>();

        // Tutorial toolkit.
        TutorialComponentTable.Register();

        // Input.
        TypeManager.Register<JoyStickComp>();

        // Engine bridge.
        TypeManager.Register<SceneObjectEntityComp>();
        TypeManager.Register<TransformComp>();

        // Misc: lifetime components go around the routine component.
        TypeManager.Register<AnimatorComp>();
        // RoutineComp comes ahead of the Destroy and Detach types, so this group is not
        // alphabetical and must not be sorted; moving it to the end would change its id and those
        // of the four types below.
        TypeManager.Register<RoutineComp>();
        TypeManager.Register<DestroyLaterComp>();
        TypeManager.Register<DestroyOutOfScreenComp>();
        TypeManager.Register<DestroyTogetherComp>();
        TypeManager.Register<DetachAndFollowParentComp>();

        // Tween library.
        TypeManager.Register<TweenComp>();
    }
}
