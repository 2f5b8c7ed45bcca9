namespace EmberWings.Engine;

/// <summary>A loaded scene: its root objects in order (objects kept across loads move into the new scene).</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = [];

    internal Scene(EngineHost host, string name, string path)
    {
        Host = host;
        Name = name;
        Path = path;
    }

    public string Name { get; }

    public string Path { get; }

    /// <summary>The scene's place in the registration order; -1 for the empty scene a host starts with.</summary>
    public int BuildIndex { get; internal init; } = -1;

    /// <summary>True from the end of its build until the next scene replaces it.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => roots;

    /// <summary>The engine host that runs the scene.</summary>
    public EngineHost Host { get; }

    /// <summary>The first behaviour of type T among the scene's objects, depth first in hierarchy order.</summary>
    public T? FindBehaviour<T>(bool includeInactive = false)
        where T : class
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = Find<T>(roots[i].Transform, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) with every behaviour of type T in the scene, depth first.</summary>
    public void FindBehaviours<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i].Transform, results, includeInactive);
        }
    }

    internal void AddRoot(SceneObject obj)
    {
        obj.scene = this;
        roots.Add(obj);
    }

    internal static T? Find<T>(Transform t, bool includeInactive)
        where T : class
    {
        var obj = t.SceneObject;
        if (obj.destroyed || (!includeInactive && !obj.activeInHierarchy))
        {
            return null;
        }

        var found = obj.GetBehaviour<T>();
        if (found is not null)
        {
            return found;
        }

        for (var i = 0; i < t.children.Count; i++)
        {
            found = Find<T>(t.children[i], includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal static void Collect<T>(Transform t, List<T> results, bool includeInactive)
        where T : class
    {
        var obj = t.SceneObject;
        if (obj.destroyed || (!includeInactive && !obj.activeInHierarchy))
        {
            return;
        }

        for (var i = 0; i < obj.behaviours.Count; i++)
        {
            if (!obj.behaviours[i].destroyed && obj.behaviours[i] is T found)
            {
                results.Add(found);
            }
        }

        for (var i = 0; i < t.children.Count; i++)
        {
            Collect(t.children[i], results, includeInactive);
        }
    }
}
