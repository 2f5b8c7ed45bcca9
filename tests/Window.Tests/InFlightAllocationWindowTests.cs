using System.Globalization;
using System.Text.RegularExpressions;

namespace Window.Tests;

/// <summary>The first mission in a window from the boot scene: once the level has loaded, its frames allocate only what happens once.</summary>
public sealed partial class InFlightAllocationWindowTests
{
    // What a flight's first seconds legitimately allocate once: the remote settings' answer (about 70 KB), and
    // the pools' first copies as the guns open up (bullets, gun sounds, hit effects and damage numbers: about
    // 60 KB for each template's first copy and its first drawing, a few KB for every further one). Seen at
    // 80 to 250 KB over five seconds; the level's own load, about 6 MB, is no part of the count.
    private const long OnceInFlight = 512 * 1024;

    // The window counts from 60 frames after the level opens.
    private const int WarmUpFrames = 60;
    private const int CountedFrames = 60;

    [SkippableFact]
    public void AFlightWithTheGunsFiringAllocatesOnlyWhatHappensOnce()
    {
        using var screen = WindowTestEnvironment.OpenScreen();
        using var dir = new TempDirectory();
        using var game = GameProcess.Start(screen, ["--log-time", "--data-dir", Path.Combine(dir.Path, "data")]);
        // Five seconds of flight with the guns firing, and at least the frames counted below, however slow they come.
        Assert.True(game.WaitForGameSeconds("[SceneLoader] Loaded \"Level01\"", 5, GameProcess.Patience), game.Log);
        Assert.True(game.WaitForSceneFrames(WarmUpFrames + CountedFrames, GameProcess.Patience), game.Log);
        game.Signal("TERM");

        var exitCode = game.WaitForExit(GameProcess.Patience);
        Assert.True(exitCode == 0, $"the mission ended with {exitCode}:\n{game.Log}");
        var match = SteadyLine().Match(game.StandardError);
        Assert.True(match.Success, "no allocation line in the log:\n" + game.Log);
        var bytes = long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        var frames = long.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);

        // Counted from the level's warm-up on, so the figure covers the flight and not the boot scene.
        Assert.True(frames >= CountedFrames, $"only {frames} frames counted after the level's warm-up");
        // A few kilobytes a frame would pass the bound over the frames counted; the level's load alone would, many times over.
        Assert.InRange(bytes, 0, OnceInFlight);
    }

    [GeneratedRegex(@"\[Window\] steady-state allocation: (\d+) bytes over (\d+) frames")]
    private static partial Regex SteadyLine();
}
