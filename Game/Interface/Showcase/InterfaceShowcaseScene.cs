/*
 * Builds the showcase's object tree in code and wires it to one InterfaceShowcaseController. The
 * controller is created first, because the sections hand it what it uses later: TopBar sets
 * coinTarget, Progress sets bar and Coins sets counter. TopBar has to run before Coins, which
 * needs both the coin target and the counter holder that TopBar returns. Starting values sit in
 * the serialized behaviours, and the controller reads the matching components from the entities
 * once it has bound them.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Interface.Popups;
using Game.Interface.Style;
using Korin.Core;
using Korin.EcsBridge;
using Korin.UI;

namespace Game.Interface.Showcase;

/// <summary>
/// A hangar-like screen built from the interface style and toolkit, with a reward popup over it: a money
/// counter that coins fly to, a progress bar with markers, tabs, and the main button. The window test opens it
/// and reads its screenshot; the places it samples follow from the layout at 540 x 960.
/// </summary>
public static class InterfaceShowcaseScene
{
    public const string Name = "InterfaceShowcase";

    private static readonly Color sky = Color.FromBytes(126, 178, 222);
    private static readonly Color ground = Color.FromBytes(88, 140, 84);

    public static void Build(Scene scene)
    {
        var hud = UiStyle.Canvas("Hangar");
        var root = hud.RectTransform;
        // Backgrounds are taken out of hit testing, so they do not catch touches.
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Sky", root)), sky).RaycastTarget = false;
        UiStyle.Fill(UiStyle.Bottom(RectTransform.Create("Ground", root), 0f, 0f, 540f, 360f), ground).RaycastTarget = false;

        var controller = new SceneObject("Interface Showcase").AddBehaviour<InterfaceShowcaseController>();
        var counter = TopBar(root, controller);
        Progress(root, controller);
        Tabs(root);
        UiStyle.ButtonEntity(UiStyle.Bottom(RectTransform.Create("Take Off", root), 0f, 60f, UiStyle.ButtonWidth, UiStyle.ButtonHeight), "Take off", ButtonRole.Action, 34f);

        Coins(controller, counter);
        // Only a template is made here; the controller instantiates it in OnStart. The "+150" is
        // plain text, while the sum paid comes from InterfaceShowcaseController.Reward, so the two
        // must be changed together.
        controller.rewardPopup = PopupTemplates.Build("Reward Popup", new PopupLayout("Mission complete", "Every target is down.", "Claim") { Reward = "+150" });
        Log.Info("[Showcase] interface scene ready");
    }

    /// <returns>The counter's entity holder.</returns>
    private static SceneObjectEntity TopBar(RectTransform root, InterfaceShowcaseController controller)
    {
        // Taking two margins off the 540 wide layout leaves one margin on each side of the centred
        // bar.
        var bar = UiStyle.Top(RectTransform.Create("Top Bar", root), 0f, UiStyle.Margin, 540f - (2f * UiStyle.Margin), 88f);
        UiStyle.Panel(bar);
        var money = UiStyle.Centred(RectTransform.Create("Money", bar), -96f, 0f, 260f, 60f);
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Back", money)), UiPalette.PanelInset, UiStyle.PillSprite).RaycastTarget = false;
        var coin = UiStyle.Centred(RectTransform.Create("Coin", money), -98f, 0f, 44f, 44f);
        UiStyle.Coin(coin);
        // Kept for Coins, which makes this icon the point the flying coins head for.
        controller.coinTarget = coin;

        // The amount lives on an object of its own. The text made below and the coin spawner are
        // both given this holder, so they work from the same money data.
        var counter = new SceneObject("Counter").AddBehaviour<SceneObjectEntity>();
        counter.SceneObject.AddBehaviour<CurrencyDataSerialized>();
        // Inside the 260 wide pill the coin covers x from -120 to -76 and this text from -71 to
        // 119, so the two do not overlap.
        UiStyle.MoneyCounter(UiStyle.Centred(RectTransform.Create("Amount", money), 24f, 0f, 190f, 56f), counter);

        var level = UiStyle.Centred(RectTransform.Create("Level", bar), 150f, 0f, 150f, 60f);
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Back", level)), UiPalette.Action, UiStyle.PillSprite).RaycastTarget = false;
        UiStyle.Label(UiStyle.Stretch(RectTransform.Create("Text", level)), "Level 3", 28f, UiPalette.Text);
        return counter;
    }

    private static void Progress(RectTransform root, InterfaceShowcaseController controller)
    {
        var card = UiStyle.Top(RectTransform.Create("Progress", root), 0f, 140f, 540f - (2f * UiStyle.Margin), 130f);
        UiStyle.Panel(card);
        UiStyle.Label(UiStyle.Top(RectTransform.Create("Title", card), 0f, 14f, 440f, 40f), "Next plane", 28f, UiPalette.Text);
        // Pivoted at its left end: the markers are placed at their thresholds times its width from there.
        var trough = UiStyle.Bottom(RectTransform.Create("Trough", card), 0f, 26f, 420f, 30f);
        trough.Pivot = new Vector2(0f, 0.5f);
        // Makes up for the moved pivot, so the trough stays centred: half of the width 420 gives
        // -210, and 26 + 30 / 2 = 41 is its middle height.
        trough.AnchoredPosition = new Vector2(-210f, 41f);
        UiStyle.Fill(trough, UiPalette.PanelInset, UiStyle.PillSprite).RaycastTarget = false;
        var fill = UiStyle.Stretch(RectTransform.Create("Fill", trough));
        fill.SceneObject.AddBehaviour<SceneObjectEntity>();
        var image = UiStyle.Fill(fill, UiPalette.Money, UiStyle.PillSprite);
        image.Fill = ImageFill.Horizontal;
        image.RaycastTarget = false;
        fill.SceneObject.AddBehaviour<ImageSerialized>().component.image = image;
        fill.SceneObject.AddBehaviour<BarSerialized>().component.fillSpeed = 0.5f;
        // Three markers for the controller's three thresholds, kept in the same left to right
        // order.
        var points = new SceneObjectEntity[3];
        for (var i = 0; i < points.Length; i++)
        {
            var point = RectTransform.Create("Point" + i, trough);
            // Both anchors sit at the middle of the trough's left end, and no position is set
            // here. With a width of 420 the thresholds 0.25, 0.5 and 0.75 come to 105, 210 and
            // 315.
            point.AnchorMin = new Vector2(0f, 0.5f);
            point.AnchorMax = new Vector2(0f, 0.5f);
            point.SizeDelta = new Vector2(18f, 18f);
            points[i] = point.SceneObject.AddBehaviour<SceneObjectEntity>();
            point.SceneObject.AddBehaviour<UIStateSerialized>();
            var dot = UiStyle.Fill(point, UiPalette.TextSoft, UiStyle.CoinSprite);
            dot.RaycastTarget = false;
            point.SceneObject.AddBehaviour<ImageSerialized>().component.image = dot;
            // Both states use the same sprite, so a marker's state shows in its colour alone.
            // Sprites and colours are paired by index.
            point.SceneObject.AddBehaviour<ImageSpriteSwapperSerialized>().component = new ImageSpriteSwapperComp
            {
                sprites = [UiStyle.CoinSprite, UiStyle.CoinSprite],
                colors = [UiPalette.Positive, UiPalette.Disabled],
            };
        }

        var points2 = fill.SceneObject.AddBehaviour<BarPointsSerialized>();
        points2.component.pointParent = trough;
        points2.points = points;
        // The bar and its points sit on the same object as this holder, which is why the
        // controller can reach both components through one entity.
        controller.bar = fill.SceneObject.GetBehaviour<SceneObjectEntity>();
    }

    private static void Tabs(RectTransform root)
    {
        var row = UiStyle.Top(RectTransform.Create("Tabs", root), 0f, 300f, 540f - (2f * UiStyle.Margin), 96f);
        var names = new[] { "Board", "Shop", "Map" };
        var buttons = new SceneObjectEntity[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // The offsets are -164, 0 and 164, which leaves 14 between tabs 150 wide. The 1 is the
            // middle index of three names, so another count needs another offset to stay centred.
            var tab = UiStyle.Centred(RectTransform.Create(names[i], row), (i - 1) * 164f, 0f, 150f, UiStyle.MinTouch);
            UiStyle.ButtonEntity(tab, names[i], ButtonRole.Neutral, 28f);
            // ButtonEntity has already put the holder on the tab, so it is fetched here and not
            // added again.
            buttons[i] = tab.SceneObject.GetBehaviour<SceneObjectEntity>()!;
            tab.SceneObject.AddBehaviour<UIStateSerialized>();
            // The swapper must recolour the button's face, which is its second child; this relies
            // on the child order ButtonEntity produces.
            var face = tab.Transform.GetChild(1).SceneObject.GetBehaviour<Image>()!;
            tab.SceneObject.AddBehaviour<ImageSerialized>().component.image = face;
            tab.SceneObject.AddBehaviour<ImageSpriteSwapperSerialized>().component = new ImageSpriteSwapperComp
            {
                sprites = [UiStyle.ButtonSprite, UiStyle.ButtonSprite],
                colors = [UiPalette.Action, UiPalette.PanelInset],
            };
        }

        // The controller fetches the selection group as a singleton, so the scene should hold just
        // one of these.
        var group = new SceneObject("Tab Group");
        group.AddBehaviour<SceneObjectEntity>();
        var authoring = group.AddBehaviour<SelectionGroupSerialized>();
        authoring.component.disableDeselection = true;
        authoring.buttons = buttons;
    }

    private static void Coins(InterfaceShowcaseController controller, SceneObjectEntity counter)
    {
        // Coins fly over everything, popups included.
        var effects = UiStyle.Canvas("Effects", 100);
        // This canvas lies above the popup and spans the screen; with its hit tester off, touches
        // still reach the buttons below.
        effects.SceneObject.GetBehaviour<CanvasHitTester>()!.Enabled = false;
        var area = UiStyle.Stretch(RectTransform.Create("Coins", effects.RectTransform));
        // A small rectangle in the middle of the screen, where the coins start.
        var from = UiStyle.Centred(RectTransform.Create("From", area), 0f, 0f, 10f, 10f);

        var particle = new Template("Coin Particle");
        particle.Root.AddBehaviour<SceneObjectEntity>();
        particle.Root.AddBehaviour<RectTransform>().SizeDelta = new Vector2(34f, 34f);
        UiStyle.Coin(particle.Root.GetBehaviour<RectTransform>()!);

        var spawner = new SceneObject("Coin Spawner");
        spawner.AddBehaviour<SceneObjectEntity>();
        var authoring = spawner.AddBehaviour<CurrencySpawnerSerialized>();
        // At 15 a coin, the reward of 150 is worth ten coins. The durations are a range, so coins
        // need not all land at the same moment.
        authoring.component = new CurrencySpawnerComp
        {
            container = area,
            spawnPos = from,
            targetPos = controller.coinTarget!,
            particleTemplate = particle,
            movementDuration = new FloatRange { minInclusive = 0.45f, maxInclusive = 0.9f },
            currencyPerCurrencyParticle = 15,
        };
        // The spawner and the controller get the same holder, so the money that Claim adds is the
        // money the spawner works from.
        authoring.currencyDataEntity = counter;
        controller.counter = counter;
    }
}
