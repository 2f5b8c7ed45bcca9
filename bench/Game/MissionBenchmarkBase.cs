using BenchmarkDotNet.Attributes;
using EmberWings.Engine;
using Game.Boot;
using Game.Missions.Common;
using Korin.Ecs;
using Korin.Input;

namespace Bench.Game;

/// <summary>
/// The two hosts every mission benchmark measures side by side: a mission scene, and an empty scene whose engine
/// frame is the baseline.
/// </summary>
public abstract class MissionBenchmarkBase
{
    protected const float FrameSeconds = 1f / 60f;

    private HeadlessHost empty = null!;

    protected HeadlessHost Mission { get; private set; } = null!;

    [GlobalCleanup]
    public void Cleanup()
    {
        Mission.Dispose();
        empty.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame()
    {
        empty.Engine.MakeCurrent();
        empty.Engine.Step(FrameSeconds);
    }

    /// <summary>Starts the game, warms the empty host and opens <paramref name="scene"/> in the mission host.</summary>
    /// <returns>The mission's entity world.</returns>
    protected World OpenMission(string scene)
    {
        EcsLog.Info = _ => { };
        GameStartup.Run();
        empty = new HeadlessHost();
        empty.Run(3, FrameSeconds);

        Mission = new HeadlessHost();
        GameContent.Register();
        Mission.LoadScene(scene);
        FingerManagerMono.Instantiate();
        return Scenes.FindBehaviour<LevelController>()!.world!;
    }

    protected void StepMission()
    {
        Mission.Engine.MakeCurrent();
        Mission.Engine.Step(FrameSeconds);
    }
}
