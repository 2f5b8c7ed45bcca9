/*
 * Tests how a tween runner orders and times its steps: chained steps in one sequence, parallel
 * sequences joined with And, callbacks, and forced completion. Each test builds a runner on a
 * fresh transform, advances it by hand with chosen time deltas, and checks the returned done flag
 * against the pose or a shared log. Building a chain already evaluates steps, so the tests that
 * use probes empty the log before the first update. Nothing advances the runner except the
 * explicit calls.
 */
using System.Numerics;
using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.Tween;

namespace Framework.Tests.Tween;

public sealed class TweenChainTests : IDisposable
{
    /// <summary>
    /// P and D lie on different axes, so a sum such as P + D / 2 = (4, 1, 0) shows how far each of
    /// the two moves has come.
    /// </summary>
    private static readonly Vector3 P = new(4f, 0f, 0f);
    private static readonly Vector3 D = new(0f, 2f, 0f);

    /// <summary>
    /// Field initialisers run in the order they are written, so the host exists before the scene
    /// object is created.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Transform transform = new SceneObject("tweened").Transform;
    private readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The total is 2 s, so the fourth call of 0.5 s is the first to return true. Move is relative
    /// and starts from P, where MoveTo ends, not from where the transform stood at set-up. The
    /// fifth call shows that a finished runner goes on returning true and leaves the position
    /// alone.
    /// </summary>
    [Fact]
    public void MoveToThenMoveContinuesFromTheFirstTargetAndEndsOnTheCallReachingTheTotal()
    {
        var runner = transform.Tween(false).MoveTo(1f, P, Easing.Linear).Move(1f, D, Easing.Linear);

        var results = new List<(bool Done, Vector3 Pos)>();
        for (var i = 0; i < 5; i++)
        {
            results.Add((runner.UpdateForward(0.5f), transform.Position));
        }

        Assert.Equal([false, false, false, true, true], results.Select(r => r.Done));
        Near.Equal(P / 2f, results[0].Pos);
        Near.Equal(P, results[1].Pos);
        Near.Equal(P + D / 2f, results[2].Pos);
        Near.Equal(P + D, results[3].Pos);
        Near.Equal(P + D, results[4].Pos);
    }

    /// <summary>
    /// In the last row 0.25 + 1.5 = 1.75 s passes the 1.5 s total: c goes straight to 1 and the
    /// spare 0.25 s is dropped. In the third row, a delta of 0 still updates the current step, so
    /// c:0 appears twice.
    /// </summary>
    public static TheoryData<float[], string> Timelines => new()
    {
        // Left-over time carries into the next step; every step's last update is at exactly 1; a step of
        // no length ends in the call that reaches it.
        { [0.75f, 0.5f, 0.5f], "a:0.75 | a:1 a! z:1 z! c:0.5 | c:1 c!" },
        { [2f], "a:1 a! z:1 z! c:1 c!" },
        { [1f, 0f, 0.5f], "a:1 a! z:1 z! c:0 | c:0 | c:1 c!" },
        { [0.25f, 1.5f], "a:0.25 | a:1 a! z:1 z! c:1 c!" },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void StepsPlayInOrderWithTimeCarriedAcross(float[] deltas, string expected)
    {
        var runner = transform.Tween(false)
            .AddInterpolation(1f, new Probe("a", log))
            .AddInterpolation(0f, new Probe("z", log))
            .AddInterpolation(0.5f, new Probe("c", log));
        log.Clear(); // set-up evaluates each step at 1 to find where the next one starts

        // The log is joined and emptied after each delta, so every part between bars shows what
        // one update call did.
        var frames = new List<string>();
        foreach (var delta in deltas)
        {
            runner.UpdateForward(delta);
            frames.Add(string.Join(' ', log));
            log.Clear();
        }

        Assert.Equal(expected, string.Join(" | ", frames));
    }

    /// <summary>
    /// In the second row the time reaches 1.25 s on the second call, so a ends, the callback runs,
    /// and b gets the remaining 0.25 s, all within that call.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f }, "a:1 a! callback b:1 b!")]
    [InlineData(new[] { 0.75f, 0.5f, 0.75f }, "a:0.75 | a:1 a! callback b:0.25 | b:1 b!")]
    public void CallbackBetweenTwoStepsRunsAfterTheFirstEndsAndBeforeTheSecondStarts(float[] deltas, string expected)
    {
        var runner = transform.Tween(false)
            .AddInterpolation(1f, new Probe("a", log))
            .AddCallback(() => log.Add("callback"))
            .AddInterpolation(1f, new Probe("b", log));
        log.Clear();

        var frames = new List<string>();
        var done = false;
        foreach (var delta in deltas)
        {
            done = runner.UpdateForward(delta);
            frames.Add(string.Join(' ', log));
            log.Clear();
        }

        Assert.True(done);
        Assert.Equal(expected, string.Join(" | ", frames));
    }

    /// <summary>
    /// Adding a callback does not run it. A sequence of zero length still needs one update to play,
    /// and a delta of 0 is enough; later updates return true without calling back again.
    /// </summary>
    [Fact]
    public void CallbackOnlyRunnerEndsOnItsFirstUpdateEvenWithNoTime()
    {
        var calls = 0;
        var runner = transform.Tween(false).AddCallback(() => calls++).MoveTo(0f, P, Easing.Linear);

        Assert.Equal(0, calls);
        Assert.True(runner.UpdateForward(0f));
        Assert.Equal(1, calls);
        Near.Equal(P, transform.Position);
        Assert.True(runner.UpdateForward(1f));
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Scale starts at 1, so halfway to 3 it is 2. The move is over by then, yet the first call
    /// returns false because the scale still has 0.5 s to go, and the finished move holds its
    /// target meanwhile.
    /// </summary>
    [Fact]
    public void ParallelSequencesOnDifferentChannelsCombineAndTheRunnerEndsWithTheLongest()
    {
        var scale = new Vector3(3f);
        var runner = transform.Tween(false).ScaleTo(1f, scale, Easing.Linear).And().MoveTo(0.5f, P, Easing.Linear);

        Assert.False(runner.UpdateForward(0.5f));
        Near.Equal(P, transform.Position);
        Near.Equal(new Vector3(2f), transform.LocalScale);

        Assert.True(runner.UpdateForward(0.5f));
        Near.Equal(P, transform.Position);
        Near.Equal(scale, transform.LocalScale);
    }

    /// <summary>
    /// The set-up state holds the pose the next added step would start from. Its scale is already
    /// the ScaleTo target, while its position is the transform's zero and not P, because And
    /// without an argument reads the transform afresh.
    /// </summary>
    [Fact]
    public void ASequenceAddedWithAndStartsFromTheTransformNotFromWhereTheEarlierOneEnds()
    {
        var runner = transform.Tween(false).MoveTo(1f, P, Easing.Linear).And().ScaleTo(1f, Vector3.Zero, Easing.Linear);

        Assert.Equal(Vector3.Zero, runner.tweenSetupState.pos);
        Assert.Equal(Vector3.Zero, runner.tweenSetupState.scale);
        runner.ForceToEnd();
        Near.Equal(P, transform.Position);
    }

    /// <summary>
    /// The first sequence lasts 0.5 + 1 + 1.5 = 3 s and the second 1 s. After 0.5 s only the
    /// opening wait has passed, so the position has not moved. The forced end runs callbacks in the
    /// order the sequences were added, not by length, and the update after it must not run them
    /// again.
    /// </summary>
    [Fact]
    public void ForceToEndCountsWaitsAndEndsEverySequenceInOneCall()
    {
        var ends = new List<string>();
        var runner = transform.Tween(false)
            .Wait(0.5f).MoveTo(1f, P, Easing.SmoothStop2).Wait(1.5f).AddCallback(() => ends.Add("long"))
            .And()
            .ScaleTo(1f, new Vector3(2f), Easing.Linear).AddCallback(() => ends.Add("short"));

        Assert.False(runner.UpdateForward(0.5f));
        Assert.Equal(Vector3.Zero, transform.Position);

        runner.ForceToEnd();

        Near.Equal(P, transform.Position);
        Near.Equal(new Vector3(2f), transform.LocalScale);
        Assert.Equal(["long", "short"], ends);
        Assert.True(runner.UpdateForward(0f));
        Assert.Equal(2, ends.Count);
    }

    /// <summary>
    /// The runner variable is declared before the chain because the callback captures it and reads
    /// it only when it runs. By then the first sequence has put the transform at P, so the added
    /// move runs from P to P + D. It takes 1 s, which is why the first call returns false although
    /// both original sequences have ended.
    /// </summary>
    [Fact]
    public void ACallbackThatAddsASequenceToItsOwnRunnerGetsItPlayedFromTheNextUpdate()
    {
        TweenRunner? runner = null;
        runner = transform.Tween(false)
            .MoveTo(0.5f, P, Easing.Linear)
            .And().ScaleTo(0.5f, new Vector3(2f), Easing.Linear)
            .AddCallback(() => runner!.And().Move(1f, D, Easing.Linear));

        // The third sequence grows the list past its first room while the runner is walking it.
        Assert.False(runner.UpdateForward(0.5f));
        Near.Equal(P, transform.Position);

        Assert.False(runner.UpdateForward(0.5f));
        Near.Equal(P + D / 2f, transform.Position);

        Assert.True(runner.UpdateForward(0.5f));
        Near.Equal(P + D, transform.Position);
        Near.Equal(new Vector3(2f), transform.LocalScale);
    }
}
