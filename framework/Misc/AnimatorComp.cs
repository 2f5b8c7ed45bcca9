using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.Misc;

/// <summary>Hands the entity's animation controller to game systems.</summary>
[Serializable]
public struct AnimatorComp : IComponent
{
    public Animator? animator;
}
