using System.Numerics;

namespace EmberWings.Engine;

/// <summary>What one layer of one animator plays: the current state, and during a cross-fade the next one.</summary>
internal sealed class LayerPlayback(int slotCount)
{
    public AnimatorState? Current;

    /// <summary>Seconds into the current state; on a state that does not loop it stays within one pass.</summary>
    public float Time;

    /// <summary>Entered since the last evaluation: that evaluation shows the entry time instead of advancing.</summary>
    public bool CurrentFresh;

    public AnimatorState? Next;
    public float NextTime;
    public bool NextFresh;
    public float FadeElapsed;
    public float FadeDuration;

    /// <summary>The fade interrupted another, so it starts from the pose on screen rather than from a state.</summary>
    public bool FadeFromPoseOnly;

    /// <summary>The value of every slot when the fade began, for what the target drives and the source does not.</summary>
    public readonly Vector4[] FadeFrom = new Vector4[slotCount];

    public float FadeWeight => Next is null ? 0f : FadeDuration <= 0f ? 1f : Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f);

    public void Enter(AnimatorState state, float seconds)
    {
        Current = state;
        Time = seconds;
        CurrentFresh = true;
        Next = null;
        FadeFromPoseOnly = false;
    }
}
