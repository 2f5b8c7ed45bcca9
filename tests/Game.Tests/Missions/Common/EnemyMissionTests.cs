/*
 * Flies Level07, Level08 and Level09 without a display, one frame at a time, and checks how each
 * flight ends. Both tests start in Fly, which loads the scene and hands back the controller, its
 * world, the pilot and the plane. Each loop then sets the stick, runs one frame and repeats until
 * the state leaves Game or the frame budget is spent. The assertions afterwards read the same
 * LevelState and world that the frames changed, and require an empty error log.
 */
using EmberWings.Engine;
using Game.Combat;
using Game.Enemies.Fighter;
using Game.Missions.Common;
using Game.Player.Aim;
using Game.Tests.Support;
using Korin.Ecs;
using Xunit.Abstractions;

namespace Game.Tests.Missions.Common;

/// <summary>The enemy missions flown as a player flies them: a scripted stick aimed at what shows on the screen, the guns on their own.</summary>
public sealed class EnemyMissionTests(ITestOutputHelper output) : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Level07", TargetType.Plane, 3)]
    [InlineData("Level08", TargetType.Zeppelin, 2)]
    public void AScriptedPilotShootsDownEveryEnemyAndTheLevelCompletes(string level, TargetType type, int count)
    {
        var (controller, world, pilot, plane) = Fly(level);
        var state = controller.LevelState;
        var frames = 0;
        // The cap is 60 * 240 = 14,400 frames, four minutes at 60 frames a second. A flight that
        // never ends leaves the state at Game, so the assertion below fails instead of the test
        // hanging.
        for (; frames < 60 * 240 && state.gameState == GameState.Game; frames++)
        {
            pilot.Steer(world, plane);
            game.Frames();
        }

        var health = world.Q().Include<PlayerComp>().Singleton<HealthComp>();
        // A missing pool prints as -1, so the report line still comes out when the query finds no
        // health to read.
        output.WriteLine($"{level} ended after {frames / 60f:0.0} s in {state.gameState}, player health {(health.pool1 is null ? -1 : health.ref1.currentHealth)}");
        Assert.Equal(GameState.LevelCompleted, state.gameState);
        Assert.Equal(count, state.levelObjectiveProgresses[type].progressCount);
        Assert.Equal(0, world.Q().Include<KilledComp>().Exclude<PlayerComp>().NumberOfEntities());
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void APilotWhoDoesNothingIsShotDownAndTheLevelFails()
    {
        // Flak guns under the path in and fighters above: flying on without a touch is no way through.
        var (controller, world, pilot, _) = Fly("Level09");
        var state = controller.LevelState;
        var player = world.Q().Include<PlayerComp>().Singleton();
        var attacked = false;
        var frames = 0;
        for (; frames < 60 * 300 && state.gameState == GameState.Game; frames++)
        {
            pilot.Release();
            game.Frames();
            // The flag gathers over the whole flight because the component may be gone again by
            // the last frame.
            attacked |= world.Q().Include<AttackingPlayerComp>().NumberOfEntities() > 0;
        }

        output.WriteLine($"ended after {frames / 60f:0.0} s in {state.gameState}");
        Assert.True(attacked);
        Assert.Equal(GameState.LevelFailed, state.gameState);
        // The entity was fetched before the flight: a shot-down player keeps its entity and is
        // marked with KilledComp.
        Assert.True(player.IsAlive() && player.HasComponent<KilledComp>());
        Assert.Equal(0, state.levelObjectiveProgresses[TargetType.AntiAircraft].progressCount);

        // The wreck falls burning; the fighters give up the chase once the level has failed.
        game.Frames(3);
        Assert.Equal(0, world.Q().Include<ChaseAndShootComp>().NumberOfEntities());
        Assert.Empty(game.Log.Errors);
    }

    private (LevelController Controller, World World, ScriptedPilot Pilot, Transform Plane) Fly(string level)
    {
        var pilot = new ScriptedPilot(game);
        game.Host.LoadScene(level);
        Korin.Input.FingerManagerMono.Instantiate();
        var controller = Scenes.FindBehaviour<LevelController>()!;
        var world = controller.world!;
        return (controller, world, pilot, Singletons.PlayerTransform(world)!);
    }
}
