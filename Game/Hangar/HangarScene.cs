/*
 * Builds the hangar scene in code, with Build as the entry point. World, board and interface are
 * made first, sharing one HangarContent for their templates and sounds, and the HangarController
 * comes last, because on starting it binds the scene's objects to entities and then runs systems
 * over them. Positions of the board, pads, stand and camera come from HangarLayout. The methods
 * here only create objects and fill their components; the behaviour belongs to the systems that
 * the controller steps.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Boot;
using Game.Hangar.Board;
using Game.Interface.Style;
using Game.Player;
using Game.Player.FollowCamera;
using Game.Save;
using Game.Weapons;
using Korin.EcsBridge;
using Korin.Save;
using Korin.UI;

namespace Game.Hangar;

/// <summary>
/// The hangar between missions: the plane on its stand, the equipment pads in front of it, the merge board of
/// twelve pads, the sell strip, and the interface with the money, the plane's armour and speed, and the buy, go,
/// shop and map buttons. Pads glow where an item can go; the sell strip is red with a coin.
/// </summary>
public static class HangarScene
{
    public const string Name = CustomSceneManager.HangarScene;
    public const string Path = "Scenes/HangarScene";

    public static readonly Color Floor = Color.FromBytes(70, 78, 94);
    public static readonly Color Pad = Color.FromBytes(46, 54, 80);
    public static readonly Color PadEdge = Color.FromBytes(110, 130, 190);
    public static readonly Color EquipPad = Color.FromBytes(92, 70, 30);
    public static readonly Color EquipEdge = Color.FromBytes(255, 190, 60);
    public static readonly Color SellPad = Color.FromBytes(170, 50, 40);

    public static void Build(Scene scene)
    {
        SaveUtils.Load<PlayerData>();
        // One content object serves the whole scene, so the Map button and the controller's
        // template references take their popup from the same place.
        var content = new HangarContent();
        BuildWorld();
        var board = BuildBoard(content);
        var canvas = UiStyle.Canvas("Hangar Canvas");
        BuildTopBar(canvas.RectTransform);
        BuildPanel(canvas.RectTransform, content);

        var controllerObject = new SceneObject("Hangar Controller");
        // The object stays inactive while its fields are filled. HangarController.OnCreate sets up
        // the item table and injects the table, prices and templates into its world, so it must
        // not run before they are assigned.
        controllerObject.SetActive(false);
        var controller = controllerObject.AddBehaviour<HangarController>();
        controller.mergeItemPriceScriptable = HangarContent.Prices();
        controller.hangarTemplateReferences = new HangarTemplateReferences
        {
            shopPopup = content.ShopPopup,
            tutorialCanvas = Tutorial.TutorialCanvasTemplate.Build(),
            mapPopup = content.MapPopup,
        };
        // Assigning the table here spares OnCreate its search of the scene for one. The items must
        // be in place as well, since OnCreate calls Setup on the table.
        controller.mergeItemTable = controllerObject.AddBehaviour<MergeItemTable>();
        controller.mergeItemTable.mergeItems = content.All;
        // Activation comes after the last assignment, and after the board and interface exist, so
        // that the controller finds them all when it binds the scene.
        controllerObject.SetActive(true);
        GC.KeepAlive(board);
    }

    /// <summary>
    /// Makes the camera rig, light, fog, floor, doorway and plane stand. The camera's offset and
    /// rotation are worked out once from HangarLayout and used twice: on the rig itself and in the
    /// stand's initial camera settings, so both describe the same view.
    /// </summary>
    private static void BuildWorld()
    {
        // The camera hangs from the follow rig; the stand's setting holds it where it overlooks board and plane.
        var pivot = new SceneObject("Camera Pivot");
        pivot.Transform.Position = HangarLayout.PlaneStand;
        var cameraObject = new SceneObject("Main Camera", pivot.Transform);
        var lookAt = Rotations.LookRotation(HangarLayout.CameraTarget - HangarLayout.CameraPosition);
        // The pivot stands at the plane, so the camera's place is given relative to it: (0, 11.6,
        // -8.2) minus (0, 1, 5) is (0, 10.6, -13.2). The pivot is not turned here, so the look
        // rotation serves unchanged as the local one.
        cameraObject.Transform.LocalPosition = HangarLayout.CameraPosition - HangarLayout.PlaneStand;
        cameraObject.Transform.LocalRotation = lookAt;
        var camera = cameraObject.AddBehaviour<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = HangarLayout.FieldOfView;
        camera.FarClip = 200f;
        camera.BackgroundColor = Color.FromBytes(28, 34, 52);
        pivot.AddBehaviour<SceneObjectEntity>();
        pivot.AddBehaviour<PivotCameraSerialized>().component = new PivotCameraComp { cameraTransform = cameraObject.Transform, camera = camera, settingsStack = [] };

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(new Vector3(-0.4f, -1f, 0.5f));
        sun.AddBehaviour<DirectionalLight>().Intensity = 1.05f;
        var settings = new SceneObject("Render Settings").AddBehaviour<SceneRenderSettings>().Settings;
        // Sky, fog and the camera's background share one colour, so what the fog covers melts into
        // the background instead of standing out as a silhouette. Change the three together.
        settings.SkyColor = Color.FromBytes(28, 34, 52);
        settings.FogEnabled = true;
        settings.FogColor = Color.FromBytes(28, 34, 52);
        // The camera is about 16.9 units from the plane's stand, so the plane stays clear of the
        // fog, while the far part of the 90-unit runway lies beyond the 45 where the fog is full.
        settings.FogStart = 22f;
        settings.FogEnd = 45f;
        settings.AmbientColor = new Color(0.5f, 0.52f, 0.6f);

        // The floor lies slightly below zero so that it does not share a plane with the pads and
        // the runway.
        Block("Floor", MeshPrimitives.Plane(30f, 22f), Floor, new Vector3(0f, -0.02f, -1.5f));

        // The back wall with its hangar door rolled open, the plane's stand before it.
        BuildDoorway();
        Block("Stand", MeshPrimitives.Cylinder(1.6f, 0.6f, 24), Color.FromBytes(90, 98, 118), new Vector3(0f, 0.3f, HangarLayout.PlaneStand.Z));
        Block("Stand Rim", MeshPrimitives.Torus(1.6f, 0.07f, 32, 6), EquipEdge, new Vector3(0f, 0.6f, HangarLayout.PlaneStand.Z));
        var stand = new SceneObject("Plane Stand");
        stand.Transform.Position = HangarLayout.PlaneStand;
        stand.Transform.Rotation = Rotations.Euler(0f, HangarLayout.PlaneYaw, 0f);
        stand.AddBehaviour<SceneObjectEntity>();
        // These settings repeat the rig's starting offset, rotation and field of view, so taking
        // them over does not make the view jump. The rotation is stored as Euler angles here,
        // hence the conversion of the same look rotation.
        stand.AddBehaviour<PlaneSpawnPositionSerialized>().component = new PlaneSpawnPositionComp
        {
            initialCameraSettings = new PivotCameraSettings
            {
                camLocalPos = HangarLayout.CameraPosition - HangarLayout.PlaneStand,
                camLocalRot = Rotations.ToEuler(lookAt),

                // The pivot turns with the plane; turned back by the stand's yaw it looks straight down the hangar.
                pivotLocalRotation = new Vector3(0f, -HangarLayout.PlaneYaw, 0f),
                sharpness = 5f,
                fov = HangarLayout.FieldOfView,
            },
        };
    }

    /// <summary>
    /// Makes the cells and the sell strip and fills their components. The cell arrays are ordered:
    /// a cell's index is the number HangarLayout places it by, so reordering them would part the
    /// index from the position.
    /// </summary>
    private static MergeAreaSerialized BuildBoard(HangarContent content)
    {
        var boardObject = new SceneObject("Merge Board");
        boardObject.AddBehaviour<SceneObjectEntity>();
        var area = boardObject.AddBehaviour<MergeAreaSerialized>();
        // Indices run along a row first, then toward the camera. Cell 5 is column 1, row 1: (-1.8
        // + 1.2, 0, 0.6 - 1.2), which is (-0.6, 0, -0.6).
        area.component.mergeCells = [.. Enumerable.Range(0, HangarLayout.Columns * HangarLayout.Rows).Select(i => Cell($"Merge Cell {i}", HangarLayout.MergeCell(i), Pad, PadEdge))];
        // The count of three matches EquipCell, which has places for 0 on the left, 1 on the right
        // and puts any other index in the middle; a fourth cell would land on the third.
        area.component.equipCells = [.. Enumerable.Range(0, 3).Select(i => Cell($"Equip Cell {i}", HangarLayout.EquipCell(i), EquipPad, EquipEdge))];
        area.component.mergeItemPicker = content.Picker();
        area.component.mergeAreaTextEffectTemplate = content.FloatingText;
        area.component.buySoundTemplate = content.BuySound;
        area.component.gunPlacementSoundTemplate = content.PlaceSound;

        var sell = new SceneObject("Sell Area");
        sell.Transform.Position = HangarLayout.SellArea;
        sell.AddBehaviour<SceneObjectEntity>();
        // The collider takes half sizes, so the full size is halved to (1.7, 0.04, 0.425). The
        // visible pad below uses the same full size, which keeps the drop target and the picture
        // equal.
        sell.AddBehaviour<BoxColliderBehaviour>().HalfExtents = HangarLayout.SellAreaSize / 2f;
        var sellArea = sell.AddBehaviour<SellAreaSerialized>();
        sellArea.component.sellPrice = HangarContent.SellPrice;
        sellArea.component.textEffect = content.FloatingText;
        // Parts of the strip are children of the sell object, so their positions are offsets from
        // its centre and they follow it when SellArea changes.
        Block("Sell Pad", MeshPrimitives.Cube(HangarLayout.SellAreaSize), SellPad, Vector3.Zero, sell.Transform);
        var coin = Block("Sell Coin", MeshPrimitives.Cylinder(0.3f, 0.06f, 20), UiPalette.Money, new Vector3(-1.15f, 0.07f, 0f), sell.Transform);
        GC.KeepAlive(coin);
        var label = new SceneObject("Sell Label", sell.Transform);
        label.Transform.LocalPosition = new Vector3(0.25f, 0.09f, 0f);
        // A quarter turn about X lays the text flat on the strip, facing the camera above.
        label.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        var text = label.AddBehaviour<WorldText>();
        text.Text = "SELL";
        text.Size = 0.55f;
        text.Color = Color.White;
        return area;
    }

    /// <summary>
    /// Makes one pad from two stacked blocks and returns the behaviour that the merge area stores.
    /// The blocks are children, so the cell's own transform remains the exact centre of the pad.
    /// </summary>
    private static MergeCellMono Cell(string name, Vector3 at, Color pad, Color edge)
    {
        var cell = new SceneObject(name);
        cell.Transform.Position = at;
        // The pad on top is 0.12 narrower than this block, which leaves a rim of 0.06 on each
        // side. It also reaches higher, 0.05 against 0.03, so the two top faces do not flicker
        // against each other.
        Block("Edge", MeshPrimitives.Cube(new Vector3(HangarLayout.PadSize, 0.04f, HangarLayout.PadSize)), edge, new Vector3(0f, 0.01f, 0f), cell.Transform);
        Block("Pad", MeshPrimitives.Cube(new Vector3(HangarLayout.PadSize - 0.12f, 0.06f, HangarLayout.PadSize - 0.12f)), pad, new Vector3(0f, 0.02f, 0f), cell.Transform);
        return cell.AddBehaviour<MergeCellMono>();
    }

    /// <summary>
    /// Makes the three readouts. Each one gets a SceneObjectEntity and a component holding its
    /// label, which is how a system can reach the text; the strings set here are only starting
    /// values.
    /// </summary>
    private static void BuildTopBar(RectTransform canvas)
    {
        var money = UiStyle.Top(RectTransform.Create("Money", canvas), 0f, 16f, 200f, 60f);
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Back", money)), UiPalette.Panel, UiStyle.PillSprite).RaycastTarget = false;
        UiStyle.Coin(UiStyle.Centred(RectTransform.Create("Coin", money), -70f, 0f, 40f, 40f));
        var amount = UiStyle.Label(UiStyle.Centred(RectTransform.Create("Amount", money), 20f, 0f, 140f, 54f), "0", 30f, UiPalette.Money);
        money.SceneObject.AddBehaviour<SceneObjectEntity>();
        money.SceneObject.AddBehaviour<CollectibleUICompSerialized>().component.collectibleText = amount;

        // Armour and speed mirror each other at 182 from the middle. With widths of 150 and 200,
        // the armour pill ends at -107 and the money pill begins at -100, so a wider pill needs a
        // new offset.
        var armor = UiStyle.Top(RectTransform.Create("Armor", canvas), -182f, 24f, 150f, 44f);
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Back", armor)), UiPalette.Panel, UiStyle.PillSprite).RaycastTarget = false;
        var armorText = UiStyle.Label(UiStyle.Stretch(RectTransform.Create("Text", armor)), "Armor: 0", 20f, UiPalette.Text);
        armor.SceneObject.AddBehaviour<SceneObjectEntity>();
        armor.SceneObject.AddBehaviour<ArmorTextUISerialized>().component.armorText = armorText;

        var speed = UiStyle.Top(RectTransform.Create("Speed", canvas), 182f, 24f, 150f, 44f);
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Back", speed)), UiPalette.Panel, UiStyle.PillSprite).RaycastTarget = false;
        var speedText = UiStyle.Label(UiStyle.Stretch(RectTransform.Create("Text", speed)), "Speed: 0.00", 20f, UiPalette.Text);
        speed.SceneObject.AddBehaviour<SceneObjectEntity>();
        speed.SceneObject.AddBehaviour<SpeedTextUISerialized>();
        speed.SceneObject.AddBehaviour<TextSerialized>().component.textLabel = speedText;
    }

    /// <summary>
    /// Makes the buttons and gathers the ones used for buying, starting and shopping into one
    /// MergeUIComp. The Map button stays out of it, because it carries its own spawner component.
    /// </summary>
    private static void BuildPanel(RectTransform canvas, HangarContent content)
    {
        // The panel is lifted by the banner reserve so that an ad along the bottom edge cannot
        // cover the buttons.
        var panel = UiStyle.Bottom(RectTransform.Create("Button Panel", canvas), 0f, HangarLayout.BannerReserve, 540f - (2f * UiStyle.Margin), 110f);
        panel.SceneObject.AddBehaviour<SceneObjectEntity>();
        var ui = panel.SceneObject.AddBehaviour<MergeUISerialized>();

        // Shop and map on the left, buy in the middle, go on the right.
        var shopRect = UiStyle.Centred(RectTransform.Create("Shop", panel), -200f, 0f, 92f, 92f);
        var shop = UiStyle.Button(shopRect, string.Empty, ButtonRole.Neutral);
        HangarIcons.PlaneIcon(UiStyle.Centred(RectTransform.Create("Icon", shopRect), 0f, 4f, 64f, 64f), UiPalette.Text);

        // Map is a child of the canvas, not of the panel: it sits at the top left, starting at 84,
        // below the armour readout that ends at 24 + 44 = 68.
        var mapRect = UiStyle.Top(RectTransform.Create("Map", canvas), -205f, 84f, 92f, 92f);
        UiStyle.ButtonEntity(mapRect, string.Empty, ButtonRole.Neutral);
        mapRect.SceneObject.AddBehaviour<SpawnerButtonSerialized>().component.entityTemplate = content.MapPopup;
        HangarIcons.MapIcon(UiStyle.Centred(RectTransform.Create("Icon", mapRect), 0f, 4f, 60f, 60f));

        var buyRect = UiStyle.Centred(RectTransform.Create("Buy", panel), -10f, 0f, 230f, 96f);
        var buy = UiStyle.Button(buyRect, string.Empty, ButtonRole.Action);
        // The money and ad looks fill the same button, and the price label is outside both, so it
        // is shared by them. MergeUIComp receives the two objects so that one can be shown in
        // place of the other.
        var moneyLook = RectTransform.Create("Money Look", buyRect);
        UiStyle.Stretch(moneyLook);
        UiStyle.Coin(UiStyle.Centred(RectTransform.Create("Coin", moneyLook), -70f, 4f, 40f, 40f));
        var adLook = RectTransform.Create("Ad Look", buyRect);
        UiStyle.Stretch(adLook);
        HangarIcons.AdIcon(UiStyle.Centred(RectTransform.Create("Ad", adLook), -70f, 4f, 52f, 40f));
        var price = UiStyle.Label(UiStyle.Centred(RectTransform.Create("Price", buyRect), 26f, 4f, 150f, 60f), "$100", UiStyle.NumberSize, UiPalette.Text);

        var goRect = UiStyle.Centred(RectTransform.Create("Go", panel), 178f, 0f, 130f, 96f);
        var go = UiStyle.Button(goRect, string.Empty, ButtonRole.Positive);
        // The Go button follows the same scheme with two looks. The inactive one brings a cover of
        // the button's full 130 by 96, since it has to hide the green button beneath it.
        var goActive = RectTransform.Create("Active Look", goRect);
        UiStyle.Stretch(goActive);
        UiStyle.Label(UiStyle.Centred(RectTransform.Create("Label", goActive), 0f, 4f, 120f, 60f), "GO", 40f, UiPalette.Text);
        var goInactive = RectTransform.Create("Inactive Look", goRect);
        UiStyle.Stretch(goInactive);
        UiStyle.Fill(UiStyle.Centred(RectTransform.Create("Cover", goInactive), 0f, 0f, 130f, 96f), UiPalette.Disabled, UiStyle.ButtonSprite).RaycastTarget = false;
        UiStyle.Label(UiStyle.Centred(RectTransform.Create("Label", goInactive), 0f, 4f, 120f, 60f), "GO", 40f, UiPalette.TextSoft);

        ui.component = new MergeUIComp
        {
            buyButton = Mono(buy),
            goButton = Mono(go),
            shopButton = Mono(shop),
            buyButtonMoneyState = moneyLook.SceneObject,
            buyButtonAdState = adLook.SceneObject,
            goButtonActiveState = goActive.SceneObject,
            goButtonInactiveState = goInactive.SceneObject,
            buyPriceText = price,
        };
    }

    /// <summary>
    /// Adds a ButtonMono to the button's own object and lists that single button in it, the form in
    /// which MergeUIComp holds its buttons.
    /// </summary>
    private static ButtonMono Mono(Button button)
    {
        var mono = button.SceneObject.AddBehaviour<ButtonMono>();
        mono.buttons = [button];
        return mono;
    }

    // Take-off flies the plane out through the door, so the wall stands open there and the night airfield lies
    // beyond it: the apron, and a lit runway along the plane's heading that the fog swallows in the distance.
    private static void BuildDoorway()
    {
        var wall = Color.FromBytes(56, 64, 84);
        var leaf = Color.FromBytes(150, 170, 200);
        const float wallZ = 9.5f;
        // The side walls cover x from 5 to 10 on either side and the lintel starts at height 5.5,
        // so the opening is 10 wide and 5.5 high. Resizing one piece means moving the others.
        Block("Back Wall Left", MeshPrimitives.Cube(new Vector3(5f, 8f, 0.4f)), wall, new Vector3(-7.5f, 4f, wallZ));
        Block("Back Wall Right", MeshPrimitives.Cube(new Vector3(5f, 8f, 0.4f)), wall, new Vector3(7.5f, 4f, wallZ));
        Block("Lintel", MeshPrimitives.Cube(new Vector3(10f, 2.5f, 0.4f)), wall, new Vector3(0f, 6.75f, wallZ));
        // The leaves stand 0.35 in front of the wall's middle, clear of its front face at 0.2, and
        // are as high as the opening they would close.
        Block("Door Leaf Left", MeshPrimitives.Cube(new Vector3(4.8f, 5.5f, 0.2f)), leaf, new Vector3(-7.4f, 2.75f, wallZ - 0.35f));
        Block("Door Leaf Right", MeshPrimitives.Cube(new Vector3(4.8f, 5.5f, 0.2f)), leaf, new Vector3(7.4f, 2.75f, wallZ - 0.35f));

        Block("Apron", MeshPrimitives.Plane(160f, 140f), Color.FromBytes(44, 58, 60), new Vector3(0f, -0.04f, wallZ + 70.2f));
        var heading = Rotations.Euler(0f, HangarLayout.PlaneYaw, 0f);
        var along = Vector3.Transform(Vector3.UnitZ, heading);
        var across = Vector3.Transform(Vector3.UnitX, heading);
        // The runway begins 6 units from the stand along the plane's heading. With a yaw of 28
        // degrees that is about 5.3 units in depth, so z is near 10.3, just beyond the wall at
        // 9.5.
        var start = new Vector3(HangarLayout.PlaneStand.X, 0f, HangarLayout.PlaneStand.Z) + (along * 6f);
        const float length = 90f;
        // A cube is placed by its centre, so half the length is added to the start. The rotation
        // set afterwards turns it about that centre and leaves both ends on the heading.
        var runway = Block("Runway", MeshPrimitives.Cube(new Vector3(7f, 0.04f, length)), Color.FromBytes(72, 76, 86), start + (along * (length / 2f)));
        runway.Transform.Rotation = heading;
        var lamp = Color.FromBytes(255, 206, 96);
        var stripe = Color.FromBytes(210, 214, 222);
        var lampMesh = MeshPrimitives.Cube(new Vector3(0.35f));
        var stripeMesh = MeshPrimitives.Cube(new Vector3(0.3f, 0.05f, 3f));
        // Steps of 7.5 from 2 give twelve rows, the last at 84.5, so the 3-unit stripes stay
        // within the runway's 90. The meshes are made once before the loop and shared by the rows.
        for (var d = 2f; d < length; d += 7.5f)
        {
            var centre = start + (along * d);
            // The runway is 7 wide, so lamps at 4 from its middle line stand half a unit outside
            // its edges.
            Block("Runway Light", lampMesh, lamp, centre + (across * 4f) + new Vector3(0f, 0.15f, 0f));
            Block("Runway Light", lampMesh, lamp, centre - (across * 4f) + new Vector3(0f, 0.15f, 0f));
            Block("Centre Line", stripeMesh, stripe, centre + new Vector3(0f, 0.01f, 0f)).Transform.Rotation = heading;
        }
    }

    /// <summary>
    /// Makes one coloured mesh object and returns it so that the caller can turn it. The position
    /// is a world position without a parent and an offset from the parent with one. Each call
    /// creates its own material, named after the block, so recolouring one block leaves the others
    /// alone.
    /// </summary>
    private static SceneObject Block(string name, Mesh mesh, Color color, Vector3 at, Transform? parent = null)
    {
        var obj = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        if (parent is null)
        {
            obj.Transform.Position = at;
        }
        else
        {
            obj.Transform.LocalPosition = at;
        }

        var renderer = obj.AddBehaviour<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(name, color);
        return obj;
    }
}
