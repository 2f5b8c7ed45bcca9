using System.Numerics;

namespace EmberWings.Engine;

/// <summary>One cubic piece of a path; every curve kind is reduced to these.</summary>
internal readonly record struct BezierSegment(Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3)
{
    public Vector3 Point(float u)
    {
        var v = 1f - u;
        return (v * v * v * P0) + (3f * v * v * u * P1) + (3f * v * u * u * P2) + (u * u * u * P3);
    }

    public Vector3 Derivative(float u)
    {
        var v = 1f - u;
        return (3f * v * v * (P1 - P0)) + (6f * v * u * (P2 - P1)) + (3f * u * u * (P3 - P2));
    }

    /// <summary>The segment from <paramref name="p1"/> to <paramref name="p2"/> of a centripetal Catmull-Rom curve.</summary>
    public static BezierSegment CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        // Knot spacing by the square root of the chord length; the floor keeps repeated points from dividing by zero.
        var d0 = Knot(p0, p1);
        var d1 = Knot(p1, p2);
        var d2 = Knot(p2, p3);
        var m1 = ((p1 - p0) / d0 - (p2 - p0) / (d0 + d1) + (p2 - p1) / d1) * d1;
        var m2 = ((p2 - p1) / d1 - (p3 - p1) / (d1 + d2) + (p3 - p2) / d2) * d1;
        return new BezierSegment(p1, p1 + m1 / 3f, p2 - m2 / 3f, p2);
    }

    private static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-4f);
}
