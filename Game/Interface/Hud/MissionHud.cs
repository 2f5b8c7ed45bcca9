/*
 * Builds the mission display on one canvas and the pause button with its menu on a second, higher
 * one, both faded through ShowInGame. Each panel method creates its objects and leaves a component
 * holding references for the systems that update them. The minimap is a downward camera drawing
 * into a render target that a round picture on the display shows; targets get their markers
 * through MarkOnMiniMap. The objective rows must exist before ObjectiveSystem.OnStart runs,
 * because that is where unneeded rows are removed and the first counts are set.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Interface.Minimap;
using Game.Interface.Popups;
using Game.Interface.Style;
using Game.Missions.Common;
using Korin.EcsBridge;
using Timer = Korin.Core.Timer;

namespace Game.Interface.Hud;

/// <summary>
/// The mission's heads-up display over the flight interface: the health bar, the objectives, the kill reward,
/// the damage flash, the minimap with its compass and the pause button with its menu. The display and the pause
/// button show only while the mission is being flown.
/// </summary>
public static class MissionHud
{
    public const string PauseButtonName = "Pause Button";
    public const string PauseMenuName = "Pause Menu";
    /// <summary>
    /// One above the flight canvas, which uses 5, so the panels cover the crosshair and damage
    /// numbers where they meet.
    /// </summary>
    public const int HudSortingOrder = 6;
    /// <summary>
    /// Above the display, so the pause tint and menu cover its panels.
    /// </summary>
    public const int PauseSortingOrder = 8;

    /// <summary>Half the minimap's view in world units: it shows 260 units across, the whole target area from the spawn.</summary>
    public const float MiniMapHalfSize = 130f;

    /// <summary>
    /// In interface units. With 260 world units across 156, one unit on the map stands for about
    /// 1.67 in the world.
    /// </summary>
    public const float MiniMapDiameter = 156f;

    private static readonly Color hudBack = new(0.06f, 0.08f, 0.16f, 0.72f);
    private static readonly Color healthFill = Color.FromBytes(96, 210, 92);
    /// <summary>
    /// Used for target markers, the damage flash and the heart, so a new shade shows in all three.
    /// </summary>
    private static readonly Color enemyRed = Color.FromBytes(226, 56, 44);
    private static readonly Color allyBlue = Color.FromBytes(66, 140, 240);
    private static readonly Color markerRim = Color.FromBytes(250, 244, 236);
    /// <summary>
    /// The link between the two halves of the minimap: the camera draws into this target and the
    /// picture on the display reads it, so both have to use the same Value.
    /// </summary>
    private static readonly HostLocal<RenderTarget> miniMapTarget = new(() => new RenderTarget(256, 256));
    /// <summary>
    /// A radius of 0.5 makes the disc one unit across, so the scale given in Disc is directly its
    /// diameter in world units.
    /// </summary>
    private static readonly HostLocal<Mesh> disc = new(() => MeshPrimitives.Cylinder(0.5f, 1f, 18));

    /// <summary>
    /// The order here is the order of the rows on the panel, and a type missing here gets no row.
    /// ObjectiveSystem appends Ending while two or more are left: three dishes read "Radar dishes",
    /// the last one "Radar dish". An empty ending leaves the name unchanged at any count.
    /// </summary>
    private static readonly (TargetType Type, string Name, string Ending)[] rows =
    [
        (TargetType.Plane, "Fighter", "s"),
        (TargetType.Zeppelin, "Zeppelin", "s"),
        (TargetType.AntiAircraft, "AA gun", "s"),
        (TargetType.Warship, "Warship", "s"),
        (TargetType.MilitaryCamp, "Camp", "s"),
        (TargetType.SatelliteDish, "Radar dish", "es"),
        (TargetType.DefendArmy, "Convoy", string.Empty),
        (TargetType.DestroyArmy, "Convoy truck", "s"),
        (TargetType.Parkour, "Ring", "s"),
    ];

    /// <summary>The marker a target gets on the minimap: a red disc with a light rim, placed once.</summary>
    public static Template TargetMarker() => Marker("Target Marker", enemyRed, isStatic: true);

    /// <summary>The marker a friendly plane gets on the minimap: a blue disc that follows it.</summary>
    public static Template AllyMarker() => Marker("Ally Marker", allyBlue, isStatic: false);

    /// <param name="objectives">Without objectives (a chase) the panel is left out, as nothing would fill it.</param>
    public static void Build(bool objectives = true)
    {
        var hud = UiStyle.Canvas("Mission HUD", HudSortingOrder);
        // The display lies over the joystick's canvas; with its hit tester off, touches pass
        // through to the controls below. Anything that must be tapped therefore needs another
        // canvas, as the pause button has.
        hud.SceneObject.GetBehaviour<CanvasHitTester>()!.Enabled = false;
        var root = hud.RectTransform;
        // Has to come before HealthBar, which fetches the PanelGroup that this call adds to the
        // root.
        ShowInGame(root.SceneObject);

        // Built first, so the red lies under the other panels and they stay readable during a hit.
        DamageFlash(root);
        HealthBar(root);
        if (objectives)
        {
            Objectives(root);
        }

        KillReward(root);
        MiniMap(root);
        Pause();
    }

    /// <summary>Shows on the minimap wherever a marked entity is.</summary>
    public static void MarkOnMiniMap(SceneObject target, Template marker) =>
        target.AddBehaviour<HasMinimapIndicatorSerialized>().component = new HasMinimapIndicatorComp { indicatorEntityTemplate = marker };

    /// <summary>Shows a mission panel only in flight: it fades out under the popups, the pause menu and the end of the level.</summary>
    internal static void ShowInGame(SceneObject root)
    {
        // Added without a check, unlike the entity below, so call this once for an object that has
        // no group yet.
        var group = root.AddBehaviour<PanelGroup>();
        // MissionCanvas adds its entity before calling, while the canvases built here arrive
        // straight from UiStyle.Canvas; the check covers both.
        if (root.GetBehaviour<SceneObjectEntity>() is null)
        {
            root.AddBehaviour<SceneObjectEntity>();
        }

        root.AddBehaviour<CanvasGroupShowHideSerialized>().component = new CanvasGroupShowHideComp { canvasGroup = group, showState = GameState.Game };
    }

    private static void DamageFlash(RectTransform root)
    {
        var flash = UiStyle.Stretch(RectTransform.Create("Damage Flash", root));
        // A group of its own, so the flash can fade without fading the display. Its alpha
        // multiplies the red's 0.3: at 0.5 the screen is tinted by 0.15.
        var group = flash.SceneObject.AddBehaviour<PanelGroup>();
        group.Alpha = 0f;
        group.BlocksPointer = false;

        // The whole screen at once and light enough that the target stays in sight through it: an edge frame
        // read, while it faded, as a dark band down the middle of the view.
        UiStyle.Picture(UiStyle.Stretch(RectTransform.Create("Red", flash)), null, enemyRed.WithAlpha(0.3f));
        flash.SceneObject.AddBehaviour<SceneObjectEntity>();
        flash.SceneObject.AddBehaviour<PlayerDamageUISerialized>().component = new PlayerDamageUIComp { canvasGroup = group };
    }

    private static void HealthBar(RectTransform root)
    {
        // Top serves here for the 190 by 52 size; the lines below replace its placement with the
        // top left corner.
        var pill = UiStyle.Top(RectTransform.Create("Health Bar", root), 0f, UiStyle.Margin, 190f, 52f);
        pill.AnchorMin = new Vector2(0f, 1f);
        pill.AnchorMax = new Vector2(0f, 1f);
        pill.Pivot = new Vector2(0f, 1f);
        // Measured from the corner to the pill's own top left corner, as anchors and pivot are
        // both (0, 1), so a negative y goes down.
        pill.AnchoredPosition = new Vector2(UiStyle.Margin, -UiStyle.Margin);
        UiStyle.Picture(UiStyle.Stretch(RectTransform.Create("Back", pill)), UiStyle.PillSprite, hudBack);
        // Within the pill's -95 to 95, the trough spans -46 to 86 and the heart -86 to -50, which
        // leaves 4 units between them. Widening either means moving the other.
        var trough = UiStyle.Centred(RectTransform.Create("Trough", pill), 20f, 0f, 132f, 34f);
        UiStyle.Picture(trough, Sprite.RoundedPanel("Health Trough", 8f), UiPalette.PanelInset);
        var fill = UiStyle.Picture(UiStyle.Stretch(RectTransform.Create("Fill", trough)), Sprite.RoundedPanel("Health Fill", 8f), healthFill);
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 1f;
        var text = UiStyle.Label(UiStyle.Stretch(RectTransform.Create("Health", trough)), "0", 30f, UiPalette.Text);
        // Over the bar's green and its red when low, so it keeps a dark rim.
        text.OutlineWidth = UiStyle.TextOutline * 0.75f;
        UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Heart", pill), -68f, 0f, 36f, 34f), Icons.Heart, enemyRed);

        pill.SceneObject.AddBehaviour<SceneObjectEntity>();
        // Takes the group of the whole display, not one of its own as the flash and the kill
        // reward do. The lookup gives null if ShowInGame has not yet run on the root.
        pill.SceneObject.AddBehaviour<PlayerHealthBarUISerialized>().component = new PlayerHealthBarUIComp
        {
            canvasGroup = root.SceneObject.GetBehaviour<PanelGroup>(),
            healthBarImage = fill,
            healthText = text,
            bounceTimer = new Timer(0.6f),
        };
    }

    private static void Objectives(RectTransform root)
    {
        var panel = RectTransform.Create("Objectives", root);
        panel.AnchorMin = new Vector2(0f, 1f);
        panel.AnchorMax = new Vector2(0f, 1f);
        panel.Pivot = new Vector2(0f, 1f);
        panel.SizeDelta = new Vector2(196f, 300f);
        // Keeps the panel below the health pill, whose lower edge is at Margin + 52, as long as
        // Margin is no more than 34.
        panel.AnchoredPosition = new Vector2(UiStyle.Margin, -86f);
        // Its own group lets the panel's alpha change without touching the rest of the display.
        panel.SceneObject.AddBehaviour<PanelGroup>().BlocksPointer = false;
        var layout = panel.SceneObject.AddBehaviour<VerticalLayout>();
        // With rows 42 high, each further row takes 48 units: six need 6 * 42 + 5 * 6 = 282 of the
        // panel's 300.
        layout.Spacing = 6f;

        var animator = panel.SceneObject.AddBehaviour<Animator>();
        animator.Controller = ObjectiveClips.Controller;
        // Kept off so the opening does not play yet; ObjectiveSystem.ObjectiveAnimation waits a
        // frame, then enables it and plays the clip from the start.
        animator.Enabled = false;
        panel.SceneObject.AddBehaviour<SceneObjectEntity>();
        panel.SceneObject.AddBehaviour<ObjectiveUIContainerSerialized>().component = new ObjectiveUIContainerComp { animator = animator, objectiveGridContent = panel };

        // Makes a row for every listed type, whatever the mission asks for. ObjectiveSystem.SetUp
        // then destroys those with no entry in the level's progress.
        foreach (var (type, name, ending) in rows)
        {
            var row = RectTransform.Create(type.ToString(), panel);
            row.SizeDelta = new Vector2(196f, 42f);
            UiStyle.Picture(UiStyle.Stretch(RectTransform.Create("Back", row)), UiStyle.PillSprite, hudBack);
            // The name spans -90 to 46 and the count 52 to 96 in a row reaching 98 each side, so a
            // wider name box would run under the count.
            var nameRect = UiStyle.Centred(RectTransform.Create("Name", row), -22f, 0f, 136f, 36f);
            var nameText = UiStyle.Label(nameRect, name, 24f, UiPalette.Text);
            nameText.Alignment = UiAlignment.MiddleLeft;
            // One line whatever the name: a long one is cut at the panel's edge rather than wrapped out of it.
            nameText.WordWrap = false;
            nameText.Overflow = TextOverflow.Clip;
            var count = UiStyle.Label(UiStyle.Centred(RectTransform.Create("Count", row), 74f, 0f, 44f, 40f), "0", 30f, UiPalette.Money);
            // Shares the count's place. SetUp hides the tick at the start, and Redraw swaps the
            // two when nothing is left.
            var tick = UiStyle.Centred(RectTransform.Create("Tick", row), 74f, 0f, 30f, 30f);
            UiStyle.Picture(tick, UiStyle.CoinSprite, UiPalette.Positive);
            UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Mark", tick), 0f, 0f, 22f, 22f), Icons.Tick, UiPalette.Text);

            row.SceneObject.AddBehaviour<SceneObjectEntity>();
            // Despite its name, pluralPrefix holds the ending that is added after the name and cut
            // off again by its length, so the name text must not be changed elsewhere while the
            // ending is on.
            row.SceneObject.AddBehaviour<ObjectiveUICompSerialized>().component = new ObjectiveUIComp
            {
                targetType = type,
                pluralPrefix = ending,
                countText = count,
                objectiveNameText = nameText,
                objectiveCompleteTick = tick.SceneObject,
                objectiveDoneColor = UiPalette.TextSoft.WithAlpha(0.7f),
                objectiveNameTransform = nameRect.Transform,
            };
        }
    }

    private static void KillReward(RectTransform root)
    {
        var popup = UiStyle.Centred(RectTransform.Create("Kill Reward", root), 0f, 250f, 200f, 64f);
        // Separate from the display's group, so the popup can come and go while the other panels
        // stay.
        var group = popup.SceneObject.AddBehaviour<PanelGroup>();
        group.BlocksPointer = false;

        // Hidden until the first kill, also where no start-up step hides it (the chase).
        group.Alpha = 0f;
        UiStyle.Picture(UiStyle.Stretch(RectTransform.Create("Back", popup)), UiStyle.PillSprite, hudBack);
        // Coin, then the plus, then the amount, each in its own column, so the plus never runs into the coin.
        UiStyle.Coin(UiStyle.Centred(RectTransform.Create("Coin", popup), -64f, 0f, 40f, 40f));
        var money = UiStyle.Label(UiStyle.Centred(RectTransform.Create("Money", popup), 36f, 0f, 104f, 56f), "0", UiStyle.NumberSize, UiPalette.Money);
        money.Alignment = UiAlignment.MiddleLeft;
        // Right-aligned in a column ending at -14, while the amount is left-aligned from -16. The
        // two meet there however many digits the amount has, and a longer amount grows only to the
        // right.
        var plus = UiStyle.Label(UiStyle.Centred(RectTransform.Create("Plus", popup), -26f, 0f, 24f, 56f), "+", UiStyle.NumberSize, UiPalette.Money);
        plus.Alignment = UiAlignment.MiddleRight;
        popup.SceneObject.AddBehaviour<SceneObjectEntity>();
        popup.SceneObject.AddBehaviour<TargetDestroyedUISerialized>().component = new TargetDestroyedUIComp { canvasGroup = group, moneyText = money };
    }

    private static void MiniMap(RectTransform root)
    {
        // Ten units wider than the map, so a rim of 5 shows all round it. The 112 down clears the
        // pause button, which ends at Margin + 76, while Margin is no more than 36.
        var frame = UiStyle.Top(RectTransform.Create("MiniMap", root), 0f, 112f, MiniMapDiameter + 10f, MiniMapDiameter + 10f);
        frame.AnchorMin = new Vector2(1f, 1f);
        frame.AnchorMax = new Vector2(1f, 1f);
        frame.Pivot = new Vector2(1f, 1f);
        frame.AnchoredPosition = new Vector2(-UiStyle.Margin + 4f, -112f);
        UiStyle.Picture(UiStyle.Stretch(RectTransform.Create("Rim", frame)), UiStyle.CoinSprite, UiPalette.PanelEdge);
        var picture = UiStyle.Centred(RectTransform.Create("Map", frame), 0f, 0f, MiniMapDiameter, MiniMapDiameter).SceneObject.AddBehaviour<RenderTargetImage>();
        picture.Target = miniMapTarget.Value;
        // Half the width as corner radius turns the square picture into a circle; it follows
        // MiniMapDiameter if that changes.
        picture.CornerRadius = MiniMapDiameter * 0.5f;
        picture.RaycastTarget = false;
        // Fixed at the middle of the map, the point the camera is directly above.
        UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Player", frame), 0f, 0f, 24f, 26f), Icons.PlayerArrow, UiPalette.Text);

        // The centre lands at (-72, -72), about 102 from the map's middle. With its radius of 25
        // the compass reaches in to about 77, just inside the map's edge at 78, so it hides the
        // rim but hardly any map.
        var compass = UiStyle.Centred(RectTransform.Create("Compass", frame), -(MiniMapDiameter * 0.5f) + 6f, -(MiniMapDiameter * 0.5f) + 6f, 50f, 50f);
        UiStyle.Picture(compass, UiStyle.CoinSprite, UiPalette.Panel);
        UiStyle.Picture(UiStyle.Stretch(RectTransform.Create("Ring", compass)), Sprite.Circle("Compass Ring", outline: 3f), UiPalette.PanelEdge);
        var needle = UiStyle.Centred(RectTransform.Create("Needle", compass), 0f, 0f, 18f, 40f);
        UiStyle.Picture(needle, Icons.Needle, Color.White);

        frame.SceneObject.AddBehaviour<SceneObjectEntity>();
        // Only the needle is handed over, so turning it leaves the compass disc and ring still.
        frame.SceneObject.AddBehaviour<MiniMapUIContainerSerialized>().component = new MiniMapUIContainerComp { compassTransform = needle.Transform };

        var cameraObject = new SceneObject("MiniMap Camera");
        cameraObject.Transform.Position = new Vector3(0f, MiniMapSystem.CameraHeight, 0f);
        // Turned 90 degrees about x to look straight down.
        cameraObject.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        var camera = cameraObject.AddBehaviour<Camera>();
        // This is half the view's height; the width matches it because the render target is
        // square, giving 260 by 260 world units.
        camera.OrthographicSize = MiniMapHalfSize;
        camera.NearClip = 0.1f;
        // Ground and markers have to lie within 500 units below the camera, so raising
        // MiniMapSystem.CameraHeight uses up this range.
        camera.FarClip = 500f;
        camera.RenderTarget = miniMapTarget.Value;
        camera.BackgroundColor = Color.FromBytes(64, 96, 70);
        cameraObject.AddBehaviour<SceneObjectEntity>();
        cameraObject.AddBehaviour<MinimapCameraSerialized>();
    }

    private static Template Marker(string name, Color color, bool isStatic)
    {
        var template = new Template(name);
        var root = template.Root;
        // Set on the root and again on each child in Disc, so that the whole marker is on the
        // minimap's layer.
        root.Layer = LayerC.MiniMapLayer;
        root.AddBehaviour<SceneObjectEntity>();
        root.AddBehaviour<MiniMapIndicatorSerialized>().component = new MiniMapIndicatorComp { isStatic = isStatic };
        // The rim lies 0.2 below the dot, more than the 0.1 thickness of the discs, so from above
        // the dot covers its middle without the surfaces meeting. What remains visible is a ring
        // (22 - 16) / 2 = 3 units wide.
        Disc(root, "Rim", markerRim, 22f, -0.2f);
        Disc(root, "Dot", color, 16f, 0f);
        return template;
    }

    private static void Disc(SceneObject parent, string name, Color color, float size, float y)
    {
        var obj = new SceneObject(name, parent.Transform) { Layer = LayerC.MiniMapLayer };
        obj.Transform.LocalPosition = new Vector3(0f, y, 0f);
        obj.Transform.LocalScale = new Vector3(size, 0.1f, size);
        var renderer = obj.AddBehaviour<MeshRenderer>();
        renderer.Mesh = disc.Value;
        // The mesh is shared by all discs, but each gets a material of its own to carry its
        // colour.
        renderer.SharedMaterial = new Material(name, color);
    }

    private static void Pause()
    {
        // A canvas apart from the display, whose hit tester is switched off; buttons placed there
        // would get no taps.
        var canvas = UiStyle.Canvas("Pause Canvas", PauseSortingOrder);
        var root = canvas.RectTransform;
        ShowInGame(root.SceneObject);

        var tint = UiStyle.Picture(UiStyle.Stretch(RectTransform.Create("Pause Tint", root)), null, new Color(0f, 0f, 0f, 0f));
        // Fully transparent but still a touch target: while active it catches taps meant for the
        // flight controls on the canvases below.
        tint.RaycastTarget = true;
        tint.SceneObject.SetActive(false);

        var menu = UiStyle.Centred(RectTransform.Create(PauseMenuName, root), 0f, 0f, 420f, 470f);
        UiStyle.Panel(menu);
        UiStyle.Label(UiStyle.Top(RectTransform.Create("Title", menu), 0f, 30f, 360f, 56f), "Paused", UiStyle.TitleSize, UiPalette.Text);
        // Buttons 100 wide at -130, 0 and 130 leave gaps of 30 and span -180 to 180 in a menu 420
        // wide. A fourth would need new spacing.
        Toggle(menu, SettingsType.Sound, "Sound", Icons.Speaker, -130f);
        Toggle(menu, SettingsType.Music, "Music", Icons.MusicNote, 0f);
        Toggle(menu, SettingsType.Vibration, "Vibration", Icons.Vibration, 130f);

        var policy = UiStyle.Bottom(RectTransform.Create("Privacy Policy", menu), 0f, 96f, 300f, 66f);
        UiStyle.ButtonEntity(policy, "Privacy policy", ButtonRole.Neutral, 26f);
        // Shifts the caption right to make room for the shield. It counts on ButtonEntity making
        // the caption its third child, so a change to the order of children there would move the
        // wrong part.
        policy.Transform.GetChild(2).SceneObject.GetBehaviour<RectTransform>()!.AnchoredPosition = new Vector2(18f, UiStyle.ButtonDepth * 0.5f);
        UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Icon", policy), -112f, UiStyle.ButtonDepth * 0.5f, 30f, 34f), Icons.Shield, UiPalette.TextSoft);
        // Uses the settings component as a plain button: only the type is set, with no icon or off
        // mark to switch.
        policy.SceneObject.AddBehaviour<SettingToggleSerialized>().component = new SettingsToggleComp { type = SettingsType.Policy };
        UiStyle.Body(UiStyle.Bottom(RectTransform.Create("Hint", menu), 0f, 34f, 360f, 40f), "Tap pause again to fly on");

        // Created after the tint and the menu, so it lies over both and can still be tapped to
        // resume while the tint blocks the rest.
        var button = UiStyle.Top(RectTransform.Create(PauseButtonName, root), 0f, UiStyle.Margin, 76f, 76f);
        button.AnchorMin = new Vector2(1f, 1f);
        button.AnchorMax = new Vector2(1f, 1f);
        button.Pivot = new Vector2(1f, 1f);
        button.AnchoredPosition = new Vector2(-UiStyle.Margin, -UiStyle.Margin);
        UiStyle.ButtonEntity(button, string.Empty, ButtonRole.Neutral, 28f, UiStyle.CoinSprite);
        UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Icon", button), 0f, UiStyle.ButtonDepth * 0.5f, 40f, 40f), Icons.Pause, UiPalette.Text);
        button.SceneObject.AddBehaviour<PauseButtonSerialized>().component = new PauseButtonComp { pauseMenuContainer = menu, tint = tint };
    }

    private static void Toggle(RectTransform menu, SettingsType type, string label, Sprite sprite, float x)
    {
        var rect = UiStyle.Centred(RectTransform.Create(label, menu), x, 40f, 100f, 100f);
        UiStyle.ButtonEntity(rect, string.Empty, ButtonRole.Neutral, 24f, UiStyle.CoinSprite);
        var icon = UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Icon", rect), 0f, UiStyle.ButtonDepth * 0.5f, 54f, 54f), sprite, UiPalette.Text);
        // Made after the icon so that it crosses over it. It is passed as offMark below, to be
        // shown or hidden as a whole object while the icon only changes colour.
        var slash = UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Off", rect), 0f, UiStyle.ButtonDepth * 0.5f, 64f, 64f), Icons.Slash, UiPalette.Danger);
        // A child of the menu, not of the button, so x is given again to keep it beneath. The
        // button's lower edge is at -10 and the caption's top at -19.
        UiStyle.Label(UiStyle.Centred(RectTransform.Create("Caption", menu), x, -36f, 130f, 34f), label, 24f, UiPalette.TextSoft);
        rect.SceneObject.AddBehaviour<SettingToggleSerialized>().component = new SettingsToggleComp
        {
            type = type,
            icon = icon,
            enabledColor = UiPalette.Text,
            disabledColor = UiPalette.Disabled,
            offMark = slash.SceneObject,
        };
    }
}
