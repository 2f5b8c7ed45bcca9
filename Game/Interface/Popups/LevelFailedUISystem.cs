/*
 * Runs the popup of a lost mission and the ways out of it. While the game state is LevelFailed,
 * OnUpdate spawns the popup if run is set, walks it to set its buttons and note one click, then
 * acts on that click outside the walk. Ad callbacks leave their answers in fields, which
 * ActOnAdAnswers takes at the start of an update and again after a click. A watched revive
 * destroys the popup and calls Continue, which sets run again for the next failure. Restart and a
 * watched skip set resolved and end in LoadHangar.
 */
using System.Globalization;
using EmberWings.Engine;
using Game.Boot;
using Game.Missions.Common;
using Game.Save;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Save;
using Timer = Korin.Core.Timer;

namespace Game.Interface.Popups;

/// <summary>
/// The lost mission's popup: revive for a rewarded ad (a new plane, and the mission goes on), skip for a rewarded
/// ad on skippable levels (the next level unlocks), or restart, which pays the money earned so far and returns
/// to the hangar. A failure that cannot be flown out of (time up, convoy lost) offers no revive.
/// </summary>
public sealed partial class LevelFailedUISystem : SystemBase
{
    public Timer delay = new(0.5f);
    /// <summary>
    /// Asks for a popup at the next failure. Spawn clears it, and Continue sets it again after a
    /// revive.
    /// </summary>
    public bool run = true;
    /// <summary>
    /// Cleared when a revive ad is requested or a skip was watched, and not set again in this
    /// class. A second failure after a revive therefore offers only restart.
    /// </summary>
    public bool showReviewButton = true;

    private readonly Filter.IteratorWithEntity<LevelFailedPopupComp> popupStep;
    private readonly Callbacks callbacks;

    // Once a way out is taken (restart, a watched skip) the popup answers nothing more.
    private bool resolved;
    /// <summary>
    /// Shared by revive and skip, so only one rewarded request can be open at a time.
    /// </summary>
    private bool rewardedInFlight;
    private AdAnswer reviveAnswer;
    private AdAnswer skipAnswer;
    private bool interClosed;
    private bool hangarRequested;

    private Clicked clicked;
    /// <summary>
    /// The popup that was clicked, kept so that a watched revive can destroy it once the ad has
    /// ended.
    /// </summary>
    private Entity clickedPopup = Entity.Null;

    public LevelFailedUISystem()
    {
        popupStep = PopupStep;
        callbacks = new Callbacks(this);
    }

    private enum Clicked
    {
        None,
        Respawn,
        Skip,
        Restart,
    }

    /// <summary>Whether this failure can be flown out of: a failed objective (time up, convoy lost) would fail the level again at once.</summary>
    public bool CanRevive
    {
        get
        {
            // One objective with criticalFail is enough to rule the revive out. With no objectives
            // the loop does not run and it is allowed.
            var map = GetInjection<LevelState>()!.levelObjectiveProgresses;
            for (var i = 0; i < map.Count; i++)
            {
                if (map.GetAt(i).Value.criticalFail)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public void OnUpdate()
    {
        if (!delay.Update(Time.DeltaTime))
        {
            return;
        }

        // Comes before the state check, so answers are taken in even when the game state is no
        // longer LevelFailed.
        ActOnAdAnswers();
        if (GetInjection<LevelState>()!.gameState != GameState.LevelFailed)
        {
            return;
        }

        if (run)
        {
            Spawn();
        }

        Q().For(popupStep);
        ActOnClick();
    }

    private void Spawn()
    {
        run = false;
        // Counts popups, not missions: a failure after a revive adds another.
        LevelState.failCounter++;
        var state = GetInjection<LevelState>()!;
        var templates = GetInjection<TemplateReferences>();
        // Without level settings the level counts as not skippable.
        var skippable = GetInjection<LevelSettings>()?.isSkippableLevel ?? false;
        var template = skippable ? templates?.levelFailedPopupTimesUpSkippable : templates?.levelFailedPopup;
        if (template is null)
        {
            Log.Error("[LevelFailed] The scene has no level-failed popup; paying out and returning to the hangar");
            // Without a popup there is no button to press, so the restart is taken for the player.
            Restart();
            return;
        }

        var popup = SceneObjectEntityCreation.Instantiate(world, template);
        if (popup.HasComponent<LevelFailedPopupComp>() && popup.GetComponent<LevelFailedPopupComp>().earnedMoneyText is { } text)
        {
            text.Text = state.earnedMoney.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void PopupStep(Entity entity, ref LevelFailedPopupComp popup)
    {
        var canRevive = CanRevive;
        popup.restartHideTimer.Update(Time.DeltaTime);

        // With no revive on offer there is nothing for the restart button to wait for.
        var showRestart = popup.restartHideTimer.Done || !showReviewButton || !canRevive;
        popup.restartButton?.SceneObject.SetActive(showRestart);
        if (!showReviewButton)
        {
            popup.respawnButton?.SceneObject.SetActive(false);
            popup.skipButton?.SceneObject.SetActive(false);
        }
        else if (!canRevive)
        {
            // Skip stays on offer, since it leaves the mission and does not need the failed
            // objective.
            popup.respawnButton?.SceneObject.SetActive(false);
        }

        // The first click found is kept, so another popup in the same walk cannot replace it.
        if (clicked != Clicked.None)
        {
            return;
        }

        // A click counts only on a visible button. If several are clicked in one step, revive goes
        // before skip and skip before restart.
        if (popup.respawnButton is { clicked: true } respawn && respawn.SceneObject.ActiveInHierarchy)
        {
            clicked = Clicked.Respawn;
        }
        else if (popup.skipButton is { clicked: true } skip && skip.SceneObject.ActiveInHierarchy)
        {
            clicked = Clicked.Skip;
        }
        else if (popup.restartButton is { clicked: true } restart && restart.SceneObject.ActiveInHierarchy)
        {
            clicked = Clicked.Restart;
        }

        if (clicked != Clicked.None)
        {
            clickedPopup = entity;
        }
    }

    private void ActOnClick()
    {
        var what = clicked;
        clicked = Clicked.None;
        if (what == Clicked.None || resolved)
        {
            return;
        }

        switch (what)
        {
            case Clicked.Respawn:
                // These returns come before showReviewButton is cleared, so a click with no ad
                // ready leaves the offer standing.
                if (rewardedInFlight || !CanRevive || !MissionAds.HasRewarded())
                {
                    return;
                }

                showReviewButton = false;
                // Set before the call, because the answer may come inside it. A false return means
                // no callback will follow, so the flag is released again.
                rewardedInFlight = true;
                reviveAnswer = AdAnswer.None;
                if (!MissionAds.ShowRewarded(MissionAds.ReviveSource, withLevelNo: true, callbacks.OnReviveAnswered))
                {
                    rewardedInFlight = false;
                }

                break;
            case Clicked.Skip:
                if (rewardedInFlight || !MissionAds.HasRewarded())
                {
                    return;
                }

                rewardedInFlight = true;
                skipAnswer = AdAnswer.None;
                if (!MissionAds.ShowRewarded(MissionAds.SkipSource, withLevelNo: true, callbacks.OnSkipAnswered))
                {
                    rewardedInFlight = false;
                }

                break;
            case Clicked.Restart:
                Restart();
                break;
        }

        // Handles an answer given inside the call at once, now that the walk is over.
        ActOnAdAnswers();
    }

    private void Restart()
    {
        // Set first, so a revive or skip answer that arrives later is dropped.
        resolved = true;
        SwitchInputOff();
        var player = SaveUtils.Load<PlayerData>();
        // Paid before the interstitial, so the money does not depend on how or when the ad closes.
        player.currency = Korin.Core.SaturatingMath.Add(player.currency, GetInjection<LevelState>()!.earnedMoney);
        if (!MissionAds.HasInter() || CustomSceneManager.LevelNo < 2)
        {
            LoadHangar();
            return;
        }

        MissionAds.ShowInter(MissionAds.RestartSource, withLevelNo: true, callbacks.OnInterClosed);
    }

    private void ActOnAdAnswers()
    {
        // Has to stand before the resolved check: Restart has already set resolved, and the hangar
        // would otherwise never load after its ad.
        if (interClosed)
        {
            interClosed = false;
            LoadHangar();
        }

        var revive = reviveAnswer;
        var skip = skipAnswer;
        reviveAnswer = AdAnswer.None;
        skipAnswer = AdAnswer.None;
        if (revive != AdAnswer.None || skip != AdAnswer.None)
        {
            rewardedInFlight = false;
        }

        if (resolved)
        {
            return;
        }

        var state = GetInjection<LevelState>()!;
        // The state is checked again because the answer may come many updates after the click.
        if (revive == AdAnswer.Watched && state.gameState == GameState.LevelFailed)
        {
            LevelState.reviveCounter++;
            if (clickedPopup.IsAlive())
            {
                clickedPopup.Destroy();
            }

            clickedPopup = Entity.Null;
            Continue();
        }
        else if (skip == AdAnswer.Watched)
        {
            resolved = true;
            showReviewButton = false;
            SwitchInputOff();
            // Skipping level 3 raises a last unlocked level of 3 to 4, while one of 7 stays at 7.
            var player = SaveUtils.Load<PlayerData>();

            // Only ever forward, to the level after this one, as a won level does.
            player.lastUnlockedLevel = Math.Max(player.lastUnlockedLevel, CustomSceneManager.LevelNo + 1);
            Log.Info($"[LevelFailed] Level {CustomSceneManager.LevelNo} skipped; level {player.lastUnlockedLevel} is unlocked");
            LoadHangar();
        }
    }

    private void LoadHangar()
    {
        // Keeps a second request from loading the scene again.
        if (hangarRequested)
        {
            return;
        }

        hangarRequested = true;
        CustomSceneManager.LoadHangarScene();
    }

    private void SwitchInputOff() => Q().For(static (ref LevelFailedPopupComp popup) =>
    {
        popup.restartButton?.SetInputActive(false);
        popup.respawnButton?.SetInputActive(false);
        popup.skipButton?.SetInputActive(false);
    });

    private sealed class Callbacks(LevelFailedUISystem system)
    {
        public readonly Korin.Services.IAdHandler.InterClosedCallback OnInterClosed = () => system.interClosed = true;

        public readonly Korin.Services.IAdHandler.RewardedCallback OnReviveAnswered = watched =>
            system.reviveAnswer = watched ? AdAnswer.Watched : AdAnswer.NotWatched;

        public readonly Korin.Services.IAdHandler.RewardedCallback OnSkipAnswered = watched =>
            system.skipAnswer = watched ? AdAnswer.Watched : AdAnswer.NotWatched;
    }
}
