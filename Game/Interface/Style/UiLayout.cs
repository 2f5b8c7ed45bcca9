using System.Numerics;
using EmberWings.Engine;

namespace Game.Interface.Style;

/// <summary>Small helpers the authored interface uses to place rectangles.</summary>
internal static class UiLayout
{
    /// <summary>Pins the rectangle's centre to a point given as a fraction of the parent, offset in canvas units.</summary>
    public static RectTransform Anchor(RectTransform rect, Vector2 anchor, Vector2 offset, Vector2 size) => UiBuild.Anchor(rect, anchor, offset, size);

    /// <summary>A canvas on <paramref name="obj"/> scaled from the portrait reference size.</summary>
    public static Canvas MakeCanvas(SceneObject obj, int sortingOrder)
    {
        obj.AddBehaviour<RectTransform>();
        obj.AddBehaviour<CanvasHitTester>();
        var canvas = obj.AddBehaviour<Canvas>();
        canvas.SortingOrder = sortingOrder;
        UiStyle.Scaler(obj);
        return canvas;
    }

    public static TextLabel Label(RectTransform parent, string name, string text, float fontSize, Color color) =>
        UiStyle.Label(RectTransform.Create(name, parent), text, fontSize, color);
}
