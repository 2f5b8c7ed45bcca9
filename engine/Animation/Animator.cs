/*
 * Advances the playing states of a controller and writes the sampled curves to the scene objects
 * below this one. Play and CrossFade only change the LayerPlayback of a layer; the pose changes
 * when AnimationSystem calls Evaluate, which moves the times, finishes fades and has Apply sample,
 * blend and write. Playback state and the arrays indexed by slot are built by EnsureBound at first
 * use and again after the controller is set, so code that touches them must go through it first.
 */
using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on this object and the objects below it. Each
/// layer plays one state, two during a cross-fade; states are addressed by name ("Base Layer.X" or "X") or
/// by <see cref="StringToHash"/> of either. Evaluated once a frame after the per-frame steps, with the scaled
/// frame time; a disabled animator holds its pose and its times until it is enabled again.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? controller;
    private float speed = 1f;

    /// <summary>
    /// The controller that the arrays below were built for. While it differs from the controller
    /// field, the next EnsureBound rebuilds them.
    /// </summary>
    [NonSerialized]
    private AnimatorController? bound;

    [NonSerialized]
    private LayerPlayback[] layers = [];

    [NonSerialized]
    private AnimationBinding[] bindings = [];

    /// <summary>
    /// Scratch values by slot, shared by the layers. An entry means something only while its stamp
    /// equals the mark of the running Apply.
    /// </summary>
    [NonSerialized]
    private Vector4[] values = [];

    /// <summary>
    /// The mark of the Apply that last filled each slot. Comparing marks saves clearing the values
    /// for each layer and frame.
    /// </summary>
    [NonSerialized]
    private int[] stamps = [];

    /// <summary>
    /// The slots filled by the running Apply, in order; only its first count entries are current.
    /// </summary>
    [NonSerialized]
    private int[] written = [];

    /// <summary>
    /// Raised before use, so the first mark is 1 and the zeros of a new stamps array do not match
    /// it. It keeps counting across a rebind.
    /// </summary>
    [NonSerialized]
    private int stamp;

    /// <summary>Setting another controller starts over from its default states.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            // Forces a rebuild even when the same controller is assigned again. The rebuild waits
            // for the next use, and the objects keep their present pose until then.
            bound = null;
        }
    }

    /// <summary>Multiplies the frame time for every layer and every fade.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            // Zero and negative speeds are accepted: zero holds the pose, negative runs the states
            // backwards.
            if (!float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The speed must be finite.");
            }

            speed = value;
        }
    }

    public int LayerCount => controller?.Layers.Count ?? 0;

    /// <summary>The hash of a state's name or full path: FNV-1a (32 bits) over the UTF-8 bytes, stable across runs and builds.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        Span<byte> bytes = stackalloc byte[4];
        // Going by rune keeps a surrogate pair together as one UTF-8 sequence, and four bytes hold
        // the longest one.
        foreach (var rune in name.EnumerateRunes())
        {
            var count = rune.EncodeToUtf8(bytes);
            for (var i = 0; i < count; i++)
            {
                hash = (hash ^ bytes[i]) * 16777619u;
            }
        }

        // Hashes above int.MaxValue become negative instead of throwing: an empty name leaves the
        // start value 2166136261, returned as -2128831035.
        return unchecked((int)hash);
    }

    /// <summary>Plays the state from its start; the state that is already playing goes on from where it is.</summary>
    public void Play(string stateName, int layer = 0) => PlayCore(StringToHash(stateName), stateName, layer, null);

    /// <inheritdoc cref="Play(string, int)"/>
    public void Play(int stateHash, int layer = 0) => PlayCore(stateHash, null, layer, null);

    /// <summary>Plays the state from <paramref name="normalizedTime"/> (0 its start, 1 its end), also when it is already playing.</summary>
    public void Play(string stateName, int layer, float normalizedTime) => PlayCore(StringToHash(stateName), stateName, layer, normalizedTime);

    /// <inheritdoc cref="Play(string, int, float)"/>
    public void Play(int stateHash, int layer, float normalizedTime) => PlayCore(stateHash, null, layer, normalizedTime);

    /// <summary>
    /// Blends over <paramref name="durationSeconds"/> from what the layer shows now to the state played from its
    /// start. The state already playing, or already faded to, goes on; a duration of 0 or less switches at once.
    /// </summary>
    public void CrossFade(string stateName, float durationSeconds, int layer = 0) => CrossFadeCore(StringToHash(stateName), stateName, durationSeconds, layer);

    /// <inheritdoc cref="CrossFade(string, float, int)"/>
    public void CrossFade(int stateHash, float durationSeconds, int layer = 0) => CrossFadeCore(stateHash, null, durationSeconds, layer);

    /// <summary>The state the layer plays; during a cross-fade the one it fades from. The default value when there is none.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        // TryLayer binds if needed, so a query before the first Evaluate already reports the
        // default state. With no controller the result is the default value, while a layer out of
        // range throws.
        if (!TryLayer(layer, out var playback) || playback.Current is not { } state)
        {
            return default;
        }

        return AnimatorStateInfo.Of(state, playback.Time);
    }

    /// <summary>During a cross-fade the state faded to; otherwise the default value.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer)
    {
        if (!TryLayer(layer, out var playback) || playback.Next is not { } state)
        {
            return default;
        }

        return AnimatorStateInfo.Of(state, playback.NextTime);
    }

    public bool IsInTransition(int layer) => TryLayer(layer, out var playback) && playback.Next is not null;

    /// <summary>
    /// Reads the controller directly, so asking does not bind or freeze it. A negative layer
    /// becomes a huge unsigned number and yields false instead of an exception.
    /// </summary>
    public bool HasState(int layer, int stateHash)
        => controller is not null && (uint)layer < (uint)controller.Layers.Count && controller.Layers[layer].Find(stateHash) is not null;

    protected override void OnEnabled()
    {
        if (SceneObject.Host is { } host)
        {
            AnimationSystem.Of(host).Add(this);
        }
    }

    protected override void OnDisabled() => Unregister();

    protected override void OnDestroyed() => Unregister();

    /// <summary>
    /// Called by AnimationSystem once per pass. Times move first and Apply runs last, so what is
    /// written matches the times that the state queries report afterwards.
    /// </summary>
    internal void Evaluate(float deltaTime)
    {
        if (!EnsureBound())
        {
            return;
        }

        var step = deltaTime * speed;
        for (var i = 0; i < layers.Length; i++)
        {
            var playback = layers[i];
            if (playback.Current is not { } current)
            {
                continue;
            }

            // A fresh state is shown at its entry time once before it moves; otherwise its first
            // frame would be skipped by one step.
            if (playback.CurrentFresh)
            {
                playback.CurrentFresh = false;
            }
            else
            {
                playback.Time = Advance(current, playback.Time, step);
            }

            if (playback.Next is { } next)
            {
                if (playback.NextFresh)
                {
                    playback.NextFresh = false;
                }
                else
                {
                    playback.NextTime = Advance(next, playback.NextTime, step);
                    // The fade follows the animator's speed but not the state's, and takes the
                    // absolute step so that it also finishes when playing backwards. With a
                    // duration of 0.5 and steps of 0.25, the first evaluation only clears the
                    // fresh flag and the third completes the fade.
                    playback.FadeElapsed += MathF.Abs(step);
                }

                if (playback.FadeElapsed >= playback.FadeDuration)
                {
                    // The target takes over at the time it has reached, before Apply runs. It has
                    // already been shown, so the fresh flag is cleared and it moves on next frame.
                    playback.Enter(next, playback.NextTime);
                    playback.CurrentFresh = false;
                }
            }

            // Each layer writes straight to the objects, so where two layers drive the same slot
            // the later one wins.
            Apply(playback);
        }
    }

    /// <summary>
    /// Looping time is left unwrapped so that it counts passes, and stops at 0 when run backwards.
    /// Other states stay within their length: with a length of 2, 1.9 plus 0.3 gives 2.
    /// </summary>
    private static float Advance(AnimatorState state, float seconds, float step)
    {
        var next = seconds + step * state.Speed;
        return state.IsLooping ? Math.Max(0f, next) : Math.Clamp(next, 0f, state.Length);
    }

    /// <summary>
    /// Wraps the running time only for sampling: 5 seconds into a loop of length 2 samples at 1.
    /// </summary>
    private static float ClipTime(AnimatorState state, float seconds)
        => state.IsLooping ? seconds % state.Length : Math.Clamp(seconds, 0f, state.Length);

    /// <summary>
    /// Negative and non-finite input means the start. For a length of 2, an input of 2.5 gives 5
    /// seconds when looping and 2 when not.
    /// </summary>
    private static float ToSeconds(AnimatorState state, float normalizedTime)
    {
        var passes = float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) : 0f;
        return (state.IsLooping ? passes : Math.Min(passes, 1f)) * state.Length;
    }

    private void Unregister()
    {
        if (SceneObject.Host is { } host)
        {
            AnimationSystem.Of(host).Remove(this);
        }
    }

    private void PlayCore(int hash, string? name, int layer, float? normalizedTime)
    {
        if (!TryFind(hash, name, layer, out var playback, out var state))
        {
            return;
        }

        if (normalizedTime is { } time)
        {
            playback.Enter(state, ToSeconds(state, time));
        }
        else if (playback.Current == state)
        {
            // Goes on where it is; a fade away from it is called off.
            playback.Next = null;
            playback.FadeFromPoseOnly = false;
        }
        else if (playback.Next == state)
        {
            // Read before Enter and put back after it, so a fade target that was already moving
            // does not hold still for a frame.
            var fresh = playback.NextFresh;
            playback.Enter(state, playback.NextTime);
            playback.CurrentFresh = fresh;
        }
        else
        {
            playback.Enter(state, 0f);
        }
    }

    private void CrossFadeCore(int hash, string? name, float durationSeconds, int layer)
    {
        // Written as a negation so that NaN also switches at once.
        if (!(durationSeconds > 0f))
        {
            PlayCore(hash, name, layer, null);
            return;
        }

        // TryFind has to come first: it binds the animator and fills playback and state, which the
        // later tests and the snapshot below use.
        if (!TryFind(hash, name, layer, out var playback, out var state)
            || (playback.Current == state && playback.Next is null)
            || playback.Next == state)
        {
            return;
        }

        // Takes the pose from the objects themselves, over the slots of the whole controller,
        // because the new state may drive slots that the current one does not. A slot that cannot
        // be read keeps its earlier entry.
        var slots = bound!.Bindings.Slots.Count;
        for (var slot = 0; slot < slots; slot++)
        {
            if (bindings[slot].TryRead(out var value))
            {
                playback.FadeFrom[slot] = value;
            }
        }

        var startSeconds = 0f;
        if (playback.Next is { } interrupted)
        {
            // Fading back to the state being left picks it up where it is.
            if (playback.Current == state)
            {
                startSeconds = playback.Time;
            }

            // A layer holds two states at most, so the interrupted target moves into Current. The
            // blend then starts from the snapshot alone; sampling that target at full strength
            // would make the pose jump. When fading from A to B and back to A, the time of A must
            // be saved above before this overwrites it.
            playback.Current = interrupted;
            playback.Time = playback.NextTime;
            playback.CurrentFresh = playback.NextFresh;
            playback.FadeFromPoseOnly = true;
        }
        else
        {
            playback.FadeFromPoseOnly = false;
        }

        playback.Next = state;
        playback.NextTime = startSeconds;
        playback.NextFresh = true;
        playback.FadeElapsed = 0f;
        playback.FadeDuration = durationSeconds;
    }

    /// <summary>
    /// On true, both outputs are set and bound is not null. An unknown state or missing controller
    /// logs a warning and returns false, while a layer out of range throws from TryLayer.
    /// </summary>
    private bool TryFind(int hash, string? name, int layer, out LayerPlayback playback, out AnimatorState state)
    {
        playback = null!;
        state = null!;
        if (!TryLayer(layer, out playback))
        {
            Log.Warning($"Animator on \"{SceneObject.Name}\" has no controller or no layer {layer}; \"{name ?? hash.ToString()}\" was not played.");
            return false;
        }

        if (bound!.Layers[layer].Find(hash) is not { } found)
        {
            Log.Warning($"Animator on \"{SceneObject.Name}\" has no state \"{name ?? hash.ToString()}\" in layer {layer}.");
            return false;
        }

        state = found;
        return true;
    }

    private bool TryLayer(int layer, out LayerPlayback playback)
    {
        playback = null!;
        if (!EnsureBound())
        {
            return false;
        }

        if ((uint)layer >= (uint)layers.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"The controller has {layers.Length} layers.");
        }

        playback = layers[layer];
        return true;
    }

    /// <summary>
    /// Returns false only without a controller. A rebuild replaces the playback of all layers and
    /// enters their default states at time 0.
    /// </summary>
    private bool EnsureBound()
    {
        if (controller is null)
        {
            return false;
        }

        if (ReferenceEquals(bound, controller))
        {
            return true;
        }

        var table = controller.Bindings;
        var slots = table.Slots.Count;
        bindings = new AnimationBinding[slots];
        for (var i = 0; i < slots; i++)
        {
            // A path with no object still gets a binding, with a null target, so that slot numbers
            // keep matching the table.
            bindings[i] = new AnimationBinding(table.Slots[i].Property, FindTarget(table.Slots[i].Path));
        }

        values = new Vector4[slots];
        stamps = new int[slots];
        written = new int[slots];
        layers = new LayerPlayback[controller.Layers.Count];
        for (var i = 0; i < layers.Length; i++)
        {
            layers[i] = new LayerPlayback(slots);
            if (controller.Layers[i].DefaultState is { } first)
            {
                layers[i].Enter(first, 0f);
            }
        }

        // Set last, so an exception during the rebuild leaves the animator unbound and the next
        // call tries again.
        bound = controller;
        return true;
    }

    /// <summary>
    /// Walks down one child name at a time from this object; an empty path is the object itself.
    /// Among children with equal names the first is taken, and names must match exactly.
    /// </summary>
    private Transform? FindTarget(string path)
    {
        var at = Transform;
        if (path.Length == 0)
        {
            return at;
        }

        foreach (var name in path.Split('/'))
        {
            Transform? child = null;
            for (var i = 0; i < at.ChildCount; i++)
            {
                if (at.GetChild(i).SceneObject.Name == name)
                {
                    child = at.GetChild(i);
                    break;
                }
            }

            if (child is null)
            {
                Log.Warning($"Animator on \"{SceneObject.Name}\": no object at \"{path}\"; what its clips drive there is skipped.");
                return null;
            }

            at = child;
        }

        return at;
    }

    /// <summary>
    /// Gathers the layer's values by slot, then writes them in one go at the end, so a blended slot
    /// is set once with its final value.
    /// </summary>
    private void Apply(LayerPlayback playback)
    {
        var table = bound!.Bindings;
        var mark = ++stamp;
        var count = 0;
        if (playback.Next is null || !playback.FadeFromPoseOnly)
        {
            var state = playback.Current!;
            if (state.Clip is { } clip)
            {
                var map = table.CurveSlots[state.Index];
                var time = ClipTime(state, playback.Time);
                for (var i = 0; i < map.Length; i++)
                {
                    // Entry i of the map is the slot of curve i in the clip, so both are walked
                    // with one index.
                    var slot = map[i];
                    values[slot] = clip.Curves[i].Sample(time);
                    stamps[slot] = mark;
                    written[count++] = slot;
                }
            }
        }

        if (playback.Next is { Clip: { } nextClip } next)
        {
            var weight = playback.FadeWeight;
            var map = table.CurveSlots[next.Index];
            var time = ClipTime(next, playback.NextTime);
            for (var i = 0; i < map.Length; i++)
            {
                var slot = map[i];
                var curve = nextClip.Curves[i];
                // A slot the current state has just filled blends from that moving value; any
                // other blends from the snapshot taken when the fade began. Slots driven only by
                // the current state keep their full value throughout the fade.
                var from = stamps[slot] == mark ? values[slot] : playback.FadeFrom[slot];
                values[slot] = ClipCurve.Blend(curve.Property, from, curve.Sample(time), weight);
                if (stamps[slot] != mark)
                {
                    stamps[slot] = mark;
                    written[count++] = slot;
                }
            }
        }

        for (var i = 0; i < count; i++)
        {
            bindings[written[i]].Write(values[written[i]]);
        }
    }
}
