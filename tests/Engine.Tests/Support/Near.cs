/*
 * Asserts that vectors and rotations match within a tolerance, so that float rounding does not
 * fail a test.
 */
using System.Numerics;

namespace Engine.Tests.Support;

public static class Near
{
    /// <summary>
    /// The tolerance bounds the straight-line distance between the points, not each component.
    /// </summary>
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");

    /// <summary>Same rotation: q and -q both count.</summary>
    public static void Equal(Quaternion expected, Quaternion actual, float tolerance = 1e-4f)
        => Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) >= 1f - tolerance, $"Expected {expected}, got {actual}");
}
