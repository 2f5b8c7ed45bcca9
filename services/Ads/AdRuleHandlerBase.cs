using EmberWings.Engine;

namespace Korin.Services;

/// <summary>A rule asked before every interstitial whether to skip it.</summary>
public abstract class AdRuleHandlerBase : Behaviour
{
    public abstract bool SkipInter();
}
