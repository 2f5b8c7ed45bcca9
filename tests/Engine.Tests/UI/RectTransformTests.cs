/*
 * Checks that anchors, pivot, size and anchored position give the right world corners, and that
 * they survive scaling, rotation, screen resizes and changes of parent. Each test places
 * rectangles under a canvas and compares GetWorldCorners, or the transform's position, with values
 * worked out by hand. On an overlay canvas without a scaler one unit is one pixel, with the origin
 * at the bottom-left. Several tests read results without running a frame, so they also require the
 * values to be up to date on demand.
 */
using System.Numerics;
using EmberWings.Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>
    /// Size is the anchor span plus the size delta, and the pivot sits at the anchored position
    /// from the anchors. In the fifth row the width is 200 + 0 and the height 0 + 10; the pivot, at
    /// the middle of the bottom edge, lands on (100 + 3, 50), giving corners (3, 50) and (203, 60).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // anchor min, anchor max, pivot, anchored position, size delta => bottom-left, top-right corners (screen 200 x 100)
        { P(0.5f, 0.5f), P(0.5f, 0.5f), P(0.5f, 0.5f), P(0, 0), P(20, 10), P(90, 45), P(110, 55) },
        { P(0, 0), P(0, 0), P(0, 0), P(10, 5), P(20, 10), P(10, 5), P(30, 15) },
        { P(1, 1), P(1, 1), P(1, 1), P(-5, -5), P(20, 10), P(175, 85), P(195, 95) },
        { P(0, 0), P(1, 1), P(0.5f, 0.5f), P(0, 0), P(-20, -10), P(10, 5), P(190, 95) },
        { P(0, 0.5f), P(1, 0.5f), P(0.5f, 0), P(3, 0), P(0, 10), P(3, 50), P(203, 60) },
        { P(0.25f, 0), P(0.75f, 1), P(0, 1), P(0, 0), P(0, -50), P(50, 50), P(150, 100) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsAndPivotPlaceTheCorners(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Vector2 bottomLeft, Vector2 topRight)
    {
        using var ui = new UiFixture(200, 100);
        var canvas = Canvas.Create("Canvas");
        // Rect takes the size before the pivot and position, unlike the rows above; mixing them up
        // still compiles, as they are all vectors.
        var rect = Rect("R", canvas.RectTransform, min, max, sizeDelta, pivot, position);

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);

        // The corners run bottom-left, top-left, top-right, bottom-right.
        Approx.Equal(new Vector3(bottomLeft, 0f), corners[0]);
        Approx.Equal(new Vector3(bottomLeft.X, topRight.Y, 0f), corners[1]);
        Approx.Equal(new Vector3(topRight, 0f), corners[2]);
        Approx.Equal(new Vector3(topRight.X, bottomLeft.Y, 0f), corners[3]);
        Assert.Equal(position, rect.AnchoredPosition);
    }

    [Fact]
    public void CornersFollowScaleAndRotationAboutThePivot()
    {
        using var ui = new UiFixture(200, 100);
        var canvas = Canvas.Create("Canvas");
        var rect = Rect("R", canvas.RectTransform, P(0, 0), P(0, 0), P(20, 10), P(0, 0), P(100, 50));
        rect.LocalScale = new Vector3(2f, 2f, 1f);
        rect.LocalRotation = Rotations.Euler(new Vector3(0f, 0f, 90f));

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);

        // Scaled and turned about the bottom-left pivot, which stays put.
        var right = Vector3.Transform(new Vector3(40f, 0f, 0f), rect.LocalRotation);
        var up = Vector3.Transform(new Vector3(0f, 20f, 0f), rect.LocalRotation);
        var pivot = new Vector3(100f, 50f, 0f);
        Approx.Equal(pivot, corners[0]);
        Approx.Equal(pivot + up, corners[1]);
        Approx.Equal(pivot + right + up, corners[2]);
        Approx.Equal(pivot + right, corners[3]);
        Approx.Equal(0f, right.X);
    }

    /// <summary>
    /// Against the 540 x 960 reference, a 1080 x 960 screen has ratios 2 and 1. Match 0 takes the
    /// width's, 1 the height's, and 0.5 their geometric mean, the square root of 2. Expand takes
    /// the smaller and Shrink the larger. Where both ratios agree, as at 270 x 480, the match has
    /// no effect.
    /// </summary>
    public static TheoryData<Vector2, ScreenMatchMode, float, float> Scales => new()
    {
        { P(1080, 1920), ScreenMatchMode.MatchWidthOrHeight, 0.5f, 2f },
        { P(1080, 960), ScreenMatchMode.MatchWidthOrHeight, 0f, 2f },
        { P(1080, 960), ScreenMatchMode.MatchWidthOrHeight, 1f, 1f },
        { P(1080, 960), ScreenMatchMode.MatchWidthOrHeight, 0.5f, MathF.Sqrt(2f) },
        { P(1080, 960), ScreenMatchMode.Expand, 0.5f, 1f },
        { P(1080, 960), ScreenMatchMode.Shrink, 0.5f, 2f },
        { P(270, 480), ScreenMatchMode.MatchWidthOrHeight, 0.3f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void TheScalerKeepsACornerPanelInItsCorner(Vector2 screen, ScreenMatchMode mode, float match, float expectedFactor)
    {
        using var ui = new UiFixture(screen.X, screen.Y);
        var canvas = Canvas.Create("Canvas");
        var scaler = canvas.SceneObject.AddBehaviour<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(540, 960);
        scaler.MatchMode = mode;
        scaler.Match = match;
        var panel = Rect("Panel", canvas.RectTransform, P(1, 1), P(1, 1), P(100, 50), P(1, 1));

        Span<Vector3> corners = stackalloc Vector3[4];
        panel.GetWorldCorners(corners);

        Approx.Equal(expectedFactor, canvas.ScaleFactor);
        Approx.Equal(screen.X / expectedFactor, canvas.RectTransform.Size.X, 1e-2f);
        Approx.Equal(new Vector3(screen, 0f), corners[2], 1e-2f);
        // The panel's 100 x 50 units grow with the factor: at factor 2 on 1080 x 960 its
        // bottom-left is at (880, 860), while its top-right stays in the screen's corner.
        Approx.Equal(new Vector3(screen - (P(100, 50) * expectedFactor), 0f), corners[0], 1e-2f);
    }

    [Fact]
    public void AScreenResizeRelaysTheTreeAndKeepsAMoveMadeOnTheTransform()
    {
        using var ui = new UiFixture(200, 100);
        var canvas = Canvas.Create("Canvas");
        var bar = Rect("Bar", canvas.RectTransform, P(0, 1), P(1, 1), P(0, 20), P(0.5f, 1));
        var hand = Rect("Hand", canvas.RectTransform, P(0.5f, 0.5f), P(0.5f, 0.5f), P(10, 10));

        // Overlay rectangles map screen pixels to world units, so a screen position can be written as the world one.
        hand.Transform.Position = new Vector3(30f, 40f, 0f);
        // Writing the world position must update the anchored one: the anchor is the screen centre
        // (100, 50), so (30, 40) becomes (-70, -10). That offset is what survives the resize, from
        // the new centre (200, 150) to (130, 140).
        Assert.Equal(P(-70, -10), hand.AnchoredPosition);

        ui.Events.ScreenSize = new Vector2(400, 300);

        Assert.Equal(new Vector2(400, 20), bar.Size);
        Approx.Equal(new Vector3(200f, 300f, 0f), bar.Transform.Position);
        Approx.Equal(new Vector3(130f, 140f, 0f), hand.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsPlacementOrAnchoredValues(bool keep)
    {
        using var ui = new UiFixture(200, 100);
        var canvas = Canvas.Create("Canvas");
        var left = Rect("Left", canvas.RectTransform, P(0, 0), P(0, 0), P(50, 50), P(0, 0), P(0, 0));
        var right = Rect("Right", canvas.RectTransform, P(0, 0), P(0, 0), P(80, 80), P(0, 0), P(100, 20));
        // The item fills Left less 10 each way, covering 5..45. Keeping the placement leaves it
        // there. Keeping the anchored values makes it fill Right less 10, which is 70 x 70
        // starting at (105, 25).
        var item = Rect("Item", left, P(0, 0), P(1, 1), P(-10, -10), P(0.5f, 0.5f), P(0, 0));

        item.SetParent(right, keep);

        Span<Vector3> corners = stackalloc Vector3[4];
        item.GetWorldCorners(corners);
        Assert.Same(right, item.Parent);
        // The moved item becomes the last child of its new parent.
        Assert.Equal(right.ChildCount(), item.SiblingIndex + 1);
        if (keep)
        {
            Approx.Equal(new Vector3(5f, 5f, 0f), corners[0]);
            Approx.Equal(new Vector3(45f, 45f, 0f), corners[2]);
        }
        else
        {
            Assert.Equal(P(-10, -10), item.SizeDelta);
            Approx.Equal(new Vector3(105f, 25f, 0f), corners[0]);
            Approx.Equal(new Vector3(175f, 95f, 0f), corners[2]);
        }
    }

    [Theory]
    [InlineData(true, 5f, 5f)]
    [InlineData(false, 105f, 25f)]
    public void AReparentMadeOnTheTransformKeepsThePoseItKept(bool keepWorldPose, float x, float y)
    {
        using var ui = new UiFixture(200, 100);
        var canvas = Canvas.Create("Canvas");
        // The centred pivot puts Left's origin at (25, 25), so the item's local offset is (-20,
        // -20) while its anchored position is (5, 5). The two would land differently under Right,
        // at (80, 0) and (105, 25), and the second is required.
        var left = Rect("Left", canvas.RectTransform, P(0, 0), P(0, 0), P(50, 50), P(0.5f, 0.5f), P(25, 25));
        var right = Rect("Right", canvas.RectTransform, P(0, 0), P(0, 0), P(80, 80), P(0, 0), P(100, 20));
        var item = Rect("Item", left, P(0, 0), P(0, 0), P(10, 10), P(0, 0), P(5, 5));

        item.Transform.SetParent(right.Transform, keepWorldPose);
        ui.Frame();

        Span<Vector3> corners = stackalloc Vector3[4];
        item.GetWorldCorners(corners);
        Approx.Equal(new Vector3(x, y, 0f), corners[0]);
    }

    [Fact]
    public void SiblingOrderCanBeSetToFirstAndLast()
    {
        using var ui = new UiFixture();
        var canvas = Canvas.Create("Canvas");
        var a = RectTransform.Create("A", canvas.RectTransform);
        var b = RectTransform.Create("B", canvas.RectTransform);

        b.SetAsFirstSibling();
        // Both arrays list A before B, so [1, 0] means that B comes first.
        Assert.Equal([1, 0], new[] { a.SiblingIndex, b.SiblingIndex });
        b.SetAsLastSibling();
        Assert.Equal([0, 1], new[] { a.SiblingIndex, b.SiblingIndex });
    }
}

internal static class RectTestExtensions
{
    /// <summary>
    /// Counts direct children only, active or not.
    /// </summary>
    public static int ChildCount(this RectTransform rect) => rect.Transform.ChildCount;
}
