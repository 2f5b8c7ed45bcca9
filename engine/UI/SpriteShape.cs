using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// One shape of a <see cref="Sprite"/>. Boxes and points are fractions of the drawn rectangle (0,0 bottom-left,
/// 1,1 top-right), so sprites stretch with their images; corner radius and outline thickness are in canvas
/// units, so rounded corners keep their look at any size.
/// </summary>
public sealed record SpriteShape(SpriteShapeKind Kind, Vector2 Min, Vector2 Max, Color Color)
{
    public float CornerRadius { get; init; }

    /// <summary>0 fills the shape; more draws only its outline this thick.</summary>
    public float Outline { get; init; }

    /// <summary>The polygon's corners in order; empty for the other kinds.</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = [];
}
