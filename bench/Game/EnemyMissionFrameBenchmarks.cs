using BenchmarkDotNet.Attributes;
using EmberWings.Engine;
using Game;
using Game.Content;
using Korin.Ecs;
using Korin.Input;

namespace Bench.Game;

/// <summary>
/// One frame of the busiest enemy missions: the flak nest (two guns firing bursts at the player, two fighters on
/// patrol or attacking) and the guarded radar (four fighters), against an engine frame over an empty scene.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
[MemoryDiagnoser]
public class EnemyMissionFrameBenchmarks
{
    private const float FrameSeconds = 1f / 60f;

    private HeadlessHost empty = null!;
    private HeadlessHost mission = null!;

    [Params("Level09", "Level11")]
    public string Level { get; set; } = "Level09";

    [GlobalSetup]
    public void Setup()
    {
        EcsLog.Info = _ => { };
        GameStartup.Run();
        empty = new HeadlessHost();
        empty.Run(3, FrameSeconds);

        mission = new HeadlessHost();
        GameContent.Register();
        mission.LoadScene(Level);
        FingerManagerMono.Instantiate();
        var world = Scenes.FindBehaviour<LevelController>()!.world!;

        // Nobody may fall while measured: the guns keep firing and the fighters keep coming.
        world.Q().For((ref HealthComp h) => h.currentHealth = h.maxHealth = long.MaxValue / 2);
        mission.Run(60 * 10, FrameSeconds);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        mission.Dispose();
        empty.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame()
    {
        empty.Engine.MakeCurrent();
        empty.Engine.Step(FrameSeconds);
    }

    [Benchmark]
    public void EnemyMissionFrame()
    {
        mission.Engine.MakeCurrent();
        mission.Engine.Step(FrameSeconds);
    }
}
