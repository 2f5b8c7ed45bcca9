/*
 * Runs the end of a won mission, from the popup to the return to the hangar. After a delay,
 * OnUpdate calls Spawn once, and each later update refreshes the counters, takes in ad answers,
 * walks the popups and acts on what the walks found. Clicks seen in a walk are only noted in
 * fields, and the ActOn methods deal with them afterwards. Ad callbacks likewise only leave an
 * answer in a field. Two flags keep the payout single: resolved closes the popup to further
 * choices, and paid marks the money as handed over, after which the LoadHangar routine takes the
 * player out.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using EmberWings.Engine;
using Game.Boot;
using Game.Hangar.PlaneShop;
using Game.Missions.Common;
using Game.Save;
using Game.Services;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Misc;
using Korin.Save;
using Korin.Tween;
using Korin.UI;
using Timer = Korin.Core.Timer;

namespace Game.Interface.Popups;

/// <summary>
/// The won mission's popup: after a moment it shows the money earned, offers to double it for a rewarded ad and
/// the progress toward a free plane; continue (after an interstitial from level 2 on) pays the money into the
/// player record once, lets the counter count it up and returns to the hangar.
/// </summary>
public sealed class LevelCompleteUISystem : SystemBase
{
    /// <summary>
    /// PopupStep takes the level number modulo this, so the offer can open on levels 5, 10, 15 and
    /// so on.
    /// </summary>
    public const int NumberOfLevelsCompleteToUnlockPlane = 5;

    /// <summary>The longest the hangar waits for the counter to show the payout; a counter without coins never would.</summary>
    public const float CounterWaitLimit = 4f;

    /// <summary>
    /// Waited in LoadHangar on top of the counter wait, whether the counters landed or the limit
    /// ran out.
    /// </summary>
    public const float HangarDelay = 0.5f;

    /// <summary>
    /// OnUpdate tests this on every update, so it counts on Update staying true once the time has
    /// run out.
    /// </summary>
    public Timer delay = new(1.5f);
    /// <summary>
    /// True until Spawn has run. Spawn clears it first, so the path without a template does not run
    /// again either.
    /// </summary>
    public bool spawn = true;
    /// <summary>
    /// Index in the shop's list of the first plane the player does not own, or -1 for none. Spawn
    /// sets it, and the offer and the claim check it against the list again before use.
    /// </summary>
    public int nextPlaneIdx = -1;

    /// <summary>
    /// The walks' delegates are made once in the constructor, because passing an instance method by
    /// name would allocate a new delegate on every update.
    /// </summary>
    private readonly Filter.Iterator<CurrencyReferenceComp, TextComp> showCounters;
    private readonly Filter.IteratorWithEntity<LevelCompletePopupComp> popupStep;
    private readonly Filter.IteratorWithEntity<NewPlanePopupComp> freePlaneStep;
    private readonly Filter.Iterator<LevelCompletePopupComp> switchInputOff;
    private readonly IAdHandlerCallbacks callbacks;

    // One answer per popup: the first accepted continue or watched doubling pays, nothing after it does.
    private bool resolved;
    /// <summary>
    /// Can lag behind resolved: a continue that shows an interstitial sets resolved at once, but
    /// this only when the ad has closed.
    /// </summary>
    private bool paid;
    /// <summary>
    /// True from the request for a doubling ad until its answer, so a second click cannot ask for
    /// another.
    /// </summary>
    private bool doubleInFlight;
    /// <summary>
    /// Set by PopupStep during its walk, then taken and cleared by ActOnClicks in the same update.
    /// </summary>
    private bool continueClicked;
    private bool doubleClicked;
    /// <summary>
    /// Holds one answer from the callback until ActOnAdAnswers takes it. None means that nothing
    /// has come yet.
    /// </summary>
    private AdAnswer doubleAnswer;
    private bool interClosed;

    // Read once: the remote values are made anew on every read.
    private int freePlaneInterval;

    private bool claimInFlight;
    /// <summary>
    /// Once set, neither another click nor another answer can grant a second plane.
    /// </summary>
    private bool planeGranted;
    private AdAnswer claimAnswer;
    /// <summary>
    /// The offer whose claim was clicked. If no rewarded ad is ready it stays set, and ActOnClaim
    /// tries again on the next update.
    /// </summary>
    private Entity claimPopup = Entity.Null;

    public LevelCompleteUISystem()
    {
        showCounters = ShowCounter;
        popupStep = PopupStep;
        freePlaneStep = FreePlaneStep;
        switchInputOff = static (ref LevelCompletePopupComp popup) =>
        {
            if (popup.graphicRaycaster is { } raycaster)
            {
                raycaster.Enabled = false;
            }
        };
        // Made here because a field initializer cannot refer to this.
        callbacks = new IAdHandlerCallbacks(this);
    }

    /// <summary>Whether the money has been paid into the player record.</summary>
    public bool Paid => paid;

    public void OnUpdate()
    {
        if (!delay.Update(Time.DeltaTime))
        {
            return;
        }

        if (spawn)
        {
            Spawn();
            return;
        }

        // Answers are handled before new clicks are read, so a watched doubling has already set
        // resolved when ActOnClicks looks at a continue.
        Q().For(showCounters);
        ActOnAdAnswers();
        Q().For(popupStep);
        ActOnClicks();
        Q().For(freePlaneStep);
        ActOnClaim();
    }

    /// <summary>Pays the money into the player record (once, whatever calls it again) and returns to the hangar once the counter shows it.</summary>
    public void PlayMoneyAnimationAndLoadHangar()
    {
        if (paid)
        {
            return;
        }

        // Both flags go up before any money moves, so a repeated call stops at the check above and
        // a late ad answer finds the popup closed.
        paid = true;
        resolved = true;
        Q().For(switchInputOff);

        var state = GetInjection<LevelState>()!;
        // A multiplier of 0 or less counts as 1, so the money is still paid: 120 earned pays 120
        // with 0 and 240 with 2.
        var amount = SaturatingMath.Multiply(state.earnedMoney, state.multiplier <= 0 ? 1 : state.multiplier);
        var player = SaveUtils.Load<PlayerData>();
        player.currency = SaturatingMath.Add(player.currency, amount);

        // The counters only show the payout; however many there are, it is paid once above.
        var earned = new BigInteger(amount);
        Q().For((ref CurrencyDataComp counter) => counter.Update(earned));
        Log.Info($"[LevelComplete] Paid {amount.ToString(CultureInfo.InvariantCulture)} into the player record");
        // Started last, because the routine reads the counters' pending amounts and they must have
        // been given the payout first.
        this.StartRoutine(LoadHangar());
    }

    private void Spawn()
    {
        spawn = false;
        // Only its sign matters here: above 0, PopupStep shows the layout with the plane bar.
        freePlaneInterval = GameServices.Current.Remote.freePlanePopupInterval;
        var state = GetInjection<LevelState>()!;
        var template = GetInjection<TemplateReferences>()?.levelCompletePopup;
        if (template is null)
        {
            // Without the popup the player could never leave the mission: pay and go on to the hangar.
            Log.Error("[LevelComplete] The scene has no level-complete popup; paying out and returning to the hangar");
            PlayMoneyAnimationAndLoadHangar();
            return;
        }

        var popup = SceneObjectEntityCreation.Instantiate(world, template);
        ref var comp = ref popup.GetComponent<LevelCompletePopupComp>();
        if (comp.earnedMoneyText is { } earnedText)
        {
            earnedText.Text = "$" + state.earnedMoney.ToString(CultureInfo.InvariantCulture);
        }

        var player = SaveUtils.Load<PlayerData>();
        var planes = PlaneShopManager.Instance?.planeListScriptable?.planes ?? [];
        // Stays -1 when every plane is owned, which hides the bar's plane below and keeps the
        // offer from opening.
        nextPlaneIdx = -1;
        for (var i = 0; i < planes.Length; i++)
        {
            // Empty list entries are passed over. With planes 0 and 1 owned and 2 not, the search
            // stops at 2.
            if (planes[i] is { } plane && !player.ownedPlaneIds.Contains(plane.id))
            {
                nextPlaneIdx = i;
                break;
            }
        }

        if (nextPlaneIdx < 0)
        {
            comp.newPlaneBarObject?.SetActive(false);
        }
        else if (Icon(planes[nextPlaneIdx]) is { } icon)
        {
            // Both pictures take the same sprite, so the rising fill matches the outline behind
            // it.
            comp.newPlaneBar?.Sprite = icon;
            comp.newPlaneBarBackground?.Sprite = icon;
        }

        // Read before any payout, so the counters start from the old balance and have the earned
        // money left to count up.
        var currency = new BigInteger(player.currency);
        Q().For((ref CurrencyDataComp counter) => counter.Init(currency, BigInteger.Zero));
    }

    /// <summary>
    /// Gives null for an unnamed or missing sprite, and the callers then leave the template's
    /// picture in place.
    /// </summary>
    private static Sprite? Icon(PlaneItem plane) =>
        plane.iconSprite.Length > 0 && Assets.Contains(plane.iconSprite) ? Assets.Load<Sprite>(plane.iconSprite) : null;

    private void ShowCounter(ref CurrencyReferenceComp reference, ref TextComp text)
    {
        // The counter's data lives on another entity, which may be gone or lack the component, so
        // both are checked before it is read.
        if (!reference.currencyDataEntity.IsAlive() || !reference.currencyDataEntity.HasComponent<CurrencyDataComp>())
        {
            return;
        }

        var shown = reference.currencyDataEntity.GetComponent<CurrencyDataComp>().DisplayValue;
        // False means there is no new value to show, which saves formatting the text on every
        // update.
        if (!reference.Update(shown, out var first))
        {
            return;
        }

        text.text = shown.ToString(CultureInfo.InvariantCulture);
        // The first value is written without the pop, and only later changes make the label jump.
        if (!first && text.textLabel.SceneObject.GetBehaviour<SceneObjectEntity>() is { } view && view.entity.IsAlive())
        {
            // A pop may still be running when the next value comes. Completing it first keeps the
            // old tween from working against the scale set here.
            view.entity.ForceCompleteTween();
            view.Transform.LocalScale = new Vector3(1.1f);
            view.entity.Tween(isLocal: true).ScaleTo(0.1f, Vector3.One, Easing.SmoothStart2);
        }
    }

    private void PopupStep(Entity entity, ref LevelCompletePopupComp popup)
    {
        var state = GetInjection<LevelState>()!;
        var withBar = freePlaneInterval > 0;
        popup.levelCompleteDefault?.SetActive(!withBar);
        popup.levelCompleteWithFreePlaneBar?.SetActive(withBar);
        // C# remainders keep the sign, hence the added 5. Level 1 gives 0, level 5 gives 4, and
        // level 0 gives -1 + 5 = 4 instead of a negative step.
        if (withBar)
        {
            // Opened without the level list (a level number of 0) the step is still a fifth of the bar.
            var k = (((CustomSceneManager.LevelNo - 1) % NumberOfLevelsCompleteToUnlockPlane) + NumberOfLevelsCompleteToUnlockPlane) % NumberOfLevelsCompleteToUnlockPlane;
            popup.newPlaneBarFillTimer.Update(Time.DeltaTime, out var firstComplete);
            // Without firstComplete, each update after the timer ran out would open one more
            // offer.
            if (k == NumberOfLevelsCompleteToUnlockPlane - 1 && firstComplete && nextPlaneIdx != -1 && popup.newPlanePopup is { } template)
            {
                OpenFreePlanePopup(template);
            }

            if (popup.newPlaneBar is { } bar)
            {
                // Each level adds 0.2. On level 3 k is 2, so the bar starts at 0.4 and reaches 0.6
                // when half the timer has passed, then the clamp holds it there.
                var step = 1f / NumberOfLevelsCompleteToUnlockPlane;
                bar.FillAmount = (k * step) + (step * Math.Clamp(2f * popup.newPlaneBarFillTimer.NormalizedTime, 0f, 1f));
            }
        }

        popup.multiplierText?.Text = MultiplierText;
        popup.multipliedMoneyText?.Text = DoubledText(state.earnedMoney);

        // Continue is tested first, so if both buttons were clicked in one update the doubling is
        // dropped.
        if (popup.continueButton.IsAlive() && popup.continueButton.HasComponent<ClickedComp>())
        {
            continueClicked = true;
        }
        else if (popup.rewardedButton.IsAlive() && popup.rewardedButton.HasComponent<ClickedComp>())
        {
            doubleClicked = true;
            // The same conditions as in ActOnClicks, so the badge stops pulsing only for a click
            // that leads to an ad request.
            if (!resolved && !doubleInFlight && MissionAds.HasRewarded())
            {
                popup.moneyMultiplierAnimator?.Enabled = false;
            }
        }
    }

    private const string MultiplierText = "x2";

    // The doubled amount changes with nothing on screen, so it is formatted only when the money changes.
    private long doubledFor = long.MinValue;
    private string doubledText = string.Empty;

    private string DoubledText(long earned)
    {
        // The field starts at long.MinValue, so even earnings of 0 are formatted on the first
        // call.
        if (earned != doubledFor)
        {
            doubledFor = earned;
            doubledText = "$" + SaturatingMath.Multiply(earned, 2).ToString(CultureInfo.InvariantCulture);
        }

        return doubledText;
    }

    private void ActOnClicks()
    {
        // Taken and cleared before the resolved check, so a click on a closed popup is not kept
        // for later.
        var continuing = continueClicked;
        var doubling = doubleClicked;
        continueClicked = false;
        doubleClicked = false;
        if (resolved)
        {
            return;
        }

        if (continuing)
        {
            // Set before the ad is shown, so neither another click nor a doubling answer can pay
            // while it is open.
            resolved = true;
            Q().For(switchInputOff);
            if (MissionAds.HasInter() && CustomSceneManager.LevelNo >= 2)
            {
                MissionAds.ShowInter(MissionAds.LevelCompleteSource, withLevelNo: false, callbacks.OnInterClosed);
                // The close may be reported inside ShowInter. If it comes later, ActOnAdAnswers
                // picks it up on a following update.
                if (interClosed)
                {
                    interClosed = false;
                    PlayMoneyAnimationAndLoadHangar();
                }
            }
            else
            {
                PlayMoneyAnimationAndLoadHangar();
            }
        }
        else if (doubling && !doubleInFlight && MissionAds.HasRewarded())
        {
            // Set before the call, because the answer may come inside it and clearing doubleAnswer
            // afterwards would lose it.
            doubleInFlight = true;
            doubleAnswer = AdAnswer.None;
            if (!MissionAds.ShowRewarded(MissionAds.LevelCompleteDoubleSource, withLevelNo: false, callbacks.OnDoubleAnswered))
            {
                // False means that no callback will come, so the flag is released here or the
                // button would stay dead.
                doubleInFlight = false;
            }

            ActOnAdAnswers();
        }
    }

    private void ActOnAdAnswers()
    {
        if (interClosed)
        {
            interClosed = false;
            PlayMoneyAnimationAndLoadHangar();
        }

        var answer = doubleAnswer;
        doubleAnswer = AdAnswer.None;
        if (answer == AdAnswer.None)
        {
            return;
        }

        doubleInFlight = false;
        // An ad that was not watched only frees the button, and the player can still continue or
        // try again.
        if (answer == AdAnswer.Watched && !resolved)
        {
            // Must come before the payout, which reads the multiplier.
            GetInjection<LevelState>()!.multiplier = 2;
            PlayMoneyAnimationAndLoadHangar();
        }
    }

    private void OpenFreePlanePopup(Template template)
    {
        var planes = PlaneShopManager.Instance?.planeListScriptable?.planes ?? [];
        // As uint, -1 becomes 4294967295, so one comparison rejects both a missing plane and an
        // index past the end.
        if ((uint)nextPlaneIdx >= (uint)planes.Length)
        {
            return;
        }

        var plane = planes[nextPlaneIdx];
        var made = SceneObjectEntityCreation.Instantiate(world, template);
        if (!made.HasComponent<NewPlanePopupComp>())
        {
            return;
        }

        ref var popup = ref made.GetComponent<NewPlanePopupComp>();
        if (Icon(plane) is { } icon)
        {
            popup.planeIcon?.Sprite = icon;
        }

        popup.planeNameText?.Text = plane.planeName;
    }

    private void FreePlaneStep(Entity entity, ref NewPlanePopupComp popup)
    {
        // Done is read before the timer moves on, so the button appears one step after the time
        // has run out.
        popup.closeButtonObject?.SetActive(popup.closeButtonDelayTimer.Done);
        popup.closeButtonDelayTimer.Update(Time.DeltaTime);
        if (popup.claimButton is { clicked: true } && !claimInFlight && !planeGranted)
        {
            // Only noted here, since ActOnClaim may destroy this popup and must do so outside the
            // walk.
            claimPopup = entity;
        }
    }

    private void ActOnClaim()
    {
        if (claimPopup != Entity.Null && !claimInFlight && !planeGranted && MissionAds.HasRewarded())
        {
            claimInFlight = true;
            claimAnswer = AdAnswer.None;
            if (!MissionAds.ShowRewarded(MissionAds.NewPlaneSource, withLevelNo: false, callbacks.OnClaimAnswered))
            {
                claimInFlight = false;
                // A refused request drops the click, so the player has to press claim again.
                claimPopup = Entity.Null;
            }
        }

        // Read straight after the request, so an answer given inside the call is handled in this
        // same update.
        var answer = claimAnswer;
        claimAnswer = AdAnswer.None;
        if (answer == AdAnswer.None)
        {
            return;
        }

        claimInFlight = false;
        var popup = claimPopup;
        claimPopup = Entity.Null;
        if (answer != AdAnswer.Watched || planeGranted)
        {
            return;
        }

        var planes = PlaneShopManager.Instance?.planeListScriptable?.planes ?? [];
        if ((uint)nextPlaneIdx < (uint)planes.Length)
        {
            planeGranted = true;
            var player = SaveUtils.Load<PlayerData>();
            var id = planes[nextPlaneIdx].id;
            if (!player.ownedPlaneIds.Contains(id))
            {
                player.ownedPlaneIds.Add(id);
            }

            player.currentPlaneId = id;
            Log.Info($"[LevelComplete] The free plane \"{id}\" is the player's");
        }

        // The offer may have been closed while the ad was running.
        if (popup.IsAlive())
        {
            popup.Destroy();
        }
    }

    private IEnumerator LoadHangar()
    {
        var waited = 0f;
        while (waited < CounterWaitLimit && !CountersLanded())
        {
            waited += Time.DeltaTime;
            yield return null;
        }

        // One more frame lets ShowCounter write the final value before the closing wait.
        yield return null;
        yield return Routine.Wait(HangarDelay);
        CustomSceneManager.LoadHangarScene();
    }

    private bool CountersLanded()
    {
        // One counter with an amount pending is enough to make this false. With no counters it
        // stays true, and the hangar is not held up.
        var landed = true;
        Q().For((ref CurrencyDataComp counter) => landed &= counter.notReadyToBeDisplayed.IsZero);
        return landed;
    }

    // The ad callbacks are made once: they only note the answer for the next step.
    private sealed class IAdHandlerCallbacks(LevelCompleteUISystem system)
    {
        public readonly Korin.Services.IAdHandler.InterClosedCallback OnInterClosed = () => system.interClosed = true;

        /// <summary>
        /// A bool alone could not tell a refusal from no answer yet, so it is mapped to two values
        /// besides None.
        /// </summary>
        public readonly Korin.Services.IAdHandler.RewardedCallback OnDoubleAnswered = watched =>
            system.doubleAnswer = watched ? AdAnswer.Watched : AdAnswer.NotWatched;

        public readonly Korin.Services.IAdHandler.RewardedCallback OnClaimAnswered = watched =>
            system.claimAnswer = watched ? AdAnswer.Watched : AdAnswer.NotWatched;
    }
}
