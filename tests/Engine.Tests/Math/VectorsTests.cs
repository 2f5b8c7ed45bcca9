/*
 * Checks the vector helpers of Vectors: normalizing, angles, projection onto a plane, and stepping
 * a point or direction towards a target. Expected values are mostly worked by hand, but one test
 * builds its input with Rotations.AngleAxis so that SignedAngle and the rotations must agree on
 * which way is positive. The edge cases are inputs without a usable direction, such as zero
 * vectors, equal points and exact opposites.
 */
using System.Numerics;
using EmberWings.Engine;
using static Engine.Tests.Approx;

namespace Engine.Tests;

public sealed class VectorsTests
{
    /// <summary>
    /// The cut-off is inclusive: a length of 1e-5 still gives zero, and 2e-5 gives a unit vector.
    /// The two outcomes lie a full unit apart, so the small tolerance cannot confuse them.
    /// </summary>
    [Theory]
    [InlineData(1e-5f, false)]
    [InlineData(0.9e-5f, false)]
    [InlineData(2e-5f, true)]
    [InlineData(1000f, true)]
    public void NormalizeGivesZeroAtLength1EMinus5OrLess(float length, bool unit)
    {
        var v = Vector3.Normalize(V(1f, -2f, 2f)) * length;
        var expected = unit ? Vector3.Normalize(v) : Vector3.Zero;
        Approx.Equal(expected, Vectors.Normalize(v), 1e-6f);
    }

    /// <summary>
    /// Exact opposites have a zero cross product and so no side to take; the expected sign is then
    /// positive. For (1, 5, 0) the dot product with Z is 0, hence 90 despite the height.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, float> SignedAngles => new()
    {
        // from, to, axis, expected degrees: positive is a positive (clockwise seen from the tip) turn.
        { Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 90f },
        { Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, -90f },
        { Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY, -90f },
        { Vector3.UnitZ, V(1f, 0f, 1f), Vector3.UnitY, 45f },
        { Vector3.UnitZ, V(-3f, 0f, -3f), Vector3.UnitY, -135f },
        { Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitY, 180f },
        { Vector3.UnitZ, V(1f, 5f, 0f), Vector3.UnitY, 90f }, // the unsigned angle is in 3D, only the sign uses the axis
        { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, 0f },
        { V(1e-8f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, 0f }, // squared lengths multiply below 1e-15
    };

    [Theory]
    [MemberData(nameof(SignedAngles))]
    public void SignedAngleSignFollowsTheAxis(Vector3 from, Vector3 to, Vector3 axis, float expected)
    {
        Approx.Equal(expected, Vectors.SignedAngle(from, to, axis), 1e-3f);
        Approx.Equal(MathF.Abs(expected), Vectors.Angle(from, to), 1e-3f);
    }

    [Theory]
    [InlineData(-170f)]
    [InlineData(-30f)]
    [InlineData(0.01f)]
    [InlineData(75f)]
    [InlineData(179f)]
    public void SignedAngleMeasuresTheTurnThatRotationsMake(float degrees)
    {
        // The start vector has no Y part, so it is perpendicular to the axis and its 3D angle
        // equals the turn. With some height the angle would come out smaller than the degrees
        // turned.
        var from = V(0.3f, 0f, 1f);
        var to = Vector3.Transform(from, Rotations.AngleAxis(degrees, Vector3.UnitY));
        Approx.Equal(degrees, Vectors.SignedAngle(from, to, Vector3.UnitY), 1e-3f);
    }

    /// <summary>
    /// Only the Y part of (1, 2, 3) may go. For a normal of length 5 that takes a division by the
    /// squared length: 2 * 5 / 25 * 5 = 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f)]
    [InlineData(0f, 0.2f, 0f)] // the length of the normal does not matter
    [InlineData(0f, 0f, 0f)] // no plane: the vector itself
    public void ProjectOnPlaneRemovesTheNormalComponent(float nx, float ny, float nz)
    {
        var normal = V(nx, ny, nz);
        var expected = normal == Vector3.Zero ? V(1f, 2f, 3f) : V(1f, 0f, 3f);
        Approx.Equal(expected, Vectors.ProjectOnPlane(V(1f, 2f, 3f), normal));
    }

    /// <summary>
    /// The target is 10 away in direction (0.6, 0.8, 0), so a step of 4 ends at (2.4, 3.2, 0).
    /// </summary>
    [Theory]
    [InlineData(4f, 2.4f, 3.2f, 0f)]
    [InlineData(10f, 6f, 8f, 0f)]
    [InlineData(11f, 6f, 8f, 0f)] // lands on the target, never past it
    [InlineData(-5f, -3f, -4f, 0f)] // a negative step moves away
    public void MoveTowardsMovesAlongTheLine(float maxDistance, float ex, float ey, float ez) =>
        Approx.Equal(V(ex, ey, ez), Vectors.MoveTowards(Vector3.Zero, V(6f, 8f, 0f), maxDistance));

    /// <summary>
    /// There is no direction to back away in, so even a negative step must return the point itself
    /// and not NaN.
    /// </summary>
    [Fact]
    public void MoveTowardsAnEqualPointIsThatPoint() =>
        Assert.Equal(V(1f, 2f, 3f), Vectors.MoveTowards(V(1f, 2f, 3f), V(1f, 2f, 3f), -1f));

    /// <summary>
    /// Angle and length have separate limits. The target is 90 degrees away with length 3, so a
    /// length step of 1 goes from 1 to 2, while 200 degrees and a step of 10 stop at 90 and 3.
    /// </summary>
    [Theory]
    [InlineData(45f, 0f, 1f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(45f, 1f, 2f)]
    [InlineData(200f, 10f, 3f)]
    public void RotateTowardsTurnsTheDirectionAndMovesTheLength(float maxDegrees, float maxLengthDelta, float expectedLength)
    {
        var result = Vectors.RotateTowards(Vector3.UnitZ, V(3f, 0f, 0f), maxDegrees, maxLengthDelta);

        Approx.Equal(MathF.Min(maxDegrees, 90f), Vectors.SignedAngle(Vector3.UnitZ, result, Vector3.UnitY), 1e-3f);
        Approx.Equal(expectedLength, result.Length());
    }

    /// <summary>
    /// Opposite vectors define no single plane to turn in, so only the angle and length are
    /// checked, not the side it turns to.
    /// </summary>
    [Fact]
    public void RotateTowardsTheOppositeDirectionStillTurnsByTheStep()
    {
        var result = Vectors.RotateTowards(Vector3.UnitZ, -Vector3.UnitZ, 30f, 0f);
        Approx.Equal(30f, Vectors.Angle(Vector3.UnitZ, result), 1e-3f);
        Approx.Equal(1f, result.Length());
    }
}
