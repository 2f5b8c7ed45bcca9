namespace EmberWings.Engine;

/// <summary>One layer of a controller: its states, of which one plays at a time (two during a cross-fade).</summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> states = [];
    private readonly Dictionary<int, AnimatorState> byFullPath = [];
    private readonly Dictionary<int, AnimatorState> byShortName = [];

    internal AnimatorControllerLayer(AnimatorController controller, string name, int index)
    {
        Controller = controller;
        Name = name;
        Index = index;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    public int Index { get; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state the layer enters when the animator first runs; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; private set; }

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(speed))
        {
            throw new ArgumentOutOfRangeException(nameof(speed), speed, "A state's speed must be finite.");
        }

        Controller.CheckNotFrozen();
        var state = new AnimatorState(this, name, clip, speed, Controller.NextStateIndex());
        if (byFullPath.ContainsKey(state.FullPathHash) || byShortName.ContainsKey(state.ShortNameHash))
        {
            throw new ArgumentException($"The layer \"{Name}\" already has a state \"{name}\" (or one with the same hash).", nameof(name));
        }

        states.Add(state);
        byFullPath.Add(state.FullPathHash, state);
        byShortName.Add(state.ShortNameHash, state);
        DefaultState ??= state;
        return state;
    }

    public void SetDefaultState(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.Layer != this)
        {
            throw new ArgumentException("The state belongs to another layer.", nameof(state));
        }

        Controller.CheckNotFrozen();
        DefaultState = state;
    }

    /// <summary>The state with this full-path hash or short-name hash, or null.</summary>
    public AnimatorState? Find(int hash)
        => byFullPath.TryGetValue(hash, out var state) || byShortName.TryGetValue(hash, out state) ? state : null;
}
