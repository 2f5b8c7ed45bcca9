/*
 * Pins down the order and timing of a frame: fixed steps, start, update, late update, overlay,
 * destruction and the subsystem phases around them. Recorder behaviours write a line such as
 * "a.update" to the journal set as Recorder.Ambient, and the tests compare those lines. The
 * constructor sets the journal before a test adds its first recorder, and Dispose takes it away
 * again. Most tests clear the journal after setup, so that only the frames under test are
 * compared.
 */
using Engine.Tests.Support;
using EmberWings.Engine;

namespace Engine.Tests.Hosting;

public sealed class FrameLoopTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();

    public FrameLoopTests() => Recorder.Ambient = journal;

    public void Dispose()
    {
        Recorder.Ambient = null;
        host.Dispose();
    }

    [Fact]
    public void OneFrameRunsStepsAndSubsystemPhasesInOrder()
    {
        var first = new SceneObject("a").AddBehaviour<PlainRecorder>();
        var victim = new SceneObject("victim");
        victim.AddBehaviour<PlainRecorder>();
        host.Engine.AddSubsystem(FramePhase.Input, () => journal.Add("input"));
        host.Engine.AddSubsystem(FramePhase.AfterFixedStep, () => journal.Add("physics"));
        host.Engine.AddSubsystem(FramePhase.BeforeUpdate, () => journal.Add("pointer"));
        host.Engine.AddSubsystem(FramePhase.AfterUpdate, () => journal.Add("animation"));
        host.Engine.AddSubsystem(FramePhase.AfterFrame, () => journal.Add("render"));
        // Added last but with a lower order, so it must run before the other subsystem of the same
        // phase.
        host.Engine.AddSubsystem(FramePhase.AfterFrame, () => journal.Add("render-first"), order: -1);
        // A frame of zero length gets the start calls out of the way without causing a fixed step.
        host.Run(1, 0f);
        // The victim is destroyed before its own update, yet it still gets the update, late and
        // overlay steps of this frame. It goes only after the overlay step and before the
        // AfterFrame subsystems.
        first.OnUpdateAction = _ => victim.Destroy();
        journal.Clear();

        host.Run(1, 0.02f);

        Assert.Equal(
            [
                "input", "a.fixed", "victim.fixed", "physics", "pointer", "a.update", "victim.update", "animation",
                "a.late", "victim.late", "a.overlay", "victim.overlay",
                "victim.disable", "victim.destroyed(obj:True,exists:False,self:True)", "render-first", "render",
            ],
            journal.Lines);
    }

    [Fact]
    public void StartComesBeforeTheFirstStepAndWaitsUntilEnabled()
    {
        Recorder? spawned = null;
        var spawner = new SceneObject("spawner").AddBehaviour<PlainRecorder>();
        spawner.OnUpdateAction = _ => spawned ??= new SceneObject("spawned").AddBehaviour<PlainRecorder>();
        var sleeper = new SceneObject("sleeper").AddBehaviour<PlainRecorder>();
        sleeper.Enabled = false;
        journal.Clear();

        host.Run(1, 0.02f);
        // The frame is long enough for a fixed step, but the spawner has not started when it is
        // due and so gets none. The spawned object is created and enabled at once, while its start
        // and steps wait for the next frame.
        Assert.Equal(["spawner.start", "spawner.update", "spawned.create", "spawned.enable", "spawner.late", "spawner.overlay"], journal.Lines);

        journal.Clear();
        host.Run(1, 0.02f);
        Assert.Equal(["spawner.fixed", "spawned.start", "spawner.update", "spawned.update"], journal.Lines.Take(4));
        Assert.DoesNotContain(journal.Lines, l => l.StartsWith("sleeper", StringComparison.Ordinal));

        journal.Clear();
        sleeper.Enabled = true;
        host.Run(1, 0.02f);
        // The sleeper misses the fixed step because it starts only afterwards. It was added before
        // the spawned object and keeps that place in the update order, although it was enabled
        // again later.
        Assert.Equal(["sleeper.enable", "spawner.fixed", "spawned.fixed", "sleeper.start", "spawner.update", "sleeper.update", "spawned.update"], journal.Lines.Take(7));
    }

    [Fact]
    public void PerFrameStepsFollowExecutionOrder()
    {
        new SceneObject("late").AddBehaviour<LateRecorder>();
        new SceneObject("plain").AddBehaviour<PlainRecorder>();
        new SceneObject("early").AddBehaviour<EarlyRecorder>();
        journal.Clear();

        host.Run(1, 0.02f);

        Assert.Equal(["early.update", "plain.update", "late.update"], journal.Matching(".update"));
        // A second frame is needed, as the recorders had not started when the fixed step of the
        // first one was due.
        Assert.Equal(["early.fixed", "plain.fixed", "late.fixed"], RunAndTake(".fixed"));
    }

    /// <summary>
    /// A fixed step is 0.02 s and the remainder carries over: 0.05 gives two steps and leaves 0.01,
    /// so another 0.01 makes the third. Five frames of 0.016 add up to 0.08, four steps. The
    /// one-second frame is cut to 1/3 s, and 0.333 / 0.02 leaves 16 whole steps. A time scale of 2
    /// turns 0.02 into two steps, and 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.02f }, 1f, 1)]
    [InlineData(new[] { 0.01f, 0.01f }, 1f, 1)]
    [InlineData(new[] { 0.05f }, 1f, 2)]
    [InlineData(new[] { 0.05f, 0.01f }, 1f, 3)]
    [InlineData(new[] { 0.016f, 0.016f, 0.016f, 0.016f, 0.016f }, 1f, 4)]
    [InlineData(new[] { 1f }, 1f, 16)] // a one-second hitch counts as the 1/3 s cap
    [InlineData(new[] { 0.02f }, 2f, 2)]
    [InlineData(new[] { 0.02f, 0.02f }, 0f, 0)]
    public void FixedStepsCatchUpWithScaledTimeUpToTheCap(float[] frames, float timeScale, int expectedFixedSteps)
    {
        new SceneObject("body").AddBehaviour<PlainRecorder>();
        // The body must have started beforehand, or it would miss the first fixed step and the
        // count would be short.
        host.Run(1, 0f);
        Time.TimeScale = timeScale;
        journal.Clear();

        foreach (var frame in frames)
        {
            host.Run(1, frame);
        }

        Assert.Equal(expectedFixedSteps, journal.Matching(".fixed").Length);
    }

    [Fact]
    public void ThrowingStepIsLoggedWithItsStackAndTheFrameGoesOn()
    {
        var thread = Environment.CurrentManagedThreadId;
        var errors = new List<(string Message, string? Stack)>();
        void Capture(LogLevel level, string message, string? stack)
        {
            // The log event is static and other test classes may log from other threads at the
            // same time, so only errors from this thread are kept.
            if (Environment.CurrentManagedThreadId == thread && level == LogLevel.Error)
            {
                errors.Add((message, stack));
            }
        }

        Log.MessageLogged += Capture;
        try
        {
            var broken = new SceneObject("broken").AddBehaviour<PlainRecorder>();
            broken.OnUpdateAction = _ => throw new InvalidOperationException("engine stalled");
            new SceneObject("after").AddBehaviour<PlainRecorder>();
            journal.Clear();

            host.Run(2, 0.02f);

            Assert.Equal(2, journal.Matching("after.update").Length);
            Assert.Equal(2, journal.Matching("after.late").Length);
            Assert.Equal(2, errors.Count);
            Assert.Contains("engine stalled", errors[0].Message);
            Assert.Contains("broken", errors[0].Message);
            // The throwing lambda is declared in this class, so the class name in the stack shows
            // that the trace leads back to the place of the throw.
            Assert.Contains(nameof(FrameLoopTests), errors[0].Stack);
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }
    }

    [Fact]
    public void ApplicationNotificationsReachActiveBehavioursAndQuitStopsTheRunOnce()
    {
        new SceneObject("saver").AddBehaviour<PlainRecorder>();
        var asleep = new SceneObject("asleep");
        asleep.AddBehaviour<PlainRecorder>();
        asleep.SetActive(false);
        var quitter = new SceneObject("quitter").AddBehaviour<PlainRecorder>();
        quitter.OnUpdateAction = _ => Application.Quit();
        journal.Clear();

        host.Engine.NotifyFocusLost();
        host.Engine.NotifyPause();
        var frames = host.Run(10, 0.02f);
        // The behaviours must be told of quitting once, even though Run has already ended because
        // of Quit and the notification is sent here as well.
        host.Engine.NotifyQuit();

        // Run returns the number of frames it stepped; the quit in the first one ends it, well
        // short of ten.
        Assert.Equal(1, frames);
        Assert.Equal(["saver.focusLost", "quitter.focusLost"], journal.Matching(".focusLost"));
        Assert.Equal(["saver.pause", "quitter.pause"], journal.Matching(".pause"));
        Assert.Equal(["saver.quit", "quitter.quit"], journal.Matching(".quit"));
    }

    [Fact]
    public void HeadlessHostFeedsInputAtTheStartOfEveryFrame()
    {
        host.Engine.AddSubsystem(FramePhase.Input, () => journal.Add("input"));
        new SceneObject("reader").AddBehaviour<PlainRecorder>();
        host.FeedInput = frame => journal.Add($"feed {frame}");
        journal.Clear();

        Assert.Equal(3, host.Run(3, 0.02f));

        Assert.Equal(["feed 0", "feed 1", "feed 2"], journal.Matching("").Where(l => l.StartsWith("feed", StringComparison.Ordinal)));
        // The feed comes directly before the Input phase, so input subsystems read the data of
        // their own frame.
        Assert.Equal(["feed 1", "input"], journal.Lines.SkipWhile(l => l != "feed 1").Take(2));
    }

    private string[] RunAndTake(string suffix)
    {
        journal.Clear();
        host.Run(1, 0.02f);
        return journal.Matching(suffix);
    }
}
