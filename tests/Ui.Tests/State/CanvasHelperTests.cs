/*
 * Places a CanvasMono and a CameraCanvasTransform on scene objects and checks the canvas settings,
 * positions and rotations they produce. Both tests first make a main camera through MainCamera;
 * one then reads the results off an instantiated template, the other after a frame has run.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.UI;
using Ui.Tests.Support;

namespace Ui.Tests.State;

/// <summary>The two canvas helpers placed on scene objects.</summary>
public sealed class CanvasHelperTests : IDisposable
{
    private readonly UiHost ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void ACanvasMonoSetsItsOrderAndDrawsThroughTheMainCameraWhenAskedTo()
    {
        var camera = MainCamera(new Vector3(0f, 5f, -10f), Quaternion.Identity);
        var template = new Template("Hud");
        template.Root.AddBehaviour<RectTransform>();
        var canvas = template.Root.AddBehaviour<Canvas>();
        var mono = template.Root.AddBehaviour<CanvasMono>();
        // The fields are set on the template but the assertions read the copy, so the settings
        // have to survive instantiation and be applied to the copy's own canvas.
        mono.canvas = canvas;
        mono.sortingOrder = 7;
        mono.screenSpaceCamera = true;

        var copy = template.Instantiate().GetBehaviour<Canvas>()!;

        Assert.Equal((7, CanvasRenderMode.ScreenSpaceCamera), (copy.SortingOrder, copy.RenderMode));
        Assert.Same(camera, copy.Camera);
        // The middle of the 540 x 960 screen; the point it maps to must lie at the depth of the
        // canvas plane.
        Assert.True(copy.SceneObject.GetBehaviour<CanvasMono>()!.ScreenPointToWorldPos(new Vector2(270f, 480f), out var centre));
        Assert.Equal(copy.Transform.Position.Z, centre.Z, 3);
    }

    [Fact]
    public void ACameraCanvasTransformSitsAtItsOffsetInFrontOfTheCameraTurnedWithIt()
    {
        var turn = Rotations.Euler(0f, 90f, 0f);
        var camera = MainCamera(new Vector3(1f, 2f, 3f), turn);
        var canvas = Canvas.Create("World Hud");
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.Camera = camera;
        canvas.PlaneDistance = 10f;
        var follower = new SceneObject("Marker").AddBehaviour<CameraCanvasTransform>();
        follower.parentCanvas = canvas;
        // The z offset adds to the plane distance: 10 + 3 = 13 units ahead of the camera, with 1
        // to its right and 2 up. From (1, 2, 3) that ends at (14, 4, 2).
        follower.localPos = new Vector3(1f, 2f, 3f);
        follower.localRotation = new Vector3(0f, 0f, 30f);

        ui.Frames();

        // Turned 90 degrees about y the camera looks along +x, with its right along -z.
        var expected = new Vector3(1f, 2f, 3f) + new Vector3(13f, 0f, 0f) + new Vector3(0f, 0f, -1f) + new Vector3(0f, 2f, 0f);
        Assert.True(Vector3.Distance(expected, follower.Transform.Position) < 1e-4f, $"at {follower.Transform.Position}");
        // The camera's turn is the left factor, so the marker's 30 degrees are applied in the
        // camera's own frame; swapping the factors would tilt it about a different axis.
        Assert.True(Rotations.Approximately(turn * Rotations.Euler(0f, 0f, 30f), follower.Transform.Rotation));
    }

    private static Camera MainCamera(Vector3 position, Quaternion rotation)
    {
        var obj = new SceneObject("Main Camera");
        obj.Transform.SetPositionAndRotation(position, rotation);
        var camera = obj.AddBehaviour<Camera>();
        camera.IsMain = true;
        return camera;
    }
}
