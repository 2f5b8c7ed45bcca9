namespace Korin.Services;

/// <summary>An ad back-end: the one that the service object switches on for the run mode.</summary>
public interface IAdHandler
{
    delegate void InterClosedCallback();

    delegate void RewardedCallback(bool watched);

    /// <summary>Shows an interstitial and calls the callback once when it has closed.</summary>
    void ShowInter(ParameterMap parameterMap, InterClosedCallback interClosedCallback);

    /// <summary>Shows a rewarded ad and calls the callback once with whether it was watched.</summary>
    void ShowRewarded(ParameterMap parameterMap, RewardedCallback rewardedCallback);

    void ShowBanner();

    void HideBanner();

    /// <summary>A rewarded ad is loaded and can be shown now.</summary>
    bool HasRewarded();

    /// <summary>An interstitial is loaded and can be shown now.</summary>
    bool HasInter();

    /// <summary>The banner's height in screen pixels.</summary>
    float GetBannerHeight();
}
