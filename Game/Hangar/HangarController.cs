using EmberWings.Engine;
using Game.DevTools;
using Game.Hangar.Board;
using Game.Hangar.Tutorial;
using Game.Interface.Hud;
using Game.Player;
using Game.Player.FollowCamera;
using Game.Save;
using Game.Services;
using Game.Weapons;
using Korin.Cheat;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Misc;
using Korin.Save;
using Korin.Tween;
using Korin.UI;

namespace Game.Hangar;

/// <summary>
/// The hangar scene's one controller: makes its world, hands the shared objects to it, starts the hangar's
/// systems in their fixed order and steps them every frame.
/// </summary>
public sealed class HangarController : Behaviour
{
    public const int EntityCapacity = 64;
    public const long CheatMoney = 10_000_000;

    [NonSerialized]
    public World? world;

    [NonSerialized]
    public SystemManager? sm;

    public MergeItemTable? mergeItemTable;
    public MergeItemPriceScriptable mergeItemPriceScriptable = new();
    public HangarTemplateReferences hangarTemplateReferences = new();

    /// <summary>The calls into the item table, the plane, the services and the level loads.</summary>
    public HangarHooks hooks = new();

    /// <summary>Adds ten million to the player's money.</summary>
    [Cheat]
    public static void GiveMoney()
    {
        var data = SaveUtils.Load<PlayerData>();
        data.currency = Currency.Add(data.currency, CheatMoney);
    }

    protected override void OnCreate()
    {
        world = new World(EntityCapacity);
        sm = new SystemManager(world);
        DeveloperTools.AddHangarTabs(sm);
        DeveloperTools.RegisterCheats(sm, this);

        mergeItemTable ??= Scenes.FindBehaviour<MergeItemTable>();
        mergeItemTable?.Setup();
        world.Inject(mergeItemTable);
        world.Inject(hooks);
        world.Inject(mergeItemPriceScriptable);
        world.Inject(hangarTemplateReferences);

        sm.Get<PlaneShop.PlaneShopUISystem>().PreAwake();
        sm.Get<CollectibleSystem>().PreAwake();
        sm.Get<Map.MapSystem>().PreAwake();

        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(world);

        // The tutorial may rewrite the saved board, so it runs before the board is filled from it.
        sm.Get<TutorialSystem>().OnAwake();
        sm.Get<PlaneSpawnSystem>().SpawnPlane(hangar: true);
        sm.Get<MergeAndLevelStartSystem>().OnAwake();
        sm.Get<RateUsSystem>().OnAwake();
    }

    protected override void OnUpdate()
    {
        if (sm is null)
        {
            return;
        }

        sm.Get<TutorialSystem>().OnUpdate();
        sm.Get<MergeAndLevelStartSystem>().OnUpdate();
        sm.Get<TweenSystem>().OnUpdate();
        sm.Get<PlaneShop.PlaneShopUISystem>().OnUpdate();
        sm.Get<CollectibleSystem>().OnUpdate();
        sm.Get<ArmorUISystem>().OnUpdate();
        sm.Get<Map.MapSystem>().OnUpdate();
        sm.Get<UISystem>().OnUpdate();
        sm.Get<RoutineSystem>().OnUpdate();
        sm.Get<PivotCameraSystem>().OnUpdate();
    }

    protected override void OnLateUpdate()
    {
        if (sm is null)
        {
            return;
        }

        sm.Get<UISystem>().OnLateUpdate();
        sm.Get<DestroySystem>().OnLateUpdate();
    }

    protected override void OnDestroyed() => DeveloperTools.ForgetCheats();
}
