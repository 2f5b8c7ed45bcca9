/*
 * Hooks a callback to a point in an animator state by adding a behaviour to the animator's own
 * object, which polls the state in each late step.
 */
using EmberWings.Engine;

namespace Korin.Animation;

public static class AnimationEventExtensions
{
    /// <summary>Calls <paramref name="action"/> when the state reaches <paramref name="normalizedTime"/>, once or (looped) on every pass.</summary>
    public static AnimatorEventListenerMono KorAddListener(this Animator animator, int stateHash, float normalizedTime, Action? action, bool looped, int layer)
    {
        var listener = animator.SceneObject.AddBehaviour<AnimatorEventListenerMono>();
        listener.action = action;
        listener.looped = looped;
        listener.eventListener = animator.KorCreateListener(stateHash, normalizedTime, layer);
        // The caller can keep this to cancel early; by default it also destroys itself when
        // disabled, so re-enabling the object does not bring the callback back.
        return listener;
    }

    /// <summary>
    /// Time already played counts: for a point of 0.5, a looping state now at 2.75 has fraction
    /// 0.75, so the first Update fires at once.
    /// </summary>
    public static AnimatorEventListener KorCreateListener(this Animator animator, int stateHash, float normalizedTime, int layer) =>
        new()
        {
            animator = animator,
            layer = layer,
            stateHash = stateHash,
            normalizedTime = normalizedTime,
            happened = false,
            enteredTheState = false,
            lastLoopCount = 0,
        };
}
