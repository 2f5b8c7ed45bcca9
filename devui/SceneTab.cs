/*
 * Draws a scrolling list with one button per registered scene, and a press starts loading the
 * scene at the button's index.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Korin.DevelopmentUI;

/// <summary>A button per scene of the build, in build order, that loads it at once by its index.</summary>
public sealed class SceneTab : DevUITabBase
{
    public Vector2 scrollPos;

    private const float ButtonHeight = 32f;
    private string[] labels = [];

    public override void OnGUI(int width, int height)
    {
        var scenes = Scenes.Registered;
        // Labels are rebuilt only when the scene count changes, so other frames reuse the same
        // strings.
        if (labels.Length != scenes.Count)
        {
            // With no slash in the path, LastIndexOf gives -1, so the slice starts at 0 and keeps
            // it whole.
            labels = [.. scenes.Select(static s => s.Path[(s.Path.LastIndexOf('/') + 1)..])];
        }

        var content = labels.Length * (ButtonHeight + OverlayFrame.LayoutSpacing);
        scrollPos = Overlay.BeginScrollView(new OverlayRect(0f, 0f, width, height), scrollPos, content);
        for (var i = 0; i < labels.Length; i++)
        {
            if (Overlay.Button(Overlay.NextRect(ButtonHeight), labels[i]))
            {
                Log.Info($"[DevUI] Loading scene {i} \"{labels[i]}\"");
                Scenes.LoadAsync(i);
            }
        }

        Overlay.EndScrollView();
    }
}
