using System.Globalization;
using EmberWings.Engine;
using Korin.Services;

namespace SDK;

/// <summary>
/// Reports level progress and ad revenue to GameAnalytics, and copies its remote values into
/// <see cref="RemoteConfigSettings"/> once, in the first frame in which they are ready.
/// </summary>
public sealed class GameAnalyticsAnalyticsHandler : Handler, IAnalyticsHandler, IGameAnalyticsATTListener
{
    [NonSerialized]
    private GameAnalyticsSdk? gameAnalytics;

    [NonSerialized]
    private bool remoteConfigPending;

    // One engine host runs per thread, and each run has its own record.
    /// <summary>The one remote-configuration record of the run; updated in place, never replaced.</summary>
    public static GARemoteConfigSettings RemoteConfigSettings
    {
        get => OutsideServices.Current.RemoteConfigSettings;
        set => OutsideServices.Current.RemoteConfigSettings = value;
    }

    /// <summary>Whether the start routine still waits for the remote values.</summary>
    public bool RemoteConfigPending => remoteConfigPending;

    private GameAnalyticsSdk GameAnalytics => gameAnalytics ??= OutsideServices.Current.GameAnalytics;

    public void SendEvent(ParameterMap parameterMap)
    {
        ArgumentNullException.ThrowIfNull(parameterMap);
        if (!parameterMap.TryGet(CommonKeys.EventName, out var name))
        {
            return;
        }

        GAProgressionStatus status;
        switch (name)
        {
            case CommonEventNames.LevelStarted: status = GAProgressionStatus.Start; break;
            case CommonEventNames.LevelCompleted: status = GAProgressionStatus.Complete; break;
            case CommonEventNames.LevelFailed: status = GAProgressionStatus.Fail; break;
            default: return;
        }

        GameAnalytics.NewProgressionEvent(status, Application.Version, parameterMap.Get(CommonKeys.LevelNo).ToString("D5", CultureInfo.InvariantCulture));
    }

    /// <summary>Copies the served remote values into the record and logs it; a value that does not parse ends the update.</summary>
    public void UpdateConfig()
    {
        var sdk = GameAnalytics;
        if (RemoteConfigParser.Update(RemoteConfigSettings, sdk.GetRemoteConfigsValueAsString))
        {
            Log.Info("[GameAnalyticsHandler] RemoteConfig: " + RemoteConfigParser.ToJson(RemoteConfigSettings));
        }
    }

    public void GameAnalyticsATTListenerNotDetermined() => InitializeSdk();

    public void GameAnalyticsATTListenerRestricted() => InitializeSdk();

    public void GameAnalyticsATTListenerDenied() => InitializeSdk();

    public void GameAnalyticsATTListenerAuthorized() => InitializeSdk();

    protected override void OnCreate()
    {
        var sdk = GameAnalytics;
        for (var i = 0; i < sdk.Build.Count; i++)
        {
            sdk.Build[i] = Application.Version;
        }

        if (ServiceDevice.Current.IsIOS)
        {
            sdk.RequestTrackingAuthorization(this);
        }
        else
        {
            InitializeSdk();
        }

        var ads = OutsideServices.Current.AdSdk;
        sdk.SubscribeAdImpressions(ads);
        ads.InterstitialRevenuePaid += (unit, info) => ReportRevenue(info, "Fullscreen");
        ads.RewardedAdRevenuePaid += (unit, info) => ReportRevenue(info, "Rewarded Video");
        ads.BannerRevenuePaid += (unit, info) => ReportRevenue(info, "Banner");
        remoteConfigPending = true;
    }

    // The start routine: asks once per frame, for as long as it takes, and updates once.
    protected override void OnUpdate()
    {
        if (!remoteConfigPending || !GameAnalytics.IsRemoteConfigsReady())
        {
            return;
        }

        remoteConfigPending = false;
        UpdateConfig();
    }

    /// <summary>The business amount of a revenue: its hundred-thousandths, truncated.</summary>
    public static int BusinessAmount(double revenue) => (int)(revenue * 100000);

    private void InitializeSdk() => GameAnalytics.Initialize();

    private void ReportRevenue(AdInfo info, string format) =>
        GameAnalytics.NewBusinessEvent("USD", BusinessAmount(info.Revenue), "ad", format, "none");
}
