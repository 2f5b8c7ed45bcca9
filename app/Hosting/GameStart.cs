using EmberWings.Engine;
using Game;

namespace EmberWings.App;

/// <summary>
/// What every run does before its first frame, with or without a window: the data folder, the random seed, the
/// environment, the scenes, and the opening scene. Nothing here may reach the window layer.
/// </summary>
internal static class GameStart
{
    public static void Prepare(EngineHost host, AppOptions options, string dataDirectory)
    {
        host.MakeCurrent();
        DataFolder.SetOverride(dataDirectory);
        Rng.Seed(options.Seed);
        Application.IsDevelopment = options.Development;
        GameScenes.Register();
        GameStartup.BeforeFirstScene();
    }

    /// <summary>Builds the opening scene at once, then what needs its objects in place.</summary>
    public static void OpenFirstScene(EngineHost host, string scene)
    {
        host.LoadSceneNow(scene);
        GameStartup.AfterFirstSceneLoaded();
    }

    public static string SceneName(AppOptions options) => options.Scene ?? GameScenes.First;
}
