using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// An interface picture made in code from shapes drawn in order, tinted by the image's colour. The game needs no
/// image files: panels, circles and icons are all made here.
/// </summary>
public sealed class Sprite
{
    private readonly SpriteShape[] shapes;

    public Sprite(string name, params SpriteShape[] shapes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(shapes);
        Name = name;
        this.shapes = (SpriteShape[])shapes.Clone();
    }

    public string Name { get; }

    public IReadOnlyList<SpriteShape> Shapes => shapes;

    /// <summary>A white panel with rounded corners of <paramref name="cornerRadius"/> canvas units.</summary>
    public static Sprite RoundedPanel(string name, float cornerRadius, float outline = 0f)
        => new(name, new SpriteShape(SpriteShapeKind.Rectangle, Vector2.Zero, Vector2.One, Color.White) { CornerRadius = Math.Max(0f, cornerRadius), Outline = Math.Max(0f, outline) });

    /// <summary>A white circle (an ellipse in a rectangle that is not square) filling the rectangle.</summary>
    public static Sprite Circle(string name, float outline = 0f)
        => new(name, new SpriteShape(SpriteShapeKind.Ellipse, Vector2.Zero, Vector2.One, Color.White) { Outline = Math.Max(0f, outline) });

    /// <summary>A white closed polygon, for icons such as arrows and ticks; points as fractions of the rectangle.</summary>
    public static Sprite Polygon(string name, params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        }

        return new(name, new SpriteShape(SpriteShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.White) { Points = (Vector2[])points.Clone() });
    }

    public override string ToString() => Name;
}
