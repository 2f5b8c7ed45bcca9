/*
 * Checks the Kor extension methods on scene objects, transforms and cameras' scene neighbours such
 * as rectangles, against a headless engine. The test framework builds a new instance of the class
 * for each test, so each one gets its own host, which Dispose shuts down.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.Core;

namespace Framework.Tests.Core;

public sealed class SceneObjectExtensionsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void LayerReachesEveryDescendant()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var grandChild = new SceneObject("grandchild", child.Transform);
        var sibling = new SceneObject("sibling", root.Transform);
        var outsider = new SceneObject("outsider");

        // The grandchild shows that the change goes deeper than direct children, and the separate
        // root shows that it stays within the tree.
        root.KorSetLayerApplyToChildren(LayerC.KilledLayer);

        Assert.All([root, child, grandChild, sibling], o => Assert.Equal(Layers.Killed, o.Layer));
        Assert.Equal(Layers.Default, outsider.Layer);
    }

    [Fact]
    public void AddComponentOnceKeepsTheFirst()
    {
        var obj = new SceneObject("obj");

        var first = obj.KorAddComponentOnce<Marker>();
        // A second call must return the existing behaviour, so callers may repeat it without
        // stacking copies.
        var again = obj.KorAddComponentOnce<Marker>();

        Assert.Same(first, again);
        Assert.Single(obj.Behaviours);
    }

    [Fact]
    public void RectTransformIsTheObjectsOwnRectangle()
    {
        var laidOut = RectTransform.Create("laid out");
        var plain = new SceneObject("plain");

        // A plain object has no rectangle yet, so the first call adds one and later calls return
        // that same one. An object made by RectTransform.Create already has its own.
        var made = plain.KorRectTransform();

        Assert.Same(laidOut, laidOut.SceneObject.KorRectTransform());
        Assert.Same(made, Assert.Single(plain.Behaviours));
        Assert.Same(made, plain.KorRectTransform());
        Assert.Single(plain.Behaviours);
    }

    [Fact]
    public void SetYGivesACopyAndLeavesTheTransform()
    {
        var obj = new SceneObject("obj");
        obj.Transform.Position = new Vector3(1f, 2f, 3f);

        // The result must be assigned back to Position to move the object; the call alone changes
        // nothing.
        Assert.Equal(new Vector3(1f, 9f, 3f), obj.Transform.KorSetY(9f));
        Assert.Equal(new Vector3(1f, 2f, 3f), obj.Transform.Position);
    }

    private sealed class Marker : Behaviour;
}
