using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.EcsBridge;

/// <summary>
/// Makes its scene object one entity. It registers itself when created and waits there until a binding call
/// takes it; from then on object and entity live and die together. Early execution order, so every placed
/// object of a freshly loaded scene has registered before any other behaviour's creation step runs.
/// </summary>
[ExecutionOrder(-1000)]
[OnePerObject]
public sealed class SceneObjectEntity : Behaviour
{
    /// <summary>The bound entity: the default before binding, <see cref="Entity.Null"/> once released or unbound.</summary>
    public Entity entity;

    /// <summary>The pool the object belongs to; none for objects not made by pooled instantiation.</summary>
    [NonSerialized]
    public SceneObjectEntityPool? pool;

    /// <summary>Register at creation; when false the object waits for <see cref="Spawn"/>.</summary>
    public bool spawnOnAwake = true;

    [NonSerialized]
    private bool registered;

    /// <summary>Objects of the engine host of this thread created or spawned and not yet bound, in registration order.</summary>
    public static IReadOnlyList<SceneObjectEntity> spawnedEntities => BridgeState.Of(EngineHost.Current).Registry;

    public bool enabled => spawnOnAwake;

    /// <summary>Start-up hook: empties the registry of the engine host of this thread; before any host there is none.</summary>
    public static void ClearSpawnedEntities()
    {
        if (EngineHost.CurrentOrNull is not { } host || HostFeature.Find<BridgeState>(host) is not { } state)
        {
            return;
        }

        var registry = state.Registry;
        foreach (var view in registry)
        {
            view.registered = false;
        }

        registry.Clear();
    }

    /// <summary>Activates the object if needed and registers it for the next binding.</summary>
    public void Spawn()
    {
        spawnOnAwake = true;
        SceneObject.SetActive(true);
        Register();
    }

    /// <summary>
    /// A short label for debugging views: "DEAD" for a live object without a live entity, else its tag name;
    /// for a template object the authored tag name.
    /// </summary>
    public string CH_Note()
    {
        if (SceneObject.Scene is null)
        {
            return SceneObject.GetBehaviour<TagSerialized>()?.tagName ?? string.Empty;
        }

        if (!entity.IsAlive())
        {
            return "DEAD";
        }

        return entity.HasComponent<TagComp>() ? Tag.TagHashToTagName(entity.GetComponent<TagComp>().tagHash) : string.Empty;
    }

    /// <summary>Appends the object to the registry, once: a second request before binding (a spawn during
    /// the creation step) or while it is bound would give it a second entity.</summary>
    internal void Register()
    {
        if (registered || entity.IsAlive() || IsDestroyed)
        {
            return;
        }

        registered = true;
        RegistryOfHost().Add(this);
    }

    /// <summary>Moves the entries from <paramref name="startIdx"/> on into <paramref name="batch"/>, leaving out destroyed objects.</summary>
    internal static void TakeRegistered(int startIdx, List<SceneObjectEntity> batch)
    {
        batch.Clear();
        var registry = BridgeState.Of(EngineHost.Current).Registry;
        startIdx = Math.Clamp(startIdx, 0, registry.Count);
        for (var i = startIdx; i < registry.Count; i++)
        {
            var view = registry[i];
            view.registered = false;
            if (!view.IsDestroyed)
            {
                batch.Add(view);
            }
        }

        registry.RemoveRange(startIdx, registry.Count - startIdx);
    }

    protected override void OnCreate()
    {
        if (spawnOnAwake)
        {
            Register();
        }
    }

    protected override void OnDestroyed()
    {
        // A dead entry would otherwise wait for the next scene-wide bind, possibly in the next scene.
        if (registered)
        {
            registered = false;
            RegistryOfHost().Remove(this);
        }

        pool?.Forget(this);

        // The removal hook sees this object as destroyed and leaves it alone.
        if (entity.IsAlive())
        {
            entity.Destroy();
        }
    }

    // The registry of the host the object lives under; an object always registers with its own host.
    private List<SceneObjectEntity> RegistryOfHost() => BridgeState.Of(SceneObject.Scene?.Host ?? EngineHost.Current).Registry;
}
