using System.Numerics;

namespace Korin.Core;

public static class Shapes
{
    /// <summary><paramref name="nPoints"/> points on the circle, from the top and clockwise (y up).</summary>
    public static Vector2[] Circle(Vector2 center, float radius, int nPoints)
    {
        var points = new Vector2[Math.Max(0, nPoints)];
        for (var i = 0; i < points.Length; i++)
        {
            // Each point from its own angle, so rounding does not build up around the circle.
            var angle = 2f * MathF.PI * i / points.Length;
            points[i] = center + new Vector2(radius * MathF.Sin(angle), radius * MathF.Cos(angle));
        }

        return points;
    }
}
