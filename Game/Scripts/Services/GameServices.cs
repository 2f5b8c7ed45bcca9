using EmberWings.Engine;

namespace Game;

/// <summary>
/// The few calls the boot and the missions make to outside services: the ad SDK's start and its initialised
/// event, the service start, the install referrer, the level analytics events and the remote values. Kept in
/// one place, so the services behind them can be swapped without touching the game flow; per host, so tests
/// can script them. On the desktop the ad SDK reports at once and no store answers the install referrer.
/// </summary>
public sealed class GameServices
{
    /// <summary>The remote values in force.</summary>
    public RemoteValues Remote { get; set; } = new();

    /// <summary>Starts the ad SDK; <c>onInitialised</c> runs when it reports that initialisation and consent are done.</summary>
    public Action<Action> StartAdSdk { get; set; } = static onInitialised => onInitialised();

    public Action LoadServices { get; set; } = static () => { };

    /// <summary>Asks the store for the install referrer; the callbacks get the referrer or the error text.</summary>
    public Action<Action<string>, Action<string>> RequestInstallReferrer { get; set; } = static (_, _) => { };

    /// <summary>Sends the event "install_information" with the referrer the store reported.</summary>
    public Action<string> SendInstallInformation { get; set; } = static referrer => Log.Info($"[Analytics] install_information {referrer}");

    /// <summary>Sends a level event with its level number and the player's money.</summary>
    public Action<string, int, long> SendLevelEvent { get; set; } = static (name, levelNo, money) => Log.Info($"[Analytics] {name} level {levelNo} money {money}");

    public static GameServices Current => Of(EngineHost.Current);

    public static GameServices Of(EngineHost host) => HostFeature.Get(host, static _ => new GameServices());
}
