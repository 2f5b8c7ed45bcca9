using EmberWings.Engine;
using Korin.EcsBridge;

namespace Korin.Misc;

public sealed class AnimatorSerialized : SerializedComponent<AnimatorComp>
{
    /// <summary>Authoring-time default: the first animation controller on the object or below it, unless one is set.</summary>
    public void Reset()
    {
        component.animator ??= FindAnimator(Transform);
    }

    private static Animator? FindAnimator(Transform transform)
    {
        if (transform.SceneObject.GetBehaviour<Animator>() is { } found)
        {
            return found;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (FindAnimator(transform.GetChild(i)) is { } below)
            {
                return below;
            }
        }

        return null;
    }
}
