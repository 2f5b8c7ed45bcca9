namespace EmberWings.Engine;

/// <summary>Scene registration and loading on the engine host of this thread.</summary>
public static class Scenes
{
    /// <summary>The scene new objects go into; before the first load an empty unnamed scene.</summary>
    public static Scene Active => EngineHost.Current.ActiveScene;

    /// <summary>Registers the code that builds a scene. Objects it creates get their creation steps in one batch after it returns.</summary>
    public static void Register(string name, string path, Action<Scene> build) => EngineHost.Current.Catalog.Register(name, path, build);

    public static bool IsRegistered(string nameOrPath) => EngineHost.Current.Catalog.Contains(nameOrPath);

    /// <summary>Every registered scene in registration order; a scene's index is its place here.</summary>
    public static IReadOnlyList<RegisteredScene> Registered => EngineHost.Current.Catalog.Registered;

    /// <summary>After a scene's objects were destroyed, with the scene that went.</summary>
    public static event Action<Scene>? SceneUnloaded
    {
        add => EngineHost.Current.Catalog.Unloaded += value;
        remove => EngineHost.Current.Catalog.Unloaded -= value;
    }

    /// <summary>Once the new scene has been built and its creation steps have run: the previous scene, then the new one.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged
    {
        add => EngineHost.Current.Catalog.ActiveChanged += value;
        remove => EngineHost.Current.Catalog.ActiveChanged -= value;
    }

    /// <summary>Right after the active scene changed, with the scene just loaded.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => EngineHost.Current.Catalog.Loaded += value;
        remove => EngineHost.Current.Catalog.Loaded -= value;
    }

    /// <summary>
    /// Asks for a scene by name or path. At the next frame boundary the current scene's objects are destroyed
    /// (with their notifications; kept objects survive), the new scene is built and its creation steps run.
    /// </summary>
    /// <remarks>Only one load waits at a time: asked for while another waits, a load is ignored with a log line and the waiting one is handed back.</remarks>
    public static SceneLoad LoadAsync(string nameOrPath) => EngineHost.Current.Catalog.Request(nameOrPath);

    /// <summary>Asks for the scene registered at <paramref name="index"/> (see <see cref="Registered"/>), as <see cref="LoadAsync(string)"/> does.</summary>
    public static SceneLoad LoadAsync(int index) => EngineHost.Current.Catalog.Request(index);

    public static T? FindBehaviour<T>(bool includeInactive = false)
        where T : class
        => Active.FindBehaviour<T>(includeInactive);

    public static void FindBehaviours<T>(List<T> results, bool includeInactive = false)
        where T : class
        => Active.FindBehaviours(results, includeInactive);
}
