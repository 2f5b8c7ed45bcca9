/*
 * Checks how Time turns raw frame lengths into scaled, capped and fixed-step values, and that time
 * and application settings belong to one host. HeadlessHost.Run plays a number of frames of a
 * given length, and the static Time and Application members then answer for the current host.
 * DeltaProbe writes DeltaTime from fixed steps and updates into one list, so a test sees the
 * values and their order together.
 */
using EmberWings.Engine;

namespace Engine.Tests.Timing;

public sealed class TimeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void FrameTimeIsScaledCappedAndCounted()
    {
        Time.TimeScale = 0.5f;
        host.Run(2, 0.1f);
        Assert.Equal((0.05f, 0.1f, 2), (Time.DeltaTime, Time.UnscaledDeltaTime, Time.FrameCount));
        // Two frames of 0.1 add up to 0.1 at half speed and 0.2 unscaled.
        Assert.Equal(0.1f, Time.TimeSinceStart, 5);
        Assert.Equal(0.2f, Time.UnscaledTimeSinceStart, 5);

        Time.TimeScale = 1f;
        host.Run(1, 5f);
        // The 5 second frame is cut to a third of a second, in unscaled time as well.
        Assert.Equal(1f / 3f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(1f / 3f, Time.DeltaTime, 5);
    }

    [Fact]
    public void DeltaTimeInsideAFixedStepIsTheFixedStep()
    {
        var seen = new List<float>();
        new SceneObject("body").AddBehaviour<DeltaProbe>().Seen = seen;
        Time.FixedDeltaTime = 0.01f;
        host.Run(1, 0f);
        // Drops whatever the first frame logged, so the list holds the next frame alone.
        seen.Clear();

        host.Run(1, 0.03f);

        // 0.03 holds three fixed steps of 0.01. They run before the update, which then sees the
        // whole frame length.
        Assert.Equal([0.01f, 0.01f, 0.01f, 0.03f], seen);
    }

    [Fact]
    public void SettingsBelongToTheirHostAndANewHostStartsFromTheDefaults()
    {
        Time.TargetFrameRate = 60;
        Time.FixedDeltaTime = 0.01f;
        Application.IsDevelopment = true;
        Application.Version = "1.4.2";

        // Creating a host makes it the current one, so the statics now show its values.
        using (var other = new HeadlessHost())
        {
            Assert.Equal((-1, 0.02f, false, false), (Time.TargetFrameRate, Time.FixedDeltaTime, Application.IsDevelopment, Application.IsQuitRequested));
            Assert.NotEqual("1.4.2", Application.Version);
        }

        // This host has to be made current again before the statics show its settings, which are
        // unchanged.
        host.Engine.MakeCurrent();
        Assert.Equal((60, 0.01f, true, "1.4.2"), (Time.TargetFrameRate, Time.FixedDeltaTime, Application.IsDevelopment, Application.Version));
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.FixedDeltaTime = 0f);
        Assert.Equal(0.01f, Time.FixedDeltaTime);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AnUnusableTimeScaleIsRefusedAndKeepsTheOldOne(float scale)
    {
        Time.TimeScale = 2f;
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = scale);
        Assert.Equal(2f, Time.TimeScale);
    }

    [Fact]
    public void AFrameOfUnknownLengthCountsAsNoTime()
    {
        var seen = new List<float>();
        new SceneObject("body").AddBehaviour<DeltaProbe>().Seen = seen;
        host.Run(1, 0f);
        seen.Clear();

        host.Run(1, float.NaN);

        // The update still runs once, with a length of 0, and no fixed step runs. A NaN added to
        // the running totals would never leave them again.
        Assert.Equal([0f], seen);
        Assert.Equal((0f, 0f), (Time.TimeSinceStart, Time.UnscaledTimeSinceStart));
    }

    private sealed class DeltaProbe : Behaviour
    {
        public List<float>? Seen;

        protected override void OnFixedUpdate() => Seen?.Add(Time.DeltaTime);

        protected override void OnUpdate() => Seen?.Add(Time.DeltaTime);
    }
}
