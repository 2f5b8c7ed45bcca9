using System.Numerics;
using EmberWings.Engine;
using Korin.Services;
using SDK;
using Services.Tests.Support;

namespace Services.Tests.Ads;

public sealed class LocalAdSdkTests
{
    [Fact]
    public void ARewardedAdIsShownAboveEverythingAndClosedByAPointerAfterItsCountdownRewardsOnce()
    {
        using var host = new ServiceHost(development: false);
        var gameButton = GameButton(out var gameClicks);
        host.BootDevice();
        // The first rewarded ad has to finish loading before it can be shown.
        host.Seconds(1f);
        var answers = new List<bool>();

        Assert.True(host.Ads.ShowRewarded(answers.Add));
        host.Frames(1);
        var ad = host.AdSdk.Placeholder!;
        Assert.Equal(EventSystem.Current.Canvases[^1], ad.SceneObject.GetBehaviour<Canvas>());

        // Taps on the ad, after the watchdog's grace, belong to the ad: neither the game nor the watchdog hears them.
        host.Seconds(5.5f);
        host.Tap(ServiceHost.CentreOf(gameButton));
        Assert.Equal(0, gameClicks());
        Assert.Empty(answers);

        host.Tap(ServiceHost.CentreOf(ad.CloseButton!));
        // Running 100 s past the close goes beyond the 90 s watchdog limit, so a second answer or
        // a late firing would show up here.
        host.Seconds(100f);

        Assert.Equal([true], answers);
        Assert.True(ad.IsDestroyed);
        Assert.DoesNotContain(CallbackWatchdog.FiredMessage, host.Log.Lines);
        var events = host.Recorder.CallsOf(LocalAdMediationSdk.ServiceName).Select(c => c.Call).Where(c => c.StartsWith("event:RewardedAd", StringComparison.Ordinal));
        // The reward comes before the ad is hidden, which is what makes the answer true. The last
        // load is the next ad being fetched after the close.
        Assert.Equal(["event:RewardedAdLoaded", "event:RewardedAdDisplayed", "event:RewardedAdRevenuePaid", "event:RewardedAdReceivedReward", "event:RewardedAdHidden", "event:RewardedAdLoaded"], events);

        host.Tap(ServiceHost.CentreOf(gameButton));
        Assert.Equal(1, gameClicks());
    }

    [Fact]
    public void EventsAreDeliveredFromTheFrameLoopNeverInsideTheCall()
    {
        // Even with no load delay the event is queued, so a caller may finish its own work before
        // a handler runs.
        using var host = new ServiceHost(development: false, script: s => s.AdSdk.Script.LoadDelaySeconds = 0f);
        var loaded = 0;
        host.AdSdk.InterstitialLoaded += (_, _) => loaded++;

        host.AdSdk.LoadInterstitial("unit");
        Assert.Equal(0, loaded);
        Assert.Equal(1, host.AdSdk.QueuedEvents);

        host.Frames(1);
        Assert.Equal(1, loaded);
    }

    [Fact]
    public void TheInitialisedEventAlwaysComesAndASlowOneIsLoggedWhileBootKeepsWaiting()
    {
        using var host = new ServiceHost(development: false, script: s => s.AdSdk.Script.InitializationDelaySeconds = 12f);
        var configurations = new List<SdkConfiguration>();
        // Subscribing has to come before the start, or the event could be missed.
        host.AdSdk.Initialized += configurations.Add;
        MaxAdHandler.StartInitialization();
        var wait = new Korin.Core.Routine(MaxAdHandler.WaitForInitialization(10f));

        var frames = 0;
        while (!wait.Update())
        {
            host.Frames(1);
            frames++;
        }

        // 12 s in frames of 0.25 s makes 48. Giving up at the 10 s mark would have ended the loop
        // after about 40, so the timeout only logs and the wait goes on.
        Assert.Equal(48, frames);
        Assert.Single(configurations);
        Assert.Equal(ConsentFlowUserGeography.Other, configurations[0].ConsentFlowUserGeography);
        Assert.Single(host.Log.Lines, l => l.Contains("has not reported its initialisation after 10 s", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSdkKeyComesFromTheSettingsFileAndIsNeverLoggedOrRecorded()
    {
        // 21 times 4 characters plus 2 gives 86, the length that the recorder is expected to hold
        // in place of the key.
        var key = string.Concat(Enumerable.Repeat("Ab3_", 21)) + "Zz";
        using var host = new ServiceHost(development: false);
        File.WriteAllText(Path.Combine(host.Folder, AdMediationSettings.FileName), $$"""{ "SDKKey": "{{key}}", "IOSInterId": "not-hex" }""");
        // The new services are installed after the file is written and before boot, so the boot
        // uses the settings loaded from it.
        var services = OutsideServices.Install(new OutsideServices(host.Headless.Engine, host.Folder));

        host.BootDevice();
        host.Seconds(2f);

        Assert.Equal(key, services.AdSettings.SDKKey);
        // A malformed unit id is replaced by its default and logged by name, while the valid key
        // in the same file is still accepted.
        Assert.Equal(new AdMediationSettings().IOSInterId, services.AdSettings.IOSInterId);
        Assert.Contains(host.Log.Errors, e => e.Contains("IOSInterId", StringComparison.Ordinal));
        Assert.Contains(host.AnyThreadLog.Lines, l => l.Contains("StartInitialization", StringComparison.Ordinal));
        // Only the first 20 characters are searched for, so a shortened key would be caught too.
        Assert.DoesNotContain(host.AnyThreadLog.Lines, l => l.Contains(key[..20], StringComparison.Ordinal));
        Assert.DoesNotContain(File.ReadAllText(services.Recorder.FilePath!), key[..20], StringComparison.Ordinal);
        Assert.Equal(86, services.Recorder.CallsOf(LocalAdMediationSdk.ServiceName).Single(c => c.Call == "SetSdkKey").Arg("keyLength"));
    }

    /// <summary>
    /// The refusal must name the setting but never quote its value, so the log is searched for a
    /// word from the value.
    /// </summary>
    [Fact]
    public void AMalformedKeyIsRefusedWithoutShowingIt()
    {
        using var host = new ServiceHost(development: false);
        var path = Path.Combine(host.Folder, AdMediationSettings.FileName);
        File.WriteAllText(path, """{ "SDKKey": "secret-but-too-short" }""");

        var settings = AdMediationSettings.Load(path);

        Assert.Equal(string.Empty, settings.SDKKey);
        Assert.Contains(host.Log.Errors, e => e.Contains("SDKKey", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("secret", StringComparison.Ordinal));
    }

    [Fact]
    public void TheConsentFlowEndsWithTheScriptedError()
    {
        using var host = new ServiceHost(development: false, script: s => s.AdSdk.Script.ConsentError = "no network");
        var results = new List<string?>();

        host.AdSdk.ShowConsentFlowForExistingUser(results.Add);
        // The result arrives with the next frame, like the SDK's other events.
        host.Frames(1);

        Assert.Equal(["no network"], results);
    }

    // A button of the game under where the ad's tint lies, far from the ad's own panel.
    private static Button GameButton(out Func<int> clicks)
    {
        var canvas = Canvas.Create("Game Interface", 10);
        var rect = RectTransform.Create("Button", canvas.RectTransform);
        // With anchors and pivot at zero, the position is measured from the canvas corner: the
        // button spans 10 to 110 across and 880 to 940 up, with its centre at (60, 910).
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(100f, 60f);
        rect.AnchoredPosition = new Vector2(10f, 880f);
        rect.SceneObject.AddBehaviour<Image>();
        var button = rect.SceneObject.AddBehaviour<Button>();
        var count = 0;
        button.AddListener(() => count++);
        // The caller gets a function, not a number, so that it reads the count as it stands at
        // each assert.
        clicks = () => count;
        return button;
    }
}
