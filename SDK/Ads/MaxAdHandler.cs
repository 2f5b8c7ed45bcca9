using System.Collections;
using EmberWings.Engine;
using Korin.Services;

namespace SDK;

/// <summary>
/// The device ad back-end over the ad-mediation SDK: a banner at the bottom for the whole run, one interstitial
/// and one rewarded ad kept loaded (reloaded after every show, failed loads retried with a doubling wait),
/// and the SDK's events turned into the one-shot callbacks the ad service hands over.
/// </summary>
public sealed class MaxAdHandler : Handler, IAdHandler
{
    public const string TestAdUnitId = "test";
    public const float InitializationTimeoutSeconds = 10f;

    [NonSerialized]
    private IAdHandler.InterClosedCallback? onInterClosed;

    [NonSerialized]
    private IAdHandler.RewardedCallback? onRewardedClosed;

    [NonSerialized]
    private int interRetryAttempt;

    [NonSerialized]
    private int rewardedRetryAttempt;

    [NonSerialized]
    private bool giveReward;

    [NonSerialized]
    private ScaledDelays retries = new();

    [NonSerialized]
    private IAdMediationSdk? sdk;

    /// <summary>The ad unit in use for interstitials: "test" until <see cref="StartInitialization"/> picks the platform's.</summary>
    public static string InterAdId => OutsideServices.Current.ChosenAdUnits?.Inter ?? TestAdUnitId;

    public static string RewardedAdId => OutsideServices.Current.ChosenAdUnits?.Rewarded ?? TestAdUnitId;

    public static string BannerAdId => OutsideServices.Current.ChosenAdUnits?.Banner ?? TestAdUnitId;

    /// <summary>The ad-mediation SDK of this run.</summary>
    public static IAdMediationSdk Sdk => OutsideServices.Current.AdSdk;

    public int InterRetryAttempt => interRetryAttempt;

    public int RewardedRetryAttempt => rewardedRetryAttempt;

    /// <summary>Picks the platform's ad units, hands the SDK its key and starts it. Boot calls this before the handler exists.</summary>
    public static void StartInitialization()
    {
        Log.Info("[MaxAdHandler] StartInitialization");
        var services = OutsideServices.Current;
        var settings = services.AdSettings;
        if (ServiceDevice.Current.IsAndroid)
        {
            services.ChosenAdUnits = new AdUnits(settings.AndroidInterId, settings.AndroidRewardedId, settings.AndroidBannerId);
        }
        else
        {
            // Every platform but Android uses the iOS units, the desktop too.
            services.ChosenAdUnits = new AdUnits(settings.IOSInterId, settings.IOSRewardedId, settings.IOSBannerId);
        }

        services.AdSdk.SetSdkKey(settings.SDKKey);
        services.AdSdk.Initialize();
    }

    /// <summary>
    /// A routine for boot: lasts until the SDK reports its initialisation. An SDK that stays silent past the
    /// timeout (real seconds) is logged once, and the wait goes on, as boot needs the SDK before it goes on.
    /// </summary>
    public static IEnumerator WaitForInitialization(float timeoutSeconds = InitializationTimeoutSeconds)
    {
        var waited = 0f;
        var warned = false;
        while (!Sdk.IsInitialized)
        {
            waited += Time.UnscaledDeltaTime;
            if (!warned && waited >= timeoutSeconds)
            {
                warned = true;
                Log.Warning($"[MaxAdHandler] The ad SDK has not reported its initialisation after {timeoutSeconds:0.#} s; still waiting");
            }

            yield return null;
        }
    }

    public void ShowInter(ParameterMap parameterMap, IAdHandler.InterClosedCallback interClosedCallback)
    {
        onInterClosed = interClosedCallback;
        if (Ads.IsInterstitialReady(InterAdId))
        {
            Ads.ShowInterstitial(InterAdId);
            return;
        }

        CloseInter();
    }

    public void ShowRewarded(ParameterMap parameterMap, IAdHandler.RewardedCallback rewardedCallback)
    {
        onRewardedClosed = rewardedCallback;
        giveReward = false;
        if (Ads.IsRewardedAdReady(RewardedAdId))
        {
            Ads.ShowRewardedAd(RewardedAdId);
            return;
        }

        var callback = onRewardedClosed;
        onRewardedClosed = null;
        callback?.Invoke(false);
    }

    public void ShowBanner() => Ads.ShowBanner(BannerAdId);

    public void HideBanner() => Ads.HideBanner(BannerAdId);

    public bool HasRewarded() => Ads.IsRewardedAdReady(RewardedAdId);

    public bool HasInter() => Ads.IsInterstitialReady(InterAdId);

    public float GetBannerHeight()
    {
        var device = ServiceDevice.Current;
        return BannerMetrics.HeightPixels(device.Dpi, device.ScreenHeight);
    }

    /// <summary>Seconds before the next load after <paramref name="attempt"/> failures in a row: 2, 4, 8 ... 64, then 64.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(6, attempt));

    protected override void OnCreate()
    {
        sdk = Sdk;
        Ads.CreateBanner(BannerAdId, BannerPosition.BottomCenter);
        Ads.SetBannerBackgroundColor(BannerAdId, Color.Black);
        Ads.StartBannerAutoRefresh(BannerAdId);
        Ads.ShowBanner(BannerAdId);

        Ads.InterstitialLoaded += OnInterLoaded;
        Ads.InterstitialLoadFailed += OnInterLoadFailed;
        Ads.InterstitialDisplayed += Ignore;
        Ads.InterstitialClicked += Ignore;
        Ads.InterstitialHidden += OnInterHidden;
        Ads.InterstitialDisplayFailed += OnInterDisplayFailed;
        Ads.LoadInterstitial(InterAdId);

        Ads.RewardedAdLoaded += OnRewardedLoaded;
        Ads.RewardedAdLoadFailed += OnRewardedLoadFailed;
        Ads.RewardedAdDisplayed += Ignore;
        Ads.RewardedAdClicked += Ignore;
        Ads.RewardedAdRevenuePaid += Ignore;
        Ads.RewardedAdReceivedReward += OnRewardedReceivedReward;
        Ads.RewardedAdHidden += OnRewardedHidden;
        Ads.RewardedAdDisplayFailed += OnRewardedDisplayFailed;
        Ads.LoadRewardedAd(RewardedAdId);
    }

    protected override void OnUpdate() => retries.Step();

    protected override void OnDestroyed()
    {
        if (sdk is null)
        {
            return;
        }

        sdk.InterstitialLoaded -= OnInterLoaded;
        sdk.InterstitialLoadFailed -= OnInterLoadFailed;
        sdk.InterstitialDisplayed -= Ignore;
        sdk.InterstitialClicked -= Ignore;
        sdk.InterstitialHidden -= OnInterHidden;
        sdk.InterstitialDisplayFailed -= OnInterDisplayFailed;
        sdk.RewardedAdLoaded -= OnRewardedLoaded;
        sdk.RewardedAdLoadFailed -= OnRewardedLoadFailed;
        sdk.RewardedAdDisplayed -= Ignore;
        sdk.RewardedAdClicked -= Ignore;
        sdk.RewardedAdRevenuePaid -= Ignore;
        sdk.RewardedAdReceivedReward -= OnRewardedReceivedReward;
        sdk.RewardedAdHidden -= OnRewardedHidden;
        sdk.RewardedAdDisplayFailed -= OnRewardedDisplayFailed;
    }

    private IAdMediationSdk Ads => sdk ??= Sdk;

    private static void Ignore(string adUnitId, AdInfo info)
    {
    }

    private void OnInterLoaded(string adUnitId, AdInfo info) => interRetryAttempt = 0;

    private void OnInterLoadFailed(string adUnitId, AdError error)
    {
        interRetryAttempt++;
        retries.Start(RetryDelay(interRetryAttempt), () => Ads.LoadInterstitial(InterAdId));
    }

    private void OnInterHidden(string adUnitId, AdInfo info)
    {
        Ads.LoadInterstitial(InterAdId);
        CloseInter();
    }

    private void OnInterDisplayFailed(string adUnitId, AdError error, AdInfo info)
    {
        CloseInter();
        Ads.LoadInterstitial(InterAdId);
    }

    private void CloseInter()
    {
        var callback = onInterClosed;
        onInterClosed = null;
        callback?.Invoke();
    }

    private void OnRewardedLoaded(string adUnitId, AdInfo info) => rewardedRetryAttempt = 0;

    private void OnRewardedLoadFailed(string adUnitId, AdError error)
    {
        rewardedRetryAttempt++;
        retries.Start(RetryDelay(rewardedRetryAttempt), () => Ads.LoadRewardedAd(RewardedAdId));
    }

    private void OnRewardedReceivedReward(string adUnitId, AdReward reward, AdInfo info) => giveReward = true;

    private void OnRewardedHidden(string adUnitId, AdInfo info)
    {
        Ads.LoadRewardedAd(RewardedAdId);
        CloseRewarded(giveReward);
    }

    private void OnRewardedDisplayFailed(string adUnitId, AdError error, AdInfo info)
    {
        Ads.LoadRewardedAd(RewardedAdId);
        // An ad that never showed earned nothing; answering now spares the player the watchdog's wait, which
        // would count the silence as watched.
        CloseRewarded(false);
    }

    private void CloseRewarded(bool watched)
    {
        var callback = onRewardedClosed;
        onRewardedClosed = null;
        giveReward = false;
        callback?.Invoke(watched);
    }
}
