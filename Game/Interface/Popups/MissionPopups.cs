/*
 * Builds the templates of the mission popups and the daily gift popup in code. Each public builder
 * gets a template, root and panel from PopupTemplates.Shell, hangs its widgets on the panel,
 * gathers those the systems need into a component, places it on an authoring behaviour on the
 * root, and calls PopupTemplates.Finish last. Amounts and the plane's name start as placeholders
 * that the popup systems overwrite. LevelComplete also puts a wallet and a coin spawner on the
 * root, tied together by one counter. MonoButton makes buttons whose clicks are read from
 * ButtonMono, while UiStyle.ButtonEntity makes those handed on as entities.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Interface.Style;
using Korin.Core;
using Korin.EcsBridge;
using Korin.UI;
using Timer = Korin.Core.Timer;

namespace Game.Interface.Popups;

/// <summary>
/// The popups at the end of a mission, in the interface style: mission complete (the money earned, doubled for
/// an ad, the free-plane progress and the wallet the coins fly into), the free-plane offer, and mission failed
/// (revive, skip on the variant for a level that ran out of time, restart).
/// </summary>
public static class MissionPopups
{
    public const string WalletName = "Wallet";
    public const string DoubleName = "Double";
    public const string ContinueName = "Continue";
    public const string ReviveName = "Revive";
    public const string SkipName = "Skip";
    public const string RestartName = "Restart";
    public const string ClaimName = "Claim";

    public const float CompleteWidth = 480f;
    public const float CompleteHeight = 660f;
    /// <summary>
    /// There is no matching height constant, because LevelFailed picks the height by variant.
    /// </summary>
    public const float FailedWidth = 480f;

    /// <summary>The restart button waits this long, so the revive is seen first.</summary>
    public const float RestartDelay = 2f;

    /// <summary>
    /// Centred in a panel 480 wide, this leaves 30 free on each side.
    /// </summary>
    private const float ButtonWidth = 420f;

    /// <summary>
    /// The badge grows to 1.18 at 0.4 and is back at 1 at 0.8. The first and last keys are equal,
    /// so the loop has no visible jump.
    /// </summary>
    private static readonly HostLocal<AnimatorController> multiplierPulse = new(() =>
    {
        var controller = new AnimatorController("Multiplier Pulse");
        controller.AddState("Pulse", new AnimationClip("Pulse", 0.8f, loop: true)
            .Scale(string.Empty, Interpolation.Linear, (0f, Vector3.One), (0.4f, new Vector3(1.18f)), (0.8f, Vector3.One)));
        return controller;
    });

    /// <summary>The level-complete popup; <paramref name="newPlanePopup"/> is the free-plane offer it opens.</summary>
    public static Template LevelComplete(Template newPlanePopup)
    {
        // Widgets inside the frame go under panel. The wallet and the coins go under root, so they
        // are not bound to the panel's area.
        var (template, root, panel) = PopupTemplates.Shell("Level Complete Popup", CompleteWidth, CompleteHeight);
        // This struct is filled step by step and copied into the authoring behaviour near the end,
        // so a field set after that copy would be lost. PopupStep doubles the timer's normalized
        // time, so the bar is full after 0.6 of the 1.2 and the offer opens at the end.
        var comp = new LevelCompletePopupComp { newPlanePopup = newPlanePopup, newPlaneBarFillTimer = new Timer(1.2f) };
        UiStyle.Label(UiStyle.Top(RectTransform.Create("Title", panel), 0f, 34f, CompleteWidth - 48f, 56f), "Mission complete", UiStyle.TitleSize, UiPalette.Text);

        // The plain layout shows a medal; the free-plane layout the plane filling up toward the next one.
        var plain = UiStyle.Top(RectTransform.Create("Default Layout", panel), 0f, 104f, 300f, 190f);
        UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Medal", plain), 0f, 0f, 170f, 170f), Icons.Medal, Color.White);
        comp.levelCompleteDefault = plain.SceneObject;

        // Takes up nearly the same area as the plain layout, which works because PopupStep shows
        // just one of the two.
        var withBar = UiStyle.Top(RectTransform.Create("Free Plane Layout", panel), 0f, 98f, 420f, 200f);
        UiStyle.Body(UiStyle.Top(RectTransform.Create("Caption", withBar), 0f, 0f, 420f, 34f), "Progress to a free plane");
        var bar = UiStyle.Top(RectTransform.Create("New Plane Bar", withBar), 0f, 40f, 160f, 160f);
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Back", bar)), UiPalette.PanelInset, UiStyle.CoinSprite).RaycastTarget = false;
        // Same place and size as the fill below, so the part not yet earned shows as an outline in
        // the edge colour.
        comp.newPlaneBarBackground = UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Outline", bar), 0f, 0f, 120f, 120f), Icons.Plane, UiPalette.PanelEdge);
        var fill = UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Fill", bar), 0f, 0f, 120f, 120f), Icons.Plane, UiPalette.Money);
        // The plane fills along its height. The amount starts at 0, and PopupStep sets it on each
        // step.
        fill.Fill = ImageFill.Vertical;
        fill.FillAmount = 0f;
        comp.newPlaneBar = fill;
        // Only the plane picture, not the whole layout: when no plane is left to win, Spawn hides
        // this and the caption stays.
        comp.newPlaneBarObject = bar.SceneObject;
        comp.levelCompleteWithFreePlaneBar = withBar.SceneObject;

        var reward = UiStyle.Centred(RectTransform.Create("Reward", panel), 0f, -20f, 280f, 76f);
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Back", reward)), UiPalette.PanelInset, UiStyle.PillSprite).RaycastTarget = false;
        // This coin also serves as the starting point of the flying coins, so moving it moves
        // where they appear.
        var from = UiStyle.Centred(RectTransform.Create("Coin", reward), -92f, 0f, 52f, 52f);
        UiStyle.Coin(from);
        // Shows $0 only until Spawn writes the earned money.
        comp.earnedMoneyText = UiStyle.Label(UiStyle.Centred(RectTransform.Create("Earned", reward), 30f, 0f, 180f, 64f), "$0", UiStyle.NumberSize + 6f, UiPalette.Money);

        // Continue below covers 32 to 112 from the bottom, so starting at 132 leaves a gap of 20.
        var doubling = UiStyle.Bottom(RectTransform.Create(DoubleName, panel), 0f, 132f, ButtonWidth, 104f);
        // Made without a text, because ButtonText fills the label next and returns it for
        // PopupStep to update.
        var doubleButton = UiStyle.ButtonEntity(doubling, string.Empty, ButtonRole.Action);
        comp.multipliedMoneyText = ButtonText(doubling, "$0", 40f);
        // Sits between the badge at -150 and the ad picture at 160. All three are raised by half
        // the button's depth, so they stay on one line.
        comp.multipliedMoneyText.RectTransform.AnchoredPosition = new Vector2(10f, UiStyle.ButtonDepth * 0.5f);
        var badge = UiStyle.Centred(RectTransform.Create("Badge", doubling), -150f, UiStyle.ButtonDepth * 0.5f, 78f, 78f);
        // The badge lies on top of the button, so it is taken out of hit testing and a press on it
        // still reaches the button.
        UiStyle.Fill(badge, UiPalette.Money, UiStyle.CoinSprite).RaycastTarget = false;
        comp.multiplierText = UiStyle.Label(UiStyle.Stretch(RectTransform.Create("Multiplier", badge)), "x2", 34f, UiPalette.Panel);
        var animator = badge.SceneObject.AddBehaviour<Animator>();
        animator.Controller = multiplierPulse.Value;
        // Kept in the component so that PopupStep can stop the pulse once a doubling click is
        // accepted.
        comp.moneyMultiplierAnimator = animator;
        UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Ad", doubling), 160f, UiStyle.ButtonDepth * 0.5f, 54f, 44f), Icons.Video, UiPalette.Text);

        var continuing = UiStyle.Bottom(RectTransform.Create(ContinueName, panel), 0f, 32f, ButtonWidth, 80f);
        var continueButton = UiStyle.ButtonEntity(continuing, "Continue", ButtonRole.Positive, 30f);

        // Wallet has to be built before Coins, which needs the counter and the target coin it
        // hands out.
        var wallet = Wallet(root, out var counter, out var coinTarget);
        Coins(root, from, coinTarget, counter);
        _ = wallet;

        // Switching this one tester off blocks input for the whole popup, which the system does as
        // soon as the player's choice is settled.
        comp.graphicRaycaster = root.SceneObject.GetBehaviour<CanvasHitTester>();
        var authoring = root.SceneObject.AddBehaviour<LevelCompletePopupSerialized>();
        authoring.component = comp;
        // The buttons are handed over as scene objects, and the authoring class turns them into
        // entities when it makes the component. A missing one becomes Entity.Null, which PopupStep
        // passes over.
        authoring.rewardedButton = doubleButton.SceneObject.GetBehaviour<SceneObjectEntity>();
        authoring.continueButton = continueButton.SceneObject.GetBehaviour<SceneObjectEntity>();
        // With no close button, the popup is left only through continue or a watched doubling.
        PopupTemplates.Finish(root, closeButton: null);
        return template;
    }

    /// <summary>The free-plane offer: the plane, its name, claim for an ad, and a close button that shows after a moment.</summary>
    public static Template NewPlane()
    {
        const float width = 440f;
        const float height = 520f;
        var (template, root, panel) = PopupTemplates.Shell("New Plane Popup", width, height);
        UiStyle.Label(UiStyle.Top(RectTransform.Create("Title", panel), 0f, 34f, width - 48f, 56f), "Free plane!", UiStyle.TitleSize, UiPalette.Money);
        var back = UiStyle.Centred(RectTransform.Create("Halo", panel), 0f, 40f, 200f, 200f);
        UiStyle.Fill(back, UiPalette.PanelInset, UiStyle.CoinSprite).RaycastTarget = false;
        // Picture and name are placeholders. The system puts in the real plane when it opens the
        // offer, and this icon stays if that plane has no sprite.
        var icon = UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Plane Icon", back), 0f, 0f, 150f, 150f), Icons.Plane, UiPalette.Text);
        var name = UiStyle.Label(UiStyle.Centred(RectTransform.Create("Plane Name", panel), 0f, -90f, width - 48f, 44f), "Plane", 32f, UiPalette.Text);

        var claim = UiStyle.Bottom(RectTransform.Create(ClaimName, panel), 0f, 32f, 360f, 96f);
        var claimWidget = UiStyle.Button(claim, "Claim", ButtonRole.Positive, 36f);
        // Child 2 is taken to be the label that UiStyle.Button makes, so this depends on that
        // method's child order. The label moves 24 to the left to make room for the ad picture at
        // 110.
        claim.Transform.GetChild(2).SceneObject.GetBehaviour<RectTransform>()!.AnchoredPosition = new Vector2(-24f, UiStyle.ButtonDepth * 0.5f);
        UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Ad", claim), 110f, UiStyle.ButtonDepth * 0.5f, 54f, 44f), Icons.Video, UiPalette.Text);
        // FreePlaneStep reads clicked from this behaviour, which has to be given the widget it
        // watches.
        var claimMono = claim.SceneObject.AddBehaviour<ButtonMono>();
        claimMono.buttons = [claimWidget];

        // The centre lies 10 inside the panel's top right corner: 220 - 10 = 210 across and 260 -
        // 10 = 250 up.
        var closeRect = UiStyle.Centred(RectTransform.Create(PopupTemplates.CloseName, panel), (width * 0.5f) - 10f, (height * 0.5f) - 10f, UiStyle.MinTouch, UiStyle.MinTouch);
        var close = UiStyle.ButtonEntity(closeRect, "X", ButtonRole.Neutral, 34f, UiStyle.CoinSprite);

        // FreePlaneStep keeps closeButtonObject hidden until the delay timer is done, so the claim
        // is seen alone first.
        root.SceneObject.AddBehaviour<NewPlanePopupSerialized>().component = new NewPlanePopupComp
        {
            planeIcon = icon,
            planeNameText = name,
            claimButton = claimMono,
            closeButtonObject = closeRect.SceneObject,
            closeButtonDelayTimer = new Timer(2f),
        };
        PopupTemplates.Finish(root, close.SceneObject.GetBehaviour<SceneObjectEntity>());
        return template;
    }

    /// <summary>The level-failed popup; the skippable variant is for a level that ran out of time and adds the skip.</summary>
    public static Template LevelFailed(bool skippable)
    {
        // The skippable variant stacks one more button and is 80 taller.
        var height = skippable ? 640f : 560f;
        var (template, root, panel) = PopupTemplates.Shell(skippable ? "Level Failed Popup (Times Up)" : "Level Failed Popup", FailedWidth, height);
        UiStyle.Label(UiStyle.Top(RectTransform.Create("Title", panel), 0f, 34f, FailedWidth - 48f, 56f), skippable ? "Time is up" : "Mission failed", UiStyle.TitleSize, UiPalette.Danger);
        UiStyle.Body(UiStyle.Top(RectTransform.Create("Body", panel), 0f, 92f, FailedWidth - 48f, 34f), skippable ? "The targets held out this time." : "Your plane went down.");
        var picture = UiStyle.Top(RectTransform.Create("Picture", panel), 0f, 132f, 120f, 120f);
        if (skippable)
        {
            UiStyle.Picture(picture, Icons.Clock, UiPalette.TextSoft);
        }
        else
        {
            Wreck(picture);
        }


        var earned = UiStyle.Top(RectTransform.Create("Earned", panel), 0f, 262f, 260f, 64f);
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Back", earned)), UiPalette.PanelInset, UiStyle.PillSprite).RaycastTarget = false;
        UiStyle.Coin(UiStyle.Centred(RectTransform.Create("Coin", earned), -80f, 0f, 44f, 44f));
        // Spawn replaces this 0 with the money earned.
        var money = UiStyle.Label(UiStyle.Centred(RectTransform.Create("Amount", earned), 28f, 0f, 170f, 56f), "0", UiStyle.NumberSize, UiPalette.Money);

        var restart = MonoButton(panel, RestartName, "Restart", ButtonRole.Neutral, 28f, 80f, ad: false);
        // Bottom edge of the next button up. Restart covers 28 to 108, so 124 leaves a gap of 16.
        var above = 124f;
        // Stays null on the plain variant, so users of the component have to allow for a missing
        // skip button.
        ButtonMono? skip = null;
        if (skippable)
        {
            skip = MonoButton(panel, SkipName, "Skip level", ButtonRole.Action, above, 92f, ad: true);
            // Skip is 92 high, so adding 104 leaves a gap of 12 and revive starts at 228. Without
            // skip, revive takes the place at 124.
            above += 104f;
        }

        var revive = MonoButton(panel, ReviveName, "Revive", ButtonRole.Positive, above, 100f, ad: true);
        root.SceneObject.AddBehaviour<LevelFailedPopupSerialized>().component = new LevelFailedPopupComp
        {
            restartButton = restart,
            respawnButton = revive,
            skipButton = skip,
            restartHideTimer = new Timer(RestartDelay),
            earnedMoneyText = money,
        };
        // Hidden in the template already, so it does not flash up before the first PopupStep. That
        // step shows it once RestartDelay has passed, or at once if no revive is offered.
        restart.SceneObject.SetActive(false);
        PopupTemplates.Finish(root, closeButton: null);
        return template;
    }

    /// <summary>
    /// The gift popup: a bar that fills with each rewarded ad watched, three gifts of money along it at the count
    /// that opens each, the watch button and a close button.
    /// </summary>
    public static Template DailyRewarded()
    {
        const float width = 480f;
        const float height = 600f;
        const float barWidth = 340f;
        const float barX = -20f;
        (int Needed, int Money)[] gifts = [(1, 250), (3, 1000), (5, 3000)];
        var (template, root, panel) = PopupTemplates.Shell("Daily Gift Popup", width, height);
        UiStyle.Label(UiStyle.Top(RectTransform.Create("Title", panel), 0f, 34f, width - 48f, 56f), "Daily gifts", UiStyle.TitleSize, UiPalette.Money);
        UiStyle.Body(UiStyle.Top(RectTransform.Create("Body", panel), 0f, 96f, width - 48f, 34f), "Watch ads to open the gifts");

        // Each gift stands over the point of the bar that its count of ads fills to.
        var track = UiStyle.Centred(RectTransform.Create("Bar", panel), barX, -20f, barWidth, 30f);
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Trough", track)), UiPalette.PanelInset, UiStyle.PillSprite).RaycastTarget = false;
        // The fill covers the trough exactly and grows along the bar's length. It starts empty and
        // is handed to the component as fillBar.
        var fill = UiStyle.Picture(UiStyle.Stretch(RectTransform.Create("Fill", track)), UiStyle.PillSprite, UiPalette.Money);
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0f;

        // Takes the last entry as the full bar, so the gifts must stay in rising order of ads
        // needed.
        var largest = gifts[^1].Needed;
        foreach (var (needed, money) in gifts)
        {
            // The bar's left end is at -20 - 170 = -190. The gifts for 1, 3 and 5 ads add 68, 204
            // and 340, which puts them at -122, 14 and 150. barWidth is a float, so the division
            // keeps its fraction.
            var x = barX - (barWidth * 0.5f) + (barWidth * needed / largest);
            var gift = UiStyle.Centred(RectTransform.Create($"Gift {needed}", panel), x, 56f, 110f, 150f);
            UiStyle.Picture(UiStyle.Top(RectTransform.Create("Box", gift), 0f, 0f, 76f, 76f), Icons.Gift, Color.White);
            var coin = UiStyle.Top(RectTransform.Create("Coin", gift), -34f, 82f, 28f, 28f);
            UiStyle.Coin(coin);
            var amount = UiStyle.Label(UiStyle.Top(RectTransform.Create("Money", gift), 24f, 78f, 76f, 36f), money.ToString(System.Globalization.CultureInfo.InvariantCulture), 26f, UiPalette.Money);
            amount.Alignment = UiAlignment.MiddleLeft;
            var required = UiStyle.Label(UiStyle.Centred(RectTransform.Create("Needed", gift), 0f, -128f, 110f, 30f), needed == 1 ? "1 ad" : $"{needed} ads", 22f, UiPalette.TextSoft);
            // Each gift gets an entity of its own, so that each carries its own count and amount.
            gift.SceneObject.AddBehaviour<SceneObjectEntity>();
            gift.SceneObject.AddBehaviour<GiftUISerialized>().component = new GiftUIComp
            {
                numberOfRewardedNeeded = needed,
                rewardMoneyAmount = money,
                moneyAmountText = amount,
                requiredRewardedNumberText = required,
                moneySpawnPos = coin,
            };
        }

        // No constant exists for this name, and the button is reached through the component's
        // watchButton.
        var watch = MonoButton(panel, "Watch", "Watch ad", ButtonRole.Positive, 40f, 100f, ad: true);
        // Placed as on the plane offer, 10 inside the corner: 230 across and 290 up for this size.
        var closeRect = UiStyle.Centred(RectTransform.Create(PopupTemplates.CloseName, panel), (width * 0.5f) - 10f, (height * 0.5f) - 10f, UiStyle.MinTouch, UiStyle.MinTouch);
        var close = UiStyle.ButtonEntity(closeRect, "X", ButtonRole.Neutral, 34f, UiStyle.CoinSprite);
        root.SceneObject.AddBehaviour<DailyRewardedPopupSerialized>().component = new DailyRewardedPopupComp { fillBar = fill, watchButton = watch };
        PopupTemplates.Finish(root, close.SceneObject.GetBehaviour<SceneObjectEntity>());
        return template;
    }

    /// <summary>The lost plane: nose down, trailing smoke.</summary>
    private static void Wreck(RectTransform at)
    {
        var smoke = new Color(0.6f, 0.63f, 0.7f, 0.85f);
        // The three puffs run up and to the right, shrinking from 40 to 28 to 18 and fading from
        // 0.85 to 0.6 to 0.4, so they read as a trail.
        UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Smoke 1", at), 30f, 34f, 40f, 40f), UiStyle.CoinSprite, smoke);
        UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Smoke 2", at), 46f, 52f, 28f, 28f), UiStyle.CoinSprite, smoke.WithAlpha(0.6f));
        UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Smoke 3", at), 58f, 64f, 18f, 18f), UiStyle.CoinSprite, smoke.WithAlpha(0.4f));
        var plane = UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Plane", at), -8f, -8f, 92f, 92f), Icons.Plane, UiPalette.TextSoft);
        // Turns only the plane's picture. The puffs are its siblings, not its children, and keep
        // their places.
        plane.RectTransform.LocalRotation = Rotations.Euler(0f, 0f, 140f);
    }

    private static ButtonMono MonoButton(RectTransform panel, string name, string text, ButtonRole role, float fromBottom, float height, bool ad)
    {
        var rect = UiStyle.Bottom(RectTransform.Create(name, panel), 0f, fromBottom, ButtonWidth, height);
        // Ad buttons get the larger text of 36, the others 30.
        var widget = UiStyle.Button(rect, text, role, ad ? 36f : 30f);
        if (ad)
        {
            // Relies on child 2 being the button's label, as in NewPlane. It must exist, or this
            // line throws. The shift to the left balances the ad picture at 150.
            rect.Transform.GetChild(2).SceneObject.GetBehaviour<RectTransform>()!.AnchoredPosition = new Vector2(-26f, UiStyle.ButtonDepth * 0.5f);
            UiStyle.Picture(UiStyle.Centred(RectTransform.Create("Ad", rect), 150f, UiStyle.ButtonDepth * 0.5f, 54f, 44f), Icons.Video, UiPalette.Text);
        }

        // The popup system reads clicks and visibility through this behaviour, which sits on the
        // same object as the widget.
        var mono = rect.SceneObject.AddBehaviour<ButtonMono>();
        mono.buttons = [widget];
        return mono;
    }

    /// <summary>The player's money above the panel: the counter the payout's coins fly into.</summary>
    private static RectTransform Wallet(RectTransform root, out SceneObjectEntity counter, out RectTransform coinTarget)
    {
        var wallet = UiStyle.Top(RectTransform.Create(WalletName, root), 0f, 56f, 260f, 68f);
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Back", wallet)), UiPalette.Panel, UiStyle.PillSprite).RaycastTarget = false;
        UiStyle.Fill(UiStyle.Stretch(RectTransform.Create("Edge", wallet)), UiPalette.PanelEdge, Sprite.RoundedPanel("Wallet Edge", 12f, outline: 3f)).RaycastTarget = false;
        // Handed out as the place the flying coins head for, so they end on the wallet's own coin.
        coinTarget = UiStyle.Centred(RectTransform.Create("Coin", wallet), -96f, 0f, 46f, 46f);
        UiStyle.Coin(coinTarget);

        // The amount is held by an entity of its own, apart from the label that shows it. The
        // label below only refers to that entity, and the coin spawner is given the same one.
        var data = RectTransform.Create("Counter", wallet);
        counter = data.SceneObject.AddBehaviour<SceneObjectEntity>();
        data.SceneObject.AddBehaviour<CurrencyDataSerialized>();
        UiStyle.MoneyCounter(UiStyle.Centred(RectTransform.Create("Amount", wallet), 26f, 0f, 180f, 60f), counter);
        return wallet;
    }

    private static void Coins(RectTransform root, RectTransform from, RectTransform to, SceneObjectEntity counter)
    {
        // Stretched over the whole popup, because the coins travel from the reward in the panel to
        // the wallet near the top.
        var area = UiStyle.Stretch(RectTransform.Create("Coins", root));
        var particle = new Template("Coin Particle");
        particle.Root.AddBehaviour<SceneObjectEntity>();
        // The RectTransform must be added before the coin is drawn, since the next line fetches it
        // and counts on finding it.
        particle.Root.AddBehaviour<RectTransform>().SizeDelta = new Vector2(38f, 38f);
        UiStyle.Coin(particle.Root.GetBehaviour<RectTransform>()!);

        var spawner = RectTransform.Create("Coin Spawner", root);
        spawner.SceneObject.AddBehaviour<SceneObjectEntity>();
        var authoring = spawner.SceneObject.AddBehaviour<CurrencySpawnerSerialized>();
        // Keep the flights well below CounterWaitLimit, because the hangar loads after that limit
        // even if coins are still on their way.
        authoring.component = new CurrencySpawnerComp
        {
            container = area,
            spawnPos = from,
            targetPos = to,
            particleTemplate = particle,
            movementDuration = new FloatRange { minInclusive = 0.45f, maxInclusive = 0.85f },
            currencyPerCurrencyParticle = 20,
        };
        // Has to be the wallet's counter, or the coins would feed a number that the wallet does
        // not show.
        authoring.currencyDataEntity = counter;
    }

    private static TextLabel ButtonText(RectTransform button, string text, float size)
    {
        // Child 2 is the label by the order in which UiStyle builds a button. If that order
        // changed, this would fetch another object, or throw when that object has no TextLabel.
        var label = button.Transform.GetChild(2).SceneObject.GetBehaviour<TextLabel>()!;
        label.Text = text;
        label.FontSize = size;
        return label;
    }
}
