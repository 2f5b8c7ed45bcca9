namespace EmberWings.Engine;

/// <summary>
/// Game code attached to a scene object. The engine calls the steps it overrides; a step it does not override
/// costs nothing per frame. Order of a behaviour's life: creation step (once, when its object is live and
/// active), enable, start (before its first per-frame step), then per frame: fixed-rate steps, per-frame
/// step, late step, overlay pass; disable and destroy notifications at the end.
/// </summary>
public abstract class Behaviour
{
    internal SceneObject? owner;
    internal BehaviourType? type;
    internal long sequence;
    internal bool enabled = true;
    internal bool created;
    internal bool enableNotified;
    internal bool started;
    internal bool destroyRequested;
    internal bool destroyed;

    /// <summary>The object this behaviour is attached to.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("The behaviour was never added to a scene object; use SceneObject.AddBehaviour.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>A disabled behaviour gets no steps; switching it raises the enable or disable notification.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            owner?.BehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy of a loaded scene, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && owner is { } o && o.IsLive && o.activeInHierarchy;

    /// <summary>True from the moment the behaviour (or its object) is being destroyed, including during its notifications.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Removes this behaviour alone at the end of the frame; asking twice is harmless.</summary>
    public void Destroy() => owner?.DestroyBehaviour(this);

    public override string ToString() => owner is null ? GetType().Name : $"{GetType().Name} on \"{owner.Name}\"";

    /// <summary>Runs once, when the object is first live and active (scene load, copy of an active template, first activation).</summary>
    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>Runs once, before the first per-frame step and after the creation steps of everything loaded with it.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Runs at the fixed rate (<see cref="Time.FixedDeltaTime"/>), zero or more times a frame.</summary>
    protected internal virtual void OnFixedUpdate()
    {
    }

    /// <summary>Runs after every per-frame step and the animation evaluation of the frame.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    /// <summary>The immediate-mode drawing pass, after the late steps.</summary>
    protected internal virtual void OnOverlay()
    {
    }

    /// <summary>The object (or this behaviour) is going away; it already reports destroyed.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    protected internal virtual void OnFocusLost()
    {
    }

    protected internal virtual void OnPause()
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    internal bool CanStep => enabled && !destroyed && owner!.activeInHierarchy;
}
