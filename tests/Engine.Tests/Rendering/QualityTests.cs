/*
 * Checks the values QualitySettings accepts and how Quality keeps level 0 apart from the active
 * settings. The two theories assign a value and read back what was kept. The last test swaps
 * edited copies in as the active settings and compares the Quality objects of two engines.
 */
using EmberWings.Engine;

namespace Engine.Tests.Rendering;

public sealed class QualityTests
{
    /// <summary>
    /// Values outside 0.1 to 2 move to the nearer limit, infinity included. NaN has no nearer limit
    /// and becomes 1. Each correction logs a warning.
    /// </summary>
    [Theory]
    [InlineData(0.65f, 0.65f, false)]
    [InlineData(0.1f, 0.1f, false)]
    [InlineData(2f, 2f, false)]
    [InlineData(0.01f, 0.1f, true)]
    [InlineData(-3f, 0.1f, true)]
    [InlineData(2.5f, 2f, true)]
    [InlineData(float.NaN, 1f, true)]
    [InlineData(float.PositiveInfinity, 2f, true)]
    public void RenderScaleStaysInItsRangeAndSaysSoWhenItDoesNot(float value, float kept, bool logged)
    {
        var thread = Environment.CurrentManagedThreadId;
        var warned = false;
        // MessageLogged is a static event, so tests on other threads may raise it too; the thread
        // check keeps their messages out.
        void Capture(LogLevel level, string message, string? detail)
            => warned |= Environment.CurrentManagedThreadId == thread && level == LogLevel.Warning && message.StartsWith("[Quality] render scale", StringComparison.Ordinal);
        Log.MessageLogged += Capture;
        try
        {
            var settings = new QualitySettings { RenderScale = value };
            Assert.Equal(kept, settings.RenderScale);
        }
        finally
        {
            // Detaching in finally keeps the handler from staying on the static event when an
            // assertion fails.
            Log.MessageLogged -= Capture;
        }

        Assert.Equal(logged, warned);
    }

    /// <summary>
    /// A request drops to the nearest sample count at or below it, 3 to 2 and 16 to 8, with 1 as
    /// the floor. One sample means anti-aliasing is off.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(8, 8)]
    [InlineData(16, 8)]
    public void MultisamplingKeepsToSampleCounts(int asked, int kept)
    {
        var settings = new QualitySettings { Multisampling = asked };

        Assert.Equal(kept, settings.Multisampling);
        Assert.Equal(kept > 1, settings.AntiAliasing);
    }

    [Fact]
    public void ACopyOfLevelZeroMadeActiveLeavesLevelZeroAndOutlivesScenes()
    {
        using var host = new HeadlessHost();
        var quality = Quality.Of(host.Engine);
        Assert.Same(quality.Level0, quality.Active);

        var scaled = quality.Level0.Copy();
        scaled.RenderScale = 1.5f;
        quality.Active = scaled;

        // Anti-aliasing is toggled on a fresh copy of level 0, so the render scale goes back to level 0's.
        var toggled = quality.Level0.Copy();
        // The active copy still has level 0's 4 samples, so this picks 2.
        toggled.Multisampling = quality.Active.Multisampling == 2 ? 1 : 2;
        quality.Active = toggled;

        Assert.Equal(1f, quality.Level0.RenderScale);
        Assert.Equal(4, quality.Level0.Multisampling);
        Assert.Equal(1f, quality.Active.RenderScale);
        Assert.Equal(2, quality.Active.Multisampling);
        Assert.Same(toggled, Quality.Of(host.Engine).Active);
        using var other = new HeadlessHost();
        Assert.NotSame(quality, Quality.Of(other.Engine));
        Assert.Equal(Quality.HeadlessDeviceName, quality.GraphicsDeviceName);
    }
}
