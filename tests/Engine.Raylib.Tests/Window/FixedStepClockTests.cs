/*
 * Checks how the clock turns uneven frame times into whole 0.02 s steps. It carries the remainder
 * from call to call, so each test feeds one clock in order.
 */
using EmberWings.Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class FixedStepClockTests
{
    /// <summary>
    /// Five frames of 0.016 s add up to 0.08 s, hence four steps; zero, negative and NaN times add
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.016f, 0.016f, 0.016f, 0.016f, 0.016f }, new[] { 0, 1, 1, 1, 1 })]
    [InlineData(new[] { 0.05f, 0.01f, 0.005f }, new[] { 2, 1, 0 })]
    [InlineData(new[] { 0f, -1f, float.NaN, 0.02f }, new[] { 0, 0, 0, 1 })]
    public void StepsFollowTheAccumulatedTime(float[] frameTimes, int[] expectedSteps)
    {
        var clock = new FixedStepClock(0.02f);

        var steps = frameTimes.Select(clock.Advance).ToArray();

        Assert.Equal(expectedSteps, steps);
    }

    [Fact]
    public void SimulatedTimeMatchesRealTimeAtAnyDrawingRate()
    {
        foreach (var fps in new[] { 24, 60, 144, 500 })
        {
            var clock = new FixedStepClock(0.02f);
            var steps = 0;
            for (var frame = 0; frame < fps * 10; frame++)
            {
                steps += clock.Advance(1f / fps);
            }

            // Ten seconds hold 500 steps, but float rounding may leave the last one pending.
            Assert.InRange(steps, 499, 500);
        }
    }

    [Fact]
    public void AStallRunsAtMostTheCapAndDropsTheBacklog()
    {
        var clock = new FixedStepClock(0.02f, maxStepsPerFrame: 5);

        // Three seconds would be 150 steps.
        Assert.Equal(5, clock.Advance(3f));
        Assert.Equal(0, clock.Advance(0.001f));
        Assert.Equal(1, clock.Advance(0.02f));
    }
}
