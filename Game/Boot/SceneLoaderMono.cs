using System.Collections;
using EmberWings.Engine;
using Korin.Core;
using Korin.Save;
using Korin.Tween;

namespace Game.Boot;

/// <summary>
/// Changes the scene behind a black tint: the tint fades in, the player record is written, the scene loads,
/// the tint fades out, and loader and tint remove themselves. One change at a time: a request while one is
/// under way is ignored, so a double tap cannot stack two loads.
/// </summary>
public sealed class SceneLoaderMono : Behaviour
{
    public const string ObjectName = "SceneLoader";
    public const float FadeInSeconds = 0.25f;
    public const float FadeOutSeconds = 0.5f;

    public string sceneName = string.Empty;

    [NonSerialized]
    private Routine? routine;

    [NonSerialized]
    private SceneObject? loadingObject;

    [NonSerialized]
    private Image? tint;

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

    protected override void OnStart() => routine = new Routine(Load());

    protected override void OnUpdate() => routine?.Update();

    private IEnumerator Load()
    {
        ShowTint();
        yield return Routine.Animate(FadeInSeconds, n => SetAlpha(n));

        // A scene change is a moment the desktop can lose the run (a crash in the next scene, a killed process):
        // what the player did so far is written before it.
        SaveUtils.SaveAll();
        Log.Info($"[SceneLoader] Loading \"{sceneName}\"");
        var load = Scenes.LoadAsync(sceneName);
        while (!load.IsDone)
        {
            yield return null;
        }

        Log.Info($"[SceneLoader] Loaded \"{load.SceneName}\"");
        yield return Routine.Animate(FadeOutSeconds, n => SetAlpha(1f - Easing.SmoothStop2(n)));
        loadingObject?.Destroy();
        SceneObject.Destroy();
    }

    private void ShowTint()
    {
        loadingObject = Assets.Load<Template>(ResourceC.LoadingUI)?.Instantiate();
        if (loadingObject is null)
        {
            return;
        }

        loadingObject.KeepAcrossSceneLoads = true;
        tint = loadingObject.GetBehaviour<LoadingUIMono>()?.tint;
        if (tint is null)
        {
            Log.Error($"[SceneLoader] The template \"{ResourceC.LoadingUI}\" has no tint; loading without it");
        }

        SetAlpha(0f);
    }

    private void SetAlpha(float alpha)
    {
        if (tint is not null)
        {
            tint.Color = new Color(0f, 0f, 0f, alpha);
        }
    }
}
