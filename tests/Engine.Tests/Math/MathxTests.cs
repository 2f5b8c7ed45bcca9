/*
 * Runs the scalar helpers of Mathx against tables of inputs with hand-worked results. Exact
 * asserts are used where the floats should come out exactly, and Approx where rounding is
 * expected. SmoothDamp is the stateful one: its velocity goes back in by reference on each step,
 * so its test simulates many steps in a loop and checks the path as well as the end. That loop
 * also steps Vectors.SmoothDamp along a line, which ties the vector form to the scalar one.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests;

public sealed class MathxTests
{
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(0f, 10f, 10f, 10f)]
    [InlineData(0f, 10f, 15f, 10f)] // lands on the target, never past it
    [InlineData(5f, 5f, 1f, 5f)]
    [InlineData(0f, 10f, -2f, -2f)] // a negative step moves away
    public void MoveTowardsStepsByAtMostTheDelta(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, Mathx.MoveTowards(current, target, maxDelta));

    /// <summary>
    /// The result lies above -180 and up to 180 inclusive, so a half turn comes out as +180 from
    /// either side. From 350 to 10 the raw difference is -340, and adding one full turn gives 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(0f, 270f, -90f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, 30f, 30f)]
    [InlineData(-30f, 30f, 60f)]
    public void DeltaAngleIsTheShortestTurn(float current, float target, float expected) =>
        Approx.Equal(expected, Mathx.DeltaAngle(current, target));

    /// <summary>
    /// The length itself wraps to 0, so the upper end is excluded. Negative input wraps upwards:
    /// -370 plus two lengths of 360 is 350.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 2f)]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(-3f, 3f, 0f)]
    [InlineData(0f, 3f, 0f)]
    [InlineData(-370f, 360f, 350f)]
    public void RepeatWrapsIntoZeroToLength(float t, float length, float expected) =>
        Approx.Equal(expected, Mathx.Repeat(t, length));

    /// <summary>
    /// With t = 2 the unclamped form gives 10 + (20 - 10) * 2 = 30, while the clamped one treats t
    /// as 1 and stops at 20.
    /// </summary>
    [Theory]
    [InlineData(2f, 10f, 20f, 20f, 30f)]
    [InlineData(-1f, 10f, 20f, 10f, 0f)]
    [InlineData(0.25f, 10f, 20f, 12.5f, 12.5f)]
    public void LerpClampsAndLerpUnclampedExtrapolates(float t, float a, float b, float lerp, float unclamped)
    {
        Assert.Equal(lerp, Mathx.Lerp(a, b, t));
        Assert.Equal(unclamped, Mathx.LerpUnclamped(a, b, t));
    }

    /// <summary>
    /// The range may run downwards: (12 - 20) / (10 - 20) = 0.8.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 15f, 0.5f)]
    [InlineData(10f, 20f, 30f, 1f)]
    [InlineData(20f, 10f, 12f, 0.8f)]
    [InlineData(5f, 5f, 5f, 0f)] // an empty range is not a division by zero
    public void InverseLerpIsTheClampedFraction(float a, float b, float value, float expected) =>
        Approx.Equal(expected, Mathx.InverseLerp(a, b, value), 1e-6f);

    /// <summary>
    /// The tolerance grows with the values: a gap of 0.5 passes at a million, yet 0.00001 fails at
    /// 1. Near zero only a tiny absolute gap is left.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(1e6f, 1000000.5f, true)]
    [InlineData(0f, 4 * float.Epsilon, true)] // a few smallest steps off zero
    [InlineData(0f, 1e-30f, false)]
    public void ApproximatelyAllowsRoundingOnly(float a, float b, bool expected) =>
        Assert.Equal(expected, Mathx.Approximately(a, b));

    public static TheoryData<float, float, float, float, float, float> SmoothDampCases => new()
    {
        // start, target, initial velocity, smooth time, step, max speed
        { 0f, 10f, 0f, 0.3f, 0.02f, float.PositiveInfinity },
        { 10f, -5f, 0f, 1f, 0.016f, float.PositiveInfinity },
        { 0f, 1f, 50f, 0.2f, 0.02f, float.PositiveInfinity }, // rushing at the target
        { 0f, 1f, -5f, 0.2f, 0.02f, float.PositiveInfinity }, // first moving away
        { 0f, 100f, 0f, 0.1f, 0.5f, float.PositiveInfinity }, // steps longer than the smoothing time
        { 0f, 100f, 0f, 0.5f, 0.02f, 20f },
        { 3f, 3f, 0f, 0.3f, 0.02f, float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(SmoothDampCases))]
    public void SmoothDampConvergesWithoutPassingTheTarget(float start, float target, float velocity, float smoothTime, float dt, float maxSpeed)
    {
        var x = start;
        var v = velocity;
        // The vector form on a line must move exactly like the scalar form.
        var direction = Vector3.Normalize(new Vector3(1f, 2f, -2f));
        var p = direction * start;
        var pv = direction * velocity;
        // Zero when start and target coincide, which switches off the overshoot check below.
        var side = MathF.Sign(target - start);
        // Thirty simulated seconds whatever the step, so a step of 0.5 gives 60 rounds.
        var steps = (int)MathF.Ceiling(30f / dt);

        for (var i = 0; i < steps; i++)
        {
            x = Mathx.SmoothDamp(x, target, ref v, smoothTime, dt, maxSpeed);
            p = Vectors.SmoothDamp(p, direction * target, ref pv, smoothTime, dt, maxSpeed);

            // Landing exactly on the target gives sign 0 and passes; only the opposite sign counts
            // as overshoot.
            Assert.False(MathF.Sign(target - x) == -side && side != 0, $"passed the target at step {i}: {x}");
            Assert.False(float.IsNaN(x) || float.IsNaN(v), $"NaN at step {i}");
            Approx.Equal(direction * x, p, 1e-3f * MathF.Max(1f, MathF.Abs(x)));
            // The bound holds from a standing start only. At speed 20 and step 0.02, each round
            // may add 0.4 to the distance covered, with 0.1% slack for rounding.
            if (!float.IsPositiveInfinity(maxSpeed) && velocity == 0f)
            {
                Assert.True(MathF.Abs(x - start) <= maxSpeed * dt * (i + 1) * 1.001f, $"faster than {maxSpeed} at step {i}");
            }
        }

        Approx.Equal(target, x, 1e-3f);
        Approx.Equal(0f, v, 1e-2f);
    }

    [Fact]
    public void SmoothDampWithoutTimePassingStandsStill()
    {
        var v = 2f;
        Assert.Equal(1f, Mathx.SmoothDamp(1f, 5f, ref v, 0.3f, 0f));
        Assert.Equal(2f, v);

        // At the target with no time passing, a velocity worked out as distance over time would be
        // 0/0, and the NaN would fail these asserts.
        var atTarget = 0f;
        Assert.Equal(5f, Mathx.SmoothDamp(5f, 5f, ref atTarget, 0.3f, 0f));
        Assert.Equal(0f, atTarget);
    }
}
