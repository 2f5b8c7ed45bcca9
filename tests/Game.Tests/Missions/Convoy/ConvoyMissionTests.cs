/*
 * Plays the whole convoy scene twice with a scripted pilot, once keeping out of the fight and once
 * hunting raiders, and checks how the level ends. Each test loads the scene, takes the
 * controller's state and steers before every frame until the game state leaves Game or 7200 frames
 * have passed. The cap stops a mission that never ends from hanging the run; the state check after
 * the loop then fails.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Missions.Common;
using Game.Player.Aim;
using Game.Tests.Missions.Common;
using Game.Tests.Support;
using Korin.EcsBridge;
using Xunit.Abstractions;

namespace Game.Tests.Missions.Convoy;

/// <summary>The convoy escort played headless: left alone the raiders wipe it out; a pilot who hunts them brings it home.</summary>
[Collection(FlightCollection.Name)]
public sealed class ConvoyMissionTests(ITestOutputHelper output) : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AConvoyNobodyDefendsIsLostToTheRaidersAndTheLevelFails()
    {
        var pilot = new ScriptedPilot(game);
        game.Host.LoadScene("ConvoyEscort");
        Korin.Input.FingerManagerMono.Instantiate();
        var controller = Scenes.FindBehaviour<LevelController>()!;
        var state = controller.LevelState;
        var plane = Singletons.PlayerTransform(controller.world!)!;
        var banner = false;
        var frames = 0;
        for (; frames < 60 * 120 && state.gameState == GameState.Game; frames++)
        {
            // Circling high over the valley, away from the fight.
            pilot.Hold(plane.Position.Y < 90f ? new Vector2(0.4f, 0.6f) : new Vector2(0.5f, 0f));
            game.Frames();
            // Latched with |=, because the banner need not still be in the scene when the result
            // arrives.
            banner |= MissionPilots.FindRoot("Convoy Lost") is not null;
        }

        var defend = state.levelObjectiveProgresses[TargetType.DefendArmy];
        output.WriteLine($"ended after {frames} frames in {state.gameState}");
        Assert.Equal(GameState.LevelFailed, state.gameState);
        Assert.True(defend.criticalFail);
        Assert.Equal(0, defend.progressCount);
        Assert.True(banner, "the convoy's loss is announced before the result");
        // The plane was not shot down, so the failure comes from losing the convoy and not from
        // losing the player.
        Assert.False(plane.SceneObject.GetBehaviour<SceneObjectEntity>()!.entity.HasComponent<KilledComp>());
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void APilotWhoShootsTheRaidersBringsTheConvoyHomeAndTheLevelCompletes()
    {
        var pilot = new ScriptedPilot(game);
        game.Host.LoadScene("ConvoyEscort");
        Korin.Input.FingerManagerMono.Instantiate();
        var controller = Scenes.FindBehaviour<LevelController>()!;
        var world = controller.world!;
        var state = controller.LevelState;
        var plane = Singletons.PlayerTransform(world)!;
        var frames = 0;
        for (; frames < 60 * 120 && state.gameState == GameState.Game; frames++)
        {
            // With no raider to chase, the pilot heads for a point 45 above the convoy's head. It
            // is looked up again every frame because the head moves.
            var head = MissionPilots.FindRoot("Convoy Head")!.Transform.Position + new Vector3(0f, 45f, 0f);
            MissionPilots.SteerAt(pilot, plane, MissionPilots.NearestRaider(world, plane.Position) ?? head);
            game.Frames();
        }

        output.WriteLine($"ended after {frames} frames in {state.gameState}, {state.earnedMoney} earned");
        Assert.Equal(GameState.LevelCompleted, state.gameState);
        Assert.Equal(1, state.levelObjectiveProgresses[TargetType.DefendArmy].progressCount);
        // Completing the level alone would not prove the pilot fought; the money shows that
        // raiders fell.
        Assert.True(state.earnedMoney >= 25, "raiders were shot down, each paying its bounty");
        Assert.Empty(game.Log.Errors);
    }
}
