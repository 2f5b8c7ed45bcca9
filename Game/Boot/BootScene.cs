/*
 * Builds the opening screen, a backdrop with a title and a loading line, and adds the Preload
 * behaviour that carries the start-up on. GameContent registers Build under Name and Path and
 * makes Name the game's first scene. The labels stay as built here; Preload opens the next scene
 * once its own steps are done.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Interface.Style;

namespace Game.Boot;

/// <summary>The scene the game opens in: the boot behaviour under a title card while the services start.</summary>
internal static class BootScene
{
    public const string Name = "BootScene";
    public const string Path = "Scenes/BootScene";

    private static readonly Color backdrop = Color.FromBytes(22, 30, 52);
    private static readonly Color ember = Color.FromBytes(255, 150, 60);

    public static void Build(Scene scene)
    {
        var canvas = UiLayout.MakeCanvas(new SceneObject("Boot Canvas"), 0);
        var background = UiStyle.Stretch(RectTransform.Create("Backdrop", canvas.RectTransform)).SceneObject.AddBehaviour<Image>();
        background.Color = backdrop;
        var title = UiLayout.Label(canvas.RectTransform, "Title", "Ember Wings", 56f, ember);
        UiLayout.Anchor(title.SceneObject.GetBehaviour<RectTransform>()!, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(500f, 80f));
        var subtitle = UiLayout.Label(canvas.RectTransform, "Subtitle", "Loading...", 24f, Color.FromBytes(200, 210, 232));
        // Sharing the title's anchor with a 70 unit drop keeps the two lines together whatever the
        // canvas height.
        UiLayout.Anchor(subtitle.SceneObject.GetBehaviour<RectTransform>()!, new Vector2(0.5f, 0.55f), new Vector2(0f, -70f), new Vector2(500f, 40f));

        new SceneObject("Preload").AddBehaviour<Preload>();
    }
}
