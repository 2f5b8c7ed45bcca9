/*
 * Checks which outside services receive each analytics event and ad payment, and with which
 * parameters. Tests send a ParameterMap through host.Analytics, or let the local ad SDK report a
 * paid impression, then turn the recorded calls into text with Describe and compare them.
 * DeviceHost boots the device handlers and waits for the Firebase check, which ends on another
 * thread, so that later recordings come from the test's own actions. Tests that examine the
 * Firebase or Facebook start build their own host, because its script must be in place before
 * boot.
 */
using System.Globalization;
using System.Text.Json;
using Korin.Services;
using SDK;
using Services.Tests.Support;

namespace Services.Tests.Analytics;

public sealed class AnalyticsRoutingTests
{
    /// <summary>
    /// Each row gives an event name and the calls expected for it, in order; an empty array means
    /// that no service may hear of it. The level number 12 is padded to five digits for
    /// GameAnalytics but not for ByteBrew. {version} is filled in by the test from the running
    /// application.
    /// </summary>
    public static TheoryData<string, string[]> EventTable => new()
    {
        { "level_started_common", ["ByteBrew NewProgressionEvent status=Started environment=level stage=12", "GameAnalytics NewProgressionEvent status=Start progression01={version} progression02=00012"] },
        { "level_completed_common", ["ByteBrew NewProgressionEvent status=Completed environment=level stage=12", "GameAnalytics NewProgressionEvent status=Complete progression01={version} progression02=00012"] },
        { "level_failed_common", ["ByteBrew NewProgressionEvent status=Failed environment=level stage=12", "GameAnalytics NewProgressionEvent status=Fail progression01={version} progression02=00012"] },
        { "merge_started", [] },
        { "buy_gun", ["ByteBrew NewCustomEvent name=buy_gun"] },
        { "buy_plane", ["ByteBrew NewCustomEvent name=buy_plane parameters={\"plane_id\":\"plane_3\"}"] },
        { "install_information", ["ByteBrew NewCustomEvent name=install_information parameters={\"utm_source\":\"shop page\",\"utm_medium\":\"\"}"] },
        { "inter_common", ["ByteBrew NewCustomEvent name=inter parameters={\"ad_source\":\"restart\"}"] },
        { "rewarded_common", ["ByteBrew NewCustomEvent name=rewarded parameters={\"ad_source\":\"revive\"}"] },
        { "unknown_event", [] },
    };

    [Theory]
    [MemberData(nameof(EventTable))]
    public void EachEventReachesItsServicesWithItsParametersInOrder(string eventName, string[] expected)
    {
        using var host = DeviceHost();
        var map = ParameterMap.New().Set(CommonKeys.EventName, eventName);
        switch (eventName)
        {
            case "level_failed_common": map.Set(CommonKeys.LevelNo, 12).Set(CustomEventKeys.Money, 500L); break;
            case "buy_plane": map.Set(CustomEventKeys.PlaneId, "plane_3"); break;
            // The referrer text is split into pairs and percent-decoded: shop%20page becomes "shop
            // page", and utm_medium, which has no equals sign, is kept with an empty value.
            case "install_information": map.Set(CustomEventKeys.InstallReferrerData, new InstallReferrerRecord("utm_source=shop%20page&utm_medium")); break;
            case "inter_common": map.Set(CommonKeys.LevelNo, 12).Set(CustomEventKeys.AdSource, "restart"); break;
            case "rewarded_common": map.Set(CommonKeys.LevelNo, 12).Set(CustomEventKeys.AdSource, "revive"); break;
            // Money is set here although no expected call mentions it, so a handler that passed on
            // the whole map would fail.
            default: map.Set(CustomEventKeys.Money, 500L).Set(CommonKeys.LevelNo, 12); break;
        }

        // Booting has recorded calls of its own; clearing them lets the comparison cover the
        // complete list.
        host.Recorder.Clear();
        host.Analytics.SendEvent(map);

        var version = EmberWings.Engine.Application.Version;
        Assert.Equal(expected.Select(e => e.Replace("{version}", version, StringComparison.Ordinal)), host.Recorder.Calls.Select(Describe));
        // No handler started a map of its own: the sender's map still holds what it set, for the ad request after it.
        Assert.True(map.Has(CommonKeys.EventName));
    }

    [Fact]
    public void AnEventWithoutANameReachesNoService()
    {
        using var host = DeviceHost();
        host.Recorder.Clear();

        host.Analytics.SendEvent(ParameterMap.New().Set(CommonKeys.LevelNo, 3));

        Assert.Empty(host.Recorder.Calls);
    }

    [Fact]
    public void InDevelopmentEveryEventIsOneLogLineAndNothingElse()
    {
        using var host = new ServiceHost(development: true);
        // Analytics is fetched before the log and recorder are cleared, so nothing written while
        // it is set up counts as output of an event.
        var analytics = host.Analytics;
        host.Log.Clear();
        host.Recorder.Clear();

        analytics.SendEvent(ParameterMap.New().Set(CommonKeys.EventName, "buy_plane").Set(CustomEventKeys.PlaneId, "plane_2"));
        // Without an event name the line falls back to the word SendEvent, whereas the device
        // handlers send nothing for such a map.
        analytics.SendEvent(ParameterMap.New().Set(CommonKeys.LevelNo, 7));

        Assert.Equal(
            ["[EditorAnalyticsHandler] buy_plane Params: event_name_common_key:buy_plane, plane_id:plane_2, ", "[EditorAnalyticsHandler] SendEvent Params: level_no_common_key:7, "],
            host.Log.Lines);
        Assert.Empty(host.Recorder.Calls);
    }

    /// <summary>
    /// The amounts fit the revenue times 100000 with the fraction cut off: 0.0025 gives 250. The
    /// banner row expects 6, not 7, as floating-point arithmetic leaves the product just under 7
    /// and it is not rounded up.
    /// </summary>
    [Theory]
    [InlineData("INTER", "Interstitial", "Fullscreen", 0.0025, 250)]
    [InlineData("REWARDED", "Reward", "Rewarded Video", 0.0025, 250)]
    [InlineData("BANNER", "Banner", "Banner", 0.00007, 6)]
    public void AdRevenueIsReportedByThreeServices(string format, string byteBrewType, string formatWord, double revenue, int amount)
    {
        using var host = DeviceHost();
        // Four frames make one second, enough for the ads to load before Pay shows one.
        host.Frames(4);
        host.Recorder.Clear();
        var culture = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is changed. With a decimal comma in
        // force, a handler that formats revenue with the current culture would send 0,0025 and
        // fail.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            host.AdSdk.Script.RevenuePerImpression = revenue;
            Pay(host, format);
        }
        finally
        {
            // The culture belongs to the thread and would carry over into other tests, so it is
            // put back even when Pay throws.
            CultureInfo.CurrentCulture = culture;
        }

        var unit = format switch { "BANNER" => MaxAdHandler.BannerAdId, "INTER" => MaxAdHandler.InterAdId, _ => MaxAdHandler.RewardedAdId };
        var calls = host.Recorder.Calls.Where(c => c.Service != LocalAdMediationSdk.ServiceName).Select(Describe).ToList();
        // The default format turns 0.00007 into 7E-05, so the banner row also covers the exponent
        // form.
        var text = revenue.ToString(CultureInfo.InvariantCulture);
        Assert.Contains($"ByteBrew TrackAdEvent adType={byteBrewType} network=Local Network adUnitId={unit} revenue={text}", calls);
        // ByteBrew gets the revenue as quoted text inside its custom event, while Firebase below
        // gets a bare number.
        Assert.Contains($"ByteBrew NewCustomEvent name=ad_impression parameters={{\"network\":\"Local Network\",\"placement\":\"\",\"format\":\"{format}\",\"revenue\":\"{text}\"}}", calls);
        Assert.Contains($"Firebase LogEvent name=ad_impression parameters={{\"ad_platform\":\"applovin_max\",\"ad_source\":\"Local Network\",\"ad_unit_name\":\"{unit}\",\"ad_format\":\"{formatWord}\",\"value\":{text},\"currency\":\"USD\"}}", calls);
        Assert.Contains($"GameAnalytics NewBusinessEvent currency=USD amount={amount} itemType=ad itemId={formatWord} cartType=none", calls);
    }

    [Fact]
    public void FirebaseDropsRevenueAndSceneChangesUntilItsCheckHasPassedOnAPoolThread()
    {
        var release = new TaskCompletionSource();
        // The script ties the check to a task that the test completes, which keeps Firebase
        // unready for as long as the first half needs.
        using var host = new ServiceHost(development: false, script: s => s.Firebase.CheckHeldUntil = release.Task);
        host.BootDevice();
        var firebase = Firebase(host);
        host.Seconds(1f);
        firebase.OnActiveSceneChanged("a", "b");
        // The scene change above is dropped because the check is still open. Other Firebase calls
        // are allowed, so only these two kinds are looked for.
        Assert.DoesNotContain(host.Recorder.CallsOf(FirebaseSdk.ServiceName), c => c.Call is "LogEvent" or "SetUserProperty");

        release.SetResult();
        // The wait has a limit because the check finishes on a pool thread, which stepping frames
        // does not drive.
        Assert.True(SpinWait.SpinUntil(() => firebase.DependencyCheck!.IsCompleted, TimeSpan.FromSeconds(10)));
        Assert.True(firebase.Initialized);
        Assert.NotEqual(Environment.CurrentManagedThreadId, firebase.CheckThreadId);
        Assert.Contains(host.Recorder.CallsOf(FirebaseSdk.ServiceName), c => c.Call == "SetAnalyticsCollectionEnabled");

        host.Recorder.Clear();
        FirebaseAnalyticsHandler.LevelNo = () => 9;
        EmberWings.Engine.Scenes.Register("Hangar", "Scenes/Hangar", _ => { });
        EmberWings.Engine.Scenes.LoadAsync("Hangar");
        host.Frames(2);
        // LevelNo is static, so it is reset before the asserts; a failing assert then cannot leave
        // 9 behind for another test.
        FirebaseAnalyticsHandler.LevelNo = () => 0;

        var set = host.Recorder.CallsOf(FirebaseSdk.ServiceName).Where(c => c.Call == "SetUserProperty").ToList();
        Assert.Equal(["previous_scene_name", "current_scene_name", "last_unlocked_level", "version", "player_data"], set.Select(c => (string)c.Arg("name")!));
        var values = set.Select(c => (string)c.Arg("value")!).ToList();
        Assert.Equal(("", "Hangar", "9"), (values[0], values[1], values[2]));
        // The level inside player_data is 1 although LevelNo returned 9, so the two properties do
        // not share a source.
        Assert.Equal(1, JsonDocument.Parse(values[4]).RootElement.GetProperty("lastUnlockedLevel").GetInt32());
    }

    [Fact]
    public void AFailedFirebaseCheckIsLoggedAndTheServiceStaysSilent()
    {
        using var host = new ServiceHost(development: false, script: s => s.Firebase.CheckResult = DependencyStatus.UnavailableMissing);
        host.BootDevice();
        var firebase = Firebase(host);
        Assert.True(SpinWait.SpinUntil(() => firebase.DependencyCheck!.IsCompleted, TimeSpan.FromSeconds(10)));

        host.Seconds(2f);
        firebase.OnActiveSceneChanged("a", "b");

        Assert.False(firebase.Initialized);
        // The message is written from the check's own thread, hence the log that takes lines from
        // any thread.
        Assert.Contains("Could not resolve all Firebase dependencies: UnavailableMissing", host.AnyThreadLog.Lines);
        Assert.DoesNotContain(host.Recorder.CallsOf(FirebaseSdk.ServiceName), c => c.Call is "LogEvent" or "SetUserProperty");
    }

    /// <summary>
    /// A fresh start logs the initialisation, its callback and then the activation. A failed start
    /// ends without activating, and an SDK that is already initialised goes straight to the
    /// activation.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { "[FacebookAnalyticsHandler] Initialize", "[FacebookAnalyticsHandler] Initialize Callback", "[FacebookAnalyticsHandler] Activate App" })]
    [InlineData(false, true, new[] { "[FacebookAnalyticsHandler] Initialize", "[FacebookAnalyticsHandler] Initialize Callback", "[FacebookAnalyticsHandler] Failed to Initialize" })]
    [InlineData(true, false, new[] { "[FacebookAnalyticsHandler] Activate App" })]
    public void FacebookIsStartedOrActivated(bool alreadyInitialized, bool fails, string[] lines)
    {
        using var host = new ServiceHost(development: false, script: s =>
        {
            s.Facebook.FailInitialization = fails;
            if (alreadyInitialized)
            {
                s.Facebook.MarkInitialized();
            }
        });
        host.BootDevice();
        host.Frames(2);

        Assert.Equal(lines, host.Log.Lines.Where(l => l.StartsWith("[FacebookAnalyticsHandler]", StringComparison.Ordinal)));
        Assert.Equal(fails ? 0 : 1, host.Recorder.CallsOf(FacebookSdk.ServiceName).Count(c => c.Call == "ActivateApp"));
    }

    [Fact]
    public void TheRecordingIsWrittenAsJsonLinesBesideTheSaveFilesNotInsideThem()
    {
        using var host = DeviceHost();
        host.Analytics.SendEvent(ParameterMap.New().Set(CommonKeys.EventName, "buy_gun"));

        var path = host.Recorder.FilePath!;
        Assert.Equal(Path.Combine(host.Folder, "Analytics", "analytics.jsonl"), path);
        var lines = File.ReadAllLines(path);
        // The recorder is not cleared in this test, so the file must hold one line for each call
        // since the host was built, boot included. The event is the last thing sent, so its call
        // is the last line.
        Assert.Equal(host.Recorder.Calls.Count, lines.Length);
        Assert.All(lines, l => JsonDocument.Parse(l));
        Assert.Equal("buy_gun", JsonDocument.Parse(lines[^1]).RootElement.GetProperty("args").GetProperty("name").GetString());
    }

    private static ServiceHost DeviceHost()
    {
        var host = new ServiceHost(development: false);
        host.BootDevice();
        // The check ends on a pool thread; once it has, nothing records behind a test's back.
        var firebase = Firebase(host);
        Assert.True(SpinWait.SpinUntil(() => firebase.DependencyCheck!.IsCompleted, TimeSpan.FromSeconds(10)));
        return host;
    }

    /// <summary>
    /// Single throws if the handler is missing or registered twice, so a wrong handler list fails
    /// here at once.
    /// </summary>
    private static FirebaseAnalyticsHandler Firebase(ServiceHost host) => host.Analytics.Handlers.OfType<FirebaseAnalyticsHandler>().Single();

    // A paid impression the way the SDK reports one: a shown ad, or a banner refresh, from its queue on the frame loop.
    private static void Pay(ServiceHost host, string format)
    {
        var sdk = host.AdSdk;
        switch (format)
        {
            case "BANNER":
                // With the interval set to one frame, the next frame makes one refresh fall due.
                // It is then set back to zero so that the final frame delivers the queued event
                // without starting another refresh.
                sdk.Script.BannerRefreshSeconds = ServiceHost.Frame;
                host.Frames(1);
                sdk.Script.BannerRefreshSeconds = 0f;
                break;
            case "INTER":
                host.Ads.ShowInter(() => { });
                // The ad appears during this frame, and there is no placeholder to close before
                // it. An ad must already be loaded, so callers let time pass first.
                host.Frames(1);
                sdk.Placeholder!.Close();
                break;
            default:
                host.Ads.ShowRewarded(_ => { });
                host.Frames(1);
                sdk.Placeholder!.Close();
                break;
        }

        // Events from the close or the refresh wait in the SDK's queue, and this frame hands them
        // to the analytics handlers.
        host.Frames(1);
    }

    /// <summary>
    /// Gives the service, the call and then key=value pairs in the order they were recorded, so
    /// comparing the text also checks the order of the arguments.
    /// </summary>
    private static string Describe(ServiceCall call)
    {
        var args = call.Args.Select(a => $"{a.Key}={Value(a.Value)}");
        return string.Join(' ', new[] { call.Service, call.Call }.Concat(args));
    }

    /// <summary>
    /// Text pairs and mixed pairs need separate arms, because KeyValuePair is a struct and one
    /// sequence type does not match the other. The mixed arm puts quotes around strings only, so a
    /// number stays bare, as in {"value":0.0025}. Numbers are written with the invariant culture to
    /// match the expected text on any machine.
    /// </summary>
    private static string Value(object? value) => value switch
    {
        null => "null",
        string s => s,
        double d => d.ToString(CultureInfo.InvariantCulture),
        IEnumerable<KeyValuePair<string, string>> pairs => JsonSerializer.Serialize(pairs.ToDictionary(p => p.Key, p => p.Value)),
        IEnumerable<KeyValuePair<string, object?>> pairs => "{" + string.Join(',', pairs.Select(p => $"\"{p.Key}\":{(p.Value is string s ? $"\"{s}\"" : Value(p.Value))}")) + "}",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };
}
