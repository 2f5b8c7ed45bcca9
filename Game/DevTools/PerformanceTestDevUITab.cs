/*
 * Draws the tab's controls and handles their clicks in the same OnGUI pass. Render scale and
 * multisampling go through a copy of the active quality settings that is then made active, while
 * the shadow button changes a light in the scene directly.
 */
using System.Globalization;
using EmberWings.Engine;
using Korin.DevelopmentUI;

namespace Game.DevTools;

/// <summary>
/// Drawing quality while the game runs: the 3D view's render scale, multisampling and the sun's shadows. Each
/// button changes a copy of the settings in force, so one change never undoes another.
/// </summary>
public sealed class PerformanceTestDevUITab : DevUITabBase
{
    /// <summary>
    /// Only the slider's value; it reaches the quality settings when the apply button is pressed,
    /// and is not read back from them.
    /// </summary>
    public float renderScale = 1f;

    private readonly Dictionary<int, string> scaleTexts = [];
    private readonly List<DirectionalLight> lights = [];

    public override void OnGUI(int width, int height)
    {
        Overlay.Label(Overlay.NextRect(24f), ScaleText(renderScale));
        renderScale = Overlay.HorizontalSlider(Overlay.NextRect(24f), renderScale, QualitySettings.MinRenderScale, QualitySettings.MaxRenderScale);
        if (Overlay.Button(Overlay.NextRect(40f), "Apply Render Scale"))
        {
            var copy = Quality.Current.Active.Copy();
            copy.RenderScale = renderScale;
            Quality.Current.Active = copy;
        }

        if (Overlay.Button(Overlay.NextRect(40f), "Apply MSAA"))
        {
            var copy = Quality.Current.Active.Copy();
            // Any value other than 2 becomes 2, so 4 goes to 2 and then to 1.
            copy.Multisampling = copy.Multisampling == 2 ? 1 : 2;
            Quality.Current.Active = copy;
        }

        Overlay.Label(Overlay.NextRect(36f), "MSAA: the window's multisampling is fixed when\nit opens; this changes the setting only.", 12f);
        if (Overlay.Button(Overlay.NextRect(40f), "Toggle Shadow"))
        {
            ToggleShadow();
        }

        Overlay.Label(Overlay.NextRect(36f), "Shadows: the light's setting changes; this\nrenderer draws no shadows yet.", 12f);
    }

    private void ToggleShadow()
    {
        // The list is reused between presses, so it is emptied first to keep lights from an
        // earlier search out of the choice.
        lights.Clear();
        Scenes.FindBehaviours(lights);
        if (lights.Count == 0)
        {
            Log.Warning("[PerformanceTest] The scene has no light to toggle shadows of");
            return;
        }

        var light = lights[0];
        // Any shadow mode but None turns to None, and the next press gives Hard, whatever the mode
        // was before.
        light.Shadows = light.Shadows == LightShadows.None ? LightShadows.Hard : LightShadows.None;
        Log.Info($"[PerformanceTest] Shadows of {light.SceneObject.Name}: {light.Shadows}");
    }

    private string ScaleText(float scale)
    {
        // Keyed by whole hundredths so that redrawing the label reuses its string: 0.754 and 0.749
        // both round to 75 and share "Render Scale: 0.75".
        var hundredths = (int)MathF.Round(scale * 100f);
        if (!scaleTexts.TryGetValue(hundredths, out var text))
        {
            text = "Render Scale: " + (hundredths / 100f).ToString("0.00", CultureInfo.InvariantCulture);
            scaleTexts[hundredths] = text;
        }

        return text;
    }
}
