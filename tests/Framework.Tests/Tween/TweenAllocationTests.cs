/*
 * Checks that a running tween does not allocate per frame, by building one runner with two
 * parallel sequences, warming it up, and then stepping it inside an allocation check.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.Tween;

namespace Framework.Tests.Tween;

public sealed class TweenAllocationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ARunningTweenAllocatesNothingPerFrameOnceWarm()
    {
        // The sequences last 201 s and 150 s. Warm-up plays 0.2 s and one measured pass 60 s, so
        // the runner passes the scale's end at 50 s but is still playing when the pass stops.
        var transform = new SceneObject("tweened").Transform;
        var runner = transform.Tween(false)
            .MoveTo(100f, new Vector3(5f), Easing.SmoothStart2Stop2).Wait(1f).JumpTo(100f, Vector3.Zero, Vector3.UnitY)
            .And(true)
            .ScaleTo(50f, new Vector3(2f), Easing.SmoothStop2).Swing(100f, Rotations.Euler(0f, 0f, 15f), 4);
        for (var i = 0; i < 10; i++)
        {
            runner.UpdateForward(0.02f);
        }

        Allocations.AssertNone(() =>
        {
            for (var i = 0; i < 3000; i++)
            {
                // Crosses the scale's end into the swing on the way.
                runner.UpdateForward(0.02f);
            }
        });
    }
}
