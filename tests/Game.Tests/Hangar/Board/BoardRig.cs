using System.Numerics;
using System.Runtime.CompilerServices;
using EmberWings.Engine;
using Game.Combat;
using Game.Hangar;
using Game.Hangar.Board;
using Game.Hangar.PlaneShop;
using Game.Player;
using Game.Save;
using Game.Tests.Support;
using Game.Weapons;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Input;
using Korin.Save;

namespace Game.Tests.Hangar.Board;

/// <summary>
/// A small hangar run headless: a camera over a board of 12 merge cells and 3 equipment cells, a sell area, the
/// hangar controller, and a mouse that plays the finger. Items are test templates: a machine-gun chain of three
/// tiers (and a second first tier that merges like the first), a shield chain of two and a one-tier cannon.
/// </summary>
internal sealed class BoardRig : IDisposable
{
    public const float Frame = 1f / 60f;
    public const long SellPrice = 25;

    private readonly TempFolder folder = new("ew-hangar-tests-");
    private RawInputFrame input = new() { ScreenWidth = 540, ScreenHeight = 960 };

    public BoardRig(Action<PlayerData>? record = null, Action<BoardRig>? beforeStart = null)
    {
        // The program's start-up runs once per process, in the shared game host's static constructor.
        RuntimeHelpers.RunClassConstructor(typeof(GameHost).TypeHandle);

        Host = new HeadlessHost();
        DataFolder.SetOverride(folder.Root);
        Host.FeedInput = _ => Input.Feed(in input);
        FingerManagerMono.Instantiate();
        Data = SaveUtils.Load<PlayerData>();
        record?.Invoke(Data);

        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 12f, -7f);
        cameraObject.Transform.Rotation = Rotations.LookRotation(new Vector3(0f, -12f, 8f));
        Camera = cameraObject.AddBehaviour<Camera>();
        Camera.IsMain = true;

        Gun3 = Item("machine_gun_3", MergeItemType.MachineGun, null);
        Gun2 = Item("machine_gun_2", MergeItemType.MachineGun, Gun3);
        Gun1 = Item("machine_gun_1", MergeItemType.MachineGun, Gun2);
        OtherGun1 = Item("machine_gun_1b", MergeItemType.MachineGun, Gun2);
        Shield2 = Item("shield_2", MergeItemType.Shield, null);
        Shield1 = Item("shield_1", MergeItemType.Shield, Shield2);
        Cannon = Item("auto_cannon_1", MergeItemType.AutoCannon, null);
        OtherCannon = Item("auto_cannon_1", MergeItemType.AutoCannon, Gun3);
        TextEffect = new Template("Text Effect");
        TextEffect.Root.AddBehaviour<SceneObjectEntity>();
        TextEffect.Root.AddBehaviour<MergeTextSerialized>().component.text = TextEffect.Root.AddBehaviour<WorldText>();

        var board = new SceneObject("Board");
        board.AddBehaviour<SceneObjectEntity>();
        var area = board.AddBehaviour<MergeAreaSerialized>();
        area.component.mergeItemPicker = new MergeItemPicker { items = [new(Gun1)] };
        area.component.mergeCells = [.. Enumerable.Range(0, 12).Select(i => Cell($"Merge Cell {i}", new Vector3((i % 4 - 1.5f) * 1.5f, 0f, -(i / 4) * 1.5f)))];
        area.component.equipCells = [.. Enumerable.Range(0, 3).Select(i => Cell($"Equip Cell {i}", new Vector3((i - 1) * 1.5f, 0f, 3f)))];
        area.component.mergeAreaTextEffectTemplate = TextEffect;
        MergeCells = area.component.mergeCells;
        EquipCells = area.component.equipCells;

        var sell = new SceneObject("Sell Area");
        sell.Transform.Position = new Vector3(4.5f, 0f, -1.5f);
        sell.AddBehaviour<SceneObjectEntity>();
        sell.AddBehaviour<BoxColliderBehaviour>().HalfExtents = new Vector3(0.8f, 0.1f, 1.2f);
        var sellArea = sell.AddBehaviour<SellAreaSerialized>();
        sellArea.component.sellPrice = SellPrice;
        sellArea.component.textEffect = TextEffect;

        Templates = new[] { Gun1, Gun2, Gun3, OtherGun1, Shield1, Shield2, Cannon }.ToDictionary(t => t.Root.GetBehaviour<MergeItemSerialized>()!.component.id);
        Shield1.Root.AddBehaviour<ShieldSerialized>().component.amount = 100;
        Shield2.Root.AddBehaviour<ShieldSerialized>().component.amount = 250;
        Plane = PlaneTemplate();
        var manager = new Template(ResourceC.PlaneShopManager);
        manager.Root.AddBehaviour<PlaneShopManager>().planeListScriptable = new PlaneListScriptable
        {
            planes = [new PlaneItem { id = PlayerData.firstPlaneId, planeTemplate = Plane }],
        };
        Assets.Register(ResourceC.PlaneShopManager, manager);
        var stand = new SceneObject("Stand");
        stand.Transform.Position = new Vector3(0f, 0f, 6f);
        stand.AddBehaviour<SceneObjectEntity>();
        stand.AddBehaviour<PlaneSpawnPositionSerialized>();
        var speed = new SceneObject("Speed");
        speed.AddBehaviour<SceneObjectEntity>();
        speed.AddBehaviour<SpeedTextUISerialized>();
        SpeedLabel = RectTransform.Create("Text", speed.AddBehaviour<RectTransform>()).SceneObject.AddBehaviour<TextLabel>();
        speed.AddBehaviour<Korin.UI.TextSerialized>().component.textLabel = SpeedLabel;
        // Made inactive, so its start-up runs at activation, once the test has set it up.
        var controllerObject = new SceneObject("Hangar Controller");
        controllerObject.SetActive(false);
        Controller = controllerObject.AddBehaviour<HangarController>();
        Controller.mergeItemTable = controllerObject.AddBehaviour<MergeItemTable>();
        Controller.mergeItemTable.mergeItems = [.. Templates.Values];
        Controller.mergeItemPriceScriptable = new MergeItemPriceScriptable { initialPrice = 100, incrementRules = [new IncrementRule(3, 10), new IncrementRule(2, 50)] };
        Hooks.hasRewarded = () => false;
        Hooks.sendEvent = _ => { };
        Hooks.sendProgressEvent = (_, _, _) => { };
        Hooks.sendPlaneBought = _ => { };
        beforeStart?.Invoke(this);
        controllerObject.SetActive(true);
        Frames(1);
    }

    public HeadlessHost Host { get; }

    public PlayerData Data { get; }

    public Camera Camera { get; }

    public HangarController Controller { get; }

    public HangarHooks Hooks => Controller.hooks;

    public LogCapture Log { get; } = new();

    public MergeCellMono[] MergeCells { get; }

    public MergeCellMono[] EquipCells { get; }

    public Dictionary<string, Template> Templates { get; }

    public Template Gun1 { get; }

    public Template Gun2 { get; }

    public Template Gun3 { get; }

    public Template OtherGun1 { get; }

    public Template Shield1 { get; }

    public Template Shield2 { get; }

    public Template Cannon { get; }

    /// <summary>A top tier with the cannon's id that still names a merge result, so the two differ only in it.</summary>
    public Template OtherCannon { get; }

    public Template TextEffect { get; }

    /// <summary>The player's plane: three mounts, 1000 health and a speed of 40 before bonuses.</summary>
    public Template Plane { get; }

    public TextLabel SpeedLabel { get; }

    /// <summary>The plane standing in the hangar.</summary>
    public Entity PlaneEntity => World.Q().Include<PlayerComp>().Singleton();

    /// <summary>The ids mounted on the plane, "-" for an empty mount.</summary>
    public string Mounted() => string.Join(' ', PlaneEntity.GetComponent<WeaponContainerComp>().weapons.Select(w => w.IsAlive() ? w.GetComponent<MergeItemComp>().id : "-"));

    public MergeAndLevelStartSystem System => Controller.sm!.Get<MergeAndLevelStartSystem>();

    public World World => Controller.world!;

    public void Frames(int n = 1) => Host.Run(n, Frame);

    /// <summary>The ids on the board, "-" for an empty cell, merge cells then "|" then equipment cells.</summary>
    public string Board() =>
        string.Join(' ', MergeCells.Select(Id)) + " | " + string.Join(' ', EquipCells.Select(Id));

    /// <summary>Items in a cell of the board; the copies mounted on the plane sit in none.</summary>
    public static int ItemsOnTheBoard(BoardRig rig)
    {
        ArgumentNullException.ThrowIfNull(rig);
        var count = 0;
        rig.World.Q().For((ref MergeItemComp item) => count += item.cellMono is null ? 0 : 1);
        return count;
    }

    public static string Id(MergeCellMono cell) =>
        cell.entity.IsAlive() ? cell.entity.GetComponent<MergeItemComp>().id : "-";

    /// <summary>Puts an item into a cell as the record would, outside any gesture.</summary>
    public Entity Put(Template template, MergeCellMono cell)
    {
        var item = SceneObjectEntityCreation.Instantiate(World, template);
        cell.entity = item;
        item.GetComponent<MergeItemComp>().cellMono = cell;
        MergeAndLevelStartSystem.SetMergeItemPos(item, cell);
        return item;
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses on the item of <paramref name="from"/>, drags over a few frames and lets go at <paramref name="to"/>.</summary>
    public void Drag(Vector3 from, Vector3 to, int steps = 6)
    {
        Mouse(true, ScreenOf(from));
        for (var i = 1; i <= steps; i++)
        {
            Mouse(true, ScreenOf(Vector3.Lerp(from, to, i / (float)steps)));
        }

        Mouse(false, ScreenOf(to));
        Frames(2);
    }

    public void Mouse(bool held, Vector2 at)
    {
        input.MouseLeftHeld = held;
        input.MousePosition = at;
        Frames(1);
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        folder.Dispose();
    }

    private static Template PlaneTemplate()
    {
        var template = new Template(PlayerData.firstPlaneId);
        var root = template.Root;
        root.AddBehaviour<SceneObjectEntity>();
        root.AddBehaviour<PlayerSerialized>();
        root.AddBehaviour<HealthSerialized>().component.maxHealth = 1000;
        root.AddBehaviour<PlayerFlyConfigurationSerialized>().component.defaultSpeed = 40f;
        root.AddBehaviour<WeaponContainerSerialized>().component.weaponPositions =
            [.. Enumerable.Range(0, 3).Select(i => new SceneObject($"Mount {i}", root.Transform).Transform)];
        return template;
    }

    private static Template Item(string id, MergeItemType type, Template? next)
    {
        var template = new Template(id);
        var root = template.Root;
        root.Layer = LayerC.MergeItemLayer;
        root.AddBehaviour<SceneObjectEntity>();
        root.AddBehaviour<SphereColliderBehaviour>().Radius = 0.45f;
        var item = root.AddBehaviour<MergeItemSerialized>();
        item.component.id = id;
        item.component.type = type;
        item.component.nextItem = next;
        return template;
    }

    private static MergeCellMono Cell(string name, Vector3 at)
    {
        var cell = new SceneObject(name);
        cell.Transform.Position = at;
        return cell.AddBehaviour<MergeCellMono>();
    }
}
