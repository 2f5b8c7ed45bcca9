using BenchmarkDotNet.Attributes;

namespace Bench.Game;

/// <summary>
/// One frame of the first mission with 30 ground targets and 300 live bullets, the plane locked and firing,
/// against the floor of an engine frame over an empty scene in the same run.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
[MemoryDiagnoser]
public class MissionFrameBenchmarks : MissionBenchmarkBase
{
    [GlobalSetup]
    public void Setup() => MissionLoad.Place(OpenMission("Level01"), Mission, 1);

    [Benchmark]
    public void MissionFrame() => StepMission();
}
