/*
 * Drives the ad service through simulated time and checks when a caller's callback is answered: by
 * the ad back end, by the service itself or by the watchdog. Many tests start from Scripted, which
 * puts in a back end that keeps the callbacks it is given, so a test can answer them late, twice
 * or not at all. Tests with development set to true run against AdEditorHandler instead, with its
 * query counter and popups. A test moves time on by asking the host for frames or seconds, then
 * looks at the answers, the flags and the log.
 */
using EmberWings.Engine;
using Korin.Services;
using Services.Tests.Support;

namespace Services.Tests.Ads;

public sealed class AdServiceTests
{
    [Fact]
    public void AnInterstitialWithoutFillIsAnsweredBeforeTheRequestReturns()
    {
        using var host = Scripted(out var ads, out var backEnd);
        backEnd.InterFill = false;
        var closed = 0;

        var shown = ads.ShowInter(ParameterMap.New().Set(CommonKeys.LevelNo, 4), () => closed++);

        Assert.False(shown);
        Assert.Equal(1, closed);
        Assert.False(ads.ShowingInter);
        Assert.Equal(["[AdService] Show Inter Params: level_no_common_key:4, ", "[AdService] No Inter"], host.Log.Lines);
    }

    /// <summary>
    /// The host is built without its usual template so that this test can register the scripted
    /// handler with its own rule, before host.Ads is first read. A skipped interstitial returns
    /// false, yet its callback still runs, so a game waiting on it can go on.
    /// </summary>
    [Fact]
    public void ARuleThatSkipsTheInterstitialAnswersItAtOnce()
    {
        using var host = new ServiceHost(development: false, registerTemplate: false);
        ScriptedAdHandler.RegisterTemplate(new SkipEverything());
        var closed = 0;

        Assert.False(host.Ads.ShowInter(() => closed++));

        Assert.Equal(1, closed);
        Assert.Contains("[AdService] Skip Inter", host.Log.Lines);
    }

    /// <summary>
    /// A refused interstitial still gets its callback, but a rewarded request without fill only
    /// returns false. The 120 s run goes past the 90 s rewarded limit, which shows that no watchdog
    /// was left running for it.
    /// </summary>
    [Fact]
    public void ARewardedAdWithoutFillIsNeverAnswered()
    {
        using var host = Scripted(out var ads, out var backEnd);
        backEnd.RewardedFill = false;
        var answers = 0;

        Assert.False(ads.ShowRewarded(_ => answers++));
        host.Seconds(120f);

        Assert.Equal(0, answers);
        Assert.False(ads.ShowingRewarded);
        Assert.Contains("[AdService] No Rewarded", host.Log.Lines);
    }

    [Fact]
    public void ABackEndThatAnswersTwiceOrLateReachesTheCallerOnceAndTheFlagIsClearInTheCallback()
    {
        using var host = Scripted(out var ads, out var backEnd);
        var order = new List<string>();
        ads.OnInterClosed += () => order.Add("closed event");

        Assert.True(ads.ShowInter(() => order.Add($"callback, showing {ads.ShowingAd}")));
        // The first call ends the request. The repeated call, and then 61 s that pass the
        // interstitial's 60 s limit, must add nothing to the list.
        backEnd.InterCallbacks[0]();
        backEnd.InterCallbacks[0]();
        host.Seconds(61f);

        Assert.Equal(["callback, showing False", "closed event"], order);
        Assert.Equal(1, host.Device.PortraitRequests);
        Assert.DoesNotContain(CallbackWatchdog.FiredMessage, host.Log.Lines);
    }

    /// <summary>
    /// The limit is 90 s for a rewarded ad and 60 s for an interstitial. A tap at 3 s falls within
    /// the grace and is ignored, so that row still ends at 60 s; taps at 5.25 s and 6 s end the
    /// request in the frame they land in.
    /// </summary>
    [Theory]
    // kind, tap after (s; -1 none), expected fire time (s)
    [InlineData(false, -1f, 90f)]
    [InlineData(true, -1f, 60f)]
    [InlineData(false, 6f, 6f)]
    [InlineData(true, 3f, 60f)]
    [InlineData(false, 5.25f, 5.25f)]
    public void TheWatchdogFiresOnTheFirstTapAfterTheGraceOrAtItsLimit(bool inter, float tapAt, float firesAt)
    {
        using var host = Scripted(out var ads, out _);
        var answers = new List<bool>();
        var firedAt = -1f;
        var elapsed = 0f;
        host.Frames(1);
        if (inter)
        {
            ads.ShowInter(() => answers.Add(true));
        }
        else
        {
            ads.ShowRewarded(answers.Add);
        }

        // The request's own frame counts: its time is taken inside the request.
        elapsed = 0.25f;
        // The 100 s bound lies past both limits and ends the loop if nothing fires; firedAt then
        // stays at -1 and the comparison fails.
        while (elapsed < 100f && firedAt < 0f)
        {
            // The press must come before the frame that reaches tapAt. For 6 s it is made when
            // elapsed is 5.75, and the 0.25 s frame then brings it to 6.
            var tapNow = tapAt >= 0f && MathF.Abs(elapsed + ServiceHost.Frame - tapAt) < 0.01f;
            if (tapNow)
            {
                host.Press(new System.Numerics.Vector2(10f, 10f));
            }

            host.Frames(1);
            host.Release();
            elapsed += ServiceHost.Frame;
            if (answers.Count > 0)
            {
                firedAt = elapsed;
            }
        }

        Assert.Equal(firesAt, firedAt, 3);
        Assert.Equal([true], answers);
        Assert.Contains(CallbackWatchdog.FiredMessage, host.Log.Errors);
    }

    /// <summary>
    /// The watchdog counts scaled time. The 200 s at scale zero bring the limit no nearer, and 90 s
    /// at normal scale then complete it.
    /// </summary>
    [Fact]
    public void AtTimeScaleZeroTheWatchdogWaitsForever()
    {
        using var host = Scripted(out var ads, out _);
        var answers = 0;
        Time.TimeScale = 0f;

        ads.ShowRewarded(_ => answers++);
        host.Seconds(200f);
        Assert.Equal(0, answers);

        Time.TimeScale = 1f;
        host.Seconds(90f);
        Assert.Equal(1, answers);
    }

    [Fact]
    public void TapsDoNotCountWhileAnAdIsDrawnInTheWindowButTheLimitStillDoes()
    {
        using var host = Scripted(out var ads, out _);
        var popup = new SceneObject("Fake Ad");
        popup.AddBehaviour<FakeAdPopup>();
        var answers = 0;

        ads.ShowInter(() => answers++);
        // 10 s is past the grace, so without the popup this tap would end the request. The 50 s
        // that follow bring the total to the 60 s limit.
        host.Seconds(10f);
        host.Tap(new System.Numerics.Vector2(20f, 20f));
        Assert.Equal(0, answers);

        host.Seconds(50f);
        Assert.Equal(1, answers);
    }

    [Fact]
    public void ASecondRequestWhileOneShowsIsRefusedAndTheFirstEndsCleanly()
    {
        using var host = Scripted(out var ads, out var backEnd);
        var first = new List<bool>();
        var second = new List<bool>();
        var interAnswers = 0;

        Assert.True(ads.ShowRewarded(first.Add));
        host.Seconds(10f);
        Assert.False(ads.ShowRewarded(second.Add));
        // The two kinds have separate flags, so an interstitial may start while a rewarded ad
        // shows. Only a second request of the same kind is refused: the interstitial's callback
        // runs at once, the rewarded one's does not.
        Assert.True(ads.ShowInter(() => { }));
        Assert.False(ads.ShowInter(() => interAnswers++));
        Assert.Equal(1, interAnswers);
        Assert.Contains(AdService.AlreadyShowingMessage, host.Log.Lines);

        backEnd.RewardedCallbacks[0](false);
        Assert.Equal([false], first);
        Assert.Empty(second);
        // A single stored callback proves that the refused request never reached the back end.
        Assert.Single(backEnd.RewardedCallbacks);
    }

    [Fact]
    public void ALateAnswerToAnOldRequestNeverEndsTheNextOne()
    {
        using var host = Scripted(out var ads, out var backEnd);
        var first = new List<bool>();
        var second = new List<bool>();

        ads.ShowRewarded(first.Add);
        // 91 s lets the watchdog end the first request as watched, while the back end still holds
        // that request's callback.
        host.Seconds(91f);
        Assert.Equal([true], first);

        ads.ShowRewarded(second.Add);
        // An answer belongs to the request it was handed out for. This one comes from the first
        // request, so the second must stay open and its flag set.
        backEnd.RewardedCallbacks[0](false);
        Assert.Empty(second);
        Assert.True(ads.ShowingRewarded);

        backEnd.RewardedCallbacks[1](true);
        host.Seconds(100f);
        Assert.Equal([true], second);
        Assert.Equal([true], first);
    }

    [Fact]
    public void TheEditorHandlerAnswersEveryTenthQueryOfEitherKindWithNoFill()
    {
        using var host = new ServiceHost(development: true);
        var ads = host.Ads;

        // Odd queries ask for a rewarded ad and even ones for an interstitial, so one shared
        // counter is needed to give no fill at exactly 10 and 20.
        var answers = Enumerable.Range(1, 20).Select(i => i % 2 == 0 ? ads.HasInter() : ads.HasRewarded()).ToArray();

        Assert.Equal([10, 20], answers.Select((a, i) => (a, i + 1)).Where(x => !x.a).Select(x => x.Item2));
        Assert.Contains("[AdEditorHandler] No Inter", host.Log.Lines);
    }

    [Fact]
    public void TheCallersCheckAndTheServicesOwnCheckBothCountSoTheTenthRequestSilentlyDoesNothing()
    {
        using var host = new ServiceHost(development: true);
        var ads = host.Ads;
        // From 8, the caller's HasRewarded is the ninth query and finds an ad; the check inside
        // ShowRewarded is the tenth and finds none.
        AdEditorHandler.Counter = 8;
        var answers = 0;

        Assert.True(ads.HasRewarded());
        Assert.False(ads.ShowRewarded(_ => answers++));

        host.Seconds(100f);
        Assert.Equal(0, answers);
    }

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, true)]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, false)]
    public void TheEditorPopupButtonsEndTheRequestAsLabelled(bool inter, int button, bool answeredByPopup)
    {
        using var host = new ServiceHost(development: true);
        var ads = host.Ads;
        var editor = (AdEditorHandler)ads.Handler!;
        var answers = new List<bool>();
        host.Frames(1);

        if (inter)
        {
            ads.ShowInter(() => answers.Add(true));
        }
        else
        {
            ads.ShowRewarded(answers.Add);
        }

        var popup = inter ? editor.InterAdPopup! : editor.RewardAdPopup!;
        host.Frames(1);
        // The buttons follow one other child in the popup's second child, hence the offset of 1.
        // Changing that layout breaks this lookup.
        host.Tap(ServiceHost.CentreOf(popup.Transform.GetChild(1).GetChild(1 + button).SceneObject.GetBehaviour<Button>()!));
        host.Seconds(1.5f);

        Assert.True(popup.IsDestroyed);
        if (answeredByPopup)
        {
            // For a rewarded ad, button 0 answers false and button 1 answers true; an interstitial
            // has just one possible answer.
            Assert.Equal([!inter ? button == 1 : true], answers);
            Assert.DoesNotContain(CallbackWatchdog.FiredMessage, host.Log.Lines);
        }
        else
        {
            Assert.Empty(answers);
            // This button closes the popup without answering, so the request stays open until the
            // watchdog ends it. 95 s covers the limits of both kinds.
            host.Seconds(95f);
            Assert.Equal([true], answers);
            Assert.Contains(CallbackWatchdog.FiredMessage, host.Log.Errors);
        }
    }

    [Fact]
    public void TheDevelopmentBannerHeightIsATenthOfTheScreen()
    {
        using var host = new ServiceHost(development: true);
        host.Device.Height = 1000;

        Assert.Equal(100f, host.Ads.GetBannerHeight());
    }

    /// <summary>
    /// The caller must dispose the returned host. The log is cleared last, so tests that compare
    /// its exact lines see nothing from the setup.
    /// </summary>
    private static ServiceHost Scripted(out AdService ads, out ScriptedAdHandler backEnd)
    {
        var host = new ServiceHost(development: false, registerTemplate: false);
        ScriptedAdHandler.RegisterTemplate();
        ads = host.Ads;
        backEnd = (ScriptedAdHandler)ads.Handler!;
        host.Log.Clear();
        return host;
    }

    private sealed class SkipEverything : AdRuleHandlerBase
    {
        public override bool SkipInter() => true;
    }
}
