using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Player;

/// <summary>The animator that holds a plane's take-off.</summary>
[Serializable]
public struct PlaneTakeOffAnimationComp : IComponent
{
    public Animator? animator;
}
