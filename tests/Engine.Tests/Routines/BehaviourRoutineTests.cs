/*
 * Checks when routines take their steps within a frame and what ends them. Recorder behaviours and
 * iterator routines write to one shared journal, so the order of its lines is the order of the
 * calls. StartRoutine begins a routine, host.Run advances frames, and the journal is often cleared
 * between phases so that later assertions see new lines alone.
 */
using System.Collections;
using EmberWings.Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Routines;

public sealed class BehaviourRoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void FirstStepRunsAtOnceThenOneStepAFrameBetweenThePerFrameAndLateSteps()
    {
        var runner = Runner("runner");
        // Outside a frame the first step runs before StartRoutine returns, so r.0 is in the
        // journal with no frame run.
        var routine = runner.StartRoutine(Count("r", 3));
        Assert.Equal(["r.0"], journal.Lines);

        journal.Clear();
        host.Run(1, 0.02f);
        Assert.Equal(["runner.update", "r.1", "runner.late"], journal.Lines.Where(l => l != "runner.start" && l != "runner.overlay"));
        Assert.True(routine.IsRunning);

        // Frame two writes r.2, and frame three resumes the iterator past its last yield, which
        // ends it. The spare frames show that nothing follows. r.1 is still listed because the
        // journal was not cleared.
        host.Run(5, 0.02f);
        Assert.Equal(["r.1", "r.2"], journal.Lines.Where(l => l.StartsWith("r.", StringComparison.Ordinal)));
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void ARoutineStartedInsideAFrameWaitsForTheNextFrameAndOneStartedByASceneBuildDoesNot()
    {
        // The journal is assigned after AddBehaviour returns, and OnCreate passes it to the
        // iterator. The test therefore relies on OnCreate running after the build callback;
        // otherwise "built" lines would go to the default journal.
        Scenes.Register("Level", "Scenes/Level", _ => new SceneObject("builder").AddBehaviour<StartsOnCreate>().Journal = journal);
        host.LoadScene("Level");
        var runner = Runner("runner");
        runner.OnUpdateAction = r =>
        {
            // The update action runs each frame, so the journal itself serves as the flag that
            // keeps the routine from being started again.
            if (journal.Matching("late-start.0").Length == 0)
            {
                r.StartRoutine(Count("late-start", 5));
            }
        };

        host.Run(1, 0.02f);
        // The routine started during the update takes its first step at once but is passed over by
        // that frame's routine phase. The one from the scene build began before the frame, so it
        // has already taken two steps.
        Assert.Equal(["late-start.0"], journal.Lines.Where(l => l.StartsWith("late-start", StringComparison.Ordinal)));
        Assert.Equal(["built.0", "built.1"], journal.Lines.Where(l => l.StartsWith("built", StringComparison.Ordinal)));

        host.Run(1, 0.02f);
        Assert.Equal(["late-start.0", "late-start.1"], journal.Lines.Where(l => l.StartsWith("late-start", StringComparison.Ordinal)));
    }

    [Fact]
    public void NestedRoutinesFollowTheFrameworkRule()
    {
        // The inner routine starts at the step after it was yielded; when it ends, the outer one goes on in the same step.
        var runner = Runner("runner");
        IEnumerator Inner()
        {
            journal.Add("inner.a");
            yield return null;
            journal.Add("inner.b");
        }

        IEnumerator Outer()
        {
            journal.Add("outer.a");
            yield return Inner();
            journal.Add("outer.b");
        }

        runner.StartRoutine(Outer());
        var perStep = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // Lines are collected before each frame, so entry 0 holds what StartRoutine ran and
            // entries 1 and 2 hold the first and second frames. The filter drops the runner's own
            // lines.
            perStep.Add(string.Join(" ", journal.Lines.Where(l => l.Contains('.') && (l.StartsWith("inner", StringComparison.Ordinal) || l.StartsWith("outer", StringComparison.Ordinal)))));
            journal.Clear();
            host.Run(1, 0.02f);
        }

        Assert.Equal(["outer.a", "inner.a", "inner.b outer.b"], perStep);
    }

    [Fact]
    public void RoutinesEndWithTheirBehaviourAndStopWhenAsked()
    {
        var first = Runner("first");
        var second = Runner("second");
        var endless = first.StartRoutine(Forever("endless"));
        var stopped = second.StartRoutine(Forever("stopped"));
        var other = second.StartRoutine(Forever("other"));

        second.StopRoutine(stopped);
        // This routine belongs to the second behaviour, so asking the first to stop it must have
        // no effect.
        first.StopRoutine(other);
        host.Run(1, 0.02f);
        Assert.False(stopped.IsRunning);
        Assert.True(other.IsRunning);

        first.SceneObject.Destroy();
        // Destroy does not end the routine on the spot; it is gone once the next frame has run.
        Assert.True(endless.IsRunning);
        host.Run(1, 0.02f);
        Assert.False(endless.IsRunning);

        second.StopAllRoutines();
        // StopAllRoutines takes effect at once, with no frame in between.
        Assert.False(other.IsRunning);
        journal.Clear();
        host.Run(2, 0.02f);
        Assert.DoesNotContain(journal.Lines, l => !l.StartsWith("second.", StringComparison.Ordinal));
    }

    [Fact]
    public void ADeactivatedObjectEndsItsRoutinesAndAnInactiveOneCannotStartAny()
    {
        var runner = Runner("runner");
        var routine = runner.StartRoutine(Forever("loop"));
        runner.SceneObject.SetActive(false);
        host.Run(1, 0.02f);
        Assert.False(routine.IsRunning);

        using var log = new LogCapture();
        journal.Clear();
        // A refused start still returns a routine object, already not running. The empty journal
        // proves that not even the first step ran.
        var refused = runner.StartRoutine(Forever("refused"));
        Assert.False(refused.IsRunning);
        Assert.Empty(journal.Lines);
        Assert.True(log.Has(LogLevel.Warning, "cannot start a routine"));
    }

    [Fact]
    public void ARoutineOnAKeptObjectRunsOnAcrossASceneLoad()
    {
        Scenes.Register("A", "Scenes/A", _ => { });
        Scenes.Register("B", "Scenes/B", _ => { });
        host.LoadScene("A");
        var kept = Runner("kept");
        kept.SceneObject.KeepAcrossSceneLoads = true;
        var dropped = Runner("dropped");
        var keptRoutine = kept.StartRoutine(Forever("kept-loop"));
        var droppedRoutine = dropped.StartRoutine(Forever("dropped-loop"));

        Scenes.LoadAsync("B");
        journal.Clear();
        host.Run(2, 0.02f);

        Assert.True(keptRoutine.IsRunning);
        Assert.False(droppedRoutine.IsRunning);
        // Two frames give exactly two steps, so the kept routine misses none in the frame that
        // swaps scenes. The dropped one takes no step after the swap was requested.
        Assert.Equal(2, journal.Matching("kept-loop").Length);
        Assert.Empty(journal.Matching("dropped-loop"));
    }

    [Fact]
    public void AThrowingStepIsLoggedAndEndsOnlyItsOwnRoutine()
    {
        var runner = Runner("runner");
        IEnumerator Broken()
        {
            // Yielding first moves the exception out of StartRoutine and into a frame's routine
            // phase, where the healthy routine is waiting too.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        using var log = new LogCapture();
        var broken = runner.StartRoutine(Broken());
        var healthy = runner.StartRoutine(Forever("healthy"));
        host.Run(2, 0.02f);

        Assert.False(broken.IsRunning);
        Assert.True(healthy.IsRunning);
        Assert.True(log.Has(LogLevel.Error, "routine broke"));
    }

    private PlainRecorder Runner(string name)
    {
        var recorder = new SceneObject(name).AddBehaviour<PlainRecorder>();
        recorder.Journal = journal;
        return recorder;
    }

    private IEnumerator Count(string name, int steps) => Counting(journal, name, steps);

    /// <summary>
    /// Static with the journal passed in, so that StartsOnCreate can use it without a test
    /// instance.
    /// </summary>
    private static IEnumerator Counting(Journal journal, string name, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            journal.Add($"{name}.{i}");
            yield return null;
        }
    }

    /// <summary>
    /// Has no end of its own, so a routine built on it can stop running only through what the test
    /// does to it.
    /// </summary>
    private IEnumerator Forever(string name)
    {
        while (true)
        {
            journal.Add(name);
            yield return null;
        }
    }

    private sealed class StartsOnCreate : Behaviour
    {
        public Journal Journal = new();

        protected override void OnCreate() => StartRoutine(Counting(Journal, "built", 5));
    }
}
