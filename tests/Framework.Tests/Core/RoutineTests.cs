/*
 * Checks how Routine steps an enumerator: waits, animations, nested routines and the end of a run.
 * Tests that depend on time go through StepsUntilDone, which calls Update from an engine subsystem
 * so that the frame time is the one given to the host. The nesting test calls Update directly,
 * because nothing in it reads time. The shared log records the order of events, with each step's
 * entry written before the routine runs.
 */
using System.Collections;
using EmberWings.Engine;
using Korin.Core;

namespace Framework.Tests.Core;

/// <summary>Routines stepped once per frame by an engine subsystem, so the stock routines read the frame time.</summary>
public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];

    /// <summary>
    /// The host field is initialized before this body runs, so the limit is set on a running host.
    /// It has to stay above the largest frame time used here, 0.4, for the steps to be counted
    /// whole.
    /// </summary>
    public RoutineTests() => Time.MaximumDeltaTime = 1f;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Returns the number of Update calls up to and including the one that reported the end. The
    /// subsystem stays registered, so the done flag keeps it from stepping a finished routine; the
    /// limit ends the loop for a routine that does not finish.
    /// </summary>
    private int StepsUntilDone(Routine routine, float dt, int limit = 20)
    {
        var steps = 0;
        var done = false;
        host.Engine.AddSubsystem(FramePhase.BeforeUpdate, () =>
        {
            if (!done)
            {
                steps++;
                log.Add("step " + steps);
                done = routine.Update();
            }
        });

        for (var i = 0; i < limit && !done; i++)
        {
            host.Run(1, dt);
        }

        return steps;
    }

    private IEnumerator Yielding(object? value)
    {
        log.Add("before");
        yield return value;
        log.Add("after");
    }

    /// <summary>
    /// For 0.5 seconds, steps 2 and 3 count 0.25 each, and the code after the yield runs in step 4.
    /// Zero and negative waits have nothing to count, so that code already runs in step 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4)]
    [InlineData(0f, 2)]
    [InlineData(-1f, 2)]
    public void AWaitEndsWhenItsTimeIsCounted(float seconds, int expectedSteps)
    {
        // Step 1 reaches the yield; the wait counts 0.25 per step from step 2 on.
        var steps = StepsUntilDone(new Routine(Yielding(Routine.Wait(seconds))), 0.25f);
        Assert.Equal(expectedSteps, steps);
        Assert.Equal("after", log[^1]);
    }

    [Fact]
    public void WaitingZeroContinuesLikeYieldingNull()
    {
        Assert.Equal(2, StepsUntilDone(new Routine(Yielding(null)), 0.25f));
        Assert.Equal(["step 1", "before", "step 2", "after"], log);
    }

    [Fact]
    public void AnimateCallsWithTheProgressAndEndsOnExactlyOne()
    {
        var calls = new List<float>();
        // Progress after each frame is 0.4, 0.8 and then 1.2, which is passed on as 1. The
        // rounding below absorbs float error from adding up frame times.
        StepsUntilDone(new Routine(Routine.Animate(1f, calls.Add)), 0.4f);
        Assert.Equal([0.4f, 0.8f, 1f], calls.Select(c => MathF.Round(c, 5)));

        var none = new List<float>();
        // With a duration of zero the callback is not called at all, so a caller can't rely on
        // receiving a final 1.
        new Routine(Routine.Animate(0f, none.Add)).Update();
        Assert.Empty(none);
    }

    [Fact]
    public void OnlyTheInnermostRoutineRunsAndEndingRoutinesUnwindInOneStep()
    {
        IEnumerator Inner()
        {
            log.Add("inner 1");
            yield return null;
            log.Add("inner 2");
        }

        IEnumerator Middle()
        {
            log.Add("middle");
            yield return Inner();
        }

        IEnumerator Outer()
        {
            yield return Middle();
            log.Add("outer");
            yield return 5;
            log.Add("outer end");
        }

        var routine = new Routine(Outer());
        var steps = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            log.Clear();
            var done = routine.Update();
            steps.Add(string.Join(",", log) + (done ? "|done" : string.Empty));
        }

        // Starting a nested routine takes a step of its own: the first Update only receives
        // Middle, the second runs it, the third runs Inner. In the fourth, Inner and Middle end
        // and Outer goes on at once. Yielding 5, which is no enumerator, just waits one step.
        Assert.Equal(["", "middle", "inner 1", "inner 2,outer", "outer end|done"], steps);
        Assert.True(routine.Update());
    }

    [Fact]
    public void TheStockRoutinesDoNotRestart() =>
        Assert.Throws<NotSupportedException>(() => Routine.Wait(1f).Reset());
}
