using System.Collections;
using EmberWings.Engine;
using Korin.Save;

namespace Game.Boot;

/// <summary>
/// Changes the scene behind the loading overlay: the loader places the overlay, which fades in, has the player
/// record written, loads the scene, fades out and removes itself; the loader goes with it. One change at a time:
/// a request while one is under way is ignored, so a double tap cannot stack two loads.
/// </summary>
public sealed class SceneLoaderMono : Behaviour
{
    public const string ObjectName = "SceneLoader";

    public string sceneName = string.Empty;

    [NonSerialized]
    private LoadingMono? overlay;

    /// <summary>True from the request until the tint has cleared.</summary>
    public static bool IsLoading => SceneFlowState.Of(EngineHost.Current).loader is { IsDestroyed: false };

    /// <summary>Starts a change to <paramref name="scenePath"/>; false when it was not started (one is under way, or no such scene).</summary>
    public static bool LoadScene(string scenePath)
    {
        ArgumentNullException.ThrowIfNull(scenePath);
        var state = SceneFlowState.Of(EngineHost.Current);
        if (state.loader is { IsDestroyed: false } busy)
        {
            Log.Warning($"[SceneLoader] \"{scenePath}\" was asked for while \"{busy.sceneName}\" loads; ignored");
            return false;
        }

        if (!Scenes.IsRegistered(scenePath))
        {
            Log.Error($"[SceneLoader] No scene \"{scenePath}\"; staying in \"{Scenes.Active.Name}\"");
            return false;
        }

        var obj = new SceneObject(ObjectName) { KeepAcrossSceneLoads = true };
        var loader = obj.AddBehaviour<SceneLoaderMono>();
        loader.sceneName = scenePath;
        state.loader = loader;
        return true;
    }

    protected override void OnStart() => StartRoutine(Load());

    private IEnumerator Load()
    {
        overlay = Assets.Load<Template>(ResourceC.LoadingUI)?.Instantiate().GetBehaviour<LoadingMono>();
        if (overlay is null)
        {
            // Without the overlay the change still happens, only uncovered.
            Log.Error($"[SceneLoader] The template \"{ResourceC.LoadingUI}\" carries no {nameof(LoadingMono)}; loading \"{sceneName}\" without it");
            SaveUtils.SaveAll();
            var load = Scenes.LoadAsync(sceneName);
            while (!load.IsDone)
            {
                yield return null;
            }
        }
        else
        {
            overlay.sceneName = sceneName;
            while (!overlay.IsDestroyed)
            {
                yield return null;
            }
        }

        SceneObject.Destroy();
    }
}
