namespace EmberWings.Engine;

/// <summary>
/// The scenes one host knows (built by code under a name and a path, indexed in registration order) and the one
/// load waiting for the next frame boundary.
/// </summary>
internal sealed class SceneCatalog(EngineHost host)
{
    private readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Entry> byPath = new(StringComparer.Ordinal);
    private readonly List<RegisteredScene> ordered = [];
    private readonly List<SceneObject> kept = [];
    private (Entry Entry, SceneLoad Load)? pending;

    public event Action<Scene>? Unloaded;

    public event Action<Scene, Scene>? ActiveChanged;

    public event Action<Scene>? Loaded;

    public IReadOnlyList<RegisteredScene> Registered => ordered;

    /// <summary>Registers a scene; registering a name again replaces its build and path but keeps its index.</summary>
    public void Register(string name, string path, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(build);
        var index = byName.TryGetValue(name, out var old) ? old.Index : ordered.Count;
        if (old is not null && old.Path.Length > 0 && byPath.TryGetValue(old.Path, out var atPath) && ReferenceEquals(atPath, old))
        {
            byPath.Remove(old.Path);
        }

        var entry = new Entry(name, path, index, build);
        byName[name] = entry;
        if (path.Length > 0)
        {
            byPath[path] = entry;
        }

        var registered = new RegisteredScene(name, path, index);
        if (index == ordered.Count)
        {
            ordered.Add(registered);
        }
        else
        {
            ordered[index] = registered;
        }
    }

    public bool Contains(string nameOrPath) => byName.ContainsKey(nameOrPath) || byPath.ContainsKey(nameOrPath);

    public SceneLoad Request(string nameOrPath) => Request(Find(nameOrPath));

    public SceneLoad Request(int index) => Request(Find(index));

    /// <summary>
    /// Runs at a frame boundary: the waiting load swaps the scene. A load asked for by the swap itself (a creation
    /// or destroy step) waits for the next boundary, so every scene gets its frames and a scene that asks for
    /// itself reloads once a frame rather than without end.
    /// </summary>
    public void ApplyPending()
    {
        if (pending is not { } due)
        {
            return;
        }

        pending = null;
        Swap(due.Entry);
        due.Load.IsDone = true;
    }

    public Scene LoadNow(string nameOrPath)
    {
        Swap(Find(nameOrPath));
        return host.ActiveScene;
    }

    private SceneLoad Request(Entry entry)
    {
        if (pending is { } waiting)
        {
            // Two swaps in one boundary would build a scene only to destroy it unseen; the first request stands.
            Log.Warning($"[Scenes] load of \"{entry.Name}\" ignored: \"{waiting.Entry.Name}\" is already waiting to load.");
            return waiting.Load;
        }

        var load = new SceneLoad(entry.Name, entry.Path);
        pending = (entry, load);
        return load;
    }

    private Entry Find(int index)
    {
        if ((uint)index >= (uint)ordered.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{ordered.Count} scenes are registered.");
        }

        return byName[ordered[index].Name];
    }

    private Entry Find(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        if (byName.TryGetValue(nameOrPath, out var entry) || byPath.TryGetValue(nameOrPath, out entry))
        {
            return entry;
        }

        throw new ArgumentException($"No scene is registered under the name or path \"{nameOrPath}\".", nameof(nameOrPath));
    }

    private void Swap(Entry entry)
    {
        var old = host.ActiveScene;
        kept.Clear();
        host.Lifecycle.UnloadScene(old, kept);
        old.IsLoaded = false;
        old.roots.Clear();
        Raise(Unloaded, old);

        var scene = new Scene(host, entry.Name, entry.Path) { BuildIndex = entry.Index };
        foreach (var obj in kept)
        {
            MoveToScene(obj.Transform, scene);
            scene.roots.Add(obj);
        }

        host.ActiveScene = scene;
        host.Lifecycle.BeginDeferredCreation();
        try
        {
            entry.Build(scene);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Building scene \"{entry.Name}\"");
        }
        finally
        {
            host.Lifecycle.EndDeferredCreation();
        }

        host.Lifecycle.CreateScene(scene.roots);
        scene.IsLoaded = true;
        kept.Clear();
        if (ActiveChanged is { } changed)
        {
            foreach (var handler in changed.GetInvocationList())
            {
                Notify(() => ((Action<Scene, Scene>)handler)(old, scene), "active scene changed");
            }
        }

        Raise(Loaded, scene);
    }

    // One listener that throws must not keep the others from hearing of the scene change.
    private static void Raise(Action<Scene>? notification, Scene scene)
    {
        if (notification is null)
        {
            return;
        }

        foreach (var handler in notification.GetInvocationList())
        {
            Notify(() => ((Action<Scene>)handler)(scene), $"scene \"{scene.Name}\" notification");
        }
    }

    private static void Notify(Action call, string what)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Listener of the {what}");
        }
    }

    private static void MoveToScene(Transform t, Scene scene)
    {
        t.SceneObject.scene = scene;
        for (var i = 0; i < t.children.Count; i++)
        {
            MoveToScene(t.children[i], scene);
        }
    }

    private sealed record Entry(string Name, string Path, int Index, Action<Scene> Build);
}
