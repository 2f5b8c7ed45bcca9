/*
 * Builds the flight canvas in code and hands its parts to the systems through components. Build
 * makes the canvas and adds the joystick, crosshair, marker layer, cooldown layer, number layer
 * and booster in that order, which is also their drawing order, later ones on top. Nothing here
 * runs per frame: each component stores references to the rects and images made here, and whatever
 * moves or fills them works through those. CooldownBar stands apart from Build and returns a
 * template for its caller to use.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Interface.Style;
using Game.Missions.Common;
using Game.Player;
using Game.Weapons;
using Game.Weapons.Projectiles;
using Korin.EcsBridge;
using Korin.Input;
using Timer = Korin.Core.Timer;

namespace Game.Interface.Hud;

/// <summary>
/// The flight interface: the joystick that appears where a finger goes down in the lower part, the crosshair with
/// its lock fill and the marker on the locked target, the layers the cooldown bars and damage numbers float in,
/// and the speed-booster button with its hint.
/// </summary>
public static class MissionCanvas
{
    private static readonly Color crosshairWhite = Color.White.WithAlpha(0.9f);
    /// <summary>
    /// Shared by the lock fill, at 0.32 alpha, and the marker on the target, so both change
    /// together.
    /// </summary>
    private static readonly Color lockRed = Color.FromBytes(236, 70, 48);
    private static readonly Color navy = Color.FromBytes(22, 30, 56);
    private static readonly Color orange = Color.FromBytes(236, 120, 40);

    /// <summary>The crosshair's height on the screen, as a fraction from the bottom: above the plane, clear of its model.</summary>
    public const float CrosshairHeight = 0.56f;

    /// <summary>
    /// Every call makes a whole new canvas and returns nothing, so a second call would stack a
    /// second interface over the first.
    /// </summary>
    public static void Build()
    {
        var canvasObject = new SceneObject("Mission Canvas");
        // The 5 puts this canvas under the mission display, which uses MissionHud.HudSortingOrder
        // (6).
        var canvas = UiLayout.MakeCanvas(canvasObject, 5);
        var root = canvas.RectTransform;


        BuildJoystick(root);

        // Ring and side ticks are both children of this box, so moving it moves the whole
        // crosshair. On a canvas 1000 units tall its anchor lies 560 from the bottom.
        var container = UiLayout.Anchor(RectTransform.Create("Crosshair Area", root), new Vector2(0.5f, CrosshairHeight), Vector2.Zero, new Vector2(320f, 320f));
        var crosshair = UiLayout.Anchor(RectTransform.Create("Crosshair", container), new Vector2(0.5f), Vector2.Zero, new Vector2(92f));
        UiStyle.Picture(crosshair, Sprite.Circle("Crosshair Ring", outline: 4f), crosshairWhite);
        var dot = UiLayout.Anchor(RectTransform.Create("Crosshair Dot", crosshair), new Vector2(0.5f), Vector2.Zero, new Vector2(8f));
        UiStyle.Picture(dot, Sprite.Circle("Crosshair Dot"), crosshairWhite);
        // The lock sweeps round inside the ring as a translucent red sector, leaving the target visible through it.
        var fillRect = UiLayout.Anchor(RectTransform.Create("Lock Fill", crosshair), new Vector2(0.5f), Vector2.Zero, new Vector2(82f));
        // At 82 across against the ring's 92, the sector ends 5 units inside the ring's outer
        // edge.
        var fill = UiStyle.Picture(fillRect, Sprite.Circle("Lock Fill"), lockRed.WithAlpha(0.32f));
        fill.Fill = ImageFill.Radial;
        // Empty at the start, so no lock shows until the amount is raised through crossHairFill.
        fill.FillAmount = 0f;
        // The ticks are anchored to this box's left and right edges and pulled in by 10, which
        // puts them 75 - 10 = 65 units from the middle, outside the ring's radius of 46. Changing
        // the box's width spreads or closes them.
        var side = UiLayout.Anchor(RectTransform.Create("Side Crosshair", container), new Vector2(0.5f), Vector2.Zero, new Vector2(150f, 24f));
        UiStyle.Picture(UiLayout.Anchor(RectTransform.Create("Left Tick", side), new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(22f, 5f)), Sprite.RoundedPanel("Tick", 2f), crosshairWhite);
        UiStyle.Picture(UiLayout.Anchor(RectTransform.Create("Right Tick", side), new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(22f, 5f)), Sprite.RoundedPanel("Tick", 2f), crosshairWhite);

        // Over the crosshair, so the mark on the locked target always shows.
        var markers = Layer(root, "Markers");
        // A child of the full-screen layer, not of the crosshair box, so it can be placed over a
        // target anywhere on the screen.
        var marker = UiLayout.Anchor(RectTransform.Create("Enemy Marker", markers), new Vector2(0.5f), Vector2.Zero, new Vector2(64f));
        UiStyle.Picture(marker, Sprite.RoundedPanel("Lock Marker", 12f, outline: 5f), lockRed);
        marker.SceneObject.SetActive(false);

        // Added before ShowInGame, which looks for an entity and adds one only when it finds none.
        canvasObject.AddBehaviour<SceneObjectEntity>();

        // The crosshair and the damage numbers belong to the flight, as the joystick does.
        MissionHud.ShowInGame(canvasObject);
        canvasObject.AddBehaviour<PlayerShootingUISerialized>().component = new PlayerShootingUIComp
        {
            crosshairRectTransform = crosshair,
            sideCrosshairRectTransform = side,
            crosshairContainerRectTransform = container,
            enemyIndicatorRectTransform = marker,
            crossHairFill = fill,
            hitScaleEffectTimer = new Timer(0.18f),
        };

        // The layer starts empty and is its own container: bars put in it are positioned against
        // the whole canvas.
        var bars = Layer(root, "Cooldown Bars");
        bars.SceneObject.AddBehaviour<SceneObjectEntity>();
        bars.SceneObject.AddBehaviour<CooldownUIContainerSerialized>().component = new CooldownUIContainerComp { container = bars };

        var numbers = Layer(root, "Damage Numbers");
        numbers.SceneObject.AddBehaviour<SceneObjectEntity>();
        numbers.SceneObject.AddBehaviour<HitEffectUISerialized>().component = new HitEffectUIComp { hitEffectTemplate = DamageNumber(), hitEffectContainer = numbers };

        BuildBooster(root);
    }

    /// <summary>One cooldown bar: a dark track with an orange fill, small enough to sit over a gun.</summary>
    public static Template CooldownBar()
    {
        var template = new Template("Cooldown Bar");
        var rect = template.Root.AddBehaviour<RectTransform>();
        rect.SizeDelta = new Vector2(44f, 9f);
        UiStyle.Picture(rect, Sprite.RoundedPanel("Bar Track", 4f), navy.WithAlpha(0.75f));
        // Stretched to the track, then shrunk by 4 in total each way, which leaves a 2-unit
        // border: a 44 by 9 track holds a 40 by 5 fill.
        var fillRect = UiStyle.Stretch(RectTransform.Create("Bar Fill", rect));
        fillRect.SizeDelta = new Vector2(-4f, -4f);
        var fill = UiStyle.Picture(fillRect, Sprite.RoundedPanel("Bar Fill", 2f), orange);
        fill.Fill = ImageFill.Horizontal;
        template.Root.AddBehaviour<SceneObjectEntity>();
        template.Root.AddBehaviour<CooldownUISerialized>().component = new CooldownUIComp { rectTransform = rect, bar = fill };
        return template;
    }

    private static Template DamageNumber()
    {
        var template = new Template("Damage Number");
        var rect = template.Root.AddBehaviour<RectTransform>();
        // The root is only a point to place and scale; the 120 by 40 text box is centred on it, so
        // the number grows evenly about that point.
        rect.SizeDelta = new Vector2(1f);
        var text = RectTransform.Create("Text", rect);
        UiLayout.Anchor(text, new Vector2(0.5f), Vector2.Zero, new Vector2(120f, 40f));
        var label = text.SceneObject.AddBehaviour<TextLabel>();
        label.Text = "0";
        label.FontSize = 30f;
        label.Font = FontFace.Bold;
        label.Color = UiPalette.Damage;
        label.OutlineWidth = UiStyle.TextOutline;
        template.Root.AddBehaviour<SceneObjectEntity>();
        template.Root.AddBehaviour<HitEffectSerialized>().component = new HitEffectComp { rectTransform = rect, damageText = label };
        return template;
    }

    private static void BuildJoystick(RectTransform root)
    {
        var area = RectTransform.Create("Joystick Area", root);
        // The anchors alone give the area its size: full width and the lowest 42% of the canvas,
        // with a zero size delta adding nothing.
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = new Vector2(1f, 0.42f);
        area.SizeDelta = Vector2.Zero;
        var knobBase = UiLayout.Anchor(RectTransform.Create("Joystick Base", area), new Vector2(0f), new Vector2(270f, 200f), new Vector2(170f));
        UiStyle.Picture(knobBase, Sprite.Circle("Joystick Base", outline: 6f), Color.White.WithAlpha(0.55f));
        // The knob is a child of the base and travels with it. With 170 against 74, its centre can
        // move 48 units before the knob's edge meets the base's edge.
        var knob = UiLayout.Anchor(RectTransform.Create("Joystick Knob", knobBase), new Vector2(0.5f), Vector2.Zero, new Vector2(74f));
        UiStyle.Picture(knob, Sprite.Circle("Joystick Knob"), Color.White.WithAlpha(0.8f));
        // Faded out with the mission's display when the level ends, so its ring does not show under the popups.
        var group = area.SceneObject.AddBehaviour<PanelGroup>();
        area.SceneObject.AddBehaviour<SceneObjectEntity>();
        // The same pairing of group and show state that ShowInGame makes, written out here for the
        // joystick's own group, so a change there has to be repeated here.
        area.SceneObject.AddBehaviour<CanvasGroupShowHideSerialized>().component = new CanvasGroupShowHideComp { canvasGroup = group, showState = GameState.Game };
        area.SceneObject.AddBehaviour<JoyStickSerialized>().component = new JoyStickComp
        {
            knobContainerContainer = area,
            knobContainer = knobBase,
            knob = knob,
            joystickType = JoystickType.DynamicAndStaticWhenNotUsed,
        };
    }

    private static void BuildBooster(RectTransform root)
    {
        // Anchored to the bottom right corner. On a canvas 1000 units tall, 300 up is still inside
        // the joystick area, which ends at 420; the button is built later and so lies over that
        // area.
        var button = UiLayout.Anchor(RectTransform.Create("Speed Booster", root), new Vector2(1f, 0f), new Vector2(-78f, 300f), new Vector2(96f));
        UiStyle.Picture(button, Sprite.Circle("Booster"), orange);
        var icon = UiLayout.Anchor(RectTransform.Create("Booster Icon", button), new Vector2(0.5f), Vector2.Zero, new Vector2(52f));
        UiStyle.Picture(icon, Icons.Bolt, Color.White);
        var hint = UiLayout.Label(button, "Booster Hint", "Boost!", 26f, Color.White);
        hint.OutlineWidth = UiStyle.TextOutline;
        // Moves the hint from where Label put it to just above the button's top edge. It relies on
        // the label's object carrying a RectTransform.
        UiLayout.Anchor(hint.SceneObject.GetBehaviour<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(0f, 26f), new Vector2(140f, 32f));
        hint.Font = FontFace.Bold;
        button.SceneObject.AddBehaviour<SceneObjectEntity>();
        button.SceneObject.AddBehaviour<SpeedBoosterButtonSerialized>().component = new SpeedBoosterButtonComp { buttonRectTransform = button, hintText = hint };
    }

    private static RectTransform Layer(RectTransform root, string name)
    {
        // A rect over the whole canvas with no picture of its own; its place among the layers
        // comes from when it is created.
        var rect = UiStyle.Stretch(RectTransform.Create(name, root));
        return rect;
    }
}
