using System.Numerics;
using EmberWings.Engine;
using static Engine.Tests.Approx;

namespace Engine.Tests;

public sealed class RotationsTests
{
    public static TheoryData<string, float, string, string> AxisTurns => new()
    {
        // axis, degrees, input, expected: a positive angle turns clockwise seen from the axis' tip.
        { "Y", 90f, "Z", "X" },
        { "Y", 90f, "X", "-Z" },
        { "Y", -90f, "Z", "-X" },
        { "X", 90f, "Z", "-Y" }, // positive pitch lowers the nose
        { "X", 90f, "Y", "Z" },
        { "Z", 90f, "X", "Y" },
        { "Z", -90f, "X", "-Y" }, // negative roll lowers the right wing
    };

    [Theory]
    [MemberData(nameof(AxisTurns))]
    public void AngleAxisAndSingleAxisEulerTurnTheAxesOfTheConvention(string axis, float degrees, string input, string expected)
    {
        var v = Axis(input);
        var want = Axis(expected);
        Approx.Equal(want, Vector3.Transform(v, Rotations.AngleAxis(degrees, Axis(axis))));

        var euler = axis switch
        {
            "X" => V(degrees, 0f, 0f),
            "Y" => V(0f, degrees, 0f),
            _ => V(0f, 0f, degrees),
        };
        Approx.Equal(want, Vector3.Transform(v, Rotations.Euler(euler)));
    }

    [Fact]
    public void ProductAppliesTheRightOperandFirst()
    {
        var yaw = Rotations.AngleAxis(90f, Vector3.UnitY);
        var pitch = Rotations.AngleAxis(90f, Vector3.UnitX);

        // Pitch first sends +Z down, where the yaw leaves it; yaw first sends +Z right, where the pitch leaves it.
        Approx.Equal(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, yaw * pitch));
        Approx.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, pitch * yaw));
        var v = V(0.3f, -1.2f, 2f);
        Approx.Equal(Vector3.Transform(Vector3.Transform(v, pitch), yaw), Vector3.Transform(v, yaw * pitch));
    }

    public static TheoryData<Vector3, Vector3, Vector3, Vector3> EulerAxes => new()
    {
        // Euler angles, then where the rotation sends the right (X), up (Y) and forward (Z) axes.
        { V(0f, 90f, 90f), V(0f, 1f, 0f), V(0f, 0f, 1f), V(1f, 0f, 0f) }, // roll first: the right wing up, then yawed
        { V(90f, 90f, 0f), V(0f, 0f, -1f), V(1f, 0f, 0f), V(0f, -1f, 0f) }, // nose down, then yawed: still down
        { V(90f, 0f, 90f), V(0f, 0f, 1f), V(-1f, 0f, 0f), V(0f, -1f, 0f) }, // roll first, then pitch
        { V(30f, 45f, 0f), V(0.70711f, 0f, -0.70711f), V(0.35355f, 0.86603f, 0.35355f), V(0.61237f, -0.5f, 0.61237f) },
    };

    [Theory]
    [MemberData(nameof(EulerAxes))]
    public void EulerComposesYawThenPitchThenRollInnermost(Vector3 angles, Vector3 right, Vector3 up, Vector3 forward)
    {
        var q = Rotations.Euler(angles);

        Approx.Equal(right, Vector3.Transform(Vector3.UnitX, q), 1e-4f);
        Approx.Equal(up, Vector3.Transform(Vector3.UnitY, q), 1e-4f);
        Approx.Equal(forward, Vector3.Transform(Vector3.UnitZ, q), 1e-4f);
    }

    [Theory]
    [InlineData(30f, 45f, 60f)]
    [InlineData(-20f, 200f, -170f)]
    [InlineData(89f, 10f, 30f)]
    public void RollLeavesWhereTheNosePoints(float x, float y, float z) =>
        Approx.Equal(
            Vector3.Transform(Vector3.UnitZ, Rotations.Euler(x, y, 0f)),
            Vector3.Transform(Vector3.UnitZ, Rotations.Euler(x, y, z)));

    [Theory]
    [InlineData(0f)]
    [InlineData(37f)]
    [InlineData(180f)]
    [InlineData(290f)]
    public void MinimapCameraLooksDownWithTheHeadingAtTheTop(float yaw)
    {
        var camera = Rotations.Euler(90f, 0f, -yaw);
        var heading = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, yaw, 0f));

        Approx.Equal(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, camera));
        Approx.Equal(heading, Vector3.Transform(Vector3.UnitY, camera));
    }

    public static TheoryData<Vector3, Vector3> EulerRoundTrips => new()
    {
        // input angles, expected angles ([0, 360) each); NaN marks angles only the rotation pins.
        { V(0f, 0f, 0f), V(0f, 0f, 0f) },
        { V(30f, 45f, 60f), V(30f, 45f, 60f) },
        { V(-30f, -45f, -60f), V(330f, 315f, 300f) },
        { V(10f, 400f, 725f), V(10f, 40f, 5f) },
        { V(120f, 0f, 0f), V(60f, 180f, 180f) }, // over the top: the same rotation, pitch back below 90
        { V(89.5f, 20f, 30f), V(89.5f, 20f, 30f) },
        { V(-89.5f, 20f, 30f), V(270.5f, 20f, 30f) },
        { V(90f, 30f, 0f), V(90f, 30f, 0f) },
        { V(-90f, 30f, 0f), V(270f, 30f, 0f) },
        { V(90f, 30f, 40f), V(90f, 350f, 0f) }, // gimbal lock: roll folds into yaw
        { V(-90f, 30f, 40f), V(270f, 70f, 0f) },
        { V(89.9999f, 10f, 20f), V(float.NaN, float.NaN, float.NaN) },
        { V(0f, -0.00001f, 0f), V(0f, 0f, 0f) }, // a hair below 0 must not come back as 360
    };

    [Theory]
    [MemberData(nameof(EulerRoundTrips))]
    public void ToEulerInvertsEulerWithinZeroTo360(Vector3 input, Vector3 expected)
    {
        var q = Rotations.Euler(input);
        var angles = Rotations.ToEuler(q);

        for (var i = 0; i < 3; i++)
        {
            Assert.InRange(angles[i], 0f, 359.99997f);
        }

        if (!float.IsNaN(expected.X))
        {
            Approx.Equal(expected, angles, 0.01f);
        }

        SameRotation(q, Rotations.Euler(angles), 0.02f);
    }

    public static TheoryData<Vector3, Vector3, Vector3> LookRotations => new()
    {
        // forward, up, the Euler angles of the expected rotation
        { Vector3.UnitZ, Vector3.UnitY, V(0f, 0f, 0f) },
        { Vector3.UnitX, Vector3.UnitY, V(0f, 90f, 0f) },
        { V(0f, 0f, -5f), Vector3.UnitY, V(0f, 180f, 0f) },
        { -Vector3.UnitY, Vector3.UnitZ, V(90f, 0f, 0f) },
        { V(1f, 1f, 0f), Vector3.UnitY, V(-45f, 90f, 0f) },
        { Vector3.UnitZ, Vector3.UnitX, V(0f, 0f, -90f) }, // up to the right: banked right
        { Vector3.Zero, Vector3.UnitY, V(0f, 0f, 0f) },
        { Vector3.UnitY, Vector3.UnitY, V(-90f, 0f, 0f) }, // up along forward: the shortest turn onto it
    };

    [Theory]
    [MemberData(nameof(LookRotations))]
    public void LookRotationPointsForwardAndKeepsUpAsCloseAsItCan(Vector3 forward, Vector3 up, Vector3 expectedEuler)
    {
        var q = Rotations.LookRotation(forward, up);

        SameRotation(Rotations.Euler(expectedEuler), q);
        if (forward != Vector3.Zero)
        {
            Approx.Equal(Vector3.Normalize(forward), Vector3.Transform(Vector3.UnitZ, q));
        }
    }

    [Fact]
    public void AngleAndRotateTowardsTreatNearlyEqualRotationsAsEqual()
    {
        var a = Rotations.AngleAxis(90f, Vector3.UnitY);
        var apart = Rotations.AngleAxis(90.3f, Vector3.UnitY); // |dot| below 0.999999
        var close = Rotations.AngleAxis(90.1f, Vector3.UnitY); // |dot| above it

        Approx.Equal(90f, Rotations.Angle(Quaternion.Identity, a), 1e-3f);
        Approx.Equal(90f, Rotations.Angle(Quaternion.Identity, -a), 1e-3f);
        Approx.Equal(0.3f, Rotations.Angle(a, apart), 0.05f);
        Assert.Equal(0f, Rotations.Angle(a, close));
        Assert.True(Rotations.Approximately(a, -a));
        Assert.False(Rotations.Approximately(a, apart));
        Assert.Equal(close, Rotations.RotateTowards(a, close, 0f));
    }

    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(90f, 90f)]
    [InlineData(500f, 90f)] // a step beyond the gap lands exactly on the target
    [InlineData(0f, 0f)]
    [InlineData(-20f, -20f)] // a negative step turns away
    public void RotateTowardsTurnsByAtMostTheStep(float maxDegrees, float expectedYaw)
    {
        var target = Rotations.AngleAxis(90f, Vector3.UnitY);
        var result = Rotations.RotateTowards(Quaternion.Identity, target, maxDegrees);

        SameRotation(Rotations.AngleAxis(expectedYaw, Vector3.UnitY), result);
        if (maxDegrees >= 90f)
        {
            Assert.Equal(target, result);
        }
    }

    [Theory]
    [InlineData(0.5f, 45f, 45f, 45f)]
    [InlineData(2f, 90f, 180f, 90f)] // clamped slerp and lerp stop at the ends, unclamped goes on
    [InlineData(-1f, 0f, -90f, 0f)]
    public void SlerpAndLerpBlendAlongTheShorterArc(float t, float slerpYaw, float unclampedYaw, float lerpYaw)
    {
        var a = Quaternion.Identity;
        var b = -Rotations.AngleAxis(90f, Vector3.UnitY); // the same rotation on the far side of the sphere

        SameRotation(Rotations.AngleAxis(slerpYaw, Vector3.UnitY), Rotations.Slerp(a, b, t));
        SameRotation(Rotations.AngleAxis(unclampedYaw, Vector3.UnitY), Rotations.SlerpUnclamped(a, b, t));
        SameRotation(Rotations.AngleAxis(lerpYaw, Vector3.UnitY), Rotations.Lerp(a, b, t));
        Approx.Equal(1f, Rotations.Lerp(a, b, t).Length(), 1e-6f);
    }

    [Fact]
    public void AngleAxisOfAZeroAxisIsTheIdentity() =>
        Assert.Equal(Quaternion.Identity, Rotations.AngleAxis(45f, Vector3.Zero));

    private static Vector3 Axis(string name) => name switch
    {
        "X" => Vector3.UnitX,
        "-X" => -Vector3.UnitX,
        "Y" => Vector3.UnitY,
        "-Y" => -Vector3.UnitY,
        "Z" => Vector3.UnitZ,
        "-Z" => -Vector3.UnitZ,
        _ => throw new ArgumentException(name),
    };
}
