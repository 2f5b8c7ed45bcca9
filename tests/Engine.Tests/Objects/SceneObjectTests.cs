/*
 * Covers how scene objects combine into a tree: activity inherited from ancestors, behaviours
 * looked up by type, and searches through parents, subtrees and the whole scene. Each test builds
 * its objects on the headless host held by the fixture, which must exist before the first
 * SceneObject is made. Results are compared by identity and order, so the sequence in which
 * objects and behaviours are created matters in each setup.
 */
using Engine.Tests.Support;
using EmberWings.Engine;

namespace Engine.Tests.Objects;

public sealed class SceneObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ActiveInHierarchyFollowsEveryAncestor()
    {
        var root = new SceneObject("root");
        var middle = new SceneObject("middle", root.Transform);
        var leaf = new SceneObject("leaf", middle.Transform);

        middle.SetActive(false);
        Assert.Equal((true, false, false), (root.ActiveInHierarchy, middle.ActiveInHierarchy, leaf.ActiveInHierarchy));
        // The object's own flag is untouched by an ancestor's; only the combined state changes.
        Assert.True(leaf.ActiveSelf);

        root.SetActive(false);
        // Middle is on again, but root is off, and one inactive ancestor is enough to keep the
        // leaf inactive.
        middle.SetActive(true);
        Assert.False(leaf.ActiveInHierarchy);

        root.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);

        // Once detached, the leaf no longer depends on middle, so switching middle off leaves it
        // active.
        leaf.Transform.SetParent(null);
        middle.SetActive(false);
        Assert.True(leaf.ActiveInHierarchy);
    }

    [Fact]
    public void BehavioursAreFoundByTypeOnTheObjectInOrderAndUpTheParents()
    {
        var root = new SceneObject("root");
        var early = root.AddBehaviour<EarlyRecorder>();
        var child = new SceneObject("child", root.Transform);
        var first = child.AddBehaviour<PlainRecorder>();
        var marker = child.AddBehaviour<Marker>();
        var second = child.AddBehaviour<PlainRecorder>();
        var found = new List<Recorder>();

        // Asking for the base type Recorder yields both PlainRecorders in the order they were
        // added and passes over the marker between them.
        child.GetBehaviours(found);

        Assert.Equal<Recorder>([first, second], found);
        Assert.Same(first, child.GetBehaviour<Recorder>());
        Assert.Same(marker, child.GetBehaviour<IMarker>());
        Assert.Same(early, child.GetBehaviourInParents<EarlyRecorder>());
        // The upward search begins at the object itself, so the child's own recorder wins over
        // root's. It does not look down either: root finds no Marker although its child has one.
        Assert.Same(first, child.GetBehaviourInParents<Recorder>());
        Assert.Null(root.GetBehaviourInParents<Marker>());
    }

    [Fact]
    public void BehaviourAllowedOncePerObjectRefusesASecond()
    {
        var obj = new SceneObject("bound");
        obj.AddBehaviour<Single>();

        Assert.Throws<InvalidOperationException>(() => obj.AddBehaviour<Single>());
        Assert.Single(obj.Behaviours);
    }

    [Fact]
    public void SceneSearchGoesDepthFirstAndSkipsInactiveUnlessAsked()
    {
        // Created first and therefore first in scene order, so the search that includes inactive
        // objects returns this marker and not deep.
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var hiddenMarker = hidden.AddBehaviour<Marker>();
        var root = new SceneObject("root");
        var deep = new SceneObject("deep", root.Transform).AddBehaviour<Marker>();
        var next = new SceneObject("next").AddBehaviour<Marker>();
        var all = new List<Marker>();

        Assert.Same(deep, Scenes.FindBehaviour<Marker>());
        Assert.Same(hiddenMarker, Scenes.FindBehaviour<Marker>(includeInactive: true));
        Scenes.FindBehaviours(all);
        // The marker in deep comes before next although it lies one level lower, because root's
        // subtree is finished before the next root is visited.
        Assert.Equal([deep, next], all);
        Assert.Null(Scenes.FindBehaviour<Single>());
    }

    [Fact]
    public void SubtreeSearchStartsAtTheObjectGoesDepthFirstAndReachesInactiveObjectsWhenAsked()
    {
        // services (switched off) > ads > handler A, analytics (switched off) > handler B; handler C beside the tree.
        var services = new SceneObject("services");
        var ads = new SceneObject("ads", services.Transform);
        var first = new SceneObject("handler A", ads.Transform).AddBehaviour<Marker>();
        var analytics = new SceneObject("analytics", services.Transform);
        var second = new SceneObject("handler B", analytics.Transform).AddBehaviour<Marker>();
        // Added after the marker of handler A, yet expected first: the order follows the tree, not
        // the time of adding.
        var own = services.AddBehaviour<Marker>();
        new SceneObject("handler C").AddBehaviour<Marker>();
        analytics.SetActive(false);
        var found = new List<Marker>();

        services.GetBehavioursInChildren(found);
        Assert.Equal([own, first], found);
        // The same list is passed again and ends with three entries, not five, so the call
        // replaces earlier contents instead of appending.
        services.GetBehavioursInChildren(found, includeInactive: true);
        Assert.Equal([own, first, second], found);
        Assert.Same(first, ads.GetBehaviourInChildren<Marker>());
        // The starting object gets no exception: being inactive itself, it yields nothing unless
        // inactive objects are asked for.
        Assert.Null(analytics.GetBehaviourInChildren<Marker>());
        Assert.Same(second, analytics.GetBehaviourInChildren<Marker>(includeInactive: true));
    }

    [Fact]
    public void SceneObjectsNeedAHostOnTheThread()
    {
        Exception? error = null;
        // The fixture's host belongs to the test's thread, so this one has none. The exception is
        // caught there and carried back, since an unhandled one would end the process; Join makes
        // sure it is set before it is read.
        var other = new Thread(() => error = Record.Exception(() => new SceneObject("nowhere")));
        other.Start();
        other.Join();

        Assert.IsType<InvalidOperationException>(error);
    }

    private interface IMarker;

    private sealed class Marker : Behaviour, IMarker;

    [OnePerObject]
    private sealed class Single : Behaviour;
}
