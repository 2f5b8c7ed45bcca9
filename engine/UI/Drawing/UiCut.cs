using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// The half of a rectangle a shape keeps, in the rectangle's fractions: where dot(normal, point) is at most the
/// limit. The default keeps everything.
/// </summary>
public readonly record struct UiCut(Vector2 Normal, float Limit)
{
    public bool IsNone => Normal == Vector2.Zero;

    /// <summary>The part an image fill of <paramref name="amount"/> shows: from the left edge, or from the bottom.</summary>
    public static UiCut ForFill(ImageFill fill, float amount) => fill switch
    {
        ImageFill.Horizontal => new UiCut(Vector2.UnitX, amount),
        ImageFill.Vertical => new UiCut(Vector2.UnitY, amount),
        _ => default,
    };
}
