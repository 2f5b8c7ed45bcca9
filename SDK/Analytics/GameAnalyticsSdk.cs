namespace SDK;

/// <summary>
/// The GameAnalytics service, on the desktop: its calls are recorded, it reports the ad impressions of the
/// ad-mediation SDK it is subscribed to, and it serves the remote values of <see cref="Remote"/>.
/// </summary>
public sealed class GameAnalyticsSdk(ServiceRecorder recorder, RemoteValues remote)
{
    public const string ServiceName = "GameAnalytics";

    /// <summary>The settings' build list: one entry per platform the game is built for.</summary>
    public List<string> Build { get; } = ["0.0.0"];

    public RemoteValues Remote { get; } = remote;

    public bool IsInitialized { get; private set; }

    public void RequestTrackingAuthorization(IGameAnalyticsATTListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        recorder.Record(ServiceName, "RequestTrackingAuthorization");
        // A desktop has no tracking prompt; it answers as a user who allowed it would.
        listener.GameAnalyticsATTListenerAuthorized();
    }

    public void Initialize()
    {
        recorder.Record(ServiceName, "Initialize", ("build", Build.ToArray()));
        if (!IsInitialized)
        {
            IsInitialized = true;
            Remote.Start();
        }
    }

    /// <summary>Reports every paid impression of <paramref name="sdk"/> as the service's own ad-impression event.</summary>
    public void SubscribeAdImpressions(IAdMediationSdk sdk)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        recorder.Record(ServiceName, "SubscribeAdImpressions");
        sdk.InterstitialRevenuePaid += (unit, info) => Impression(info);
        sdk.RewardedAdRevenuePaid += (unit, info) => Impression(info);
        sdk.BannerRevenuePaid += (unit, info) => Impression(info);
    }

    public void NewProgressionEvent(GAProgressionStatus status, string progression01, string progression02) =>
        recorder.Record(ServiceName, "NewProgressionEvent", ("status", status.ToString()), ("progression01", progression01), ("progression02", progression02));

    public void NewBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) =>
        recorder.Record(ServiceName, "NewBusinessEvent", ("currency", currency), ("amount", amount), ("itemType", itemType), ("itemId", itemId), ("cartType", cartType));

    public bool IsRemoteConfigsReady() => Remote.IsReady;

    public string GetRemoteConfigsValueAsString(string key, string defaultValue) => Remote.Get(key, defaultValue);

    private void Impression(AdInfo info) =>
        recorder.Record(ServiceName, "AdImpression", ("network", info.NetworkName), ("adUnitId", info.AdUnitIdentifier), ("format", info.AdFormat), ("revenue", info.Revenue));
}
