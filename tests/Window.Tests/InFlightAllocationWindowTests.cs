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

    [SkippableFact]
    public void AFlightWithTheGunsFiringAllocatesOnlyWhatHappensOnce()
    {
        WindowTestEnvironment.RequireDisplay();

        using var dir = new TempDirectory();
        using var game = GameProcess.Start(["--frames", "100000000", "--data-dir", Path.Combine(dir.Path, "data")]);
        Assert.True(game.WaitForError("[SceneLoader] Loaded \"Level01\"", TimeSpan.FromSeconds(120)), game.StandardError);
        // Long enough for the warm-up and some sixty frames more on a busy machine drawing in software.
        Thread.Sleep(9000);
        game.Signal("TERM");

        var exitCode = game.WaitForExit(TimeSpan.FromSeconds(60));
        Assert.True(exitCode == 0, $"the mission ended with {exitCode}:\n{game.StandardError}");
        var match = SteadyLine().Match(game.StandardError);
        Assert.True(match.Success, "no allocation line in the log:\n" + game.StandardError);
        var bytes = long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        var frames = long.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);

        // Counted from the level's warm-up on, so the figure covers the flight and not the boot scene.
        Assert.True(frames >= 60, $"only {frames} frames counted after the level's warm-up");
        // A few kilobytes a frame would pass the bound over the frames counted; the level's load alone would, many times over.
        Assert.InRange(bytes, 0, OnceInFlight);
    }

    [GeneratedRegex(@"\[Window\] steady-state allocation: (\d+) bytes over (\d+) frames")]
    private static partial Regex SteadyLine();
}
