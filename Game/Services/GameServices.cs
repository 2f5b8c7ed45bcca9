using EmberWings.Engine;
using Korin.Services;
using SDK;

namespace Game.Services;

/// <summary>
/// The few calls the boot and the missions make to outside services: the ad SDK's start and its initialised
/// event, the service start, the install referrer, the level analytics events and the remote values. Kept in
/// one place so the game flow reads as the game's own; per host, so tests can script any of them.
/// </summary>
public sealed class GameServices
{
    private RemoteValues? remote;

    /// <summary>The remote values in force: those the analytics service reported (defaults until then), unless a test set its own.</summary>
    public RemoteValues Remote
    {
        get => remote ?? FromRemoteConfig(GameAnalyticsAnalyticsHandler.RemoteConfigSettings);
        set => remote = value;
    }

    /// <summary>Starts the ad SDK; the callback runs when it reports that initialisation and consent are done.</summary>
    public Action<Action> StartAdSdk { get; set; } = static onInitialised =>
    {
        var sdk = MaxAdHandler.Sdk;
        if (sdk.IsInitialized)
        {
            onInitialised();
            return;
        }

        sdk.Initialized += _ => onInitialised();
        MaxAdHandler.StartInitialization();
    };

    public Action LoadServices { get; set; } = ServiceProvider.LoadServices;

    /// <summary>
    /// Asks the store for the install referrer; the callbacks get the referrer's text or the error text. A
    /// referrer that arrives is also sent as the event "install_information".
    /// </summary>
    public Action<Action<string>, Action<string>> RequestInstallReferrer { get; set; } = static (onSuccess, onError) =>
        OutsideServices.Current.InstallReferrer.GetInstallReferrer(
            record =>
            {
                onSuccess(record.ToString());
                AnalyticsService.Instance?.SendEvent(ParameterMap.New()
                    .Set(CommonKeys.EventName, CustomEventNames.InstallInformation)
                    .Set(CustomEventKeys.InstallReferrerData, record));
            },
            onError);

    /// <summary>Sends a level event with its level number and the player's money.</summary>
    public Action<string, int, long> SendLevelEvent { get; set; } = static (name, levelNo, money) =>
        AnalyticsService.Instance?.SendEvent(ParameterMap.New()
            .Set(CommonKeys.EventName, name)
            .Set(CommonKeys.LevelNo, levelNo)
            .Set(CustomEventKeys.Money, money));

    public static GameServices Current => Of(EngineHost.Current);

    public static GameServices Of(EngineHost host) => HostFeature.Get(host, static _ => new GameServices());

    private static RemoteValues FromRemoteConfig(GARemoteConfigSettings settings) => new()
    {
        customLevelList = settings.customLevelList,
        incomeMultiplier = settings.incomeMultiplier,
        enemyHealthMultiplier = settings.enemyHealthMultiplier,
        enemyDamageMultiplier = settings.enemyDamageMultiplier,
        freePlanePopupInterval = settings.freePlanePopupInterval,
    };
}
