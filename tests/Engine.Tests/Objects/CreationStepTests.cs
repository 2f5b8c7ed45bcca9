/*
 * Pins down when behaviours get their creation step and in which order, for scene loads,
 * activation, run-time adds and template copies. Each test builds a small hierarchy of recorders,
 * whose events reach the journal as lines of tag and event, and compares those lines with the
 * expected sequence. The constructor makes this test's journal the ambient one before any object
 * exists, and Dispose takes it away again.
 */
using Engine.Tests.Support;
using EmberWings.Engine;

namespace Engine.Tests.Objects;

public sealed class CreationStepTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();

    public CreationStepTests() => Recorder.Ambient = journal;

    public void Dispose()
    {
        // Ambient belongs to the type and outlives this instance, so it must not keep pointing at
        // a finished test's journal.
        Recorder.Ambient = null;
        host.Dispose();
    }

    [Fact]
    public void SceneLoadCreatesInOneBatchByExecutionOrderThenDepthFirst()
    {
        Scenes.Register("Level", "Scenes/Level", _ =>
        {
            var root = new SceneObject("root");
            Add<PlainRecorder>(root, "root");
            var child = new SceneObject("child", root.Transform);
            Add<PlainRecorder>(child, "child");
            Add<EarlyRecorder>(child, "child-early");
            var grandchild = new SceneObject("grandchild", child.Transform);
            Add<LateRecorder>(grandchild, "grandchild-late");
            Add<PlainRecorder>(grandchild, "grandchild");
            var sibling = new SceneObject("sibling");
            Add<EarlyRecorder>(sibling, "sibling-early");
            var hidden = new SceneObject("hidden");
            hidden.SetActive(false);
            Add<PlainRecorder>(hidden, "hidden");
            journal.Add("built");
        });

        host.LoadScene("Level");

        // The builder's own line comes first, so no behaviour was created while the hierarchy was
        // still being built.
        Assert.Equal("built", journal.Lines[0]);
        // Execution order wins across the whole scene: both early recorders precede the root, and
        // the late one comes last although it was added before its plain neighbour. Equal orders
        // follow the hierarchy depth first. The hidden object is absent.
        Assert.Equal(
            ["child-early.create", "sibling-early.create", "root.create", "child.create", "grandchild.create", "grandchild-late.create"],
            journal.Matching(".create"));
        // Each behaviour is enabled right after its own creation step.
        Assert.Equal("child-early.enable", journal.Lines[2]);
    }

    [Fact]
    public void InactiveObjectIsCreatedAtFirstActivationOnly()
    {
        var obj = new SceneObject("sleeper");
        obj.SetActive(false);
        var child = new SceneObject("child", obj.Transform);
        Add<PlainRecorder>(obj, "sleeper");
        Add<EarlyRecorder>(child, "child-early");
        Assert.Empty(journal.Lines);

        obj.SetActive(true);
        obj.SetActive(false);
        obj.SetActive(true);

        // The first activation goes by execution order, so the child's early recorder precedes its
        // parent. The later disable and enable run parent first, and neither repeats the creation.
        Assert.Equal(
            ["child-early.create", "child-early.enable", "sleeper.create", "sleeper.enable", "sleeper.disable", "child-early.disable", "sleeper.enable", "child-early.enable"],
            journal.Lines);
    }

    [Fact]
    public void BehaviourAddedAtRunTimeIsCreatedAtOnceOnlyWhenItsObjectIsActive()
    {
        var active = new SceneObject("active");
        // Creation happens inside this call, before a tag could be set, so the expected lines
        // carry the object's name.
        active.AddBehaviour<PlainRecorder>();
        Assert.Equal(["active.create", "active.enable"], journal.Lines);

        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var inactive = new SceneObject("inactive", parent.Transform);
        inactive.AddBehaviour<PlainRecorder>();
        // The object's own flag was never turned off; its inactive parent alone holds creation
        // back.
        Assert.Equal(2, journal.Lines.Count);

        // Leaving the inactive parent makes the object active, which triggers the delayed creation
        // and enable.
        inactive.Transform.SetParent(null);
        Assert.Equal(["active.create", "active.enable", "inactive.create", "inactive.enable"], journal.Lines);
    }

    [Fact]
    public void CopyOfActiveTemplateRunsCreationDuringTheCopyRootFirst()
    {
        var template = new Template("plane");
        Add<PlainRecorder>(template.Root, "root");
        var wing = new SceneObject("wing", template.Root.Transform);
        Add<PlainRecorder>(wing, "wing");
        Add<EarlyRecorder>(new SceneObject("gun", wing.Transform), "gun-early");
        var spare = new SceneObject("spare", template.Root.Transform);
        spare.SetActive(false);
        Add<PlainRecorder>(spare, "spare");
        // Running frames shows that the template's own behaviours stay uncreated, even though its
        // root is active.
        host.Run(2, 0.02f);
        Assert.Empty(journal.Lines);

        var copy = template.Instantiate();

        Assert.Equal(["gun-early.create", "root.create", "wing.create"], journal.Matching(".create"));
        // Child 1 is the spare, since the wing was attached first. The copy kept it inactive, so
        // its creation is still due.
        copy.Transform.GetChild(1).SceneObject.SetActive(true);
        Assert.Equal("spare.create", journal.Matching(".create")[^1]);
        // Three from the copy plus the spare: nothing was created twice.
        Assert.Equal(4, journal.Matching(".create").Length);
    }

    [Fact]
    public void CopyOfInactiveTemplateWaitsForActivation()
    {
        var template = new Template("pooled");
        Add<PlainRecorder>(template.Root, "root");
        template.Root.SetActive(false);

        var copy = template.Instantiate();
        // The copy takes over the root's inactive flag, which is what delays its creation.
        Assert.False(copy.ActiveSelf);
        Assert.Empty(journal.Lines);

        copy.SetActive(true);
        Assert.Equal(["root.create", "root.enable"], journal.Lines);
    }

    /// <summary>
    /// The tag is set after AddBehaviour returns, so this suits only places where creation comes
    /// later: a scene being built, an inactive object or a template. On an active object the first
    /// lines would be written before the tag is set.
    /// </summary>
    private static void Add<T>(SceneObject obj, string tag)
        where T : Recorder, new()
        => obj.AddBehaviour<T>().Tag = tag;
}
