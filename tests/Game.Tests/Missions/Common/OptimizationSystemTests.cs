using EmberWings.Engine;
using Game.Missions.Common;
using Game.Tests.Support;

namespace Game.Tests.Missions.Common;

/// <summary>The render-scale fallback over a real mission's frames: slow frames lower the scale once, for the rest of the run.</summary>
public sealed class OptimizationSystemTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    private static QualitySettings Active => Quality.Current.Active;

    [Theory]
    [InlineData(60f, 0f, false)]
    [InlineData(25f, 0f, false)]
    [InlineData(15f, 0f, true)]

    // A scene load's hitch of seconds counts as the engine's cap of a third of a second: one long frame among
    // fast ones keeps the mean rate well above the threshold.
    [InlineData(60f, 5f, false)]
    [InlineData(30f, 2f, false)]
    public void OnlyAStretchOfSlowFramesLowersTheRenderScaleAndOnlyOnce(float frameRate, float hitchSeconds, bool lowered)
    {
        game.Host.LoadScene("Level01");
        if (hitchSeconds > 0f)
        {
            game.Host.Run(40, 1f / frameRate);
            game.Host.Run(1, hitchSeconds);
        }

        game.Host.Run(OptimizationSystem.SampleCount * 4, 1f / frameRate);

        Assert.Equal(lowered, OptimizationSystem.optimize);
        Assert.Equal(lowered ? OptimizationSystem.LoweredRenderScale : 1f, Active.RenderScale);
        Assert.Equal(lowered ? 1 : 0, game.Log.Lines.Count(l => l.StartsWith("[OptimizationSystem]", StringComparison.Ordinal)));
        Assert.Equal(1f, Quality.Current.Level0.RenderScale);
    }

    [Fact]
    public void SlowFramesSwitchWithinTheFirstRingAndTheNextMissionStartsLowered()
    {
        game.Host.LoadScene("Level01");
        var frames = 0;
        while (!OptimizationSystem.optimize && frames < 100)
        {
            game.Host.Run(1, 1f / 15f);
            frames++;
        }

        // The ring's empty slots count as frames of no time: 15 frames a second reads as under 20 from the 25th frame.
        Assert.InRange(frames, 20, OptimizationSystem.SampleCount);
        var lowered = Active;

        game.Host.LoadScene("Level02");
        game.Frames(1);

        Assert.NotSame(lowered, Active);
        Assert.Equal(OptimizationSystem.LoweredRenderScale, Active.RenderScale);
        Assert.Equal(1, game.Log.Lines.Count(l => l.StartsWith("[OptimizationSystem]", StringComparison.Ordinal)));
    }
}
