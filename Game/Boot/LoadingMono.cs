using System.Collections;
using EmberWings.Engine;
using Korin.Core;
using Korin.Save;

namespace Game.Boot;

/// <summary>
/// The loading overlay: once its object starts with a scene to load it stays across the change, fades to black,
/// writes the player's record, loads the scene, fades back out and removes itself. The spinner fades with the
/// tint. Given no scene, it only shows what whoever placed it paints.
/// </summary>
public sealed class LoadingMono : Behaviour
{
    public const float FadeSeconds = 0.15f;

    public Image? tintImage;
    public string sceneName = string.Empty;

    [NonSerialized]
    private Image? spinner;

    /// <summary>The tint's opacity: 0 clear, 1 black.</summary>
    public float Alpha => tintImage?.Color.A ?? 0f;

    protected override void OnStart()
    {
        if (sceneName.Length > 0)
        {
            StartRoutine(Load());
        }
    }

    private IEnumerator Load()
    {
        SceneObject.KeepAcrossSceneLoads = true;
        spinner = SceneObject.GetBehaviourInChildren<LoadingCircleEffectMono>(includeInactive: true)?.SceneObject.GetBehaviour<Image>();
        SetAlpha(0f);
        yield return Routine.Animate(FadeSeconds, t => SetAlpha(t));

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
        yield return Routine.Animate(FadeSeconds, t => SetAlpha(1f - t));
        SceneObject.Destroy();
    }

    private void SetAlpha(float alpha)
    {
        tintImage?.Color = new Color(0f, 0f, 0f, alpha);
        spinner?.Color = Color.White.WithAlpha(alpha);
    }
}
