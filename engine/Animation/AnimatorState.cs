namespace EmberWings.Engine;

/// <summary>A named state of a controller layer, playing one clip; addressed by its full path ("Base Layer.X") or its short name, or their hashes.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(AnimatorControllerLayer layer, string name, AnimationClip? clip, float speed, int index)
    {
        Layer = layer;
        Name = name;
        FullPath = layer.Name + "." + name;
        FullPathHash = Animator.StringToHash(FullPath);
        ShortNameHash = Animator.StringToHash(name);
        Clip = clip;
        Speed = speed;
        Index = index;
    }

    public AnimatorControllerLayer Layer { get; }

    public string Name { get; }

    public string FullPath { get; }

    public int FullPathHash { get; }

    public int ShortNameHash { get; }

    /// <summary>Null for an empty state, which drives nothing and lasts one second.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Multiplies the animator's speed while this state plays.</summary>
    public float Speed { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length => Clip?.Length ?? 1f;

    public bool IsLooping => Clip?.IsLooping ?? false;

    /// <summary>Place among all states of the controller, for per-state tables.</summary>
    internal int Index { get; }
}
