/*
 * Hands over the authored animation component and starts its reveal state as a side effect of
 * GetComponent.
 */
using Korin.EcsBridge;

namespace Korin.UI;

/// <summary>Plays the reveal as the popup is bound.</summary>
public sealed class PopupAnimationSerialized : SerializedComponent<PopupAnimationComp>
{
    public override PopupAnimationComp GetComponent()
    {
        // Without an animator or state name nothing plays, but the component is still returned.
        if (component.animator is { } animator && !string.IsNullOrEmpty(component.revealAnimation))
        {
            animator.Play(component.revealAnimation);
        }

        return component;
    }
}
