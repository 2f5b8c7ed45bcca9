/*
 * Checks the way from a screen point to a rectangle, and back, for overlay canvases and for
 * canvases drawn through a camera. TestCamera stands in for the engine's camera, and its turned
 * poses make sure the projection is really used. A camera canvas is expected to keep pixel
 * coordinates, so the same numbers hold with and without a camera.
 */
using System.Numerics;
using EmberWings.Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public sealed class ScreenToLocalTests
{
    /// <summary>
    /// The local point is (screen - corner) / 2: (120, 60) gives (10, 5). X 181 gives 40.5, past
    /// the width of 40, and X 99 gives -0.5, so both are outside.
    /// </summary>
    [Theory]
    [InlineData(false, 120f, 60f, 10f, 5f, true)]
    [InlineData(false, 179f, 89f, 39.5f, 19.5f, true)]
    [InlineData(false, 181f, 60f, 40.5f, 5f, false)]
    [InlineData(true, 120f, 60f, 10f, 5f, true)]
    [InlineData(true, 99f, 60f, -0.5f, 5f, false)]
    public void AScreenPointLandsInTheRectangleThroughTheCanvasCamera(bool throughCamera, float sx, float sy, float lx, float ly, bool inside)
    {
        using var ui = new UiFixture(200, 100);
        var canvas = Canvas.Create("Canvas");
        if (throughCamera)
        {
            canvas.Camera = new TestCamera(new Vector3(3f, 4f, -20f), Rotations.Euler(new Vector3(0f, 30f, 0f)), 60f, P(200, 100));
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            canvas.PlaneDistance = 10f;
        }

        // Scaled by 2 about its bottom-left corner at (100, 50): it covers pixels 100..180 by 50..90.
        var rect = Rect("R", canvas.RectTransform, P(0, 0), P(0, 0), P(40, 20), P(0, 0), P(100, 50));
        rect.LocalScale = new Vector3(2f, 2f, 1f);

        // The conversion succeeds for points outside the rectangle too; only the containment check
        // below tells them apart.
        Assert.True(rect.ScreenPointToLocalPoint(P(sx, sy), canvas.EventCamera, out var local));
        Approx.Equal(new Vector3(lx, ly, 0f), new Vector3(local, 0f), 1e-3f);
        Assert.Equal(inside, rect.ContainsScreenPoint(P(sx, sy)));
    }

    [Fact]
    public void ACameraCanvasFillsTheCameraViewAtItsPlaneDistance()
    {
        using var ui = new UiFixture(200, 100);
        var camera = new TestCamera(new Vector3(0f, 1f, -5f), Rotations.Euler(new Vector3(10f, -20f, 0f)), 50f, P(200, 100));
        var canvas = Canvas.Create("Canvas");
        canvas.Camera = camera;
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.PlaneDistance = 7f;
        var box = Rect("Box", canvas.RectTransform, P(0, 0), P(0, 0), P(20, 30), P(0, 0), P(10, 10));

        var onScreen = box.GetScreenRect(camera);

        // The canvas origin must lie at the plane distance from the camera, and the box must
        // project back to its own pixels: 10 + 20 = 30 across and 10 + 30 = 40 up. Together they
        // show that the canvas was scaled to fit the view at that distance.
        Approx.Equal(7f, Vector3.Distance(camera.Position, canvas.Transform.Position));
        Approx.Equal(new Vector3(10f, 10f, 0f), new Vector3(onScreen.Min, 0f), 1e-2f);
        Approx.Equal(new Vector3(30f, 40f, 0f), new Vector3(onScreen.Max, 0f), 1e-2f);
    }

    [Fact]
    public void ACanvasInsideACameraCanvasIsHitThroughThatCamera()
    {
        using var ui = new UiFixture(200, 100);
        var canvas = Canvas.Create("Canvas");
        canvas.Camera = new TestCamera(new Vector3(3f, 4f, -20f), Rotations.Euler(new Vector3(0f, 30f, 0f)), 60f, P(200, 100));
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.PlaneDistance = 10f;
        var inner = Rect("Inner", canvas.RectTransform, P(0, 0), P(1, 1), Vector2.Zero);
        inner.SceneObject.AddBehaviour<CanvasHitTester>();
        // The nested canvas gets no camera of its own and must report the outer one's. Without it,
        // the raycast at (120, 60), the middle of the box, would not be projected through the
        // tilted view.
        inner.SceneObject.AddBehaviour<Canvas>();
        var box = Box("Box", inner, 100, 50, 40, 20);

        Assert.Same(canvas.Camera, inner.SceneObject.GetBehaviour<Canvas>()!.EventCamera);
        Assert.Same(box, ui.Events.Raycast(P(120, 60)));
    }
}
