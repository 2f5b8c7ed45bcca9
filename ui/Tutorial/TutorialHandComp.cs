using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.Tutorial;

/// <summary>The pointing hand of a tutorial overlay; its rectangle stands where the hand points, in screen pixels.</summary>
public struct TutorialHandComp : IComponent
{
    public RectTransform rectTransform;

    /// <summary>The image that draws the hand; its object is shown or hidden.</summary>
    public Image fingerImage;

    /// <summary>The resting hand.</summary>
    public Sprite idle;

    /// <summary>The pressing hand.</summary>
    public Sprite down;

    /// <summary>Shown while the hand presses.</summary>
    public SceneObject clickEffect;
}
