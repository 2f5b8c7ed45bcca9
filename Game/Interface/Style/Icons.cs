/*
 * Holds the icons as static sprites, each a list of shapes placed in a unit square where x runs
 * right and y runs up. Shapes are layered in the order given, which Medal and Gift rely on to put
 * details over their base. The helpers Rect, Ellipse and Polygon make white shapes; icons with
 * colours of their own build SpriteShape directly. A polygon is filled as a fan from its first
 * point, so complex outlines are split into simple parts or start from a point that sees all the
 * others.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Game.Interface.Style;

/// <summary>The mission interface's icons, drawn from shapes in white so an image's colour tints them.</summary>
public static class Icons
{
    /// <summary>
    /// Two overlapping ellipses make the lobes, and a four-cornered polygon fills the space between
    /// them and runs down to the tip at y 0.04.
    /// </summary>
    public static readonly Sprite Heart = new(
        "Heart",
        Ellipse(0.02f, 0.42f, 0.54f, 0.96f),
        Ellipse(0.46f, 0.42f, 0.98f, 0.96f),
        Polygon(new(0.05f, 0.62f), new(0.5f, 0.04f), new(0.95f, 0.62f), new(0.5f, 0.75f)));

    public static readonly Sprite Pause = new(
        "Pause",
        Rect(0.24f, 0.18f, 0.42f, 0.82f, 3f),
        Rect(0.58f, 0.18f, 0.76f, 0.82f, 3f));

    /// <summary>
    /// A box, a cone whose narrow side matches the box's height (0.36 to 0.64), and two bars of
    /// growing height for the sound.
    /// </summary>
    public static readonly Sprite Speaker = new(
        "Speaker",
        Rect(0.12f, 0.36f, 0.36f, 0.64f, 2f),
        Polygon(new(0.3f, 0.36f), new(0.58f, 0.12f), new(0.58f, 0.88f), new(0.3f, 0.64f)),
        Rect(0.68f, 0.4f, 0.76f, 0.6f, 2f),
        Rect(0.82f, 0.3f, 0.9f, 0.7f, 2f));

    /// <summary>
    /// Each stem ends flush with the right edge of its note head, at x 0.46 and 0.86, and the
    /// slanted polygon joins their tops.
    /// </summary>
    public static readonly Sprite MusicNote = new(
        "Music Note",
        Ellipse(0.14f, 0.1f, 0.46f, 0.36f),
        Rect(0.38f, 0.22f, 0.46f, 0.88f, 0f),
        Polygon(new(0.38f, 0.88f), new(0.84f, 0.74f), new(0.84f, 0.58f), new(0.46f, 0.7f)),
        Ellipse(0.54f, 0.04f, 0.86f, 0.3f),
        Rect(0.78f, 0.16f, 0.86f, 0.7f, 0f));

    /// <summary>
    /// The body is copied with an outline, so it is drawn as a frame and the small bar inside it
    /// stays visible; the bars at the sides are filled.
    /// </summary>
    public static readonly Sprite Vibration = new(
        "Vibration",
        Rect(0.32f, 0.1f, 0.68f, 0.9f, 6f) with { Outline = 5f },
        Rect(0.12f, 0.32f, 0.2f, 0.68f, 2f),
        Rect(0.8f, 0.32f, 0.88f, 0.68f, 2f),
        Rect(0.44f, 0.16f, 0.56f, 0.22f, 2f));

    public static readonly Sprite Shield = new(
        "Shield",
        Polygon(new(0.14f, 0.82f), new(0.5f, 0.96f), new(0.86f, 0.82f), new(0.8f, 0.36f), new(0.5f, 0.04f), new(0.2f, 0.36f)));

    /// <summary>A slash across an icon whose switch is off.</summary>
    public static readonly Sprite Slash = new("Slash", Polygon(new(0.12f, 0.2f), new(0.2f, 0.12f), new(0.88f, 0.8f), new(0.8f, 0.88f)));

    /// <summary>A tick made of two bars, so each part stays a convex shape.</summary>
    public static readonly Sprite Tick = new(
        "Tick",
        Polygon(new(0.08f, 0.52f), new(0.2f, 0.64f), new(0.44f, 0.38f), new(0.38f, 0.22f)),
        Polygon(new(0.32f, 0.28f), new(0.44f, 0.16f), new(0.94f, 0.72f), new(0.82f, 0.84f)));

    /// <summary>A video screen with a play mark: "watch an ad".</summary>
    public static readonly Sprite Video = new(
        "Video",
        Rect(0.04f, 0.16f, 0.96f, 0.84f, 6f),
        new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, new Color(0f, 0f, 0f, 0.45f)) { Points = [new(0.38f, 0.3f), new(0.7f, 0.5f), new(0.38f, 0.7f)] });

    /// <summary>A plane from above, nose up.</summary>
    public static readonly Sprite Plane = new(
        "Plane",
        Rect(0.44f, 0.08f, 0.56f, 0.9f, 4f),
        Polygon(new(0.04f, 0.5f), new(0.46f, 0.66f), new(0.54f, 0.66f), new(0.96f, 0.5f), new(0.96f, 0.42f), new(0.04f, 0.42f)),
        Polygon(new(0.3f, 0.1f), new(0.46f, 0.2f), new(0.54f, 0.2f), new(0.7f, 0.1f), new(0.7f, 0.05f), new(0.3f, 0.05f)),
        Ellipse(0.42f, 0.84f, 0.58f, 0.96f));

    /// <summary>A lightning bolt: the speed boost, told apart from the play mark of "watch an ad".</summary>
    public static readonly Sprite Bolt = new(
        "Bolt",
        Polygon(new(0.56f, 0.98f), new(0.22f, 0.44f), new(0.56f, 0.44f), new(0.8f, 0.98f)),
        Polygon(new(0.44f, 0.56f), new(0.78f, 0.56f), new(0.34f, 0.02f)));

    /// <summary>The player on the minimap: an arrowhead pointing up.</summary>
    public static readonly Sprite PlayerArrow = new("Player Arrow", Polygon(new(0.5f, 0.98f), new(0.92f, 0.06f), new(0.5f, 0.28f), new(0.08f, 0.06f)));

    /// <summary>The compass needle: red to the north, light to the south.</summary>
    public static readonly Sprite Needle = new(
        "Needle",
        new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.FromBytes(232, 76, 48)) { Points = [new(0.5f, 1f), new(0.78f, 0.5f), new(0.22f, 0.5f)] },
        new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.FromBytes(226, 230, 240)) { Points = [new(0.22f, 0.5f), new(0.78f, 0.5f), new(0.5f, 0f)] });

    /// <summary>A medal: ribbon tails and a gold disc with a star.</summary>
    public static readonly Sprite Medal = new(
        "Medal",
        new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.FromBytes(220, 60, 48)) { Points = [new(0.28f, 1f), new(0.46f, 1f), new(0.56f, 0.6f), new(0.4f, 0.6f)] },
        new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.FromBytes(64, 120, 220)) { Points = [new(0.54f, 1f), new(0.72f, 1f), new(0.6f, 0.6f), new(0.44f, 0.6f)] },
        new SpriteShape(SpriteShapeKind.Ellipse, new Vector2(0.14f, 0f), new Vector2(0.86f, 0.72f), Color.FromBytes(214, 150, 24)),
        new SpriteShape(SpriteShapeKind.Ellipse, new Vector2(0.2f, 0.06f), new Vector2(0.8f, 0.66f), Color.FromBytes(255, 204, 64)),
        new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.FromBytes(255, 238, 160)) { Points = Star(new Vector2(0.5f, 0.36f), 0.2f, 0.085f) });

    /// <summary>A clock face with its hands at ten to two.</summary>
    public static readonly Sprite Clock = new(
        "Clock",
        new SpriteShape(SpriteShapeKind.Ellipse, new Vector2(0.04f, 0.04f), new Vector2(0.96f, 0.96f), Color.White) { Outline = 8f },
        Polygon(new(0.47f, 0.5f), new(0.53f, 0.5f), new(0.53f, 0.82f), new(0.47f, 0.82f)),
        Polygon(new(0.48f, 0.46f), new(0.54f, 0.52f), new(0.76f, 0.64f), new(0.72f, 0.7f)),
        Ellipse(0.44f, 0.44f, 0.56f, 0.56f));

    /// <summary>A red gift box with a gold ribbon and bow.</summary>
    public static readonly Sprite Gift = new(
        "Gift",
        new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.1f, 0.04f), new Vector2(0.9f, 0.6f), Color.FromBytes(214, 58, 52)) { CornerRadius = 4f },
        new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.04f, 0.56f), new Vector2(0.96f, 0.74f), Color.FromBytes(236, 80, 66)) { CornerRadius = 3f },
        new SpriteShape(SpriteShapeKind.Rectangle, new Vector2(0.43f, 0.04f), new Vector2(0.57f, 0.74f), Color.FromBytes(255, 204, 64)),
        new SpriteShape(SpriteShapeKind.Ellipse, new Vector2(0.2f, 0.7f), new Vector2(0.5f, 0.96f), Color.FromBytes(255, 204, 64)) { Outline = 7f },
        new SpriteShape(SpriteShapeKind.Ellipse, new Vector2(0.5f, 0.7f), new Vector2(0.8f, 0.96f), Color.FromBytes(255, 204, 64)) { Outline = 7f });

    /// <summary>The loading spinner: a ring of dots fading round from the brightest.</summary>
    public static readonly Sprite Spinner = new("Spinner", SpinnerDots(10));

    /// <summary>
    /// Places count dots evenly on a circle, each smaller and fainter than the one before. With ten
    /// dots the last has radius 0.064 and alpha 0.235. Alpha would drop below zero from the
    /// thirteenth dot on, so a larger count needs a gentler fade.
    /// </summary>
    private static SpriteShape[] SpinnerDots(int count)
    {
        var dots = new SpriteShape[count];
        for (var i = 0; i < count; i++)
        {
            // Starts at the top and goes clockwise, as the angle shrinks with i: ten dots are 36
            // degrees apart, and dot 5 is at the bottom.
            var angle = (MathF.PI * 0.5f) - (i * MathF.Tau / count);
            // The ring's radius 0.38 plus the largest dot radius 0.1 is 0.48, so the dots stay
            // inside the unit square.
            var centre = new Vector2(0.5f + (MathF.Cos(angle) * 0.38f), 0.5f + (MathF.Sin(angle) * 0.38f));
            var radius = 0.1f - (i * 0.004f);
            dots[i] = new SpriteShape(SpriteShapeKind.Ellipse, centre - new Vector2(radius), centre + new Vector2(radius), Color.White.WithAlpha(1f - (i * 0.085f)));
        }

        return dots;
    }

    /// <summary>
    /// Takes the low corner, then the high corner, in unit coordinates. The corner radius is on
    /// another scale: values such as 3 would be far larger than the whole square.
    /// </summary>
    private static SpriteShape Rect(float x0, float y0, float x1, float y1, float radius) =>
        new(SpriteShapeKind.Rectangle, new Vector2(x0, y0), new Vector2(x1, y1), Color.White) { CornerRadius = radius };

    /// <summary>
    /// The arguments are the corners of the surrounding box, not a centre and radii: 0.44, 0.44,
    /// 0.56, 0.56 is a circle of radius 0.06 about the middle.
    /// </summary>
    private static SpriteShape Ellipse(float x0, float y0, float x1, float y1) =>
        new(SpriteShapeKind.Ellipse, new Vector2(x0, y0), new Vector2(x1, y1), Color.White);

    /// <summary>
    /// The box spans the whole unit square, so the points are plain icon coordinates. The first
    /// point matters for a shape with a notch: PlayerArrow starts at its tip, from where both
    /// halves fill without covering the notch in its base.
    /// </summary>
    private static SpriteShape Polygon(params Vector2[] points) =>
        new(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.White) { Points = points };

    // Polygons are filled as a fan from their first point: the centre first keeps the star's points sharp.
    private static Vector2[] Star(Vector2 centre, float outer, float inner)
    {
        // One centre, ten rim points and the first rim point again.
        var points = new Vector2[12];
        points[0] = centre;
        // Runs to 10 inclusive: step 10 is a full turn after step 0 and, being even, has the same
        // outer radius, so it closes the fan's last triangle.
        for (var i = 0; i <= 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starts straight up and moves 36 degrees a step, so outer tips (even i) and inner
            // corners (odd i) alternate. For the medal, the first tip is at y 0.36 + 0.2 = 0.56.
            var angle = (MathF.PI * 0.5f) + (i * MathF.PI / 5f);
            points[i + 1] = centre + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return points;
    }
}
