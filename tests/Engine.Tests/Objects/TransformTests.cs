/*
 * Checks the geometry and the ordering of the transform tree. Poses are set on a parent and read
 * through the child, or the other way round, and compared with a tolerance by Near. A local point
 * is scaled, then rotated, then translated by its parent; expected values follow from that order.
 * The remaining tests cover re-parenting with and without the world pose, sibling order, and the
 * parentings that are refused.
 */
using System.Numerics;
using Engine.Tests.Support;
using EmberWings.Engine;

namespace Engine.Tests.Objects;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rows first vary one factor at a time, then combine them. In the fifth, (0,0,1) scaled by 2
    /// is (0,0,2), turned 90 degrees about y is (2,0,0), and moved by the parent gives (2,5,0). The
    /// last row fixes the sign about x: +90 degrees turns +z into -y.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, Vector3> ChildPoses => new()
    {
        // parent position, parent euler, parent scale, child local position, expected child world position
        { Vector3.Zero, Vector3.Zero, Vector3.One, new(1, 2, 3), new(1, 2, 3) },
        { new(10, 0, 0), Vector3.Zero, Vector3.One, new(1, 0, 0), new(11, 0, 0) },
        { Vector3.Zero, new(0, 90, 0), Vector3.One, new(0, 0, 1), new(1, 0, 0) },
        { Vector3.Zero, Vector3.Zero, new(2, 3, 4), new(1, 1, 1), new(2, 3, 4) },
        { new(0, 5, 0), new(0, 90, 0), new(2, 2, 2), new(0, 0, 1), new(2, 5, 0) },
        { Vector3.Zero, new(90, 0, 0), Vector3.One, new(0, 0, 1), new(0, -1, 0) },
    };

    [Theory]
    [MemberData(nameof(ChildPoses))]
    public void ChildWorldPositionFollowsParentTranslationRotationAndScale(Vector3 parentPosition, Vector3 parentEuler, Vector3 parentScale, Vector3 local, Vector3 expectedWorld)
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = parentPosition;
        parent.Transform.EulerAngles = parentEuler;
        parent.Transform.LocalScale = parentScale;
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = local;

        Near.Equal(expectedWorld, child.Transform.Position);
        Near.Equal(local, parent.Transform.InverseTransformPoint(child.Transform.Position));
        // Writing a world position under a posed parent means solving for the local one; reading
        // it back shows that both directions agree.
        child.Transform.Position = new Vector3(7, 8, 9);
        Near.Equal(new Vector3(7, 8, 9), child.Transform.Position);
    }

    [Fact]
    public void AxesAndDirectionsFollowTheRotation()
    {
        var obj = new SceneObject("plane");
        obj.Transform.EulerAngles = new Vector3(0, 90, 0);
        // The scale is there to be ignored: axes and directions must come out with unit length,
        // not five times as long.
        obj.Transform.LocalScale = new Vector3(5, 5, 5);

        Near.Equal(Vector3.UnitX, obj.Transform.Forward);
        Near.Equal(-Vector3.UnitZ, obj.Transform.Right);
        Near.Equal(Vector3.UnitY, obj.Transform.Up);
        Near.Equal(Vector3.UnitX, obj.Transform.TransformDirection(Vector3.UnitZ));
        Near.Equal(Vector3.UnitZ, obj.Transform.InverseTransformDirection(Vector3.UnitX));
        Near.Equal(new Vector3(0, 90, 0), obj.Transform.EulerAngles);
    }

    [Fact]
    public void SetParentKeepsTheWorldPoseOrTheLocalOne()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var kept = new SceneObject("kept");
        kept.Transform.Position = new Vector3(1, 2, 3);
        kept.Transform.EulerAngles = new Vector3(0, 45, 0);
        var moved = new SceneObject("moved");
        moved.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The default keeps the world pose, so the local pose has to make up for the parent's.
        // With a parent scale of 2, a world scale of 1 needs a local scale of 0.5.
        kept.Transform.SetParent(parent.Transform);
        moved.Transform.SetParent(parent.Transform, keepWorldPose: false);

        Near.Equal(new Vector3(1, 2, 3), kept.Transform.Position);
        Near.Equal(Rotations.Euler(0, 45, 0), kept.Transform.Rotation);
        Near.Equal(Vector3.One, kept.Transform.Scale);
        // The local (0,0,1) was kept instead: scaled to (0,0,2), turned to (2,0,0), and shifted by
        // 10 to x = 12.
        Near.Equal(new Vector3(12, 0, 0), moved.Transform.Position);

        kept.Transform.SetParent(null);
        Near.Equal(new Vector3(1, 2, 3), kept.Transform.Position);
        // Detaching makes the object a root of the active scene again, while moved, still under
        // the parent, is not listed there.
        Assert.Contains(kept, Scenes.Active.RootObjects);
        Assert.DoesNotContain(moved, Scenes.Active.RootObjects);
    }

    [Fact]
    public void ChildrenKeepTheirOrderAndCanMoveToEitherEnd()
    {
        var parent = new SceneObject("parent");
        var a = new SceneObject("a", parent.Transform);
        var b = new SceneObject("b", parent.Transform);
        var c = new SceneObject("c", parent.Transform);

        // The order goes from a, b, c to c, a, b, and then to c, b, a. b ends at index 1 without
        // being moved itself.
        c.Transform.SetAsFirstSibling();
        a.Transform.SetAsLastSibling();

        Assert.Equal(["c", "b", "a"], Enumerable.Range(0, parent.Transform.ChildCount).Select(i => parent.Transform.GetChild(i).SceneObject.Name));
        Assert.Equal(1, b.Transform.SiblingIndex);
    }

    [Fact]
    public void ParentingIntoItsOwnSubtreeOrAcrossATemplateIsRefused()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var template = new Template("T");

        // Hanging root below its own child would close a cycle. The two refusals have different
        // exception types, and Throws accepts only the exact one.
        Assert.Throws<ArgumentException>(() => root.Transform.SetParent(child.Transform));
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(template.Root.Transform));
        // A refused call must leave the existing link between child and root as it was.
        Assert.Same(root.Transform, child.Transform.Parent);
    }
}
