using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.UI;

/// <summary>The popup's animation controller and the names of its reveal and hide states (the hide state may be empty).</summary>
public struct PopupAnimationComp : IComponent
{
    public Animator animator;
    public string revealAnimation;
    public string? hideAnimation;
}
