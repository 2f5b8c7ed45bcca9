/*
 * Checks where the layout groups put their children, by comparing world corners instead of reading
 * layout fields. Each test builds a canvas on a 200 x 200 screen, fills a row or column with
 * boxes, and lets a frame or a direct Rebuild arrange them. Edges then turns the corners into
 * offsets from the container's top-left, which the tests compare with sums of padding, sizes and
 * spacing.
 */
using System.Numerics;
using EmberWings.Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class LayoutTests
{
    // The top edges (vertical) or left edges (horizontal) of the children, in the container's space from its top-left.
    private static float[] Edges(LayoutGroup layout, bool vertical)
    {
        var container = layout.RectTransform;
        var result = new List<float>();
        Span<Vector3> corners = stackalloc Vector3[4];
        Span<Vector3> own = stackalloc Vector3[4];
        // Corner 1 is the top-left one. World Y grows upwards, so a child's distance down from the
        // top is the container's Y minus the child's.
        container.GetWorldCorners(own);
        for (var i = 0; i < container.Transform.ChildCount; i++)
        {
            var child = container.Transform.GetChild(i);
            // A hidden child gets no entry, so the result can be shorter than the child count; the
            // rest keep sibling order.
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }

            child.SceneObject.GetBehaviour<RectTransform>()!.GetWorldCorners(corners);
            result.Add(vertical ? own[1].Y - corners[1].Y : corners[1].X - own[1].X);
        }

        return [.. result];
    }

    [Fact]
    public void AColumnRestacksWhenChildrenAreAddedHiddenOrReordered()
    {
        using var ui = new UiFixture(200, 200);
        var canvas = Canvas.Create("Canvas");
        var column = Rect("Column", canvas.RectTransform, P(0, 0), P(0, 1), P(100, 0), P(0, 1)).SceneObject.AddBehaviour<VerticalLayout>();
        column.Spacing = 5;
        // The third value is the top padding, so A starts at 10 and B at 10 + 20 + 5 = 35.
        column.Padding = new UiPadding(2, 2, 10, 0);
        var a = Box("A", column.RectTransform, 0, 0, 50, 20).RectTransform;
        var b = Box("B", column.RectTransform, 0, 0, 50, 30).RectTransform;
        ui.Frame();
        Assert.Equal([10f, 35f], Edges(column, vertical: true));

        var c = Box("C", column.RectTransform, 0, 0, 50, 10).RectTransform;
        // C now leads and A is hidden, so C starts at 10 and B at 10 + 10 + 5 = 25. A leaves
        // neither its height nor a spacing behind.
        c.SetAsFirstSibling();
        a.SceneObject.SetActive(false);
        ui.Frame();

        Assert.Equal([10f, 25f], Edges(column, vertical: true));
        Span<Vector3> corners = stackalloc Vector3[4];
        b.GetWorldCorners(corners);
        // The column's left edge is at world X 0, which makes B's left edge equal to the left
        // padding.
        Assert.Equal(2f, corners[0].X);
    }

    [Theory]
    [InlineData(UiAlignment.UpperLeft, 0f, 0f)]
    [InlineData(UiAlignment.MiddleCenter, 65f, 20f)]
    [InlineData(UiAlignment.LowerRight, 130f, 40f)]
    public void ARowPlacesItsChildrenByTheAlignment(UiAlignment alignment, float firstLeft, float top)
    {
        using var ui = new UiFixture(200, 200);
        var canvas = Canvas.Create("Canvas");
        var row = Rect("Row", canvas.RectTransform, P(0, 1), P(0, 1), P(200, 60), P(0, 1)).SceneObject.AddBehaviour<HorizontalLayout>();
        row.Spacing = 10;
        row.ChildAlignment = alignment;
        Box("Card", row.RectTransform, 0, 0, 40, 20);
        Box("Arrow", row.RectTransform, 0, 0, 20, 20);

        // Arranges the row at once, without running a frame.
        row.Rebuild();

        Assert.Equal([firstLeft, firstLeft + 50f], Edges(row, vertical: false));
        Span<Vector3> corners = stackalloc Vector3[4];
        row.RectTransform.GetWorldCorners(corners);
        var cardTop = corners[1].Y;
        row.RectTransform.Transform.GetChild(0).SceneObject.GetBehaviour<RectTransform>()!.GetWorldCorners(corners);
        Assert.Equal(top, cardTop - corners[1].Y);
    }

    [Fact]
    public void AFittedColumnTakesItsChildrensHeightAndStretchesThem()
    {
        using var ui = new UiFixture(200, 200);
        var canvas = Canvas.Create("Canvas");
        // The anchors span the canvas width, so the column is 200 wide, while its own height
        // starts at 0 and has to come from the children.
        var column = Rect("Content", canvas.RectTransform, P(0, 1), P(1, 1), P(0, 0), P(0.5f, 1)).SceneObject.AddBehaviour<VerticalLayout>();
        column.Spacing = 4;
        column.FitContent = true;
        column.StretchChildren = true;
        column.Padding = new UiPadding(10, 10, 0, 0);
        var first = Box("First", column.RectTransform, 0, 0, 10, 30).RectTransform;
        Box("Second", column.RectTransform, 0, 0, 10, 30);

        ui.Frame();

        // Two heights of 30 and one spacing of 4 make 64; the width left for a child is 200 - 10 -
        // 10 = 180 instead of its own 10.
        Assert.Equal(64f, column.RectTransform.Size.Y);
        Assert.Equal(180f, first.Size.X);
    }
}
