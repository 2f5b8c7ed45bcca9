/*
 * Loads the convoy and ring-course scenes, lets each run on for a while, then calls a few system
 * steps directly inside an allocation check, so the count covers those calls and not a whole
 * frame. The systems come from the scene's own LevelController and work on the state the run-in
 * left behind.
 */
using EmberWings.Engine;
using Game.Missions.Common;
using Game.Missions.Convoy;
using Game.Missions.RingCourse;
using Game.Player.Aim;
using Game.Tests.Support;

namespace Game.Tests.Missions.Common;

/// <summary>The convoy's and the course's per-frame steps, measured in their own missions once under way.</summary>
[Collection(FlightCollection.Name)]
public sealed class MissionSystemAllocationTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheConvoyStepsAllocateNothingOnTheRoad()
    {
        game.Host.LoadScene("ConvoyEscort");
        var sm = Scenes.FindBehaviour<LevelController>()!.sm!;
        // The run-in comes first, so the work of the mission's opening frames stays out of the
        // count.
        game.Frames(120);

        Allocations.AssertNone(() =>
        {
            sm.Get<ArmyUnitSystem>().OnUpdate();
            sm.Get<ArmyDeathSystem>().OnUpdate();
            sm.Get<ArmyUISystem>().OnUpdate();
            sm.Get<PredictionHelperSystem>().UpdatePlayerAndEnemyVelocities();
        });
    }

    [Fact]
    public void TheRingStepsAllocateNothingBetweenRings()
    {
        game.Host.LoadScene("RingCourse");
        var sm = Scenes.FindBehaviour<LevelController>()!.sm!;
        game.Frames(30);

        Allocations.AssertNone(() =>
        {
            sm.Get<ParkourTorusSystem>().OnUpdate();
            sm.Get<ParkourRotateSystem>().OnUpdate();
        });
    }
}
