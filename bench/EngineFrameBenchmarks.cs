using System.Numerics;
using BenchmarkDotNet.Attributes;
using EmberWings.Engine;

namespace Bench;

/// <summary>
/// One engine frame over 10,000 behaviours against the floor it cannot beat: the same per-frame work called
/// on 10,000 plain objects from an array.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private const int Count = 10_000;
    private const float FrameSeconds = 1f / 60f;

    private HeadlessHost host = null!;
    private PlainMover[] plain = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (var i = 0; i < Count; i++)
        {
            new SceneObject("mover").AddBehaviour<MoverBehaviour>();
        }

        plain = new PlainMover[Count];
        for (var i = 0; i < Count; i++)
        {
            plain[i] = new PlainMover();
        }

        host.Run(3, FrameSeconds);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainArray()
    {
        var movers = plain;
        for (var i = 0; i < movers.Length; i++)
        {
            movers[i].Update(FrameSeconds);
        }
    }

    [Benchmark]
    public void EngineFrame()
    {
        // BenchmarkDotNet may call from a different thread than the setup; the host is per thread.
        host.Engine.MakeCurrent();
        host.Engine.Step(FrameSeconds);
    }

    private sealed class MoverBehaviour : Behaviour
    {
        protected override void OnUpdate() => Transform.LocalPosition += Vector3.UnitZ * Time.DeltaTime;
    }

    private sealed class PlainMover
    {
        public Vector3 Position;

        public void Update(float deltaTime) => Position += Vector3.UnitZ * deltaTime;
    }
}
