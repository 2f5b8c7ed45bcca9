namespace EmberWings.Engine;

public enum SpriteShapeKind
{
    /// <summary>A rectangle, with rounded corners when it has a corner radius.</summary>
    Rectangle,

    /// <summary>An ellipse filling the shape's box.</summary>
    Ellipse,

    /// <summary>A closed polygon through the shape's points.</summary>
    Polygon,
}
