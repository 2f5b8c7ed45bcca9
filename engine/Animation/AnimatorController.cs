namespace EmberWings.Engine;

/// <summary>
/// The states an animator can play, by layer; an asset shared by every animator that uses it. It starts with
/// the layer "Base Layer". Authored in code before first use: binding it to an animator freezes it and its clips.
/// </summary>
public sealed class AnimatorController
{
    public const string BaseLayerName = "Base Layer";

    private readonly List<AnimatorControllerLayer> layers = [];
    private int stateCount;
    private BindingTable? bindings;

    public AnimatorController(string name = "")
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        AddLayer(BaseLayerName);
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorControllerLayer> Layers => layers;

    public AnimatorControllerLayer BaseLayer => layers[0];

    public int StateCount => stateCount;

    public AnimatorControllerLayer AddLayer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        CheckNotFrozen();
        if (layers.Exists(l => l.Name == name))
        {
            throw new ArgumentException($"The controller already has a layer \"{name}\".", nameof(name));
        }

        var layer = new AnimatorControllerLayer(this, name, layers.Count);
        layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a state to the base layer.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f) => BaseLayer.AddState(name, clip, speed);

    internal int NextStateIndex() => stateCount++;

    internal void CheckNotFrozen()
    {
        if (bindings is not null)
        {
            throw new InvalidOperationException($"The controller \"{Name}\" is already bound by an animator; author it before first use.");
        }
    }

    /// <summary>What its clips drive, worked out once; from then on the controller and its clips stay as they are.</summary>
    internal BindingTable Bindings => bindings ??= BindingTable.Build(this);
}
