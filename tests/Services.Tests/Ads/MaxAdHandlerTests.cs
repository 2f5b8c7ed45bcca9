/*
 * Checks the handler that connects the ad service to the mediation SDK: loading and retrying, the
 * choice of unit ids, the answers to show requests and the banner height. Tests boot a
 * non-development host against the local SDK, whose script can make loads or displays fail or
 * leave requests unanswered. BootDevice starts the SDK and the first loads, so script values that
 * affect loading are set when the host is built, while display failures can be set later. Order
 * and timing are read from the recorder.
 */
using System.Globalization;
using Korin.Services;
using SDK;
using Services.Tests.Support;

namespace Services.Tests.Ads;

public sealed class MaxAdHandlerTests
{
    [Fact]
    public void FailedLoadsAreRetriedAfterADoublingWaitCappedAt64SecondsAndASuccessResetsTheCount()
    {
        using var host = new ServiceHost(development: false, script: s =>
        {
            s.AdSdk.Script.LoadDelaySeconds = 0f;
            s.AdSdk.Script.InterstitialLoadFailures = 8;
        });
        host.BootDevice();

        // The eight waits add up to 254 s, and the extra 10 s leaves room for the ninth load,
        // which succeeds.
        host.Seconds(2 + 4 + 8 + 16 + 32 + 64 + 64 + 64 + 10);

        var calls = host.Recorder.CallsOf(LocalAdMediationSdk.ServiceName);
        var failedAt = calls.Where(c => c.Call == "event:InterstitialLoadFailed").Select(Time).ToList();
        var loadsAt = calls.Where(c => c.Call == "LoadInterstitial").Select(Time).ToList();
        Assert.Equal(8, failedAt.Count);
        Assert.Equal(9, loadsAt.Count);
        // Failure i is paired with load i + 1, since load 0 is the first attempt and waited for no
        // failure.
        Assert.Equal([2d, 4, 8, 16, 32, 64, 64, 64], failedAt.Select((t, i) => loadsAt[i + 1] - t));
        Assert.Equal(0, Handler(host).InterRetryAttempt);
        Assert.True(host.Ads.HasInter());
    }

    /// <summary>
    /// The delay is 2 to the power of the attempt, held at 64 s: attempt 3 gives 8 and attempt 6
    /// gives 64. Attempt 40 shows that a long run of failures neither overflows nor lengthens the
    /// wait.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(3, 8f)]
    [InlineData(6, 64f)]
    [InlineData(7, 64f)]
    [InlineData(40, 64f)]
    public void RetryDelays(int attempt, float seconds) => Assert.Equal(seconds, MaxAdHandler.RetryDelay(attempt));

    [Fact]
    public void AtWakeUpTheBannerComesUpFirstThenTheInterstitialThenTheRewardedAdLoads()
    {
        using var host = new ServiceHost(development: false);
        // Before the SDK is started the unit ids hold a placeholder; the boot replaces them with
        // those from the settings.
        Assert.Equal("test", MaxAdHandler.InterAdId);

        host.BootDevice();

        var settings = host.Outside.AdSettings;
        Assert.Equal((settings.IOSInterId, settings.IOSRewardedId, settings.IOSBannerId), (MaxAdHandler.InterAdId, MaxAdHandler.RewardedAdId, MaxAdHandler.BannerAdId));
        var order = host.Recorder.CallsOf(LocalAdMediationSdk.ServiceName).Select(c => c.Call)
            .Where(c => c is "CreateBanner" or "SetBannerBackgroundColor" or "StartBannerAutoRefresh" or "ShowBanner" or "LoadInterstitial" or "LoadRewardedAd");
        Assert.Equal(["CreateBanner", "SetBannerBackgroundColor", "StartBannerAutoRefresh", "ShowBanner", "LoadInterstitial", "LoadRewardedAd"], order);
        Assert.Contains("[MaxAdHandler] StartInitialization", host.Log.Lines);
    }

    [Fact]
    public void OnAndroidTheAndroidUnitsAreUsed()
    {
        using var host = new ServiceHost(development: false);
        // The platform must be set before StartInitialization, which picks the unit ids. Without
        // this line the iOS ones are used.
        host.Device.Android = true;

        MaxAdHandler.StartInitialization();

        Assert.Equal(host.Outside.AdSettings.AndroidRewardedId, MaxAdHandler.RewardedAdId);
    }

    [Theory]
    // countdown done, display fails, expected answer
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void ARewardedAdIsWatchedOnlyWhenItsRewardCameBeforeItClosed(bool waitForCountdown, bool failDisplay, bool watched)
    {
        using var host = new ServiceHost(development: false);
        host.BootDevice();
        host.Seconds(1f);
        host.AdSdk.Script.FailDisplay = failDisplay;
        var answers = new List<bool>();

        Assert.True(host.Ads.ShowRewarded(answers.Add));
        host.Frames(1);
        if (!failDisplay)
        {
            // 5.5 s outlasts the ad's countdown and earns the reward; 2 s does not, so closing
            // then answers false.
            host.Seconds(waitForCountdown ? 5.5f : 2f);
            host.AdSdk.Placeholder!.Close();
            host.Frames(1);
        }

        Assert.Equal([watched], answers);
        Assert.False(host.Ads.ShowingRewarded);
        Assert.DoesNotContain(CallbackWatchdog.FiredMessage, host.Log.Lines);
        // Whatever the outcome, the next ad is on its way, and it starts without a reward.
        host.Seconds(1f);
        Assert.True(host.Ads.HasRewarded());
        host.Ads.ShowRewarded(answers.Add);
        host.Frames(1);
        host.AdSdk.Placeholder?.Close();
        host.Frames(1);
        // The second ad is closed after one frame, or fails to display again, so its answer is
        // false in each row. A reward kept over from the first ad would turn it true.
        Assert.Equal(failDisplay ? [false, false] : [watched, false], answers);
    }

    [Fact]
    public void AnInterstitialThatFailsToDisplayIsClosedOnceAndReloaded()
    {
        using var host = new ServiceHost(development: false);
        host.BootDevice();
        host.Seconds(1f);
        host.AdSdk.Script.FailDisplay = true;
        var closed = 0;

        host.Ads.ShowInter(() => closed++);
        // 70 s is past the 60 s watchdog limit, so a second close from there would be counted.
        host.Seconds(70f);

        Assert.Equal(1, closed);
        var calls = host.Recorder.CallsOf(LocalAdMediationSdk.ServiceName).Select(c => c.Call).ToList();
        // The reload must be the very next recorded call after the failure, not something that
        // waits for a retry delay.
        Assert.Equal("LoadInterstitial", calls[calls.IndexOf("event:InterstitialDisplayFailed") + 1]);
    }

    [Fact]
    public void AShowWhileNothingIsReadyIsAnsweredAtOnce()
    {
        using var host = new ServiceHost(development: false, script: s => s.AdSdk.Script.InterstitialFill = s.AdSdk.Script.RewardedFill = false);
        host.BootDevice();
        var handler = Handler(host);
        var answers = new List<string>();

        // The handler is called directly because the service checks for fill first and would not
        // pass these requests on. At this level a rewarded request is answered too, with false.
        handler.ShowInter(ParameterMap.New(), () => answers.Add("closed"));
        handler.ShowRewarded(ParameterMap.New(), watched => answers.Add($"watched {watched}"));

        Assert.Equal(["closed", "watched False"], answers);
    }

    /// <summary>
    /// The player gets the reward when the SDK stays silent: the watchdog answers true after 90 s.
    /// </summary>
    [Fact]
    public void AnSdkThatNeverAnswersIsEndedByTheWatchdogAsWatched()
    {
        using var host = new ServiceHost(development: false);
        host.BootDevice();
        host.Seconds(1f);
        host.AdSdk.Script.NeverAnswer = true;
        var answers = new List<bool>();

        host.Ads.ShowRewarded(answers.Add);
        host.Seconds(91f);

        Assert.Equal([true], answers);
        Assert.Contains(CallbackWatchdog.FiredMessage, host.Log.Errors);
    }

    /// <summary>
    /// The values fit a density of dpi / 160, rounded to a whole number with halves going to even
    /// and at least 1. The height in those units then picks 32 up to 400, 50 up to 720 and 90
    /// above. At 420 dpi, 2.625 becomes 3, 2400 / 3 is 800, and 90 * 3 gives 270. At 400 dpi, 2.5
    /// becomes 2, so 1700 gives 90 * 2 = 180.
    /// </summary>
    [Theory]
    [InlineData(420f, 2400, 270f)]
    [InlineData(160f, 720, 50f)]
    [InlineData(160f, 400, 32f)]
    [InlineData(400f, 1700, 180f)]
    [InlineData(240f, 1000, 100f)]
    [InlineData(0f, 960, 90f)]
    [InlineData(50f, 960, 90f)]
    public void BannerHeight(float dpi, int screenHeight, float expected)
    {
        using var host = new ServiceHost(development: false);
        host.Device.ReportedDpi = dpi;
        host.Device.Height = screenHeight;
        host.BootDevice();

        Assert.Equal(expected, host.Ads.GetBannerHeight());
        host.Frames(1);
        // The height the service reports must match the one given to the SDK's banner, or the game
        // would leave the wrong space for it.
        Assert.Equal(expected, host.AdSdk.BannerOf(MaxAdHandler.BannerAdId)!.Height);
    }

    private static MaxAdHandler Handler(ServiceHost host) => (MaxAdHandler)host.Ads.Handler!;

    /// <summary>
    /// Reads the time from the recorded JSON line with the invariant culture, so the result does
    /// not depend on the machine's number format.
    /// </summary>
    private static double Time(ServiceCall call) => double.Parse(System.Text.Json.JsonDocument.Parse(call.Line).RootElement.GetProperty("t").GetRawText(), CultureInfo.InvariantCulture);
}
