/*
 * Tests coroutines that live on entities: StartRoutine returns an entity carrying a RoutineComp,
 * and RoutineSystem.OnUpdate advances it. The tests call OnUpdate by hand, so one call is one
 * step. Body writes to the shared log, which shows how far a routine came.
 */
using System.Collections;
using Framework.Tests.Support;
using Korin.Ecs;
using Korin.Misc;

namespace Framework.Tests.Misc;

public sealed class RoutineSystemTests : IDisposable
{
    private readonly BridgeHost bridge = new();
    private readonly SystemManager systems;
    private readonly List<string> log = [];

    public RoutineSystemTests() => systems = new SystemManager(bridge.World);

    public void Dispose() => bridge.Dispose();

    /// <summary>
    /// Empty on purpose of the test: a routine started from another system is still run by
    /// RoutineSystem.
    /// </summary>
    private sealed class StarterSystem : SystemBase
    {
    }

    /// <summary>
    /// Yields between segments but not after the last, so the step that logs the final segment also
    /// ends the routine.
    /// </summary>
    private IEnumerator Body(int segments)
    {
        for (var i = 1; i <= segments; i++)
        {
            log.Add("segment " + i);
            if (i < segments)
            {
                yield return null;
            }
        }
    }

    /// <summary>
    /// The first step runs nothing, then each step runs one segment: three segments take steps 2, 3
    /// and 4.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    public void ARoutineRunsFromTheSecondStepAndItsEntityGoesWhenItEnds(int segments, int endingStep)
    {
        var routines = systems.Get<RoutineSystem>();
        var entity = systems.Get<StarterSystem>().StartRoutine(Body(segments));
        Assert.True(entity.HasComponent<RoutineComp>());

        var step = 0;
        while (entity.IsAlive())
        {
            step++;
            routines.OnUpdate();
            if (step == 1)
            {
                Assert.Empty(log);
            }

            // Fails the test when a routine never ends, instead of looping forever.
            Assert.True(step <= endingStep);
        }

        Assert.Equal(endingStep, step);
        Assert.Equal(segments, log.Count);
        Assert.True(bridge.World.Q().Include<RoutineComp>().IsEmpty());
    }

    [Fact]
    public void DestroyingTheEntityAbandonsTheRoutine()
    {
        var routines = systems.Get<RoutineSystem>();
        var entity = routines.StartRoutine(Body(5));
        // Two updates reach only segment 1, since the first runs nothing.
        routines.OnUpdate();
        routines.OnUpdate();
        entity.Destroy();
        routines.OnUpdate();
        routines.OnUpdate();

        Assert.Equal(["segment 1"], log);
    }

    [Fact]
    public void ARoutineStartedInsideAWalkArrivesWhenTheWalkEnds()
    {
        var routines = systems.Get<RoutineSystem>();
        // Gives the walk below one entity to visit.
        routines.StartRoutine(Body(2));
        Entity started = default;
        bridge.World.Q().Include<RoutineComp>().For((ref RoutineComp r) =>
        {
            started = routines.StartRoutine(Body(1));
            Assert.True(started.IsAlive());
            Assert.False(started.HasComponent<RoutineComp>());
        });

        Assert.True(started.HasComponent<RoutineComp>());
        Assert.Equal(2, bridge.World.Q().Include<RoutineComp>().NumberOfEntities());
    }
}
