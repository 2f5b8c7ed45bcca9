using EmberWings.Engine;

namespace Korin.Animation;

/// <summary>State queries by hash; a hash matches a state's full path ("Base Layer.X") or its short name.</summary>
public static class AnimatorExtensions
{
    public static bool KorIsState(this Animator animator, int animatorState, int layer) => animator.GetCurrentStateInfo(layer).KorIsState(animatorState);

    public static bool KorIsState(this AnimatorStateInfo stateInfo, int animatorState) => stateInfo.Is(animatorState);

    /// <summary>Whether the layer is fading into that state.</summary>
    public static bool KorIsNextState(this Animator animator, int animatorState, int layer) => animator.GetNextStateInfo(layer).Is(animatorState);

    public static float KorGetNormalizedTime(this Animator animator, int layer) => animator.GetCurrentStateInfo(layer).NormalizedTime;

    public static int KorGetLoopCount(this Animator animator, int layer) => animator.GetCurrentStateInfo(layer).LoopCount;
}
