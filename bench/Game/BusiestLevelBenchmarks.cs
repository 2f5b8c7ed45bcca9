using BenchmarkDotNet.Attributes;
using EmberWings.Engine;
using Game.Combat;
using Game.Missions.Common;
using Game.Missions.Levels;
using Game.Player;
using Game.Weapons;
using Korin.Ecs;

namespace Bench.Game;

/// <summary>
/// One engine frame (systems, physics, interface layout) of the busiest level of the default list as it is
/// authored, its targets made too tough to fall so it stays in play, against an engine frame over an empty scene.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
[MemoryDiagnoser]
public class BusiestLevelBenchmarks : MissionBenchmarkBase
{

    /// <summary>The scene measured: the level of the default list with the most targets, the most of them armed.</summary>
    public static string BusiestScene()
    {
        var list = LevelCatalog.DefaultList();
        return LevelCatalog.All
            .Where(l => list.scenes.Any(s => s.scenePath == l.ScenePath))
            .OrderByDescending(l => l.Targets.Length)
            .ThenByDescending(l => l.Targets.Count(t => t.Type is TargetType.Plane or TargetType.Zeppelin or TargetType.AntiAircraft))
            .First().Name;
    }

    [GlobalSetup]
    public void Setup()
    {
        var world = OpenMission(BusiestScene());
        world.Q().For((ref HealthComp h) => h.currentHealth = h.maxHealth = long.MaxValue / 2);

        // In on the opening heading until the guns lock, then held there, hovering: every measured frame is one
        // of the plane locked and firing, with shots, strikes and damage numbers in flight, and none of them a
        // frame after the plane flew out of the target area.
        var frames = 0;
        while (!world.Q().Singleton<PlayerShootingComp>().ref1.lockedEnemyEntity.IsAlive() && frames++ < 1200)
        {
            Mission.Run(1, FrameSeconds);
        }

        world.Q().For((ref PlayerFlyConfigurationComp c) => c.defaultSpeed = c.defaultSpeedWithoutBonus = c.currentSpeed = 0f);
        Mission.Run(120, FrameSeconds);
        var state = Scenes.FindBehaviour<LevelController>()!.LevelState.gameState;
        if (state != GameState.Game || !world.Q().Singleton<PlayerShootingComp>().ref1.lockedEnemyEntity.IsAlive())
        {
            throw new InvalidOperationException($"the level is not in play with the guns locked ({state}) after {frames} frames");
        }
    }

    [Benchmark]
    public void BusiestLevelFrame() => StepMission();
}
