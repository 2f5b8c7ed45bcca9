/*
 * Checks the daily gift popup from its opening to the ad's answer. Open spawns it through its
 * system, Popup reads its component back from the world, and the fake ads decide whether a request
 * is made and how it ends. The saved watched count is what the bar shows as a share of the largest
 * gift, so the tests compare the two after a few frames.
 */
using Game.Interface.Popups;
using Game.Tests.Support;
using Korin.Ecs;

namespace Game.Tests.Interface.Popups;

/// <summary>The gift popup opened over a mission: its gifts, the watch button and the bar easing toward the watched count.</summary>
public sealed class DailyRewardedPopupTests : IDisposable
{
    /// <summary>
    /// Two ads already watched out of five put the bar at 2 / 5 = 0.4 before a test does anything.
    /// </summary>
    private readonly MissionPlay mission = new(player: p => p.dailyRewardNumberOfWatchedRewarded = 2);

    public void Dispose() => mission.Dispose();

    [Theory]
    [InlineData(true, true, 3)]
    [InlineData(true, false, 2)]
    [InlineData(false, false, 2)]
    public void AWatchClickShowsAnAdOnlyWhenOneIsReadyAndOnlyAWatchedAdCountsTowardTheGifts(bool adReady, bool watched, int count)
    {
        mission.Ads.RewardedFill = adReady;
        Open();
        // The bar eases from where it stands, so it needs these frames before its settled value
        // can be read.
        mission.Frames(30);
        Assert.Equal(5, Popup().maxRewarded);
        Assert.Equal("3000", MissionPlay.FindUnder(MissionPlay.Find("Gift 5")!, "Money")!.GetBehaviour<EmberWings.Engine.TextLabel>()!.Text);
        Assert.Equal(0.4f, Popup().fillBar!.FillAmount, 4);

        mission.Tap("Watch");
        Assert.Equal(adReady ? 1 : 0, mission.Ads.RewardedCallbacks.Count);
        // With no ad ready there is no callback to answer, and the count must stay at 2.
        if (adReady)
        {
            mission.Ads.AnswerRewarded(watched);
        }

        mission.Frames(10);

        Assert.Equal(count, mission.Player.dailyRewardNumberOfWatchedRewarded);
        Assert.Equal(count / 5f, Popup().fillBar!.FillAmount, 4);
    }

    [Theory]
    [InlineData(5, 0.4f)]

    // No gift needs any ad: the bar stays empty instead of dividing by nothing and filling up.
    [InlineData(0, 0f)]
    public void TheBarMovesAtMostTenLengthsASecondTowardTheCountOverTheLargestGift(int maxRewarded, float settled)
    {
        Open();
        // The fields are changed through the query's ref, and the bar is emptied so the easing
        // starts from a known point.
        mission.Controller.world!.Q().For((ref DailyRewardedPopupComp popup) =>
        {
            popup.maxRewarded = maxRewarded;
            popup.fillBar!.FillAmount = 0f;
        });

        var fills = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            mission.Frames(1);
            fills.Add(Popup().fillBar!.FillAmount);
        }

        var step = DailyRewardedSystem.FillSpeed * GameHost.Frame;
        // The bar climbs by one step per frame and is capped at the settled value: 1, 2, 3, then 4
        // steps, but never above 0.4. With a largest gift of 0 the cap is 0, so all four readings
        // are 0.
        float[] expected = [.. Enumerable.Range(1, 4).Select(i => MathF.Min(i * step, settled))];
        Assert.Equal(expected, fills, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    private void Open() => mission.Controller.sm!.Get<DailyRewardedSystem>().SpawnPopup();

    private DailyRewardedPopupComp Popup() => mission.Controller.world!.Q().Singleton<DailyRewardedPopupComp>().ref1;
}
