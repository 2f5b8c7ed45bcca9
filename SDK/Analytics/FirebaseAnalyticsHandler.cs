using System.Globalization;
using EmberWings.Engine;
using Korin.Services;

namespace SDK;

/// <summary>
/// Reports ad revenue and, at every change of the active scene, the player's state as user properties to
/// Firebase, once its dependency check has succeeded; before then both are dropped.
/// </summary>
public sealed class FirebaseAnalyticsHandler : Handler, IAnalyticsHandler
{
    // Written by the dependency check's continuation on a pool thread, read on the main thread.
    [NonSerialized]
    private volatile bool initialized;

    [NonSerialized]
    private volatile int checkThreadId;

    [NonSerialized]
    private FirebaseSdk? firebase;

    [NonSerialized]
    private Task? check;

    /// <summary>The mission level being played, for the "last_unlocked_level" property; the scene manager supplies it.</summary>
    public static Func<int> LevelNo
    {
        get => PlayerFacts.Current.LevelNo;
        set => PlayerFacts.Current.LevelNo = value;
    }

    public bool Initialized => initialized;

    /// <summary>The managed thread the dependency check finished on; 0 before.</summary>
    internal int CheckThreadId => checkThreadId;

    /// <summary>The dependency check and what it set off; null before wake-up.</summary>
    internal Task? DependencyCheck => check;

    public void SendEvent(ParameterMap parameterMap)
    {
    }

    /// <summary>Sets the five user properties for a change from <paramref name="previous"/> to <paramref name="current"/>.</summary>
    public void OnActiveSceneChanged(string previous, string current)
    {
        if (!initialized)
        {
            return;
        }

        var sdk = Firebase;
        sdk.SetUserProperty("previous_scene_name", previous);
        sdk.SetUserProperty("current_scene_name", current);
        sdk.SetUserProperty("last_unlocked_level", LevelNo().ToString(CultureInfo.InvariantCulture));
        sdk.SetUserProperty("version", Application.Version);
        sdk.SetUserProperty("player_data", PlayerFacts.Current.RecordJson());
    }

    protected override void OnCreate()
    {
        var sdk = Firebase;
        check = sdk.CheckAndFixDependenciesAsync().ContinueWith(task => OnDependenciesChecked(task, sdk), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        var ads = OutsideServices.Current.AdSdk;
        ads.InterstitialRevenuePaid += (unit, info) => ReportRevenue(info, "Fullscreen");
        ads.RewardedAdRevenuePaid += (unit, info) => ReportRevenue(info, "Rewarded Video");
        ads.BannerRevenuePaid += (unit, info) => ReportRevenue(info, "Banner");
        // The service object outlives every scene, so it hears each change of the active one.
        Scenes.ActiveSceneChanged += OnSceneChanged;
    }

    protected override void OnDestroyed() => Scenes.ActiveSceneChanged -= OnSceneChanged;

    private void OnSceneChanged(Scene previous, Scene current) => OnActiveSceneChanged(previous.Name, current.Name);

    private FirebaseSdk Firebase => firebase ??= OutsideServices.Current.Firebase;

    // Runs on a pool thread: it touches nothing of the scene, and logs only through the thread-safe log.
    private void OnDependenciesChecked(Task<DependencyStatus> task, FirebaseSdk sdk)
    {
        checkThreadId = Environment.CurrentManagedThreadId;
        sdk.SetAnalyticsCollectionEnabled(true);
        if (task.IsFaulted || task.Result != DependencyStatus.Available)
        {
            var status = task.IsFaulted ? task.Exception!.GetBaseException().Message : task.Result.ToString();
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
            return;
        }

        _ = sdk.DefaultInstance;
        initialized = true;
    }

    private void ReportRevenue(AdInfo info, string format)
    {
        if (!initialized)
        {
            return;
        }

        Firebase.LogEvent(
            "ad_impression",
            new FirebaseParameter("ad_platform", "applovin_max"),
            new FirebaseParameter("ad_source", info.NetworkName),
            new FirebaseParameter("ad_unit_name", info.AdUnitIdentifier),
            new FirebaseParameter("ad_format", format),
            new FirebaseParameter("value", info.Revenue),
            new FirebaseParameter("currency", "USD"));
    }
}
