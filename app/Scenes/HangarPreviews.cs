using EmberWings.Engine;
using Game.Hangar;
using Game.Save;
using Korin.EcsBridge;
using Korin.Save;

namespace EmberWings.App;

/// <summary>
/// The hangar as the window test photographs it: a board full of every chain's tiers with money to spend, and the
/// same hangar with the plane shop or the campaign map opened over it. They set up the record of the run's
/// data folder, so they are opened only by name.
/// </summary>
internal static class HangarPreviews
{
    public const string FullBoard = "HangarFullBoard";
    public const string Shop = "HangarShop";
    public const string Map = "HangarMap";

    public static void Register()
    {
        Scenes.Register(FullBoard, "Scenes/" + FullBoard, scene => Build(scene, null));
        Scenes.Register(Shop, "Scenes/" + Shop, scene => Build(scene, c => c.hangarTemplateReferences.shopPopup));
        Scenes.Register(Map, "Scenes/" + Map, scene => Build(scene, c => c.hangarTemplateReferences.mapPopup));
    }

    private static void Build(Scene scene, Func<HangarController, Template?>? popup)
    {
        var data = SaveUtils.Load<PlayerData>();
        data.currency = 12_480;
        data.lastUnlockedLevel = 7;
        data.ownedPlaneIds = [PlayerData.firstPlaneId, "plane_2"];
        data.currentPlaneId = "plane_2";
        string[] board =
        [
            "machine_gun_1", "machine_gun_2", "machine_gun_3", "machine_gun_4",
            "machine_gun_5", "auto_cannon_1", "auto_cannon_2", "auto_cannon_3",
            "rocket_launcher_1", "rocket_launcher_2", "engine_1", "shield_1",
        ];
        data.mergeCells = [.. board.Select((id, i) => new CellData(id, i))];
        data.equipCells = [new("shield_2", 0), new("engine_2", 1), new("rocket_launcher_3", 2)];
        HangarScene.Build(scene);
        new SceneObject("Preview").AddBehaviour<OpenAfterStart>().open = popup;

        Log.Info($"[Preview] {scene.Name} ready");
    }

    /// <summary>Opens the popup, if any, and ends the run once everything has settled, however long the frames take.</summary>
    private sealed class OpenAfterStart : Behaviour
    {
        public const float SettleSeconds = 1.5f;

        public Func<HangarController, Template?>? open;

        private float shown;

        protected override void OnUpdate()
        {
            shown += Time.UnscaledDeltaTime;
            if (shown >= SettleSeconds)
            {
                Log.Info("[Preview] settled");
                EngineHost.Current.RequestQuit();
                Enabled = false;
            }
        }

        protected override void OnStart()
        {
            var controller = Scenes.Active.RootObjects.Select(o => o.GetBehaviour<HangarController>()).FirstOrDefault(c => c is not null);
            if (controller is { world: { } world } && open?.Invoke(controller) is { } template)
            {
                SceneObjectEntityCreation.Instantiate(world, template);
            }
        }
    }
}
