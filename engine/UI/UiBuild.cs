using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// The steps every interface built in code repeats: a rectangle centred on an anchor or covering its parent, an
/// image over it, a label in it. The game's interface style and the stand-in ads both build from these.
/// </summary>
public static class UiBuild
{
    /// <summary>Pins the rectangle's centre to a point given as a fraction of the parent, offset in canvas units.</summary>
    public static RectTransform Anchor(RectTransform rect, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>Covers the parent.</summary>
    public static RectTransform Stretch(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>An image of the colour, or of the sprite tinted by it, over the whole rectangle.</summary>
    public static Image Fill(RectTransform rect, Color color, Sprite? sprite = null)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var image = rect.SceneObject.AddBehaviour<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static TextLabel Label(RectTransform rect, string text, float size, Color color)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var label = rect.SceneObject.AddBehaviour<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }
}
