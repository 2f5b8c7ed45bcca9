using EmberWings.Engine;
using Game.Interface.Style;

namespace Game.Boot;

/// <summary>The "LoadingUI" template: a black tint over every other piece of interface, clear until the loader fades it in.</summary>
internal static class LoadingUITemplate
{
    /// <summary>Above every canvas the game makes, so nothing of either scene shows through the change.</summary>
    public const int SortingOrder = 30000;

    public static Template Build()
    {
        var template = new Template(ResourceC.LoadingUI);
        var root = template.Root;
        var canvas = UiLayout.MakeCanvas(root, SortingOrder);
        var tint = UiStyle.Stretch(RectTransform.Create("Tint", canvas.RectTransform)).SceneObject.AddBehaviour<Image>();
        tint.Color = new Color(0f, 0f, 0f, 0f);
        root.AddBehaviour<LoadingUIMono>().tint = tint;
        return template;
    }
}
