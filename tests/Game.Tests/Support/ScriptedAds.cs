using Korin.Services;

namespace Game.Tests.Support;

/// <summary>An ad back-end that keeps the callbacks it was handed and answers only when a test tells it to.</summary>
public sealed class ScriptedAds : IAdHandler
{
    public bool InterFill { get; set; } = true;

    public bool RewardedFill { get; set; } = true;

    /// <summary>Answers every rewarded ad as watched inside the request, as a development back-end may.</summary>
    public bool AnswerAtOnce { get; set; }

    public List<IAdHandler.InterClosedCallback> InterCallbacks { get; } = [];

    public List<IAdHandler.RewardedCallback> RewardedCallbacks { get; } = [];

    /// <summary>Each request's parameters as the analytics side reads them, in their order.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>Answers the latest rewarded ad; its answer is acted on at the popup's next step.</summary>
    public void AnswerRewarded(bool watched) => RewardedCallbacks[^1](watched);

    public void CloseInter() => InterCallbacks[^1]();

    public void ShowInter(ParameterMap parameterMap, IAdHandler.InterClosedCallback interClosedCallback)
    {
        Requests.Add(parameterMap.ToString());
        InterCallbacks.Add(interClosedCallback);
    }

    public void ShowRewarded(ParameterMap parameterMap, IAdHandler.RewardedCallback rewardedCallback)
    {
        Requests.Add(parameterMap.ToString());
        RewardedCallbacks.Add(rewardedCallback);
        if (AnswerAtOnce)
        {
            rewardedCallback(true);
        }
    }

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public bool HasRewarded() => RewardedFill;

    public bool HasInter() => InterFill;

    public float GetBannerHeight() => 0f;
}
