using EmberWings.Engine;

namespace Korin.Animation;

/// <summary>
/// Watches one state of one animator layer and reports the frame in which that state reaches a point of its
/// normalised time; with looping it re-arms for every pass of a looping state.
/// </summary>
public struct AnimatorEventListener
{
    public Animator? animator;
    public int layer;

    /// <summary>Hash of the watched state's full path (or short name).</summary>
    public int stateHash;

    /// <summary>The point within one pass (0..1) at which the listener fires; 1 is the end of the pass.</summary>
    public float normalizedTime;

    public bool happened;
    public bool enteredTheState;
    public int lastLoopCount;

    /// <summary>True in the call in which the listener fires.</summary>
    public bool Update(bool loop)
    {
        if (animator is null)
        {
            return false;
        }

        if (!enteredTheState)
        {
            if (!IsInState())
            {
                return false;
            }

            enteredTheState = true;
        }

        var current = animator.GetCurrentStateInfo(layer);
        if (happened)
        {
            if (!loop)
            {
                return false;
            }

            if (IsInState() && !(current.IsLooping && current.LoopCount != lastLoopCount))
            {
                return false;
            }

            happened = false;
            enteredTheState = false;
            lastLoopCount = current.LoopCount;
        }

        if (!IsInState())
        {
            return false;
        }

        var time = current.NormalizedTime;

        // A state that does not loop holds at 1, where its fraction would fall back to 0: a point that the last
        // frame stepped over would then never be reached.
        var fraction = current.IsLooping ? time - MathF.Floor(time) : MathF.Min(time, 1f);
        if (normalizedTime <= fraction || (normalizedTime >= 1f && time >= 1f))
        {
            happened = true;

            // The pass that fired is the one not to fire in again; a listener armed late in a long-running
            // state, or one waiting for the end of a pass, would otherwise fire twice around the same pass.
            lastLoopCount = current.LoopCount;
            return true;
        }

        return false;
    }

    /// <summary>The watched state is the current or the next state of the watched layer.</summary>
    public readonly bool IsInState() =>
        animator is not null && (animator.GetCurrentStateInfo(layer).Is(stateHash) || animator.GetNextStateInfo(layer).Is(stateHash));
}
