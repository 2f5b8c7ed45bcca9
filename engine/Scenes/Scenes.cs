namespace EmberWings.Engine;

/// <summary>Scene registration and loading on the engine host of this thread.</summary>
public static class Scenes
{
    /// <summary>The scene new objects go into; before the first load an empty unnamed scene.</summary>
    public static Scene Active => EngineHost.Current.ActiveScene;

    /// <summary>Registers the code that builds a scene. Objects it creates get their creation steps in one batch after it returns.</summary>
    public static void Register(string name, string path, Action<Scene> build) => EngineHost.Current.Catalog.Register(name, path, build);

    public static bool IsRegistered(string nameOrPath) => EngineHost.Current.Catalog.Contains(nameOrPath);

    /// <summary>
    /// Asks for a scene by name or path. At the next frame boundary the current scene's objects are destroyed
    /// (with their notifications; kept objects survive), the new scene is built and its creation steps run.
    /// </summary>
    public static SceneLoad LoadAsync(string nameOrPath) => EngineHost.Current.Catalog.Request(nameOrPath);

    public static T? FindBehaviour<T>(bool includeInactive = false)
        where T : class
        => Active.FindBehaviour<T>(includeInactive);

    public static void FindBehaviours<T>(List<T> results, bool includeInactive = false)
        where T : class
        => Active.FindBehaviours(results, includeInactive);
}
