using EmberWings.Engine;
using Korin.Services;

namespace Services.Tests.Support;

/// <summary>An ad back-end that keeps the callbacks it was handed and answers only when a test tells it to.</summary>
public sealed class ScriptedAdHandler : Handler, IAdHandler
{
    [NonSerialized]
    public bool InterFill = true;

    [NonSerialized]
    public bool RewardedFill = true;

    [NonSerialized]
    public List<IAdHandler.InterClosedCallback> InterCallbacks = [];

    [NonSerialized]
    public List<IAdHandler.RewardedCallback> RewardedCallbacks = [];

    /// <summary>A service object of one ad service over this handler, registered as the game's template.</summary>
    public static void RegisterTemplate(AdRuleHandlerBase? rule = null)
    {
        var template = new Template(ServiceProvider.TemplateName);
        template.Root.AddBehaviour<ServiceProvider>();
        var ads = new SceneObject(nameof(AdService), template.Root.Transform);
        var service = ads.AddBehaviour<AdService>();
        if (rule is not null)
        {
            service.adRuleHandler = rule;
        }

        new SceneObject(nameof(ScriptedAdHandler), ads.Transform).AddBehaviour<ScriptedAdHandler>();
        Assets.Register(ServiceProvider.TemplateName, template);
    }

    public void ShowInter(ParameterMap parameterMap, IAdHandler.InterClosedCallback interClosedCallback) => InterCallbacks.Add(interClosedCallback);

    public void ShowRewarded(ParameterMap parameterMap, IAdHandler.RewardedCallback rewardedCallback) => RewardedCallbacks.Add(rewardedCallback);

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
