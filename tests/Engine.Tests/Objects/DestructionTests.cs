/*
 * Pins down when a destroyed object or behaviour really goes away and what it is told on the way.
 * The constructor points the shared Recorder.Ambient at this instance's journal, so recorders
 * added in a test report there. Most tests run one frame to bring the behaviours to life, clear
 * the journal, ask for a destruction and run the next frame. The journal lines and the state of
 * the objects are then compared.
 */
using Engine.Tests.Support;
using EmberWings.Engine;

namespace Engine.Tests.Objects;

public sealed class DestructionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();

    public DestructionTests() => Recorder.Ambient = journal;

    public void Dispose()
    {
        // Ambient is reached through the type and outlives this instance, so it is cleared here
        // rather than left pointing at a finished test's journal.
        Recorder.Ambient = null;
        host.Dispose();
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameWithChildrenParentFirst()
    {
        var holder = new SceneObject("holder");
        var plane = new SceneObject("plane", holder.Transform);
        plane.AddBehaviour<PlainRecorder>();
        var wing = new SceneObject("wing", plane.Transform);
        wing.AddBehaviour<PlainRecorder>();
        var killer = new SceneObject("killer").AddBehaviour<PlainRecorder>();
        var alive = new List<bool>();
        host.Run(1, 0f);
        journal.Clear();
        killer.OnUpdateAction = _ =>
        {
            plane.Destroy();
            // A second request in the same frame must not add a second notification; the expected
            // list below holds one line per object.
            plane.Destroy();
            // Read straight after the request: the plane still exists, which is also why its late
            // step is journalled in this frame.
            alive.Add(plane.Transform.Exists);
        };

        host.Run(1, 0.02f);

        Assert.Equal([true], alive);
        Assert.Contains("plane.late", journal.Lines);
        // The parenthesis picks out the destroyed lines. Parent comes before child, and both
        // already report exists:False.
        Assert.Equal(
            ["plane.destroyed(obj:True,exists:False,self:True)", "wing.destroyed(obj:True,exists:False,self:True)"],
            journal.Matching(")"));
        Assert.True(wing.IsDestroyed);
        Assert.Equal(0, holder.Transform.ChildCount);
        Assert.Null(plane.Scene);

        journal.Clear();
        host.Run(1, 0.02f);
        Assert.DoesNotContain(journal.Lines, l => l.StartsWith("plane", StringComparison.Ordinal) || l.StartsWith("wing", StringComparison.Ordinal));
    }

    [Fact]
    public void DestroyingABehaviourAloneLeavesItsObject()
    {
        var obj = new SceneObject("turret");
        var gun = obj.AddBehaviour<PlainRecorder>();
        gun.Tag = "gun";
        var sight = obj.AddBehaviour<PlainRecorder>();
        sight.Tag = "sight";
        host.Run(1, 0f);
        journal.Clear();

        gun.Destroy();
        gun.Destroy();
        // The request alone does not detach the behaviour; it stays findable until the frame has
        // run.
        Assert.Same(gun, obj.GetBehaviour<PlainRecorder>());
        host.Run(1, 0.02f);

        // The filter drops the per-frame lines, leaving the shutdown order: disable first, then
        // destroyed. Here obj is False and exists is True, because the object itself survives.
        Assert.Equal(["gun.disable", "gun.destroyed(obj:False,exists:True,self:True)"], journal.Lines.Where(l => l.StartsWith("gun.", StringComparison.Ordinal) && !l.EndsWith("update") && !l.EndsWith("fixed") && !l.EndsWith("late") && !l.EndsWith("overlay")));
        Assert.Same(sight, obj.GetBehaviour<PlainRecorder>());
        Assert.Single(obj.Behaviours);
        Assert.False(obj.IsDestroyed);

        journal.Clear();
        obj.Destroy();
        host.Run(1, 0.02f);
        // One line, from sight; gun was notified earlier and is not told again.
        Assert.Single(journal.Matching(")"));
    }

    [Fact]
    public void DestroyAskedDuringADestroyNotificationHappensInTheSameFrame()
    {
        var partner = new SceneObject("partner");
        partner.AddBehaviour<PlainRecorder>();
        var owner = new SceneObject("owner");
        owner.AddBehaviour<DestroysPartner>().Partner = partner;
        host.Run(1, 0f);

        owner.Destroy();
        host.Run(1, 0.02f);

        Assert.True(partner.IsDestroyed);
        // DestroysPartner writes no journal line, so the single line comes from the partner's
        // recorder, and one frame was enough for both.
        Assert.Single(journal.Matching(")"));
    }

    [Fact]
    public void ObjectsThatNeverWereCreatedAreDestroyedWithoutNotifications()
    {
        var sleeper = new SceneObject("sleeper");
        // Switched off before the recorder is added, so the recorder never sits on an active
        // object. The journal is not cleared in this test, so the empty check covers creation
        // lines too.
        sleeper.SetActive(false);
        sleeper.AddBehaviour<PlainRecorder>();

        sleeper.Destroy();
        host.Run(1, 0.02f);

        Assert.True(sleeper.IsDestroyed);
        Assert.Empty(journal.Lines);
    }

    private sealed class DestroysPartner : Behaviour
    {
        public SceneObject? Partner;

        protected override void OnDestroyed() => Partner?.Destroy();
    }
}
