/*
 * Pins the component numbering that GameStartup.Run sets up, and checks that running it a second
 * time in the same process gives a clean start. The first test compares the whole id table, type
 * by type, with a fixed list. The second dirties the static registries between two runs and then
 * checks that they are empty or restored while the ids are unchanged. Both create a World after
 * the run and work on process-wide static state, so neither may assume that it runs first.
 */
using EmberWings.Engine;
using Game.Boot;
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

namespace Game.Tests.Boot;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other. That matters here
/// because start-up rewrites static registries which another test in the collection could be
/// reading.
/// </summary>
[Collection(ProgramLoadCollection.Name)]
public sealed class GameStartupTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the capture is in place before
    /// GameStartup.Run logs anything, and it holds the lines of one test only.
    /// </summary>
    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// Ids are given by position and start at 1. NumberOfComponents also counts the unused slot 0,
    /// so the range below covers ids 1 to NumberOfComponents - 1, which is 148 types.
    /// </summary>
    [Fact]
    public void TheTableNumbersEveryComponentTypeInItsFixedOrder()
    {
        GameStartup.Run();
        _ = new World(64);

        // The order matters as much as the content: a type inserted in the middle moves every
        // later id up by one. A new type placed before TagComp, for example, would move TagComp
        // from 136 to 137 and TransformComp from 141 to 142, so the list, the fixed ids and the
        // logged count below must be changed together.
        Assert.Equal(
            [typeof(AllyComp), typeof(AntiAirCraftComp), typeof(ArmorTextUIComp), typeof(ArmyFollowerComp), typeof(ArmyIndicatorComp),
                typeof(ArmyTargetBarComp), typeof(ArmyWalkerComp), typeof(AttackingPlayerComp), typeof(BeforeLevelEndComp),
                typeof(BounceComp), typeof(BulletComp), typeof(CanvasGroupShowHideComp), typeof(CanvasGroupShowHideTimerComp),
                typeof(ChaseAndShootComp), typeof(CompleteTorusComp), typeof(CooldownUIComp), typeof(CooldownUIContainerComp),
                typeof(CPIFlightControllerComp), typeof(CPIPlayerFollowerComp), typeof(CurrentTorusComp), typeof(CustomIndicatorComp),
                typeof(DailyRewardedPopupComp), typeof(DestroyWithAnimationComp), typeof(DestroyWithExplosionComp), typeof(DynamicScaleToPlayerComp),
                typeof(EnemyArmyKillerPlaneAIComp), typeof(EnemyPlaneAIComp), typeof(EnemyPlaneFlyComp), typeof(EnemyPlanePatrolComp),
                typeof(EnemyPlaneShooterComp), typeof(EnemySpawnerArmyComp), typeof(EngineComp), typeof(GiftUIComp), typeof(GroundTargetComp),
                typeof(HasCooldownUIComp), typeof(HasCustomIndicatorComp), typeof(HasMinimapIndicatorComp), typeof(HasTargetIndicatorComp),
                typeof(HealthBarNameComp), typeof(HealthComp), typeof(HitEffectComp), typeof(HitEffectUIComp), typeof(IndicatorUIComp),
                typeof(KilledComp), typeof(LevelCompletePopupComp), typeof(LevelFailedPopupComp), typeof(LevelTimerComp),
                typeof(MapBoundaryComp), typeof(MapComp), typeof(MapObjectiveComp), typeof(MapPopupComp),
                typeof(MapStartButtonComp), typeof(MergeAreaComp), typeof(MergeItemComp), typeof(MergeTextComp),
                typeof(MergeUIComp), typeof(MinimapCameraComp), typeof(MiniMapIndicatorComp), typeof(MiniMapUIContainerComp),
                typeof(NewPlanePopupComp), typeof(ObjectiveUIComp), typeof(ObjectiveUIContainerComp), typeof(ParkourPathComp),
                typeof(ParkourRotateComp), typeof(ParkourRotatePlaneComp), typeof(ParkourTorusComp), typeof(PauseButtonComp),
                typeof(PivotCameraComp), typeof(PlaneCollisionComp), typeof(PlaneDeathComp), typeof(PlanePatrolPointsComp),
                typeof(PlaneShopPopupComp), typeof(PlaneSpawnPositionComp), typeof(PlaneTakeOffAnimationComp),
                typeof(PlayerComp), typeof(PlayerDamageUIComp), typeof(PlayerFlyConfigurationComp), typeof(PlayerHealthBarUIComp),
                typeof(PlayerOwnsComp), typeof(PlayerShootingComp), typeof(PlayerShootingUIComp), typeof(PlayerWreckedComp),
                typeof(PredictionHelperStateComp), typeof(RocketComp), typeof(SellAreaComp), typeof(SettingsToggleComp),
                typeof(ShieldComp), typeof(ShopItemComp), typeof(SmoothDamageImageAlphaComp),
                typeof(SmoothTargetDestroyedUIAlphaComp), typeof(SpeedBoosterButtonComp), typeof(SpeedTextUIComp),
                typeof(StagedExplosionComp), typeof(StateComp), typeof(TakeDamageComp), typeof(TargetComp),
                typeof(TargetDestroyedUIComp), typeof(TargetHealthBarUIComp), typeof(TargetIndicatorComp), typeof(UnitContainerComp),
                typeof(WeaponComp), typeof(WeaponContainerComp), typeof(ZeppelinDeathComp), typeof(ZeppelinFallComp),
                typeof(ZeppelinMovementComp),
                typeof(RigidbodyComp), typeof(ParticleComp),
                typeof(UIStateComp), typeof(UIStateChangedComp), typeof(ClickedComp), typeof(ToggleChangedComp), typeof(ButtonComp), typeof(ToggleButtonComp),
                typeof(TextComp), typeof(ShowLaterComp), typeof(SpawnerButtonComp), typeof(PopupComp), typeof(PopupAnimationComp),
                typeof(BarComp), typeof(BarPointsComp), typeof(ImageComp), typeof(ImageSpriteSwapperComp), typeof(SceneObjectActiveToggleComp), typeof(SelectionGroupComp),
                typeof(InfiniteScrollViewComp), typeof(PagedScrollViewComp), typeof(PageButtonComp),
                typeof(CurrencyDataComp), typeof(CurrencyReferenceComp), typeof(CurrencySpawnerComp), typeof(CollectibleUIComp), typeof(EarnedMoneyUIComp),
                typeof(CollectibleComp), typeof(CollectibleCanvasTargetTag), typeof(CollectibleTargetTag),
                typeof(TagComp), typeof(HighlightUIComp), typeof(TutorialHandComp), typeof(JoyStickComp), typeof(SceneObjectEntityComp), typeof(TransformComp),
                typeof(AnimatorComp), typeof(RoutineComp), typeof(DestroyLaterComp), typeof(DestroyOutOfScreenComp), typeof(DestroyTogetherComp), typeof(DetachAndFollowParentComp),
                typeof(TweenComp)],
            Enumerable.Range(1, ComponentIdManager.NumberOfComponents - 1).Select(id => ComponentIdManager.GetComponentType(id).Type));
        // These ids are read through the generic ComponentInfo, not through the table, so they
        // show that both ways of looking up a type agree. The name lookup then goes from ids back
        // to names, joined by commas in the order given.
        Assert.Equal(136, ComponentInfo<TagComp>.id);
        Assert.Equal(141, ComponentInfo<TransformComp>.id);
        Assert.Equal("SceneObjectEntityComp,TransformComp", ComponentIdManager.GetComponentNames([140, 141]));
        Assert.Contains("Number of Components:148", log.Lines);
    }

    /// <summary>
    /// Each thing done between the two runs leaves a trace that a second start has to clear or
    /// repair: a tag that takes a number, an entity behaviour waiting in spawnedEntities, and a
    /// pool hook set to null. Without that, state from an earlier session would leak into the next
    /// one.
    /// </summary>
    [Fact]
    public void StartingAgainClearsTheRegistriesAndKeepsTheIds()
    {
        GameStartup.Run();
        using var host = new HeadlessHost();
        Tag.Hash("first");
        new SceneObject("waiting").AddBehaviour<SceneObjectEntity>();
        // Clearing the hook by hand makes the last check meaningful: if it were left in place, the
        // test would pass even when the second start did not set it again.
        ComponentPool<SceneObjectEntityComp>.Reset = null;

        GameStartup.Run();
        var world = new World(64);

        Assert.Empty(SceneObjectEntity.spawnedEntities);
        // Tags are numbered as they are first seen. Getting 1 for a new name shows that "first"
        // was forgotten; had it been kept, "second" would receive a later number.
        Assert.Equal(1, Tag.Hash("second"));
        // The same id, 140, is expected in the other test, so the component numbering survives a
        // restart although the registries around it are emptied.
        Assert.Equal(140, ComponentInfo<SceneObjectEntityComp>.id);

        // The link's removal hook is back: destroying a bound entity takes its object along.
        var obj = new SceneObject("bound");
        // The object is bound after the second start and destroyed only through its entity, so its
        // end can come from nothing but the restored link. One frame is run before the check,
        // which leaves room for a destruction that takes effect at the end of a frame.
        var entity = SceneObjectEntityCreation.BindToEntity(obj, world);
        entity.Destroy();
        host.Run(1, 0.02f);
        Assert.True(obj.IsDestroyed);
    }
}
