namespace Window.Tests;

public sealed class HeadlessTests
{
    [Fact]
    public void HeadlessRunEndsCleanlyWithoutAnyDisplay()
    {
        using var dir = new TempDirectory();
        var data = Path.Combine(dir.Path, "data");
        using var game = GameProcess.Start(["--headless", "--frames", "5", "--data-dir", data], removeDisplay: true);

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("[Headless] ran 5 frames", game.StandardError);
        Assert.True(Directory.Exists(data), "the data folder is created");
    }

    [Fact]
    public void HeadlessRunStepsTheRealEngineOnTheNamedScene()
    {
        using var dir = new TempDirectory();
        using var game = GameProcess.Start(
            ["--headless", "--frames", "30", "--scene", "TestScene", "--seed", "5", "--dev", "--data-dir", dir.Path], removeDisplay: true);

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("[Headless] scene TestScene, seed 5", game.StandardError);
        Assert.Contains("[Smoke] test scene ready", game.StandardError);
        Assert.Contains("[Headless] ran 30 frames", game.StandardError);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void AStopSignalEndsTheRunAtAFrameBoundaryAndCleanly(string signal)
    {
        // The quit request is what lets the auto-save write; a process that just dies keeps nothing.
        using var dir = new TempDirectory();
        using var game = GameProcess.Start(["--headless", "--frames", "100000000", "--data-dir", dir.Path], removeDisplay: true);
        Assert.True(game.WaitForError("[Smoke] test scene ready", TimeSpan.FromSeconds(60)), game.StandardError);
        Thread.Sleep(300);

        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Matches(@"\[Headless\] ran \d+ frames", game.StandardError);
        Assert.DoesNotContain("ran 100000000 frames", game.StandardError);
    }

    [Fact]
    public void WindowWithoutADisplayFailsWithAReasonInsteadOfCrashing()
    {
        using var dir = new TempDirectory();
        using var game = GameProcess.Start(["--frames", "1", "--data-dir", dir.Path], removeDisplay: true);

        Assert.Equal(1, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("no display to open a window on", game.StandardError);
    }

    [Theory]
    [InlineData("--frames 0", "--frames needs a whole number from 1")]
    [InlineData("--frames many", "--frames needs a whole number")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--width 20", "--width needs a whole number from 100")]
    [InlineData("--scene nowhere", "unknown scene 'nowhere'")]
    [InlineData("--data-dir --dev", "--data-dir needs a value")]
    [InlineData("--fly", "unknown argument '--fly'")]
    [InlineData("--screenshot shot.png", "--screenshot needs a window")]
    public void BadArgumentIsRefusedWithAReason(string arguments, string reason)
    {
        // Always headless, so a refusal that slipped through cannot open a window.
        using var game = GameProcess.Start(["--headless", .. arguments.Split(' ')], removeDisplay: true);

        Assert.Equal(2, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("EmberWings: " + reason, game.StandardError);
    }
}
