/*
 * Loads the hangar scene at a chosen level number and reads from the service recorder and the game
 * log what the review prompt did. A prompt is two recorded calls, a request and then a launch, and
 * a successful one also logs a line. Level number and error codes are set before the visit, as the
 * prompt runs during it.
 */
using Game.Boot;
using Game.Tests.Support;
using SDK;

namespace Game.Tests.Services;

/// <summary>The store review prompt at a hangar visit: after level 6, on every such visit, through the store's stand-in.</summary>
public sealed class RateUsTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    private static InAppReviewStore Store => OutsideServices.Current.Review;

    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 2)]
    [InlineData(7, 0)]
    public void EveryHangarVisitAfterLevelSixAsksTheStoreAndNoOtherDoes(int levelNo, int prompts)
    {
        CustomSceneManager.LevelNo = levelNo;
        Visit();
        // The second visit tells a prompt on each visit from one shown just once: level 6 expects
        // 2, its neighbours 0.
        Visit();

        var calls = OutsideServices.Current.Recorder.CallsOf(InAppReviewStore.ServiceName).Select(c => c.Call).ToList();
        Assert.Equal(prompts, calls.Count(c => c == "RequestReviewFlow"));
        Assert.Equal(prompts, calls.Count(c => c == "LaunchReviewFlow"));
        Assert.Equal(prompts, game.Log.Lines.Count(l => l == "Show Review"));
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(4, 0, false, null)]
    [InlineData(0, 3, true, "[Android InApp Review] 3")]
    public void ARefusedRequestEndsSilentlyAndAFailedLaunchIsLogged(int requestError, int launchError, bool launched, string? error)
    {
        // A non-zero request error ends the flow before the launch and leaves no error in the log,
        // while a launch error is logged with its code, here 3.
        Store.RequestError = requestError;
        Store.LaunchError = launchError;
        CustomSceneManager.LevelNo = 6;
        Visit();

        var calls = OutsideServices.Current.Recorder.CallsOf(InAppReviewStore.ServiceName).Select(c => c.Call).ToList();
        Assert.Contains("RequestReviewFlow", calls);
        Assert.Equal(launched, calls.Contains("LaunchReviewFlow"));
        Assert.Equal(error is null ? [] : [error], game.Log.Errors);
        Assert.DoesNotContain("Show Review", game.Log.Lines);
    }

    private void Visit()
    {
        game.Host.LoadScene(CustomSceneManager.HangarScene);
        // The prompt is given ten frames after loading to run through before the calls are
        // counted.
        game.Frames(10);
    }
}
