using BenchmarkDotNet.Attributes;

namespace Bench.Game;

/// <summary>
/// One frame of the first mission under its usual load (30 targets, 300 bullets) and under 4 and 16 times as
/// much at the same density, against the 1x frame: a frame whose cost grows with what is in the sky shows a
/// ratio close to the scale, one that pays for every pair of bullet and collider shows its square.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
[MemoryDiagnoser]
public class ScaledMissionFrameBenchmarks : MissionHostBase
{
    [GlobalSetup(Target = nameof(Load1x))]
    public void Setup1x() => MissionLoad.Place(OpenMission("Level01"), Mission, 1);

    [GlobalSetup(Target = nameof(Load4x))]
    public void Setup4x() => MissionLoad.Place(OpenMission("Level01"), Mission, 4);

    [GlobalSetup(Target = nameof(Load16x))]
    public void Setup16x() => MissionLoad.Place(OpenMission("Level01"), Mission, 16);

    [Benchmark(Baseline = true)]
    public void Load1x() => StepMission();

    [Benchmark]
    public void Load4x() => StepMission();

    [Benchmark]
    public void Load16x() => StepMission();
}
