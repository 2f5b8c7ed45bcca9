/*
 * Guards the frame loop against memory allocation per frame. It fills a host with a thousand
 * objects whose behaviours use several steps, adds a subsystem to each phase, warms up for ten
 * frames and then measures a hundred more.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Hosting;

public sealed class FrameAllocationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SteppingAThousandBehavioursAllocatesNothingOnceWarm()
    {
        var parent = new SceneObject("squadron");
        for (var i = 0; i < 1000; i++)
        {
            // Half of the movers are children, so world positions are also worked out through a
            // parent.
            var obj = i % 2 == 0 ? new SceneObject("plane") : new SceneObject("wingman", parent.Transform);
            obj.AddBehaviour<Mover>();
            if (i % 10 == 0)
            {
                obj.AddBehaviour<Idle>();
            }
        }

        var ticks = 0;
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            host.Engine.AddSubsystem(phase, () => ticks++);
        }

        host.Run(10, 1f / 60f);

        Allocations.AssertNone(() => host.Run(100, 1f / 60f));

        // Shows that the subsystems really ran, since an idle loop would allocate nothing either.
        Assert.True(ticks > 500);
    }

    private sealed class Mover : Behaviour
    {
        private float travelled;

        protected override void OnUpdate()
        {
            travelled += Time.DeltaTime;
            Transform.LocalPosition += Vector3.UnitZ * Time.DeltaTime;
        }

        protected override void OnFixedUpdate() => travelled += Time.FixedDeltaTime;

        /// <summary>
        /// Reading the world position after the local move includes that calculation in the
        /// measurement.
        /// </summary>
        protected override void OnLateUpdate() => _ = Transform.Position;
    }

    private sealed class Idle : Behaviour
    {
        protected override void OnOverlay()
        {
        }
    }
}
