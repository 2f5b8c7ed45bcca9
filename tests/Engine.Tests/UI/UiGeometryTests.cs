/*
 * Checks that the triangles built for the interface match the shapes used for hit testing,
 * including rotation, partial fill and rounded masks. The tests fill a UiMesh through UiGeometry
 * or UiShapes, then compare its triangles with expected positions and areas. Clips form a stack on
 * the mesh: PushClip must come before the drawing it should cut, and PopClip after it. The last
 * test repeats a whole build to show that it allocates nothing.
 */
using System.Numerics;
using EmberWings.Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class UiGeometryTests
{
    // A 60 x 30 card about its centre at (100, 50), turned 30 degrees, as a shop card swings.
    private static Image TurnedCard(UiFixture ui, float degrees = 30f)
    {
        _ = ui;
        var canvas = Canvas.Create("Canvas");
        var card = Box("Card", canvas.RectTransform, 70, 35, 60, 30);
        // Box pins the bottom-left corner at (70, 35). Moving the pivot to the middle and the
        // position to (100, 50) leaves the card in the same place, but makes the rotation below
        // turn it about its centre instead of that corner.
        card.RectTransform.Pivot = new Vector2(0.5f);
        card.RectTransform.AnchoredPosition = new Vector2(100, 50);
        card.RectTransform.LocalRotation = Rotations.Euler(0f, 0f, degrees);
        return card;
    }

    /// <summary>
    /// Sums half the absolute cross product of two edges per triangle, so winding does not matter.
    /// The corners (0, 0), (60, 0) and (60, 30) give 900. Overlapping triangles would be counted
    /// twice.
    /// </summary>
    private static float Area(ReadOnlySpan<UiVertex> triangles)
    {
        var sum = 0f;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var a = triangles[i].Position;
            var b = triangles[i + 1].Position;
            var c = triangles[i + 2].Position;
            sum += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X))) * 0.5f;
        }

        return sum;
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(-75f)]
    public void ATurnedRectangleIsDrawnExactlyWhereItIsHit(float degrees)
    {
        using var ui = new UiFixture();
        var card = TurnedCard(ui, degrees);
        var mesh = new UiMesh();

        UiGeometry.AddImage(mesh, card, camera: null);

        var quad = card.RectTransform.GetScreenQuad(null);
        var drawn = mesh.Triangles;
        Assert.Equal(6, drawn.Length);
        Assert.Equal(60f * 30f, Area(drawn), 1);
        foreach (var corner in new[] { quad.BottomLeft, quad.TopLeft, quad.TopRight, quad.BottomRight })
        {
            Assert.Contains(drawn.ToArray(), v => Vector2.Distance(v.Position, corner) < 1e-3f);
            // A step of one unit towards the centre must hit and the same step outwards must miss,
            // which ties the hit area to the drawn corner.
            var inward = Vector2.Normalize(quad.Center - corner);
            Assert.True(card.RectTransform.ContainsScreenPoint(corner + inward, null));
            Assert.False(card.RectTransform.ContainsScreenPoint(corner - inward, null));
        }

        // The unturned box around it, which a renderer drawing bounds would fill, is not hit at its corners.
        var bounds = quad.Bounds;
        Assert.False(card.RectTransform.ContainsScreenPoint(bounds.Min + Vector2.One, null));
    }

    [Fact]
    public void AFillCutsTheTurnedShapeAlongTheRectanglesOwnAxis()
    {
        using var ui = new UiFixture();
        var card = TurnedCard(ui);
        card.Sprite = Sprite.RoundedPanel("Bar", 6f);
        card.Fill = ImageFill.Horizontal;
        card.FillAmount = 0.25f;
        var mesh = new UiMesh();

        UiGeometry.AddImage(mesh, card, camera: null);

        var rect = card.RectTransform;
        foreach (var v in mesh.Triangles)
        {
            // Going back to local space removes the rotation. The card spans -30 to 30 along its
            // own X axis, so a fill of 0.25 covers 15 units and ends at -15.
            Assert.True(rect.ScreenPointToLocalPoint(v.Position, null, out var local));
            Assert.InRange(local.X, -30.01f, -15f + 0.01f);
        }

        // A quarter of the panel, less the two rounded corners on the filled end (drawn as short chords).
        var cornerLoss = 2f * (36f - (MathF.PI * 9f));
        // A corner loses its 6 x 6 square less a quarter circle, 36 - 9π or about 7.73, so the two
        // lose about 15.45 of the 450. Chords run inside the arc, so the area may fall slightly
        // below that result but not above it.
        Assert.InRange(Area(mesh.Triangles), (15f * 30f) - cornerLoss - 0.5f, (15f * 30f) - cornerLoss);
    }

    [Fact]
    public void ARoundedMaskClipsAPictureToItsRoundedShape()
    {
        using var ui = new UiFixture();
        var canvas = Canvas.Create("Canvas");
        var frame = Box("Minimap", canvas.RectTransform, 50, 20, 60, 60);
        var mask = frame.SceneObject.AddBehaviour<Mask>();
        // Half the side of the 60 x 60 frame, which turns the rounded rectangle into a full
        // circle.
        mask.CornerRadius = 30f;
        var picture = RectTransform.Create("Picture", frame.RectTransform);
        picture.SetAnchors(Vector2.Zero, Vector2.One);
        // With anchors stretched to the parent, the size delta is added to the parent's size: 60 +
        // 40 gives a picture of 100 x 100 from (30, 0), larger than its mask.
        picture.SizeDelta = new Vector2(40f);
        var image = picture.SceneObject.AddBehaviour<RenderTargetImage>();
        image.Target = new RenderTarget(64, 64);
        var mesh = new UiMesh();
        Span<Vector2> shape = stackalloc Vector2[UiShapes.ContourLength];

        // MaskShape writes the outline into the buffer and returns the number of points, so only
        // that part is pushed as the clip.
        mesh.PushClip(shape[..UiGeometry.MaskShape(mask, null, shape)]);
        UiGeometry.AddPicture(mesh, image, null);
        mesh.PopClip();

        // A circle of radius 30 about (80, 50): the picture is cut to it, its texture still spread over all of it.
        Assert.InRange(Area(mesh.Triangles), (MathF.PI * 900f) - 20f, MathF.PI * 900f);
        foreach (var v in mesh.Triangles)
        {
            Assert.InRange(Vector2.Distance(v.Position, new Vector2(80f, 50f)), 0f, 30.01f);
            // Cut vertices need interpolated texture coordinates. The centre (80, 50) must map to
            // (0.5, 0.5), as it would without the mask.
            var expectedUv = (v.Position - new Vector2(30f, 0f)) / 100f;
            Assert.True(Vector2.Distance(expectedUv, v.Uv) < 1e-3f);
        }

        Assert.Equal(0, mesh.ClipDepth);
        // The point (52, 22) is inside the square frame but about 39.6 from the centre, while (80,
        // 22) is 28 away and within the radius of 30.
        Assert.False(mask.ContainsScreenPoint(new Vector2(52f, 22f), null));
        Assert.True(mask.ContainsScreenPoint(new Vector2(80f, 22f), null));
    }

    [Fact]
    public void NestedClipsKeepOnlyTheirOverlapAndAnEmptyOneHidesEverything()
    {
        var mesh = new UiMesh();
        mesh.PushClip([new(0f, 0f), new(0f, 10f), new(10f, 10f), new(10f, 0f)]);
        // The two squares are wound in opposite directions and overlap from 5 to 10 on both axes,
        // which gives the area of 25.
        mesh.PushClip([new(5f, 5f), new(20f, 5f), new(20f, 20f), new(5f, 20f)]);
        UiShapes.Rectangle(mesh, UiQuad.FromRect(new Rect(0f, 0f, 100f, 100f)), Vector2.Zero, Vector2.One, Color.White);
        Assert.Equal(25f, Area(mesh.Triangles), 3);

        // Clear drops the triangles but keeps the clips, so the next push is the third and is cut
        // against the overlap of the first two.
        mesh.Clear();
        mesh.PushClip([new(50f, 50f), new(60f, 50f), new(60f, 60f)]);
        UiShapes.Rectangle(mesh, UiQuad.FromRect(new Rect(0f, 0f, 100f, 100f)), Vector2.Zero, Vector2.One, Color.White);
        Assert.Equal(0, mesh.Triangles.Length);
        Assert.Equal(3, mesh.ClipDepth);
    }

    [Fact]
    public void BuildingAStillInterfaceAgainAllocatesNothing()
    {
        using var ui = new UiFixture();
        var card = TurnedCard(ui);
        card.Sprite = Sprite.RoundedPanel("Card", 8f, outline: 2f);
        var mesh = new UiMesh();
        var mask = card.SceneObject.AddBehaviour<Mask>();
        mask.CornerRadius = 5f;
        // An array rather than a stack span, because a local function cannot capture a span.
        var shape = new Vector2[UiShapes.ContourLength];
        void Build()
        {
            mesh.Reset();
            mesh.PushClip(shape.AsSpan(0, UiGeometry.MaskShape(mask, null, shape)));
            UiGeometry.AddImage(mesh, card, null);
            mesh.PopClip();
        }

        // The first build may grow buffers; the counted ones must manage with what is already
        // there.
        Build();
        Allocations.AssertNone(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                Build();
            }
        });

        // Guards against passing merely because nothing was drawn.
        Assert.NotEqual(0, mesh.Triangles.Length);
    }
}
