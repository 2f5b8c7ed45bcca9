using EmberWings.Engine;
using Game.Interface.Style;

namespace Game.Boot;

/// <summary>
/// The "LoadingUI" template, the game's one loading overlay: a black tint over every other piece of interface
/// with a spinner in the middle, both clear until a loader fades them in.
/// </summary>
internal static class LoadingUITemplate
{
    /// <summary>Above every canvas the game makes, so nothing of either scene shows through the change.</summary>
    public const int SortingOrder = 30000;

    public const float SpinnerSize = 84f;

    public static Template Build()
    {
        var template = new Template(ResourceC.LoadingUI);
        var root = template.Root;
        var canvas = UiLayout.MakeCanvas(root, SortingOrder);
        var tint = UiStyle.Stretch(RectTransform.Create("Tint", canvas.RectTransform)).SceneObject.AddBehaviour<Image>();
        tint.Color = new Color(0f, 0f, 0f, 0f);
        var spinner = UiStyle.Centred(RectTransform.Create("Spinner", canvas.RectTransform), 0f, 0f, SpinnerSize, SpinnerSize).SceneObject;
        var dots = spinner.AddBehaviour<Image>();
        dots.Sprite = Icons.Spinner;
        dots.Color = Color.White.WithAlpha(0f);
        dots.RaycastTarget = false;
        spinner.AddBehaviour<LoadingCircleEffectMono>();
        root.AddBehaviour<LoadingUIMono>().tint = tint;
        root.AddBehaviour<LoadingMono>().tintImage = tint;
        return template;
    }
}
