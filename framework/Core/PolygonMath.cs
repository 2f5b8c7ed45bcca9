using System.Numerics;

namespace Korin.Core;

public static class PolygonMath
{
    /// <summary>Whether <paramref name="point"/> lies inside the closed polygon, by the even-odd crossing rule.</summary>
    public static bool IsInsidePolygon(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var vi = polygon[i];
            var vj = polygon[j];
            if ((point.Y < vj.Y) != (point.Y < vi.Y) && point.X < ((vj.X - vi.X) * (point.Y - vi.Y) / (vj.Y - vi.Y)) + vi.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
