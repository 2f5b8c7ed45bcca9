using System.Numerics;
using EmberWings.Engine;
using Game.Missions.Common;
using Game.Tests.Support;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Tests.Missions.Common;

public sealed class LevelTimerTests : IDisposable
{
    private readonly GameHost game = new();

    // Frames as long as a second, which the clock would otherwise cut to its longest frame.
    public LevelTimerTests() => Time.MaximumDeltaTime = 1f;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(75f, "01:15")]
    [InlineData(9.9996f, "00:10")]
    [InlineData(9.9994f, "00:09")]
    [InlineData(0f, "00:00")]
    [InlineData(3599.4f, "59:59")]
    [InlineData(3725f, "02:05")]
    public void TheDisplayShowsMinutesAndSecondsOfTheTimeLeftRoundedToTheMillisecond(float seconds, string expected)
    {
        Assert.Equal(expected, LevelTimerSystem.Format(seconds));
    }

    [Fact]
    public void TheTimeRunningOutFailsEveryObjectiveOneCallLateAndRemovesTheTimer()
    {
        var world = new TestWorld(new LevelObjective(TargetType.MilitaryCamp, 1), new LevelObjective(TargetType.Plane, 2));
        world.Progress(TargetType.MilitaryCamp).progressCount = 1;
        var (entity, text, _) = AddTimer(world, duration: 2f);
        var system = world.Systems.Get<LevelTimerSystem>();

        // Frames of 1 s: the call that reaches the limit shows what was left before it and fails nothing yet.
        Step(system, 1f);
        Assert.Equal("00:02", text.Text);
        Step(system, 1f);
        Assert.Equal("00:01", text.Text);
        Assert.False(world.Progress(TargetType.Plane).criticalFail);

        Step(system, 1f);
        Assert.Equal("00:00", text.Text);
        Assert.All(world.State.levelObjectiveProgresses.Values, p => Assert.True(p.criticalFail));
        Assert.False(entity.IsAlive());

        world.Systems.Get<LevelEndDetectionSystem>().OnUpdate();
        Assert.Equal(GameState.LevelFailed, world.State.gameState);
    }

    [Fact]
    public void OnlyTheLastTenSecondsPulseAndRedden()
    {
        var world = new TestWorld(new LevelObjective(TargetType.MilitaryCamp, 1));
        var (_, text, container) = AddTimer(world, duration: 10.5f);
        var system = world.Systems.Get<LevelTimerSystem>();

        Step(system, 0.25f);
        Assert.Equal(Vector3.One, container.LocalScale);
        Assert.Equal(Color.White, text.Color);

        // Exactly 10 s left is not below the last ten; the pulse starts in the frame that begins below them.
        Step(system, 0.25f);
        Step(system, 0.25f);
        Assert.Equal(Vector3.One, container.LocalScale);
        Step(system, 0.25f);
        Step(system, 0.25f);

        // Half the pulse period in: the peak of the ping-pong, scale 1.2 and q = 0.75.
        Assert.Equal(1.2f, container.LocalScale.X, 3);
        Assert.Equal(new Color(1f, 0.25f, 0.25f, 1f), text.Color);
    }

    private static void Step(LevelTimerSystem system, float seconds)
    {
        EngineHost.Current.Step(seconds);
        system.OnUpdate();
    }

    private static (Entity Entity, TextLabel Text, RectTransform Container) AddTimer(TestWorld world, float duration)
    {
        var container = RectTransform.Create("Timer");
        var text = RectTransform.Create("Text", container).SceneObject.AddBehaviour<TextLabel>();
        var entity = world.World.CreateEntity();
        entity.AddComponent(new LevelTimerComp { timer = new Timer(duration), animationTimer = new Timer(1f), timerText = text, timerContainer = container });
        return (entity, text, container);
    }
}
