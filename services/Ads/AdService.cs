using EmberWings.Engine;

namespace Korin.Services;

/// <summary>
/// The one way the game shows ads. Each interstitial or rewarded request goes to the run mode's ad handler and
/// is guarded by a watchdog, so a back-end that never reports back cannot leave the game waiting.
/// </summary>
public sealed class AdService : Service<AdService>
{
    public const float TapGraceSeconds = 5f;
    public const float InterLimitSeconds = 60f;
    public const float RewardedLimitSeconds = 90f;
    public const string AlreadyShowingMessage = "[AdService] Already showing";

    public AdRuleHandlerBase? adRuleHandler;

    [NonSerialized]
    private CallbackWatchdog interCallbackErrorHandler = new();

    [NonSerialized]
    private CallbackWatchdog rewardedCallbackErrorHandler = new();

    [NonSerialized]
    private IAdHandler.InterClosedCallback? interClosedCallback;

    [NonSerialized]
    private IAdHandler.RewardedCallback? rewardedCallback;

    // Every request gets a number; a close path answers only its own request, so a late answer to an old one
    // can never end a newer one.
    [NonSerialized]
    private int interRequest;

    [NonSerialized]
    private int rewardedRequest;

    public event Action? OnRewardedShown;

    public event Action? OnRewardedClosed;

    public event Action? OnInterShown;

    public event Action? OnInterClosed;

    /// <summary>The back-end, taken at wake-up.</summary>
    public IAdHandler? Handler { get; set; }

    public bool ShowingInter { get; private set; }

    public bool ShowingRewarded { get; private set; }

    public bool ShowingBanner { get; private set; }

    public bool ShowingAd => ShowingInter || ShowingRewarded;

    internal CallbackWatchdog InterWatchdog => interCallbackErrorHandler;

    internal CallbackWatchdog RewardedWatchdog => rewardedCallbackErrorHandler;

    public bool ShowInter(IAdHandler.InterClosedCallback? interClosedCallback) => ShowInter(ParameterMap.New(), interClosedCallback);

    /// <summary>True when an interstitial went to the back-end; false when skipped or none was loaded, and then the callback has already run.</summary>
    public bool ShowInter(ParameterMap parameterMap, IAdHandler.InterClosedCallback? interClosedCallback)
    {
        ArgumentNullException.ThrowIfNull(parameterMap);
        Log.Info($"[AdService] Show Inter {parameterMap}");
        if (ShowingInter)
        {
            // The request on screen keeps its callback and its watchdog; this one is answered as not shown.
            Log.Warning(AlreadyShowingMessage);
            interClosedCallback?.Invoke();
            return false;
        }

        ShowingInter = true;
        var shown = false;
        if (SkipInter())
        {
            Log.Info("[AdService] Skip Inter");
        }
        else if (Handler is null || !Handler.HasInter())
        {
            Log.Info("[AdService] No Inter");
        }
        else
        {
            shown = true;
        }

        if (!shown)
        {
            ShowingInter = false;
            interClosedCallback?.Invoke();
            return false;
        }

        this.interClosedCallback = interClosedCallback;
        var request = ++interRequest;
        void Close() => CloseInter(request);
        OnInterShown?.Invoke();
        interCallbackErrorHandler.Start(inter: true, TapGraceSeconds, InterLimitSeconds, Close);
        interCallbackErrorHandler.Step();
        if (ShowingInter && interRequest == request)
        {
            Handler!.ShowInter(parameterMap, Close);
        }

        return true;
    }

    public bool ShowRewarded(IAdHandler.RewardedCallback? rewardedCallback) => ShowRewarded(ParameterMap.New(), rewardedCallback);

    /// <summary>True when a rewarded ad went to the back-end; false when none was loaded, and then the callback is never called.</summary>
    public bool ShowRewarded(ParameterMap parameterMap, IAdHandler.RewardedCallback? rewardedCallback)
    {
        ArgumentNullException.ThrowIfNull(parameterMap);
        Log.Info($"[AdService] Show Rewarded {parameterMap}");
        if (ShowingRewarded)
        {
            Log.Warning(AlreadyShowingMessage);
            return false;
        }

        ShowingRewarded = true;
        if (Handler is null || !Handler.HasRewarded())
        {
            Log.Info("[AdService] No Rewarded");
            ShowingRewarded = false;
            return false;
        }

        this.rewardedCallback = rewardedCallback;
        var request = ++rewardedRequest;
        void Close(bool watched) => CloseRewarded(request, watched);

        // An ad that never reports back counts as watched: the player sat through whatever was on screen.
        void CloseByWatchdog() => CloseRewarded(request, watched: true);
        OnRewardedShown?.Invoke();
        rewardedCallbackErrorHandler.Start(inter: false, TapGraceSeconds, RewardedLimitSeconds, CloseByWatchdog);
        rewardedCallbackErrorHandler.Step();
        if (ShowingRewarded && rewardedRequest == request)
        {
            Handler.ShowRewarded(parameterMap, Close);
        }

        return true;
    }

    public bool HasInter() => Handler?.HasInter() ?? false;

    public bool HasRewarded() => Handler?.HasRewarded() ?? false;

    public float GetBannerHeight() => Handler?.GetBannerHeight() ?? 0f;

    public void ShowBanner()
    {
        if (ShowingBanner)
        {
            return;
        }

        ShowingBanner = true;
        Handler?.ShowBanner();
    }

    public void HideBanner()
    {
        if (!ShowingBanner)
        {
            return;
        }

        ShowingBanner = false;
        Handler?.HideBanner();
    }

    public bool SkipInter() => adRuleHandler is not null && adRuleHandler.SkipInter();

    protected override void OnCreate()
    {
        Handler = GetHandler<IAdHandler>();
        if (Handler is null)
        {
            Log.Error("[AdService] No ad handler is switched on for this run mode; every ad request is answered as not available");
        }
    }

    protected override void OnUpdate()
    {
        interCallbackErrorHandler.Step();
        rewardedCallbackErrorHandler.Step();
    }

    private void CloseInter(int request)
    {
        if (!ShowingInter || request != interRequest)
        {
            return;
        }

        ServiceDevice.Current.SetOrientationPortrait();
        ShowingInter = false;
        var callback = interClosedCallback;
        interClosedCallback = null;
        callback?.Invoke();
        OnInterClosed?.Invoke();
        interCallbackErrorHandler.Stop();
    }

    private void CloseRewarded(int request, bool watched)
    {
        if (!ShowingRewarded || request != rewardedRequest)
        {
            return;
        }

        ServiceDevice.Current.SetOrientationPortrait();
        ShowingRewarded = false;
        var callback = rewardedCallback;
        rewardedCallback = null;
        callback?.Invoke(watched);
        OnRewardedClosed?.Invoke();
        rewardedCallbackErrorHandler.Stop();
    }
}
