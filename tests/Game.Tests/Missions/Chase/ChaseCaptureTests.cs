/*
 * Flies the chase scene headless and checks that it keeps running through long flight, a pause,
 * gunfire and the loss of the player's plane. Each test loads the scene into its own GameHost,
 * finds the CPILevelController and reads entities through its world. Time moves only when a test
 * asks for frames, 60 of them making one second, so counts and positions can be checked at chosen
 * moments.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Missions.Chase;
using Game.Missions.Common;
using Game.Player.Aim;
using Game.Player.FollowCamera;
using Game.Tests.Missions.Common;
using Game.Tests.Support;
using Game.Weapons.Projectiles;
using Korin.Ecs;

namespace Game.Tests.Missions.Chase;

/// <summary>The chase-capture scene: a flight that never ends, with the wingman ahead and the camera on it.</summary>
[Collection(FlightCollection.Name)]
public sealed class ChaseCaptureTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void MinutesOfWeavingFlightNeitherEndTheSceneNorLoseTheWingman()
    {
        var pilot = new ScriptedPilot(game);
        game.Host.LoadScene(ChaseScene.Name);
        Korin.Input.FingerManagerMono.Instantiate();
        var controller = Scenes.FindBehaviour<CPILevelController>()!;
        var world = controller.world!;
        var plane = Singletons.PlayerTransform(world)!;
        var wingman = MissionPilots.FindRoot("Wingman")!.Transform;
        var rig = world.Q().Singleton<PivotCameraComp>();

        // Each round is 60 frames, so 180 rounds make three minutes, with state, distance and
        // camera target checked after every second.
        for (var second = 0; second < 180; second++)
        {
            // Gentle S-turns, pulling up whenever the ground comes close.
            var turn = MathF.Sin(second * 0.3f) * 0.6f;
            // The ray looks straight down for up to 500 units on the default layer. Ground at 25
            // gives a climb of 0.8; ground at 40, or no hit, gives 0.
            var climb = Physics.Raycast(plane.Position, -Vector3.UnitY, out var ground, 500f, 1 << Layers.Default) && ground.Distance < 30f ? 0.8f : 0f;
            pilot.Hold(new Vector2(turn, climb));
            // Fires at seconds 0, 20, 40 and so on up to 160, so the flight includes some
            // shooting.
            if (second % 20 == 0)
            {
                game.Press(Key.Digit1);
            }

            game.Frames(60);
            Assert.Equal(GameState.Game, controller.LevelState.gameState);
            Assert.InRange(Vector3.Distance(wingman.Position, plane.Position), 5f, 60f);
            // The last entry of the settings stack must still target the wingman, so a setting
            // left on top of it would fail here.
            Assert.Same(wingman, rig.ref1.settingsStack[^1].targetTransform);
        }

        // A positive dot product puts the wingman in the half of space in front of the plane's
        // nose. It is checked once, after the last turn.
        Assert.True(Vector3.Dot(wingman.Position - plane.Position, plane.Forward) > 0f, "the wingman flies ahead");
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void UnderThePauseOnlyTheWingmanAndTheCameraMove()
    {
        game.Host.LoadScene(ChaseScene.Name);
        var controller = Scenes.FindBehaviour<CPILevelController>()!;
        var plane = Singletons.PlayerTransform(controller.world!)!;
        var wingman = MissionPilots.FindRoot("Wingman")!.Transform;
        game.Frames(30);
        controller.LevelState.paused = true;
        // Vector3 is a value type, so these are copies that stay put while the transforms move on.
        var (planeAt, wingmanAt) = (plane.Position, wingman.Position);

        game.Frames(30);

        Assert.Equal(planeAt, plane.Position);
        Assert.NotEqual(wingmanAt, wingman.Position);
    }

    [Fact]
    public void HoldingTheFireKeyFiresOneVolleyPerPeriod()
    {
        game.Host.LoadScene(ChaseScene.Name);
        var world = Scenes.FindBehaviour<CPILevelController>()!.world!;
        game.Frames(10);
        // No bullet may exist before the key is pressed, so that every one counted below comes
        // from the held key.
        Assert.Equal(0, world.Q().Include<BulletComp>().NumberOfEntities());

        // Every bullet seen in flight, whether or not it has struck the ground since.
        var fired = new HashSet<Entity>();
        // One second of holding, done by pressing anew before each frame. At 60 frames a second
        // 0.15 s is 9 frames, and the late report makes it 10: 60 / 10 = 6 volleys of 2 bullets,
        // 12 in all.
        for (var i = 0; i < 60; i++)
        {
            game.Press(Key.Digit1);
            game.Frames();
            // A bullet is met again on each frame of its flight; the set counts it once and keeps
            // it after it is gone.
            world.Q().Include<BulletComp>().For((Entity bullet) => fired.Add(bullet));
        }

        // Two guns, a volley every 0.15 s (the timer reports one frame late): six volleys in the second.
        Assert.Equal(12, fired.Count);
        // With the key no longer pressed, another second must add no new bullet.
        game.Frames(60);
        world.Q().Include<BulletComp>().For((Entity bullet) => fired.Add(bullet));
        Assert.Equal(12, fired.Count);
    }

    [Fact]
    public void TheSceneRunsOnWhenThePlayersPlaneIsGone()
    {
        game.Host.LoadScene(ChaseScene.Name);
        var controller = Scenes.FindBehaviour<CPILevelController>()!;
        var world = controller.world!;
        // Removes the player's entity from the running world; ten seconds later the state must
        // still be Game and the error log empty.
        world.Q().Include<PlayerComp>().DestroyAll();
        game.Frames(600);
        Assert.Equal(GameState.Game, controller.LevelState.gameState);
        Assert.Empty(game.Log.Errors);
    }
}
