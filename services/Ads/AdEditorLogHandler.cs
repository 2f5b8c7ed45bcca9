/*
 * Stands in for an ad network by logging each request and running its callback before the show
 * call returns, so AdService has already closed the request when its own call returns.
 */
using EmberWings.Engine;

namespace Korin.Services;

/// <summary>A development ad back-end that only logs, answering every request at once (rewarded as watched).</summary>
public sealed class AdEditorLogHandler : Handler, IAdHandler
{
    public void ShowInter(ParameterMap parameterMap, IAdHandler.InterClosedCallback interClosedCallback)
    {
        Log.Info($"[AdEditorLogHandler] ShowInter {parameterMap}");
        interClosedCallback?.Invoke();
    }

    public void ShowRewarded(ParameterMap parameterMap, IAdHandler.RewardedCallback rewardedCallback)
    {
        Log.Info($"[AdEditorLogHandler] ShowRewarded {parameterMap}");
        // Passing true counts the ad as watched, so callers take their reward path.
        rewardedCallback?.Invoke(true);
    }

    public void ShowBanner() => Log.Info("[AdEditorLogHandler] ShowBanner");

    public void HideBanner() => Log.Info("[AdEditorLogHandler] HideBanner");

    public bool HasRewarded() => true;

    public bool HasInter() => true;

    /// <summary>
    /// A tenth of the screen height in pixels: 192 on a 1920-pixel screen.
    /// </summary>
    public float GetBannerHeight() => 0.1f * ServiceDevice.Current.ScreenHeight;
}
