using Game.Boot;
using Korin.Services;
using SDK;

namespace Game.Interface.Popups;

/// <summary>
/// The result popups' ad requests with their analytics events. The callbacks handed in only record the answer:
/// a back-end may answer inside the call, and the popups act on answers at their own next step, never inside a
/// walk over entities.
/// </summary>
public static class MissionAds
{
    public const string LevelCompleteSource = "level_complete";
    public const string LevelCompleteDoubleSource = "level_complete_double";
    public const string NewPlaneSource = "new_plane";
    public const string ReviveSource = "revive";
    public const string SkipSource = "skip";
    public const string RestartSource = "restart";

    public static bool HasRewarded() => AdService.Instance?.HasRewarded() ?? false;

    public static bool HasInter() => AdService.Instance?.HasInter() ?? false;

    /// <summary>Sends "rewarded_common" for <paramref name="source"/> and shows the ad; false when none went to the back-end (the callback never comes).</summary>
    public static bool ShowRewarded(string source, bool withLevelNo, IAdHandler.RewardedCallback answered)
    {
        var map = Event(CommonEventNames.Rewarded, source, withLevelNo);
        AnalyticsService.Instance?.SendEvent(map);
        return AdService.Instance?.ShowRewarded(map, answered) ?? false;
    }

    /// <summary>Sends "inter_common" for <paramref name="source"/> and shows the interstitial; <paramref name="closed"/> comes once, also when none was shown.</summary>
    public static void ShowInter(string source, bool withLevelNo, IAdHandler.InterClosedCallback closed)
    {
        var map = Event(CommonEventNames.Inter, source, withLevelNo);
        AnalyticsService.Instance?.SendEvent(map);
        if (AdService.Instance is { } ads)
        {
            ads.ShowInter(map, closed);
        }
        else
        {
            closed();
        }
    }

    // The level number, where the event has one, comes before the ad source, as the analytics side reads them.
    private static ParameterMap Event(string name, string source, bool withLevelNo)
    {
        var map = ParameterMap.New().Set(CommonKeys.EventName, name);
        if (withLevelNo)
        {
            map.Set(CommonKeys.LevelNo, CustomSceneManager.LevelNo);
        }

        return map.Set(CustomEventKeys.AdSource, source);
    }
}
