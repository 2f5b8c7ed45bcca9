using System.Numerics;

namespace Engine.Tests;

/// <summary>Tolerant asserts for float geometry, with the failing values in the message.</summary>
internal static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same rotation (q and -q alike), within a small fraction of a degree.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float degrees = 0.01f)
    {
        // The chord between unit quaternions keeps small angles that acos of a float dot product loses.
        var a = Quaternion.Normalize(expected);
        var b = Quaternion.Normalize(actual);
        var chord = Math.Min(Distance(a, b, 1.0), Distance(a, b, -1.0));
        var angle = 4.0 * Math.Asin(Math.Min(1.0, chord / 2.0)) * 180.0 / Math.PI;
        Assert.True(angle <= degrees, $"expected {expected}, got {actual}: {angle} degrees apart");
    }

    private static double Distance(Quaternion a, Quaternion b, double sign)
    {
        double x = a.X - sign * b.X, y = a.Y - sign * b.Y, z = a.Z - sign * b.Z, w = a.W - sign * b.W;
        return Math.Sqrt(x * x + y * y + z * z + w * w);
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
