namespace EmberWings.Engine;

/// <summary>
/// A node of the scene graph: a named object with a transform, an active flag, a layer and behaviours. It lives
/// in the active scene of the current engine host, or inside a <see cref="Template"/> outside any scene.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Behaviour> behaviours = [];
    internal Scene? scene;
    internal Template? template;
    internal bool activeSelf = true;
    internal bool activeInHierarchy = true;
    internal bool destroyRequested;
    internal bool destroyed;
    private int layer;

    /// <summary>Creates an empty root object in the active scene of the engine host of this thread.</summary>
    public SceneObject(string name)
        : this(name, attach: false)
    {
        EngineHost.Current.ActiveScene.AddRoot(this);
    }

    /// <summary>Creates an empty object as the last child of <paramref name="parent"/>, in the parent's scene or template.</summary>
    public SceneObject(string name, Transform parent)
        : this(name, attach: false)
    {
        ArgumentNullException.ThrowIfNull(parent);
        scene = parent.SceneObject.scene;
        template = parent.SceneObject.template;
        Transform.SetParent(parent, keepWorldPose: false);
    }

    // A detached object: no scene, no template, no parent. Template roots and copies under construction start so.
    internal SceneObject(string name, bool attach)
    {
        _ = attach;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The object's own active flag; it is active in the hierarchy only when all its ancestors are too.</summary>
    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>The physics and render layer, an index 0..31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            layer = value;
            Transform.Touch();
        }
    }

    /// <summary>A root object with this flag survives scene loads; on a child it has no effect.</summary>
    public bool KeepAcrossSceneLoads { get; set; }

    /// <summary>The scene the object lives in; null for template objects and destroyed ones.</summary>
    public Scene? Scene => destroyed ? null : scene;

    /// <summary>The template the object belongs to, when it is part of one.</summary>
    public Template? Template => template;

    /// <summary>True once destruction has begun (end of frame), also while its destroy notifications run.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>The behaviours in the order they stand on the object.</summary>
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    internal bool IsLive => scene is not null && !destroyed;

    internal EngineHost? Host => scene?.Host;

    public void SetActive(bool active)
    {
        if (destroyed || activeSelf == active)
        {
            return;
        }

        activeSelf = active;
        Lifecycle.RefreshActive(this);
    }

    /// <summary>Adds a behaviour; its creation step runs at once when the object is live and active.</summary>
    public T AddBehaviour<T>()
        where T : Behaviour, new()
        => (T)Attach(new T(), BehaviourType.Of(typeof(T)));

    public Behaviour AddBehaviour(Type behaviourType)
    {
        ArgumentNullException.ThrowIfNull(behaviourType);
        if (!typeof(Behaviour).IsAssignableFrom(behaviourType) || behaviourType.IsAbstract)
        {
            throw new ArgumentException($"{behaviourType.Name} is not a concrete behaviour type.", nameof(behaviourType));
        }

        var info = BehaviourType.Of(behaviourType);
        return Attach(info.Create(), info);
    }

    /// <summary>The first behaviour of type T (a class or an interface) on this object, in standing order.</summary>
    public T? GetBehaviour<T>()
        where T : class
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (!behaviours[i].destroyed && behaviours[i] is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) with the behaviours of type T on this object, in standing order.</summary>
    public void GetBehaviours<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (!behaviours[i].destroyed && behaviours[i] is T found)
            {
                results.Add(found);
            }
        }
    }

    /// <summary>The nearest behaviour of type T on this object or one of its ancestors, active or not.</summary>
    public T? GetBehaviourInParents<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetBehaviour<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first behaviour of type T on this object or below it, depth first in child order; inactive objects only when asked.</summary>
    public T? GetBehaviourInChildren<T>(bool includeInactive = false)
        where T : class
        => Scene.Find<T>(Transform, includeInactive);

    /// <summary>Fills <paramref name="results"/> (emptied first) with the behaviours of type T on this object and below it, depth first in child order.</summary>
    public void GetBehavioursInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Scene.Collect(Transform, results, includeInactive);
    }

    /// <summary>Destroys the object and its children at the end of the frame; asking twice is harmless.</summary>
    public void Destroy()
    {
        if (destroyed || destroyRequested)
        {
            return;
        }

        if (Host is { } host)
        {
            destroyRequested = true;
            host.Lifecycle.EnqueueDestroy(this);
        }
        else
        {
            // Template objects never ran a step, so there is nobody to notify and nothing to wait for.
            Lifecycle.DestroyDetached(this);
        }
    }

    public override string ToString() => Name;

    internal Behaviour Attach(Behaviour behaviour, BehaviourType info)
    {
        if (destroyed)
        {
            throw new InvalidOperationException($"Cannot add {info.Type.Name} to the destroyed object \"{Name}\".");
        }

        if (info.OnePerObject)
        {
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (!behaviours[i].destroyed && behaviours[i].GetType() == info.Type)
                {
                    throw new InvalidOperationException($"\"{Name}\" already carries a {info.Type.Name}; it allows one per object.");
                }
            }
        }

        behaviour.owner = this;
        behaviour.type = info;
        behaviour.sequence = Lifecycle.NextSequence();
        behaviours.Add(behaviour);
        if (behaviour is RectTransform rect)
        {
            Transform.RectAdded(rect);
        }

        if (IsLive && activeInHierarchy)
        {
            Host!.Lifecycle.BehaviourAddedToActiveObject(behaviour);
        }

        return behaviour;
    }

    internal void DestroyBehaviour(Behaviour behaviour)
    {
        if (behaviour.destroyed || behaviour.destroyRequested)
        {
            return;
        }

        if (Host is { } host)
        {
            behaviour.destroyRequested = true;
            host.Lifecycle.EnqueueDestroy(behaviour);
        }
        else
        {
            behaviour.destroyed = true;
            behaviours.Remove(behaviour);
        }
    }

    internal void BehaviourEnabledChanged(Behaviour behaviour)
    {
        if (!IsLive)
        {
            return;
        }

        if (behaviour.enabled)
        {
            Lifecycle.NotifyEnable(behaviour);
        }
        else
        {
            Lifecycle.NotifyDisable(behaviour);
        }
    }
}
