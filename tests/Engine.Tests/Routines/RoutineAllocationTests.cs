/*
 * Checks that twenty running routines add no allocations to a frame once the host has run a few.
 */
using System.Collections;
using EmberWings.Engine;

namespace Engine.Tests.Routines;

public sealed class RoutineAllocationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SteppingRoutinesAllocatesNothingOnceWarm()
    {
        var runner = new SceneObject("runner").AddBehaviour<Holder>();
        for (var i = 0; i < 20; i++)
        {
            runner.StartRoutine(Idle());
        }

        // These frames let one-time allocations happen before measuring starts.
        host.Run(5, 0.02f);
        Allocations.AssertNone(() => host.Run(50, 0.02f));
    }

    private static IEnumerator Idle()
    {
        // Yielding null creates no object, so the routine adds nothing to the measurement.
        while (true)
        {
            yield return null;
        }
    }

    private sealed class Holder : Behaviour;
}
