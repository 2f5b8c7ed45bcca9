namespace EmberWings.Engine;

/// <summary>The scenes one host knows (built by code under a name and a path) and the loads waiting for the next frame boundary.</summary>
internal sealed class SceneCatalog(EngineHost host)
{
    private readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Entry> byPath = new(StringComparer.Ordinal);
    private readonly List<(Entry Entry, SceneLoad Load)> pending = [];
    private readonly List<SceneObject> kept = [];

    public void Register(string name, string path, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(build);
        var entry = new Entry(name, path, build);
        byName[name] = entry;
        if (path.Length > 0)
        {
            byPath[path] = entry;
        }
    }

    public bool Contains(string nameOrPath) => byName.ContainsKey(nameOrPath) || byPath.ContainsKey(nameOrPath);

    public SceneLoad Request(string nameOrPath)
    {
        var entry = Find(nameOrPath);
        var load = new SceneLoad(entry.Name, entry.Path);
        pending.Add((entry, load));
        return load;
    }

    /// <summary>
    /// Runs at a frame boundary: every load waiting at its start, in the order asked, each a full swap. Loads
    /// asked for by the swaps themselves (creation or destroy steps) wait for the next boundary, so every scene
    /// gets its frames and a scene that asks for itself reloads once a frame rather than without end.
    /// </summary>
    public void ApplyPending()
    {
        var due = pending.Count;
        for (var i = 0; i < due; i++)
        {
            var (entry, load) = pending[i];
            Swap(entry);
            load.IsDone = true;
        }

        pending.RemoveRange(0, due);
    }

    public Scene LoadNow(string nameOrPath)
    {
        Swap(Find(nameOrPath));
        return host.ActiveScene;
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

        var scene = new Scene(host, entry.Name, entry.Path);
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
    }

    private static void MoveToScene(Transform t, Scene scene)
    {
        t.SceneObject.scene = scene;
        for (var i = 0; i < t.children.Count; i++)
        {
            MoveToScene(t.children[i], scene);
        }
    }

    private sealed record Entry(string Name, string Path, Action<Scene> Build);
}
