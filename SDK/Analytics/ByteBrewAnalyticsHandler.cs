/*
 * Turns the game's named events and the ad SDK's revenue events into ByteBrew calls. SendEvent
 * picks the call by the event's name and reads that event's values from the parameter map.
 * OnCreate starts ByteBrew and subscribes to the revenue events, which go straight to
 * ReportRevenue and not through SendEvent.
 */
using System.Globalization;
using EmberWings.Engine;
using Korin.Services;

namespace SDK;

/// <summary>Reports level progress, purchases, ad offers, the install referrer and ad revenue to ByteBrew.</summary>
public sealed class ByteBrewAnalyticsHandler : Handler, IAnalyticsHandler
{
    [NonSerialized]
    private ByteBrewSdk? byteBrew;

    /// <summary>
    /// Resolved on first use and then kept, so whichever of OnCreate and SendEvent runs first
    /// fetches the instance that later calls share.
    /// </summary>
    private ByteBrewSdk ByteBrew => byteBrew ??= OutsideServices.Current.ByteBrew;

    public void SendEvent(ParameterMap parameterMap)
    {
        ArgumentNullException.ThrowIfNull(parameterMap);
        // A null map throws, but a map without an event name is dropped silently.
        if (!parameterMap.TryGet(CommonKeys.EventName, out var name))
        {
            return;
        }

        // A name without a case here sends nothing, so a new event reaches ByteBrew only once it
        // has its own case.
        switch (name)
        {
            case CommonEventNames.LevelStarted: Progression(parameterMap, ByteBrewProgressionType.Started); break;
            case CommonEventNames.LevelCompleted: Progression(parameterMap, ByteBrewProgressionType.Completed); break;
            case CommonEventNames.LevelFailed: Progression(parameterMap, ByteBrewProgressionType.Failed); break;
            case CustomEventNames.BuyGun: ByteBrew.NewCustomEvent(CustomEventNames.BuyGun); break;
            case CustomEventNames.BuyPlane:
                ByteBrew.NewCustomEvent(CustomEventNames.BuyPlane, [Pair("plane_id", parameterMap.Get(CustomEventKeys.PlaneId))]);
                break;
            case CustomEventNames.InstallInformation:
                ByteBrew.NewCustomEvent(CustomEventNames.InstallInformation, parameterMap.Get(CustomEventKeys.InstallReferrerData).Parameters);
                break;
            case CommonEventNames.Inter:
                ByteBrew.NewCustomEvent("inter", [Pair("ad_source", parameterMap.Get(CustomEventKeys.AdSource))]);
                break;
            case CommonEventNames.Rewarded:
                ByteBrew.NewCustomEvent("rewarded", [Pair("ad_source", parameterMap.Get(CustomEventKeys.AdSource))]);
                break;
        }
    }

    protected override void OnCreate()
    {
        Log.Info("[ByteBrew] Initialized");
        ByteBrew.InitializeByteBrew();
        var ads = OutsideServices.Current.AdSdk;
        // The event that fired decides the format word. ReportRevenue matches these exact strings,
        // and a word it doesn't know counts as a banner.
        ads.InterstitialRevenuePaid += (unit, info) => ReportRevenue(info, "inter");
        ads.RewardedAdRevenuePaid += (unit, info) => ReportRevenue(info, "rewarded");
        ads.BannerRevenuePaid += (unit, info) => ReportRevenue(info, "banner");
    }

    private static KeyValuePair<string, string> Pair(string key, string? value) => new(key, value ?? string.Empty);

    /// <summary>
    /// The invariant culture keeps the stage text the same on every device: level 12 goes out as
    /// stage "12".
    /// </summary>
    private void Progression(ParameterMap parameterMap, ByteBrewProgressionType status) =>
        ByteBrew.NewProgressionEvent(status, "level", parameterMap.Get(CommonKeys.LevelNo).ToString(CultureInfo.InvariantCulture));

    private void ReportRevenue(AdInfo info, string format)
    {
        var type = format switch
        {
            "inter" => ByteBrewAdType.Interstitial,
            "rewarded" => ByteBrewAdType.Reward,
            _ => ByteBrewAdType.Banner,
        };
        // Each paid impression is sent twice: as a typed ad event with numeric revenue, and as a
        // custom event whose values are all text. There 0.0025 stays "0.0025", even where the
        // device's culture writes a decimal comma.
        ByteBrew.TrackAdEvent(type, info.NetworkName, info.AdUnitIdentifier, info.Revenue);
        ByteBrew.NewCustomEvent("ad_impression",
        [
            Pair("network", info.NetworkName),
            Pair("placement", info.Placement),
            Pair("format", info.AdFormat),
            Pair("revenue", info.Revenue.ToString(CultureInfo.InvariantCulture)),
        ]);
    }
}
