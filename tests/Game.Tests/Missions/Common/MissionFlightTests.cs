/*
 * Plays Level01 through its real scene, once with a scripted pilot to the end of the level and
 * once with a fake mouse for a short drag. The first test leaves the frame loop to the pilot and
 * checks the final state, money and log. The second replaces the host's input feed and compares
 * the plane's heading before and after the drag.
 */
using EmberWings.Engine;
using Game.Missions.Common;
using Game.Player.Aim;
using Game.Tests.Support;
using Korin.Ecs;
using Xunit.Abstractions;

namespace Game.Tests.Missions.Common;

/// <summary>The first mission flown end to end with a scripted stick, as a player flies it.</summary>
public sealed class MissionFlightTests(ITestOutputHelper output) : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AScriptedStickShootsDownEveryCampAndTheLevelCompletes()
    {
        var pilot = new ScriptedPilot(game);
        game.Host.LoadScene("Level01");
        Korin.Input.FingerManagerMono.Instantiate();
        var controller = Scenes.FindBehaviour<LevelController>()!;
        var state = controller.LevelState;
        var seconds = pilot.Fly(game, controller, 120f);
        var locked = pilot.LockedFrames;
        var frames = (int)(seconds * 60f);

        output.WriteLine($"ended after {frames} frames in {state.gameState}, locked {locked} frames");
        Assert.Equal(GameState.LevelCompleted, state.gameState);
        Assert.Equal(3, state.levelObjectiveProgresses[TargetType.MilitaryCamp].progressCount);
        Assert.Equal(90, state.earnedMoney);
        Assert.True(locked > 0);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void AMouseDragPlaysTheFingerOnTheJoystick()
    {
        var mouse = new System.Numerics.Vector2(270f, 200f);
        var held = false;
        // The callback captures the variables, not their values, so later changes to mouse and
        // held show up in the next frame's input.
        game.Host.FeedInput = _ =>
        {
            var frame = new RawInputFrame { ScreenWidth = 540, ScreenHeight = 960, TouchSupported = false, MousePosition = mouse, MouseLeftHeld = held };
            Input.Feed(in frame);
        };
        game.Host.LoadScene("Level01");
        Korin.Input.FingerManagerMono.Instantiate();
        var world = Scenes.FindBehaviour<LevelController>()!.world!;
        var plane = Singletons.PlayerTransform(world)!;
        game.Frames(2);
        var heading = plane.Forward;

        // The press is held still for two frames at x = 270 before the move to 350, so the 80
        // pixels count as a drag and not as a new starting point.
        held = true;
        game.Frames(2);
        mouse = new System.Numerics.Vector2(350f, 200f);
        game.Frames(30);

        Assert.True(world.Q().Singleton<Korin.Input.JoyStickComp>().ref1.input.inputStarted);
        Assert.True(plane.Forward.X > heading.X + 0.1f, $"dragged right, the plane turns right: {heading} to {plane.Forward}");
        held = false;
        game.Frames(2);
        // Letting go must end the joystick input, or the plane would keep turning with no finger
        // down.
        Assert.False(world.Q().Singleton<Korin.Input.JoyStickComp>().ref1.input.inputStarted);
    }
}
