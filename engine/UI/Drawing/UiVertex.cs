using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// A corner of an interface triangle: where it is (fractions of a rectangle while a shape is built, screen
/// pixels once drawn), where it samples its texture, and its colour.
/// </summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color)
{
    public static UiVertex Lerp(in UiVertex a, in UiVertex b, float t)
        => new(Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t), Color.Lerp(a.Color, b.Color, t));
}
