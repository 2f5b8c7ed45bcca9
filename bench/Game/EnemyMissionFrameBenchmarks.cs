using BenchmarkDotNet.Attributes;
using Game.Combat;
using Korin.Ecs;

namespace Bench.Game;

/// <summary>
/// One frame of the busiest enemy missions: the flak nest (two guns firing bursts at the player, two fighters on
/// patrol or attacking) and the guarded radar (four fighters), against an engine frame over an empty scene.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
[MemoryDiagnoser]
public class EnemyMissionFrameBenchmarks : MissionBenchmarkBase
{

    [Params("Level09", "Level11")]
    public string Level { get; set; } = "Level09";

    [GlobalSetup]
    public void Setup()
    {
        var world = OpenMission(Level);

        // Nobody may fall while measured: the guns keep firing and the fighters keep coming.
        world.Q().For((ref HealthComp h) => h.currentHealth = h.maxHealth = long.MaxValue / 2);
        Mission.Run(60 * 10, FrameSeconds);
    }

    [Benchmark]
    public void EnemyMissionFrame() => StepMission();
}
