/*
 * Checks Timer, which counts time up to a duration and has two ways of reporting. Update stops at
 * the duration and returns true from the call after the one that got there, while UpdateLooped
 * returns true on the reaching call and carries the rest over. Timer is a value type, as the use
 * of its default shows, so a copy counts separately from the one it was taken from. The alias
 * settles which Timer is meant.
 */
using Timer = Korin.Core.Timer;

namespace Framework.Tests.Core;

public sealed class TimerTests
{
    /// <summary>
    /// With a duration of 1, the second step of 0.5 reaches the end but returns false, and the
    /// third returns true. A step of 2 is cut to 1, so TimePassed ends equal to the duration. A
    /// duration of 0 is complete before the first call, which returns true at once.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 0.5f, 0.5f, 0.5f }, new[] { false, false, true })]
    [InlineData(1f, new[] { 2f, 0.1f }, new[] { false, true })]
    [InlineData(0f, new[] { 0.1f }, new[] { true })]
    public void UpdateReportsOneCallAfterReachingTheDuration(float duration, float[] steps, bool[] expected)
    {
        var timer = new Timer(duration);
        var results = new bool[steps.Length];
        for (var i = 0; i < steps.Length; i++)
        {
            results[i] = timer.Update(steps[i]);
        }

        Assert.Equal(expected, results);
        Assert.True(timer.Done);
        Assert.Equal(duration, timer.TimePassed);
    }

    [Fact]
    public void TheReachingCallLeavesTheTimerDoneButReportsFalse()
    {
        var timer = new Timer(1f);
        timer.Update(0.5f);
        Assert.False(timer.Update(0.5f));
        Assert.True(timer.Done);
        Assert.Equal(0f, timer.TimeRemaining);
    }

    [Fact]
    public void TheDefaultTimerIsDoneFromTheStart()
    {
        var timer = default(Timer);
        Assert.True(timer.Update(0.1f));
        // The duration is 0 here, and the normalized time is defined as 1 instead of the result of
        // 0 / 0.
        Assert.Equal(1f, timer.NormalizedTime);
        Assert.Equal(0f, timer.NormalizedTimePingPong);
    }

    [Fact]
    public void FirstCompletionIsReportedOnceUntilRestart()
    {
        var timer = new Timer(0.5f);
        var firsts = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            timer.Update(0.5f, out var first);
            firsts.Add(first);
        }

        // The first update reaches 0.5 and returns false, the second reports the completion, and
        // later ones are no longer the first. Restart arms the report again.
        Assert.Equal([false, true, false, false], firsts);
        timer.Restart();
        Assert.Equal(0f, timer.TimePassed);
        Assert.False(timer.Update(0.5f, out _));
        Assert.True(timer.Update(0f, out var again));
        Assert.True(again);

        var forced = new Timer(2f);
        // Forcing completion counts as the reaching call, so the next Update returns true and
        // flags the first completion even with a step of 0.
        forced.ForceComplete();
        Assert.True(forced.Update(0f, out var forcedFirst));
        Assert.True(forcedFirst);
    }

    /// <summary>
    /// With a duration of 1, 0.75 + 0.75 = 1.5 completes a lap and leaves 0.5. A step of 3.5 passes
    /// three laps but gives a single true, so a caller can't count laps by it. Zero and negative
    /// durations report true on each call and keep no remainder.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 0.75f, 0.75f, 0.75f, 0.75f }, new[] { false, true, true, true }, new[] { 0.75f, 0.5f, 0.25f, 0f })]
    [InlineData(1f, new[] { 3.5f }, new[] { true }, new[] { 0.5f })]
    [InlineData(1f, new[] { 0.9f, 0.3f }, new[] { false, true }, new[] { 0.9f, 0.2f })]
    [InlineData(0f, new[] { 0.1f, 0.2f }, new[] { true, true }, new[] { 0f, 0f })]
    [InlineData(-1f, new[] { 0.1f }, new[] { true }, new[] { 0f })]
    public void UpdateLoopedReportsOnTheReachingCallAndKeepsTheRemainder(float duration, float[] steps, bool[] expected, float[] remainders)
    {
        var timer = new Timer(duration);
        for (var i = 0; i < steps.Length; i++)
        {
            Assert.Equal(expected[i], timer.UpdateLooped(steps[i]));
            Assert.Equal(remainders[i], timer.TimePassed, 5);
        }

        Assert.False(float.IsNaN(timer.NormalizedTime));
    }

    [Theory]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(1f, 0f)]
    public void PingPongIsATriangleOverTheDuration(float passed, float expected)
    {
        // The field holds seconds, so the fraction is scaled by the duration of 2: 0.25 becomes
        // 0.5 seconds. The ping-pong value rises to 1 at the halfway point and is back at 0 at the
        // end.
        var timer = new Timer(2f) { timer = passed * 2f };
        Assert.Equal(expected, timer.NormalizedTimePingPong, 5);
        Assert.Equal(passed, timer.NormalizedTime, 5);
    }

    [Fact]
    public void TextShowsTimeOverDuration() => Assert.Equal("0.5/2", new Timer(2f) { timer = 0.5f }.ToString());
}
