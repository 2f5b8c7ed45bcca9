using System.Globalization;
using Game.Boot;
using Game.Weapons;
using Korin.Ecs;
using Korin.Services;
using SDK;

namespace Game.Hangar.Board;

/// <summary>
/// The hangar's calls to the outside services and the scene flow: rewarded ads, analytics, the level loads and
/// the remote map switch, and the bonus text of a mounted item. Injected into the hangar world, so a test can
/// script each one; the defaults call the real services.
/// </summary>
public sealed class HangarHooks
{
    /// <summary>The floating text an item shows when it is put into an equipment cell, or none.</summary>
    public Func<Entity, string?> equipText = static item =>
        item.HasComponent<ShieldComp>() ? string.Format(CultureInfo.InvariantCulture, "+{0} ARMOR", item.GetComponent<ShieldComp>().amount)
        : item.HasComponent<EngineComp>() ? string.Format(CultureInfo.InvariantCulture, "+{0} SPEED", item.GetComponent<EngineComp>().extraSpeed)
        : null;

    public Func<bool> hasRewarded = static () => AdService.Instance?.HasRewarded() ?? false;

    /// <summary>
    /// Sends "rewarded_common" for the ad source and shows a rewarded ad; the callback tells whether it was
    /// watched. False when no ad went out, and then the callback never comes.
    /// </summary>
    public Func<string, IAdHandler.RewardedCallback, bool> showRewarded = static (source, done) =>
    {
        var map = ParameterMap.New().Set(CommonKeys.EventName, CommonEventNames.Rewarded).Set(CustomEventKeys.AdSource, source);
        AnalyticsService.Instance?.SendEvent(map);
        return AdService.Instance?.ShowRewarded(map, done) ?? false;
    };

    /// <summary>Sends an analytics event with the player's money and the last level number.</summary>
    public Action<string, long, int> sendProgressEvent = static (name, money, levelNo) =>
        AnalyticsService.Instance?.SendEvent(ParameterMap.New().Set(CommonKeys.EventName, name).Set(CustomEventKeys.Money, money).Set(CommonKeys.LevelNo, levelNo));

    /// <summary>Sends a bare analytics event.</summary>
    public Action<string> sendEvent = static name => AnalyticsService.Instance?.SendEvent(ParameterMap.New().Set(CommonKeys.EventName, name));

    /// <summary>Sends "buy_plane" for a plane id.</summary>
    public Action<string> sendPlaneBought = static planeId =>
        AnalyticsService.Instance?.SendEvent(ParameterMap.New().Set(CommonKeys.EventName, CustomEventNames.BuyPlane).Set(CustomEventKeys.PlaneId, planeId));

    /// <summary>The number of the mission loaded last in this run, 0 before any.</summary>
    public Func<int> levelNo = static () => CustomSceneManager.LevelNo;

    /// <summary>The remote switch: after take-off, the campaign map before the level.</summary>
    public Func<bool> showMap = static () => SDK.GameAnalyticsAnalyticsHandler.RemoteConfigSettings.showMap;

    public Action loadLastUnlockedLevel = CustomSceneManager.LoadLastUnlockedLevel;
}
