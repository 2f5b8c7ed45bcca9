using Game.Missions.Common;
using Korin.Ecs;

namespace Game.Tests.Support;

/// <summary>A mission world without a scene: the shared objects injected, systems made on demand.</summary>
public sealed class TestWorld
{
    public TestWorld(params LevelObjective[] objectives)
    {
        World = new World(64);
        Systems = new SystemManager(World);
        State = new LevelState { gameState = GameState.Game };
        State.SetObjectives(objectives, "Test");
        World.Inject(State);
    }

    public World World { get; }

    public SystemManager Systems { get; }

    public LevelState State { get; }

    public LevelObjectiveProgress Progress(TargetType type) => State.levelObjectiveProgresses[type];
}
