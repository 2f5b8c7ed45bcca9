using EmberWings.Engine;
using Game.Combat;
using Game.Missions.Common;
using Game.Player.Aim;
using Game.Tests.Support;
using Game.Weapons;
using Game.Weapons.Projectiles;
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
    public void AFrameInFlightWithTheGunsFiringAllocatesNothing()
    {
        var pilot = new ScriptedPilot(game);
        game.Host.LoadScene("Level01");
        Korin.Input.FingerManagerMono.Instantiate();
        var world = Scenes.FindBehaviour<LevelController>()!.world!;

        // In until the lock holds.
        var shooting = world.Q().Singleton<PlayerShootingComp>();
        var frames = 0;
        while (frames++ < 900 && !shooting.ref1.lockedEnemyEntity.IsAlive())
        {
            game.Frames();
        }

        // The camps are made to outlast the measured stretch, so the guns go on firing at them as the pilot keeps
        // coming round: in until the pools of bullets, strikes, effects and numbers hold as many as are ever out
        // at once, then a long stretch of steady firing.
        world.Q().Exclude<PlayerComp>().For((ref HealthComp h) => h.maxHealth = h.currentHealth = 1_000_000_000);
        var plane = Singletons.PlayerTransform(world)!;
        void Fly(int n)
        {
            for (var i = 0; i < n; i++)
            {
                pilot.Steer(world, plane);
                game.Frames();
            }
        }

        Fly(60 * 40);

        var firingFrames = 0;
        Allocations.AssertNone(300, () =>
        {
            pilot.Steer(world, plane);
            firingFrames += world.Q().Include<BulletComp>().NumberOfEntities() > 0 ? 1 : 0;
        }, () => game.Frames());
        Assert.True(firingFrames > 100, $"bullets in the air in {firingFrames} of the measured frames");
    }

    [Fact]
    public void AMouseDragPlaysTheFingerOnTheJoystick()
    {
        var mouse = new System.Numerics.Vector2(270f, 200f);
        var held = false;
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

        held = true;
        game.Frames(2);
        mouse = new System.Numerics.Vector2(350f, 200f);
        game.Frames(30);

        Assert.True(world.Q().Singleton<Korin.Input.JoyStickComp>().ref1.input.inputStarted);
        Assert.True(plane.Forward.X > heading.X + 0.1f, $"dragged right, the plane turns right: {heading} to {plane.Forward}");
        held = false;
        game.Frames(2);
        Assert.False(world.Q().Singleton<Korin.Input.JoyStickComp>().ref1.input.inputStarted);
    }
}
