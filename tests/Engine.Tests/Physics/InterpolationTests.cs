/*
 * Checks where RenderPose draws a moving rigidbody and its child when physics steps and drawn
 * frames run at different rates. Plane builds a body moving at a constant 10 units a second along
 * X with a child one unit ahead in Z, and the headless host advances the frames. The tests compare
 * the drawn matrix with the transform, which moves in whole physics steps.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Physics;

public sealed class InterpolationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(RigidbodyInterpolation.Interpolate, true)]
    [InlineData(RigidbodyInterpolation.None, false)]
    public void ABodySteppedAtFiftyHertzIsDrawnMovingEvenlyAtSixtyFrames(RigidbodyInterpolation interpolation, bool smooth)
    {
        var (plane, nose) = Plane(interpolation);
        // A few frames run first so that the body has steps behind it to blend between when
        // sampling begins.
        host.Run(3, 1f / 60f);

        var drawn = new List<float>();
        var stepped = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            host.Run(1, 1f / 60f);
            drawn.Add(RenderPose.WorldMatrix(nose.Transform).Translation.X);
            stepped.Add(plane.Transform.Position.X);
        }

        // Even motion is 10/60, about 0.167, per frame. Without interpolation a frame shows whole
        // steps, 0 or 0.2, so the same check must fail.
        var moves = drawn.Zip(drawn.Skip(1), (a, b) => b - a).ToArray();
        Assert.Equal(smooth, moves.All(m => MathF.Abs(m - (10f / 60f)) < 1e-3f));
        // The simulation and the transform stay on the step grid either way: 0.2 per step.
        Assert.All(stepped, x => Assert.Equal(0f, MathF.IEEERemainder(x, 0.2f), 3));
        // The child keeps its offset from the drawn body.
        var body = plane.GetBehaviour<RigidbodyBehaviour>()!;
        Assert.Equal(body.InterpolatedPosition + new Vector3(0f, 0f, 1f), RenderPose.WorldMatrix(nose.Transform).Translation);
    }

    [Fact]
    public void ABodyPutSomewhereByGameCodeIsDrawnThereNotSlidingAcross()
    {
        var (plane, nose) = Plane(RigidbodyInterpolation.Interpolate);
        host.Run(5, 1f / 60f);

        plane.Transform.Position = new Vector3(500f, 0f, 0f);
        // Read before another frame runs, so the drawn pose must jump at once.
        Assert.Equal(new Vector3(500f, 0f, 1f), RenderPose.WorldMatrix(nose.Transform).Translation);

        // The body moves towards +X, so an X below 500 could only come from blending with the
        // place it left.
        host.Run(2, 1f / 60f);
        Assert.True(RenderPose.WorldMatrix(nose.Transform).Translation.X >= 500f);
    }

    private static (SceneObject Plane, SceneObject Nose) Plane(RigidbodyInterpolation interpolation)
    {
        var plane = new SceneObject("plane");
        var body = plane.AddBehaviour<RigidbodyBehaviour>();
        // Gravity would bend the path; without it each step moves the body the same 0.2 along X.
        body.UseGravity = false;
        body.Velocity = new Vector3(10f, 0f, 0f);
        body.Interpolation = interpolation;
        plane.AddBehaviour<SphereColliderBehaviour>();
        var nose = new SceneObject("nose", plane.Transform);
        nose.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        return (plane, nose);
    }
}
