/*
 * Builds the hangar's icon pictures out of sprite shapes placed by fractions of the sprite, from
 * (0, 0) to (1, 1). PlaneSprite only returns a sprite, so the campaign map can reuse it for its
 * enemy plane; the other methods paint a finished icon onto a RectTransform the caller has already
 * placed and sized. They throw on a null rect before touching it, and they turn the raycast target
 * off so that an icon lying on a button does not take the pointer from it.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Interface.Style;

namespace Game.Hangar;

/// <summary>The hangar's interface icons, drawn from shapes: a plane seen from above, a folded map, an ad's play sign.</summary>
public static class HangarIcons
{
    public static readonly Color Cream = Color.FromBytes(240, 228, 200);

    /// <summary>A plane from above: wings and tail in cream, the fuselage in the body colour.</summary>
    public static Sprite PlaneSprite(string name, Color body) => new(
        name,
        new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.05f, 0.52f), new Vector2(0.95f, 0.7f), Cream) { CornerRadius = 4f },
        new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.3f, 0.08f), new Vector2(0.7f, 0.2f), Cream) { CornerRadius = 3f },
        new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.41f, 0.08f), new Vector2(0.59f, 0.88f), body) { CornerRadius = 6f },
        new SpriteShape(SpriteShapeKind.Ellipse, new Vector2(0.42f, 0.6f), new Vector2(0.58f, 0.74f), Color.FromBytes(40, 60, 90)),
        new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.28f, 0.9f), new Vector2(0.72f, 0.95f), Color.FromBytes(50, 50, 56)));

    /// <summary>
    /// The body is fixed to the palette's action colour; the tint goes to the fill, separately from
    /// the sprite's own shape colours.
    /// </summary>
    public static void PlaneIcon(RectTransform rect, Color tint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        UiStyle.Fill(rect, tint, PlaneSprite("Plane Icon", UiPalette.Action)).RaycastTarget = false;
    }

    public static void MapIcon(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        // The three panels share their corner points at x 0.33 and 0.66, and those edges shift by
        // 0.1 in turn, which gives the zigzag fold without gaps. Move a shared corner in both
        // polygons.
        var sprite = new Sprite(
            "Map Icon",
            new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.FromBytes(120, 190, 110)) { Points = [new(0f, 0.1f), new(0.33f, 0f), new(0.33f, 0.9f), new(0f, 1f)] },
            new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.FromBytes(160, 210, 140)) { Points = [new(0.33f, 0f), new(0.66f, 0.1f), new(0.66f, 1f), new(0.33f, 0.9f)] },
            new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.FromBytes(120, 190, 110)) { Points = [new(0.66f, 0.1f), new(1f, 0f), new(1f, 0.9f), new(0.66f, 1f)] },
            new SpriteShape(SpriteShapeKind.Ellipse, new Vector2(0.42f, 0.45f), new Vector2(0.62f, 0.65f), UiPalette.Danger));
        UiStyle.Fill(rect, Color.White, sprite).RaycastTarget = false;
    }

    /// <summary>A small screen with a play triangle: this purchase is paid by watching an ad.</summary>
    public static void AdIcon(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        // The triangle follows the screen in the list so that it lies on top of it.
        var sprite = new Sprite(
            "Ad Icon",
            new SpriteShape(SpriteShapeKind.Rectangle, Vector2.Zero, Vector2.One, Color.White) { CornerRadius = 6f },
            new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, UiPalette.Action) { Points = [new(0.38f, 0.25f), new(0.72f, 0.5f), new(0.38f, 0.75f)] });
        UiStyle.Fill(rect, Color.White, sprite).RaycastTarget = false;
    }
}
