using EmberWings.Engine;

namespace SDK;

/// <summary>
/// The ad-mediation SDK as the game uses it: start-up, a banner, interstitial and rewarded ads, revenue
/// reports, a debugger and the consent flow. Loads and shows are answered later by events, and every event
/// arrives on the main thread, from the frame loop.
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>Raised once, after initialisation and the user's consent flow are done.</summary>
    event Action<SdkConfiguration>? Initialized;

    event Action<string, AdInfo>? InterstitialLoaded;

    event Action<string, AdError>? InterstitialLoadFailed;

    event Action<string, AdInfo>? InterstitialDisplayed;

    event Action<string, AdInfo>? InterstitialClicked;

    event Action<string, AdInfo>? InterstitialHidden;

    event Action<string, AdError, AdInfo>? InterstitialDisplayFailed;

    event Action<string, AdInfo>? InterstitialRevenuePaid;

    event Action<string, AdInfo>? RewardedAdLoaded;

    event Action<string, AdError>? RewardedAdLoadFailed;

    event Action<string, AdInfo>? RewardedAdDisplayed;

    event Action<string, AdInfo>? RewardedAdClicked;

    event Action<string, AdInfo>? RewardedAdHidden;

    event Action<string, AdError, AdInfo>? RewardedAdDisplayFailed;

    event Action<string, AdInfo>? RewardedAdRevenuePaid;

    event Action<string, AdReward, AdInfo>? RewardedAdReceivedReward;

    event Action<string, AdInfo>? BannerRevenuePaid;

    bool IsInitialized { get; }

    /// <summary>The configuration reported with <see cref="Initialized"/>; null before.</summary>
    SdkConfiguration? Configuration { get; }

    void SetSdkKey(string sdkKey);

    void Initialize();

    void CreateBanner(string adUnitId, BannerPosition position);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    void StartBannerAutoRefresh(string adUnitId);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId);

    void ShowMediationDebugger();

    /// <summary>Shows the consent flow again; the callback gets the error, or null when there was none.</summary>
    void ShowConsentFlowForExistingUser(Action<string?> onCompleted);
}
