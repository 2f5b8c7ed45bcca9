using System.Numerics;
using EmberWings.Engine;

namespace SDK;

/// <summary>Small builders for the stand-in ads' widgets.</summary>
internal static class AdUi
{
    public static readonly Color Navy = Color.FromBytes(36, 48, 82);
    public static readonly Color Gold = Color.FromBytes(255, 198, 92);
    public static readonly Color Orange = Color.FromBytes(236, 120, 40);
    public static readonly Color Green = Color.FromBytes(70, 176, 96);
    public static readonly Color Muted = Color.FromBytes(190, 200, 222);

    /// <summary>A rectangle anchored at <paramref name="anchor"/> of its parent, centred there and offset by <paramref name="offset"/>.</summary>
    public static RectTransform Rect(string name, RectTransform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A rectangle stretched over its parent.</summary>
    public static RectTransform Fill(string name, RectTransform parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    public static Image Image(RectTransform rect, Color color, Sprite? sprite = null)
    {
        var image = rect.SceneObject.AddBehaviour<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static TextLabel Label(RectTransform rect, string text, float size, Color color)
    {
        var label = rect.SceneObject.AddBehaviour<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }
}
