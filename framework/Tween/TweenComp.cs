using Korin.Ecs;

namespace Korin.Tween;

/// <summary>The tween playing on an entity; the component owns its runner.</summary>
public struct TweenComp : IComponent
{
    public TweenRunner tweenRunner;
    public bool completed;
}
