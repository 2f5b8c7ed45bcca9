/*
 * Asserts that vectors lie within a distance tolerance and that rotations pass
 * Rotations.Approximately, printing both values when they do not.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Framework.Tests.Support;

internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(Quaternion expected, Quaternion actual) =>
        Assert.True(Rotations.Approximately(expected, actual), $"expected {expected}, got {actual}");
}
