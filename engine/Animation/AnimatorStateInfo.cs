namespace EmberWings.Engine;

/// <summary>
/// What a layer plays: a state and how far it has got. <see cref="NormalizedTime"/> counts passes: on a looping
/// state it grows past 1 (the whole part is the number of finished loops); on any other it stops at 1.
/// The default value stands for "no state".
/// </summary>
public readonly record struct AnimatorStateInfo(int FullPathHash, int ShortNameHash, float NormalizedTime, float Length, bool IsLooping, float Speed)
{
    public bool IsValid => FullPathHash != 0 || ShortNameHash != 0;

    /// <summary>The number of whole passes played.</summary>
    public int LoopCount => (int)MathF.Floor(NormalizedTime);

    /// <summary>True for the state's full path ("Base Layer.X") or its short name ("X").</summary>
    public bool IsName(string name) => IsValid && Is(Animator.StringToHash(name));

    /// <summary>True for the hash of the state's full path or of its short name.</summary>
    public bool Is(int hash) => IsValid && (hash == FullPathHash || hash == ShortNameHash);

    internal static AnimatorStateInfo Of(AnimatorState state, float seconds)
    {
        var passes = seconds / state.Length;
        return new AnimatorStateInfo(state.FullPathHash, state.ShortNameHash, state.IsLooping ? passes : Math.Min(passes, 1f), state.Length, state.IsLooping, state.Speed);
    }
}
