/*
 * Wins a mission and follows the money from the popup to the hangar. Win sets the earned money and
 * the completed state, then waits until the popup takes taps, with the wallet still at 1000. Tests
 * then tap buttons, answer the recorded ad callbacks by hand and check the saved currency at each
 * stage. The free plane tests build their own mission with two planes, because the popup's layout
 * is different there. Repeated taps and answers are deliberate: they prove that a payout or grant
 * happens once.
 */
using EmberWings.Engine;
using Game.Boot;
using Game.Interface.Popups;
using Game.Missions.Common;
using Game.Save;
using Game.Services;
using Game.Tests.Support;

namespace Game.Tests.Interface.Popups;

/// <summary>
/// The won mission's popup played with taps: continue pays the money once and returns to the hangar, doubling
/// for a watched ad pays twice the money once, and nothing a player or an ad does afterwards pays again.
/// </summary>
public sealed class LevelCompletePopupTests : IDisposable
{
    /// <summary>
    /// Null until a test builds its mission, so Dispose has to allow for a test that failed
    /// earlier.
    /// </summary>
    private MissionPlay? play;

    public void Dispose() => play?.Dispose();

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void ContinuePaysTheEarningsOnceAfterTheInterstitialFromLevelTwoOnThenTheHangarOpens(int levelNo, bool interstitial)
    {
        var mission = Win(levelNo, earned: 150);
        Assert.Equal("$150", Label("Earned"));
        Assert.Equal("$300", Label(MissionPopups.DoubleName));

        mission.Tap(MissionPopups.ContinueName);
        // The second tap must neither request a second interstitial nor pay again.
        mission.Tap(MissionPopups.ContinueName);
        Assert.Equal(interstitial ? 1 : 0, mission.Ads.InterCallbacks.Count);
        if (interstitial)
        {
            // While the interstitial is open nothing has been paid; closing it is what releases
            // the 150.
            Assert.Equal(1000, mission.Player.currency);
            mission.Ads.CloseInter();
            mission.Frames();
        }

        Assert.Equal(1150, mission.Player.currency);
        if (interstitial)
        {
            // A late second answer of the same ad pays nothing more.
            mission.Ads.CloseInter();
            mission.Frames();
        }

        // Whatever asks for the payout again (a late ad answer, a second tap) is answered without paying.
        mission.Controller.sm!.Get<LevelCompleteUISystem>().PlayMoneyAnimationAndLoadHangar();
        Assert.Equal(1150, mission.Player.currency);

        // The wallet label runs behind the record, which already holds 1150, so it gets up to 240
        // frames to catch up.
        Assert.True(mission.FramesUntil(() => Label(MissionPopups.WalletName) == "1150", 240), "the coins fly into the wallet until it shows the total");
        Assert.True(mission.FramesUntil(() => Scenes.Active.Name == "HangarScene", 240));
        Assert.Equal(1150, mission.Player.currency);
    }

    [Fact]
    public void AWatchedDoublingPaysTwiceTheEarningsOnceAndLateAnswersAndClicksChangeNothing()
    {
        var mission = Win(3, earned: 150);

        mission.Tap(MissionPopups.DoubleName);
        mission.Tap(MissionPopups.DoubleName);
        Assert.Single(mission.Ads.RewardedCallbacks);
        Assert.Equal(1000, mission.Player.currency);

        mission.Ads.AnswerRewarded(watched: true);
        mission.Frames();
        // 1000 plus twice 150 is 1300. Paying the plain earnings as well would give 1450.
        Assert.Equal(1300, mission.Player.currency);
        Assert.Equal(2, mission.State.multiplier);

        mission.Ads.AnswerRewarded(watched: true);
        mission.Frames();
        // A popup that is already gone passes as well as one whose hit tester is disabled.
        Assert.False(MissionPlay.Find("Level Complete Popup(Clone)")?.GetBehaviour<CanvasHitTester>()?.Enabled ?? false, "the popup takes no more taps");
        // Tapped by position, not by button name, so the tap is sent even though the popup no
        // longer responds. No interstitial may follow, although level 3 would have one after a
        // plain continue.
        mission.Game.Tap(new System.Numerics.Vector2(270f, 130f));
        Assert.Empty(mission.Ads.InterCallbacks);
        Assert.True(mission.FramesUntil(() => Scenes.Active.Name == "HangarScene", 400));
        Assert.Equal(1300, mission.Player.currency);
    }

    [Fact]
    public void AFrameWithThePopupWaitingForATapAllocatesNothing()
    {
        var mission = Win(3, earned: 150);
        // Win has already run the frames of the popup's reveal, so the thirty measured here cover
        // the idle wait alone.
        Allocations.AssertNone(() => mission.Frames(30));
    }

    [Fact]
    public void ADoublingNotWatchedPaysNothingAndContinueStillPaysTheEarnings()
    {
        var mission = Win(1, earned: 150);

        mission.Tap(MissionPopups.DoubleName);
        mission.Ads.AnswerRewarded(watched: false);
        // An unwatched ad must leave the popup usable, which the continue tap below relies on.
        mission.Frames(3);
        Assert.Equal(1000, mission.Player.currency);

        mission.Tap(MissionPopups.ContinueName);
        Assert.Equal(1150, mission.Player.currency);
    }

    [Fact]
    public void TheHangarOpensEvenWhenTheCurrencyChangesBeforeTheCounterShowsIt()
    {
        var mission = Win(1, earned: 150);
        mission.Tap(MissionPopups.ContinueName);

        // A cheat's fortune arriving meanwhile: the counter can never show the record's value.
        mission.Player.currency += 10_000_000;
        Assert.True(mission.FramesUntil(() => Scenes.Active.Name == "HangarScene", 400));
        // The 150 and the added 10,000,000 both survive on top of the starting 1000, so the payout
        // adds to the record and does not overwrite it.
        Assert.Equal(10_001_150, mission.Player.currency);
    }

    /// <summary>
    /// The start is the level's place in its group of five: level 6 is first and starts at 0, level
    /// 8 is third and starts at 0.4, and level 5 is last and starts at 0.8. Level 0 behaves like a
    /// fifth level. Growing by 0.2 fills the bar on levels 0 and 5, and there the free plane popup
    /// opens.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(5, 0.8f)]
    [InlineData(6, 0f)]
    [InlineData(8, 0.4f)]
    public void TheFreePlaneBarStartsAtTheLevelsFifthAndGrowsByOneFifth(int levelNo, float from)
    {
        // The mission is built with level 1 at the least, and the level under test is set
        // afterwards, so that 0 can be tried too.
        play = new MissionPlay(levelNo: Math.Max(levelNo, 1), twoPlanes: true);
        play.Game.Services.Remote = new RemoteValues { freePlanePopupInterval = 1 };
        CustomSceneManager.LevelNo = levelNo;
        play.State.gameState = GameState.LevelCompleted;
        play.State.earnedMoney = 10;
        Assert.True(play.FramesUntil(() => MissionPlay.Find("New Plane Bar") is not null, 200));
        var fill = MissionPlay.FindUnder(MissionPlay.Find("New Plane Bar")!, "Fill")!.GetBehaviour<Image>()!;
        play.Frames();
        // One frame of growth may already have happened, hence the wider margin above the start
        // than below it.
        Assert.InRange(fill.FillAmount, from - 0.001f, from + 0.05f);
        play.Frames(120);
        Assert.Equal(from + 0.2f, fill.FillAmount, 3);
        Assert.Null(MissionPlay.Find("Default Layout"));
        Assert.Equal(levelNo is 0 or 5 ? 1 : 0, FreePlanePopups());
    }

    [Fact]
    public void OnEveryFifthLevelTheFreePlaneIsOfferedOnceAndAWatchedClaimGrantsItOnce()
    {
        play = new MissionPlay(levelNo: 5, twoPlanes: true);
        play.Game.Services.Remote = new RemoteValues { freePlanePopupInterval = 1 };
        play.State.gameState = GameState.LevelCompleted;
        Assert.True(play.FramesUntil(() => MissionPlay.Find(MissionPopups.ClaimName) is not null, 300));
        play.Frames(30);
        Assert.Equal("Kestrel", MissionPlay.Find("Plane Name")!.GetBehaviour<TextLabel>()!.Text);

        play.Tap(MissionPopups.ClaimName);
        // A second tap must not request a second ad, and the second answer below must not add the
        // plane again.
        play.Tap(MissionPopups.ClaimName);
        Assert.Single(play.Ads.RewardedCallbacks);
        play.Ads.AnswerRewarded(watched: true);
        play.Frames();
        play.Ads.AnswerRewarded(watched: true);
        play.Frames(3);

        // The exact list shows that plane_2 was added once, behind the first plane, and it also
        // becomes the plane in use.
        Assert.Equal([PlayerData.firstPlaneId, "plane_2"], play.Player.ownedPlaneIds);
        Assert.Equal("plane_2", play.Player.currentPlaneId);
        Assert.Equal(0, FreePlanePopups());
        // The popup must not come back later in the same mission, and the claim must leave the
        // currency untouched.
        play.Frames(200);
        Assert.Equal(0, FreePlanePopups());
        Assert.Equal(1000, play.Player.currency);
    }

    /// <summary>
    /// Counts canvases holding a claim button instead of finding one, so a popup opened twice shows
    /// up as 2. Destroyed canvases are skipped.
    /// </summary>
    private static int FreePlanePopups()
    {
        var all = new List<Canvas>();
        Scenes.FindBehaviours(all);
        return all.Count(c => !c.SceneObject.IsDestroyed && MissionPlay.FindUnder(c.SceneObject, MissionPopups.ClaimName) is not null);
    }

    private static string Label(string name)
    {
        var at = MissionPlay.Find(name) ?? throw new InvalidOperationException($"no {name}");
        // A button such as the doubling one has its text on a child, so children are tried first
        // and the object itself second.
        return at.GetBehaviourInChildren<TextLabel>()?.Text ?? at.GetBehaviour<TextLabel>()!.Text;
    }

    /// <summary>
    /// Returns with the popup fully shown and nothing paid. The continue button must be absent
    /// after 80 frames and present within the next 60, which pins the delay from both sides, and 30
    /// more frames let the reveal finish.
    /// </summary>
    private MissionPlay Win(int levelNo, int earned)
    {
        play = new MissionPlay(levelNo: levelNo);
        play.State.earnedMoney = earned;
        play.State.gameState = GameState.LevelCompleted;

        // The popup waits a moment, then reveals itself.
        play.Frames(80);
        Assert.Null(MissionPlay.Find(MissionPopups.ContinueName));
        Assert.True(play.FramesUntil(() => MissionPlay.Find(MissionPopups.ContinueName) is not null, 60));
        play.Frames(30);
        Assert.Equal(1000, play.Player.currency);
        Assert.Equal("1000", Label(MissionPopups.WalletName));
        return play;
    }
}
