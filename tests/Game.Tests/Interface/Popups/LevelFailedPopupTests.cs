/*
 * Loses a mission and plays each way out of the popup: revive, skip and restart. Fail brings the
 * mission to the shown popup, either by setting the failed state or by a critical objective
 * failure. Tests then tap, answer the recorded ad callbacks and check the plane, the saved record
 * and the active scene. The revive counter is static and outlives a mission, so it is reset before
 * a failure is staged. Some buttons appear late, so the frames run before a tap are part of the
 * setup.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Interface.Popups;
using Game.Missions.Common;
using Game.Player;
using Game.Save;
using Game.Tests.Support;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Services;
using SDK;

namespace Game.Tests.Interface.Popups;

/// <summary>
/// The lost mission's popup played with taps: a watched revive puts a new plane at full health back into the
/// mission, a watched skip unlocks the next level once, restart pays the money so far once, and a failure that
/// cannot be flown out of offers no revive.
/// </summary>
public sealed class LevelFailedPopupTests : IDisposable
{
    private MissionPlay? play;

    public void Dispose() => play?.Dispose();

    [Fact]
    public void AWatchedReviveBringsANewPlaneAtFullHealthAheadOfTheRunwayAndTheMissionGoesOn()
    {
        var mission = Fail("Level01", 3, earned: 60);
        // The lost plane is remembered so that the revive can be shown to replace the entity and
        // not just refill its health.
        var lost = PlayerEntity();
        Assert.Equal("60", Label("Amount"));
        // Restart is held back at first while a revive is on offer.
        Assert.Null(MissionPlay.Find(MissionPopups.RestartName));

        mission.Tap(MissionPopups.ReviveName);
        mission.Tap(MissionPopups.ReviveName);
        Assert.Single(mission.Ads.RewardedCallbacks);
        mission.Ads.AnswerRewarded(watched: true);
        mission.Frames();
        // The late second answer must not revive again: the counter stays at 1.
        mission.Ads.AnswerRewarded(watched: true);
        mission.Frames();

        Assert.Equal(GameState.Game, mission.State.gameState);
        Assert.Equal(1, LevelState.reviveCounter);
        Assert.Null(MissionPlay.Find(MissionPopups.ReviveName));
        Assert.False(lost.IsAlive());
        var plane = PlayerEntity();
        ref var health = ref plane.GetComponent<HealthComp>();
        Assert.True(health.currentHealth > 0 && health.currentHealth == health.maxHealth, $"full health, got {health.currentHealth}/{health.maxHealth}");

        var spawn = SpawnPoint();
        // The new plane appears 120 units ahead of the runway's spawn point and raised by the
        // revive height, both along the spawn point's own axes.
        var expected = spawn.Position + (spawn.Forward * 120f) + (spawn.Up * LevelFailedUISystem.ReviveHeight);
        // A margin of one unit allows for the little the plane has flown since it was placed.
        Assert.True(Vector3.Distance(expected, plane.GetTransform().Position) < 1f, $"at {plane.GetTransform().Position}, expected {expected}");

        var at = plane.GetTransform().Position;
        mission.Frames(30);
        Assert.True(Vector3.Distance(at, plane.GetTransform().Position) > 5f, "the new plane flies on");
        Assert.Equal(1000, mission.Player.currency);
        // The earnings stay with the running mission and are not paid into the record by a revive.
        Assert.Equal(60, mission.State.earnedMoney);
    }

    [Fact]
    public void AfterAReviveACrashCostsItsShareOfTheHealthWithTheShieldAsAtTheStart()
    {
        // The mission is equipped with a gun and a shield, so a revive that forgot the equipment
        // would show a maximum without the shield's share.
        var mission = Fail("Level01", 3, earned: 0, equip: [new CellData(PlayerData.firstGunId, 2), new CellData("shield_1", 1)]);
        mission.Tap(MissionPopups.ReviveName);
        mission.Ads.AnswerRewarded(watched: true);
        mission.Frames();
        var plane = PlayerEntity();
        Assert.Equal(1250, plane.GetComponent<HealthComp>().maxHealth);

        // A rock where the plane is: the contact costs a tenth of the shielded maximum.
        var rock = new SceneObject("Rock") { Layer = Layers.Default };
        // Half extents of 4 make a box 8 units wide, centred on the plane, so they touch at once.
        rock.AddBehaviour<BoxColliderBehaviour>().HalfExtents = new Vector3(4f);
        rock.Transform.Position = plane.GetTransform().Position;
        Assert.True(mission.FramesUntil(() => plane.GetComponent<HealthComp>().currentHealth < 1250, 20), "the crash hurts");
        // A tenth of 1250 is 125, leaving 1125. The exact value also shows that the contact is
        // charged once by the time the loss is seen.
        Assert.Equal(1250 - 125, plane.GetComponent<HealthComp>().currentHealth);
    }

    [Fact]
    public void AReviveAnsweredInsideTheRequestStillLeavesExactlyOnePlane()
    {
        var mission = Fail("Level01", 3, earned: 0);
        // The answer now arrives while the request is still being made, inside the handling of the
        // tap, with no frame in between. The old plane must still be replaced by exactly one,
        // without logged errors.
        mission.Ads.AnswerAtOnce = true;
        mission.Tap(MissionPopups.ReviveName);

        var players = 0;
        mission.Controller.world!.Q().Include<PlayerComp>().For((Entity _) => players++);
        Assert.Equal(1, players);
        Assert.Equal(GameState.Game, mission.State.gameState);
        Assert.Empty(mission.Game.Log.Errors);
    }

    [Fact]
    public void AReviveRequestLeavesOnlyRestartOfferedAlsoAtTheNextFailure()
    {
        var mission = Fail("Level01", 3, earned: 0);
        mission.Tap(MissionPopups.ReviveName);
        // The last recorded request carries the level number and the button that asked for the ad.
        Assert.Equal("Params: event_name_common_key:rewarded_common, level_no_common_key:3, ad_source:revive, ", mission.Ads.Requests[^1]);
        mission.Ads.AnswerRewarded(watched: false);
        mission.Frames(2);
        // The offer is used up by the request, not by the watching: revive is gone even though the
        // ad was not watched.
        Assert.Null(MissionPlay.Find(MissionPopups.ReviveName));
        Assert.NotNull(MissionPlay.Find(MissionPopups.RestartName));
        Assert.Equal(GameState.LevelFailed, mission.State.gameState);
    }

    [Fact]
    public void AFailureFromATimeOutOffersNoReviveTheSkipUnlocksTheNextLevelOnceAndPaysNothing()
    {
        // The failure comes from the objectives here, so the plane is not what was lost, and
        // restart is offered at once instead of after a wait.
        var mission = Fail("Level05", 5, earned: 90, timedOut: true);
        Assert.Null(MissionPlay.Find(MissionPopups.ReviveName));
        Assert.NotNull(MissionPlay.Find(MissionPopups.RestartName));
        Assert.Equal("Time is up", MissionPlay.FindUnder(MissionPlay.Find("Panel")!, "Title")!.GetBehaviour<TextLabel>()!.Text);

        mission.Tap(MissionPopups.SkipName);
        Assert.Equal("Params: event_name_common_key:rewarded_common, level_no_common_key:5, ad_source:skip, ", mission.Ads.Requests[^1]);
        mission.Ads.AnswerRewarded(watched: true);
        mission.Frames();
        mission.Ads.AnswerRewarded(watched: true);
        mission.Frames();
        // After a watched skip the restart button must do nothing: the 90 earned are not paid and
        // no interstitial is requested.
        mission.Tap(MissionPopups.RestartName);

        Assert.Equal(6, mission.Player.lastUnlockedLevel);
        Assert.Equal(1000, mission.Player.currency);
        Assert.Empty(mission.Ads.InterCallbacks);
        Assert.True(mission.FramesUntil(() => Scenes.Active.Name == "HangarScene", 240));
        // Two answers still move the unlocked level by one, from 5 to 6, and it holds after the
        // scene change.
        Assert.Equal(6, mission.Player.lastUnlockedLevel);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void RestartPaysTheEarningsSoFarOnceThenTheHangarOpensAfterTheInterstitialFromLevelTwoOn(int levelNo, bool interstitial)
    {
        var mission = Fail("Level01", levelNo, earned: 40);
        // Restart appears late when a revive is offered, so these frames must pass before it can
        // be tapped.
        mission.Frames(130);
        mission.Tap(MissionPopups.RestartName);
        mission.Tap(MissionPopups.RestartName);

        // The 40 are paid at the tap, before the interstitial is closed, unlike the won mission,
        // which pays on closing.
        Assert.Equal(1040, mission.Player.currency);
        Assert.Equal(interstitial ? 1 : 0, mission.Ads.InterCallbacks.Count);
        if (interstitial)
        {
            Assert.Equal($"Params: event_name_common_key:inter_common, level_no_common_key:{levelNo}, ad_source:restart, ", mission.Ads.Requests[^1]);
            // The mission scene stays for as long as the interstitial is open, and closing it
            // twice must not pay or leave twice.
            mission.Frames(60);
            Assert.Equal("Level01", Scenes.Active.Name);
            mission.Ads.CloseInter();
            mission.Ads.CloseInter();
        }

        Assert.True(mission.FramesUntil(() => Scenes.Active.Name == "HangarScene", 240));
        Assert.Equal(1040, mission.Player.currency);
    }

    [Fact]
    public void AStandInInterstitialTheWatchdogGaveUpOnLeavesWithTheMissionAndNeverCoversTheHangar()
    {
        play = new MissionPlay("Level01", 3, standInAds: true);
        LevelState.reviveCounter = 0;
        play.Frames(10);
        play.State.gameState = GameState.LevelFailed;
        Assert.True(play.FramesUntil(() => MissionPlay.Find("Earned") is not null, 120), "the popup shows");
        play.Frames(130);

        play.Tap(MissionPopups.RestartName);
        Assert.NotNull(Scenes.FindBehaviour<LocalAdPlaceholder>());
        Assert.Equal("Level01", Scenes.Active.Name);

        // Left up until the watchdog answers the request: the ad goes with it, and the hangar opens bare.
        Assert.True(play.FramesUntil(() => Scenes.Active.Name == "HangarScene", 60 * 70), "the watchdog answers");
        Assert.Contains("[AdService] Callback Error Handler called the callback", play.Game.Log.Errors);
        play.Frames(30);
        Assert.Null(Scenes.FindBehaviour<LocalAdPlaceholder>());
        // Both the overlay object and the shown flag are checked, as a flag left set would outlast
        // the object.
        Assert.False(AdOverlay.AnyShown);
    }

    /// <summary>
    /// Searches the active scene's controller for the plane, giving Entity.Null if there is none.
    /// Call it again after a revive, since the earlier entity is dead by then.
    /// </summary>
    private static Entity PlayerEntity()
    {
        var found = Entity.Null;
        Scenes.FindBehaviour<LevelController>()!.world!.Q().Include<PlayerComp>().For((Entity e) => found = e);
        return found;
    }

    private static Transform SpawnPoint()
    {
        var found = default(Transform);
        Scenes.FindBehaviour<LevelController>()!.world!.Q().Include<PlaneSpawnPositionComp>().For((Entity e) => found = e.GetTransform());
        return found!;
    }

    private static string Label(string name) => MissionPlay.Find(name)!.GetBehaviour<TextLabel>()!.Text;

    /// <summary>
    /// Returns with the popup up and the game state at failed. Without equip the player's own cells
    /// are kept. With timedOut the objectives are marked as critically failed and the game itself
    /// has to reach the failed state, which the last check confirms; otherwise the state is set
    /// directly.
    /// </summary>
    private MissionPlay Fail(string scene, int levelNo, int earned, bool timedOut = false, CellData[]? equip = null)
    {
        play = new MissionPlay(scene, levelNo, player => player.equipCells = equip is null ? player.equipCells : [.. equip]);
        LevelState.reviveCounter = 0;
        play.Frames(10);
        play.State.earnedMoney = earned;
        if (timedOut)
        {
            foreach (var progress in play.State.levelObjectiveProgresses.Values)
            {
                progress.criticalFail = true;
            }
        }
        else
        {
            play.State.gameState = GameState.LevelFailed;
        }

        Assert.True(play.FramesUntil(() => MissionPlay.Find("Earned") is not null, 120), "the popup shows");
        play.Frames(20);
        Assert.Equal(GameState.LevelFailed, play.State.gameState);
        return play;
    }
}
