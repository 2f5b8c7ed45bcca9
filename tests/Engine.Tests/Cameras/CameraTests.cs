/*
 * Covers the Camera behaviour in a running scene: which camera is Main, what pixel size it works
 * with, and that its conversions follow the transform of its object. The test class owns one
 * HeadlessHost, and xUnit creates the class anew for each test, so cameras do not carry over
 * between them. Screen size comes in through the input frame, so it must be fed and a frame run
 * before a camera reports it.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Cameras;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheMainCameraMapsAPointToTheScreenAndItsRayGoesBackThroughIt()
    {
        var obj = new SceneObject("Main Camera");
        obj.Transform.Position = new Vector3(3f, 40f, -25f);
        obj.Transform.Rotation = Rotations.Euler(new Vector3(30f, 20f, 0f));
        var camera = obj.AddBehaviour<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 50f;
        // The full name is needed because Input alone would resolve to the Engine.Tests.Input
        // namespace here.
        EmberWings.Engine.Input.Feed(new RawInputFrame { ScreenWidth = 1280, ScreenHeight = 720 });
        host.Run(1, 0.02f);

        var main = Camera.Main!;
        Assert.Same(camera, main);
        Assert.Equal((1280, 720), (main.PixelWidth, main.PixelHeight));

        // The point is 60 ahead, 7 right and 4 down. Half the view height there is 60 * tan(25°),
        // about 28, so it lands near (730, 308): right of centre and, with Y counted from the
        // bottom, below it.
        var world = obj.Transform.Position + (obj.Transform.Forward * 60f) + (obj.Transform.Right * 7f) - (obj.Transform.Up * 4f);
        var screen = main.WorldToScreenPoint(world);
        Assert.InRange(screen.X, 640f, 1280f);
        Assert.InRange(screen.Y, 0f, 360f);
        Assert.Equal(60f, screen.Z, 1e-3f);

        var ray = main.ScreenPointToRay(screen);
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f, $"the ray misses {world} by {Vector3.Distance(ray.GetPoint(along), world)}");

        // A camera-space canvas sees the same conversions through the interface's view of the camera.
        IUiCamera forCanvas = main;
        forCanvas.ScreenPointToRay(new Vector2(screen.X, screen.Y), out var origin, out var direction);
        Assert.Equal(ray.Origin, origin);
        Assert.Equal(ray.Direction, direction);
        Assert.Equal(obj.Transform.Position, forCanvas.Position);

        var viewport = main.WorldToViewportPoint(world);
        Assert.True(Vector3.Distance(world, main.ViewportToWorldPoint(viewport)) < 1e-3f);

        Span<Plane> planes = stackalloc Plane[6];
        main.CalculateFrustumPlanes(planes);
        Assert.True(Frustum.TestPlanesBox(planes, world, new Vector3(0.5f)));
        // A box ten units behind the camera must fail the same planes that accept the one ahead.
        Assert.False(Frustum.TestPlanesBox(planes, obj.Transform.Position - (obj.Transform.Forward * 10f), new Vector3(0.5f)));
    }

    [Fact]
    public void MainIsTheFirstEnabledCameraMarkedMain()
    {
        Assert.Null(Camera.Main);
        var minimap = new SceneObject("Minimap Camera").AddBehaviour<Camera>();
        minimap.RenderTarget = new RenderTarget(256, 256);
        var first = new SceneObject("first").AddBehaviour<Camera>();
        var second = new SceneObject("second").AddBehaviour<Camera>();
        Assert.Null(Camera.Main);

        // The second camera is marked first on purpose: Main goes by the order of enabling, not by
        // the order of marking.
        second.IsMain = true;
        first.IsMain = true;
        Assert.Same(first, Camera.Main);
        first.SceneObject.SetActive(false);
        Assert.Same(second, Camera.Main);
        second.Enabled = false;
        Assert.Null(Camera.Main);
        // The IsMain mark survives deactivation, so the camera becomes Main again without being
        // marked anew.
        first.SceneObject.SetActive(true);
        Assert.Same(first, Camera.Main);
        // The renderer sees the enabled ones, render targets included, in the order they were enabled.
        Assert.Equal([minimap, first], Camera.AllEnabled(host.Engine));

        // The minimap draws into its own image, whatever the screen's size.
        Assert.Equal((256, 256), (minimap.PixelWidth, minimap.PixelHeight));
        // Headless, nobody reports a screen, so the view keeps its fallback size.
        host.Run(1, 0.02f);
        Assert.Equal((Camera.FallbackScreenWidth, Camera.FallbackScreenHeight), (first.PixelWidth, first.PixelHeight));
    }
}
