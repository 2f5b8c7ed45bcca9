/*
 * Flies the RingCourse level in the full game: each frame the test asks for the next ring, steers
 * the stick at it and advances one frame, until the level leaves the Game state.
 */
using EmberWings.Engine;
using Game.Missions.Common;
using Game.Player.Aim;
using Game.Tests.Missions.Common;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Missions.RingCourse;

/// <summary>The ring course flown end to end by a scripted stick that aims at the next ring on the screen.</summary>
[Collection(FlightCollection.Name)]
public sealed class RingCourseFlightTests(ITestOutputHelper output) : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void APilotAimingAtTheNextRingFliesTheWholeCourseAndTheLevelCompletes()
    {
        var pilot = new ScriptedPilot(game) { MinimumClearance = 10f };
        game.Host.LoadScene("RingCourse");
        Korin.Input.FingerManagerMono.Instantiate();
        var controller = Scenes.FindBehaviour<LevelController>()!;
        var state = controller.LevelState;
        var plane = Singletons.PlayerTransform(controller.world!)!;
        var frames = 0;
        // At most 9000 frames, so a pilot who misses a ring ends in a failed assertion and not in
        // an endless loop.
        for (; frames < 60 * 150 && state.gameState == GameState.Game; frames++)
        {
            // With no ring left the stick is not steered, but frames go on, since the level
            // completes only after the last ring.
            if (MissionPilots.NextRing() is { } ring)
            {
                MissionPilots.SteerAt(pilot, plane, ring.Position);
            }

            game.Frames();
        }

        var progress = state.levelObjectiveProgresses[TargetType.Parkour];
        output.WriteLine($"ended after {frames} frames in {state.gameState}, {progress.progressCount} rings");
        Assert.Equal(GameState.LevelCompleted, state.gameState);
        Assert.Equal(8, progress.progressCount);
        // Eight rings at 15 each make 120.
        Assert.Equal(8 * 15, state.earnedMoney);
        Assert.Null(MissionPilots.NextRing());
        Assert.Empty(game.Log.Errors);
    }
}
